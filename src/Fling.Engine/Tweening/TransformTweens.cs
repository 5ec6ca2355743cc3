using System.Numerics;

namespace Fling.Engine.Tweening;

/// <summary>
/// Move, scale, rotate and jump tweens of a transform; the tween's target is the transform, so it stops when
/// the object is destroyed and <see cref="Tweens.Kill"/> of the transform finds it. Rotations take the shortest arc.
/// </summary>
public static class TransformTweens
{
    public static Tweener<Vector3> TweenMove(this Transform transform, Vector3 position, float duration) =>
        Tweens.To(() => transform.Position, v => transform.Position = v, position, duration).SetTarget(transform);

    public static Tweener<float> TweenMoveX(this Transform transform, float x, float duration) =>
        Tweens.To(() => transform.Position.X, v => transform.Position = transform.Position with { X = v }, x, duration).SetTarget(transform);

    public static Tweener<float> TweenMoveY(this Transform transform, float y, float duration) =>
        Tweens.To(() => transform.Position.Y, v => transform.Position = transform.Position with { Y = v }, y, duration).SetTarget(transform);

    public static Tweener<float> TweenMoveZ(this Transform transform, float z, float duration) =>
        Tweens.To(() => transform.Position.Z, v => transform.Position = transform.Position with { Z = v }, z, duration).SetTarget(transform);

    public static Tweener<Vector3> TweenLocalMove(this Transform transform, Vector3 localPosition, float duration) =>
        Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, localPosition, duration).SetTarget(transform);

    public static Tweener<float> TweenLocalMoveX(this Transform transform, float x, float duration) =>
        Tweens.To(() => transform.LocalPosition.X, v => transform.LocalPosition = transform.LocalPosition with { X = v }, x, duration)
            .SetTarget(transform);

    public static Tweener<float> TweenLocalMoveY(this Transform transform, float y, float duration) =>
        Tweens.To(() => transform.LocalPosition.Y, v => transform.LocalPosition = transform.LocalPosition with { Y = v }, y, duration)
            .SetTarget(transform);

    public static Tweener<float> TweenLocalMoveZ(this Transform transform, float z, float duration) =>
        Tweens.To(() => transform.LocalPosition.Z, v => transform.LocalPosition = transform.LocalPosition with { Z = v }, z, duration)
            .SetTarget(transform);

    /// <summary>Tweens the local scale.</summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, Vector3 scale, float duration) =>
        Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, scale, duration).SetTarget(transform);

    /// <summary>Tweens the local scale to the same value on every axis.</summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, float scale, float duration) =>
        transform.TweenScale(new Vector3(scale), duration);

    public static Tweener<float> TweenScaleX(this Transform transform, float x, float duration) =>
        Tweens.To(() => transform.LocalScale.X, v => transform.LocalScale = transform.LocalScale with { X = v }, x, duration).SetTarget(transform);

    public static Tweener<float> TweenScaleY(this Transform transform, float y, float duration) =>
        Tweens.To(() => transform.LocalScale.Y, v => transform.LocalScale = transform.LocalScale with { Y = v }, y, duration).SetTarget(transform);

    public static Tweener<float> TweenScaleZ(this Transform transform, float z, float duration) =>
        Tweens.To(() => transform.LocalScale.Z, v => transform.LocalScale = transform.LocalScale with { Z = v }, z, duration).SetTarget(transform);

    /// <summary>Tweens the world rotation to the given Euler angles in degrees; relative applies them after the start rotation.</summary>
    public static Tweener<Quaternion> TweenRotate(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Tweens.To(() => transform.Rotation, v => transform.Rotation = v, Rotations.FromEuler(eulerDegrees), duration).SetTarget(transform);

    /// <summary>Tweens the local rotation to the given Euler angles in degrees; relative applies them after the start rotation.</summary>
    public static Tweener<Quaternion> TweenLocalRotate(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Tweens.To(() => transform.LocalRotation, v => transform.LocalRotation = v, Rotations.FromEuler(eulerDegrees), duration)
            .SetTarget(transform);

    /// <summary>
    /// Moves to <paramref name="position"/> in <paramref name="jumps"/> hops that rise <paramref name="power"/> units above the straight path.
    /// Eases linearly unless told otherwise.
    /// </summary>
    public static Tweener<Vector3> TweenJump(this Transform transform, Vector3 position, float power, int jumps, float duration) =>
        Tweens.To(() => transform.Position, v => transform.Position = v, position, duration, JumpPath(power, jumps), TweenMath.AddVector3)
            .SetTarget(transform).SetEase(Ease.Linear);

    /// <summary>The same as <see cref="TweenJump"/> in local coordinates.</summary>
    public static Tweener<Vector3> TweenLocalJump(this Transform transform, Vector3 localPosition, float power, int jumps, float duration) =>
        Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, localPosition, duration, JumpPath(power, jumps), TweenMath.AddVector3)
            .SetTarget(transform).SetEase(Ease.Linear);

    /// <summary>A straight path with parabolic hops on top: each hop peaks at <paramref name="power"/> halfway.</summary>
    private static Func<Vector3, Vector3, float, Vector3> JumpPath(float power, int jumps)
    {
        jumps = Math.Max(jumps, 1);
        return (from, to, t) =>
        {
            var hop = t * jumps;
            hop -= MathF.Floor(hop);
            return from + (to - from) * t + new Vector3(0f, 4f * power * hop * (1f - hop), 0f);
        };
    }
}
