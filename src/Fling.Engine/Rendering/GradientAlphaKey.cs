namespace Fling.Engine.Rendering;

/// <summary>An opacity at a point (0..1) of a <see cref="Gradient"/>.</summary>
public sealed class GradientAlphaKey
{
    [SerializeField] private float alpha = 1f;
    [SerializeField] private float time;

    public GradientAlphaKey()
    {
    }

    public GradientAlphaKey(float alpha, float time)
    {
        this.alpha = alpha;
        this.time = time;
    }

    public float Alpha => alpha;

    public float Time => time;
}
