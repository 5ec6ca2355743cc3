namespace Fling.Engine.Tweening;

/// <summary>Decides whether a tween's target is gone, so the tween stops before it touches it.</summary>
internal static class TweenTargets
{
    public static bool IsDestroyed(object? target) => target is EngineObject { IsDestroyed: true };
}
