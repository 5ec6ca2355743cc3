/*
 * Supplies the stateless functions that the manager's typed To overloads pass to each tweener,
 * which interpolates on every render and adds only to resolve a relative value.
 */
using System.Numerics;

namespace Fling.Engine.Tweening;

/// <summary>Interpolation and offset functions of the value types the tweens know, allocated once.</summary>
internal static class TweenMath
{
    /// <summary>
    /// Must accept t outside 0..1: from 10 to 20, an overshooting 1.1 gives 21, and incremental
    /// loops add the round number to t.
    /// </summary>
    public static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<float, float, float> AddFloat = static (a, b) => a + b;

    public static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector2, Vector2, Vector2> AddVector2 = static (a, b) => a + b;

    public static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector3, Vector3, Vector3> AddVector3 = static (a, b) => a + b;

    /// <summary>Spherical interpolation along the shortest arc.</summary>
    public static readonly Func<Quaternion, Quaternion, float, Quaternion> SlerpQuaternion = static (a, b, t) => Quaternion.Slerp(a, b, t);

    /// <summary>Applies the offset rotation after the value's own.</summary>
    public static readonly Func<Quaternion, Quaternion, Quaternion> AddQuaternion = static (a, b) => Quaternion.Concatenate(a, b);

    /// <summary>
    /// A clamped lerp would hold the end colour from the second incremental round on.
    /// </summary>
    public static readonly Func<Color, Color, float, Color> LerpColor = static (a, b, t) => Color.LerpUnclamped(a, b, t);
    /// <summary>
    /// Alpha is summed too, so an offset needs alpha 0 to keep the start's opacity.
    /// </summary>
    public static readonly Func<Color, Color, Color> AddColor = static (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}
