using System.Numerics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Fling.Engine.Physics;

/// <summary>
/// Maps a collider's local points (world units, before its offset) into its body's frame in solver units,
/// through the collider's transform with its scale and the body's position and turn.
/// </summary>
internal readonly struct ShapeFrame
{
    private readonly Matrix4x4 _toBody;
    private readonly Vector2 _offset;

    public ShapeFrame(Transform collider, Transform body, Vector2 offset)
    {
        var bodyPosition = body.Position;
        var bodyAngle = PhysicsBody.AngleOf(body);
        _toBody = collider.LocalToWorldMatrix * Matrix4x4.CreateTranslation(-bodyPosition) * Matrix4x4.CreateRotationZ(-bodyAngle);
        _offset = offset;
        var scale = collider.LossyScale;
        LengthScale = Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
    }

    /// <summary>The larger of the collider's x and y scales, for radii.</summary>
    public float LengthScale { get; }

    public XnaVector2 Point(Vector2 local)
    {
        var p = Vector3.Transform(new Vector3(local + _offset, 0f), _toBody);
        return PhysicsUnits.ToPhysics(p);
    }

    public float Length(float worldLength) => PhysicsUnits.ToPhysics(worldLength * LengthScale);
}
