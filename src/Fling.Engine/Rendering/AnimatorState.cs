using Fling.Engine.Resources;

namespace Fling.Engine.Rendering;

/// <summary>
/// One state of an <see cref="Animator"/>: sprite frames shown on the object's sprite renderer and tweens played on
/// the object. It has finished when its frames ran out (unless looping) and its tweens completed.
/// </summary>
public sealed class AnimatorState
{
    [SerializeField] private string name = "";
    [SerializeField] private List<Sprite> frames = new();
    [SerializeField] private float frameRate = 12f;
    [SerializeField] private List<AnimatorTween> tweens = new();
    [SerializeField] private bool loop;

    public string Name
    {
        get => name;
        set => name = value;
    }

    public List<Sprite> Frames
    {
        get => frames;
        set => frames = value;
    }

    /// <summary>Frames per second.</summary>
    public float FrameRate
    {
        get => frameRate;
        set => frameRate = value;
    }

    /// <summary>Frames start again after the last one; a looping state with frames never finishes.</summary>
    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    public List<AnimatorTween> Tweens
    {
        get => tweens;
        set => tweens = value;
    }
}
