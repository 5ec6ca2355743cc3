namespace Fling.Engine.Rendering;

/// <summary>A colour at a point (0..1) of a <see cref="Gradient"/>; its alpha is ignored.</summary>
public sealed class GradientColorKey
{
    [SerializeField] private Color color = Color.White;
    [SerializeField] private float time;

    public GradientColorKey()
    {
    }

    public GradientColorKey(Color color, float time)
    {
        this.color = color;
        this.time = time;
    }

    public Color Color => color;

    public float Time => time;
}
