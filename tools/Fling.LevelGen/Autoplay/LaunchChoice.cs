using System.Numerics;

namespace Fling.LevelGen.Autoplay;

/// <summary>One launch: the drag's direction in degrees (0 = right, 90 = up) and its length in world units.</summary>
public readonly record struct LaunchChoice(float AngleDegrees, float Strength)
{
    /// <summary>The drag vector in world units.</summary>
    public Vector3 Drag
    {
        get
        {
            var radians = AngleDegrees * MathF.PI / 180f;
            return new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0) * Strength;
        }
    }

    public override string ToString() => FormattableString.Invariant($"{AngleDegrees:0}°×{Strength:0.#}");
}
