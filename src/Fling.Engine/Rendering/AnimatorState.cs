using Fling.Engine.Resources;

namespace Fling.Engine.Rendering;

/// <summary>
/// One state of an <see cref="Animator"/>: sprite frames shown on the object's sprite renderer and tweens played on
/// the object. It has finished when its frames ran out (unless looping) and its tweens completed.
/// </summary>
public sealed class AnimatorState
{
    public string Name { get; set; } = "";

    public List<Sprite> Frames { get; set; } = new();

    /// <summary>Frames per second.</summary>
    public float FrameRate { get; set; } = 12f;

    /// <summary>Frames start again after the last one; a looping state with frames never finishes.</summary>
    public bool Loop { get; set; }

    public List<AnimatorTween> Tweens { get; set; } = new();
}
