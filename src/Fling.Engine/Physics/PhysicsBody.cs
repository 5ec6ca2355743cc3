using nkast.Aether.Physics2D.Dynamics;
using NVector3 = System.Numerics.Vector3;
using Quaternion = System.Numerics.Quaternion;

namespace Fling.Engine.Physics;

/// <summary>
/// A solver body and the transform it follows: a rigid body's, or the hidden static body of a collider without one.
/// A changed transform moves the body before the step; a moving body writes its pose back after it.
/// </summary>
internal sealed class PhysicsBody
{
    private int _syncedVersion = -1;

    public PhysicsBody(World world, Transform transform, Rigidbody2D? rigidbody, BodyType type)
    {
        Transform = transform;
        Rigidbody = rigidbody;
        Body = world.CreateBody(PhysicsUnits.ToPhysics(transform.Position), AngleOf(transform), type);
        Body.Tag = this;
        _syncedVersion = transform.Version;
    }

    public Body Body { get; }

    public Transform Transform { get; }

    /// <summary>The rigid body this solver body belongs to; null for a collider's own static body.</summary>
    public Rigidbody2D? Rigidbody { get; }

    /// <summary>The colliders whose shapes are on this body.</summary>
    public List<Collider2D> Colliders { get; } = new();

    /// <summary>Depth of the transform in its tree, refreshed before write-back so that parents are written first.</summary>
    public int Depth { get; set; }

    /// <summary>True when the step may have moved the body, so its pose goes back to the transform.</summary>
    public bool MovesTransform => Body.Enabled && Body.Awake && Body.BodyType != BodyType.Static;

    /// <summary>Moves the body to its transform's pose if the transform changed since the last sync.</summary>
    public void PullFromTransform()
    {
        if (Transform.Version == _syncedVersion || Transform.IsDestroyed) return;
        Body.SetTransform(PhysicsUnits.ToPhysics(Transform.Position), AngleOf(Transform));
        // A moved body must be awake, or the solver keeps its old contacts as they were.
        if (Body.BodyType != BodyType.Static) Body.Awake = true;
        _syncedVersion = Transform.Version;
    }

    /// <summary>Writes the body's pose to the transform (keeping its z).</summary>
    public void PushToTransform()
    {
        if (Transform.IsDestroyed) return;
        var position = PhysicsUnits.ToWorld(Body.Position);
        var z = Transform.Position.Z;
        Transform.SetPositionAndRotation(new NVector3(position.X, position.Y, z),
            Quaternion.CreateFromAxisAngle(NVector3.UnitZ, Body.Rotation));
        _syncedVersion = Transform.Version;
    }

    /// <summary>The transform's turn about z in radians, read from its x axis.</summary>
    public static float AngleOf(Transform transform)
    {
        var right = transform.Right;
        return MathF.Atan2(right.Y, right.X);
    }

    public static int DepthOf(Transform transform)
    {
        var depth = 0;
        for (var node = transform.Parent; node is not null; node = node.Parent) depth++;
        return depth;
    }

}
