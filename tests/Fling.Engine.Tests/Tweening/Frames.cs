using Fling.Engine.Tweening;

namespace Fling.Engine.Tests.Tweening;

internal static class Frames
{
    /// <summary>Steps game time and real time together, in frames of <paramref name="step"/> seconds.</summary>
    public static void Run(this TweenManager manager, float seconds, float step = 0.125f)
    {
        for (var frames = (int)MathF.Round(seconds / step); frames > 0; frames--)
        {
            manager.Update(step);
            manager.UpdateRealTime(step);
        }
    }
}
