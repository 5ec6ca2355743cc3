namespace Fling.Engine.Rendering;

/// <summary>How a <see cref="Gradient"/> goes from one key to the next.</summary>
public enum GradientMode
{
    /// <summary>Interpolates linearly between keys.</summary>
    Blend,

    /// <summary>Holds each key's value until the next key.</summary>
    Fixed,
}
