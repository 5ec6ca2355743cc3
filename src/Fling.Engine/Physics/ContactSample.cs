using System.Numerics;

namespace Fling.Engine.Physics;

/// <summary>Where and how fast two colliders touch, seen from the first towards the second, in world units.</summary>
internal readonly record struct ContactSample(Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity)
{
    public ContactSample Reversed => new(Point, -Normal, -RelativeVelocity);
}
