/*
 * Anchors the balloon's spring at the spot where the balloon stands, and keeps each spring setting
 * both in a field and on the joint, so it can be used with or without a joint.
 */
using System.Numerics;
using Fling.Engine.Physics;

namespace Fling.Level;

/// <summary>A balloon tethered by its spring to the place where it was put.</summary>
public sealed class HotAirBalloon : SpringBarrier
{
    public HotAirBalloon()
    {
        distance = 0.05f;
        dampingRatio = 0.01f;
        frequency = 80f;
    }

    /// <summary>The spring's rest length.</summary>
    public float Distance
    {
        // The joint's live value wins; the field answers only while there is no joint.
        get => J2d?.Distance ?? distance;
        set
        {
            distance = value;
            if (J2d is { } joint) joint.Distance = value;
        }
    }

    /// <summary>The spring's damping ratio.</summary>
    public float DampingRatio
    {
        get => J2d?.DampingRatio ?? dampingRatio;
        set
        {
            dampingRatio = value;
            if (J2d is { } joint) joint.DampingRatio = value;
        }
    }

    /// <summary>The spring's frequency in hertz.</summary>
    public float Frequency
    {
        get => J2d?.Frequency ?? frequency;
        set
        {
            frequency = value;
            if (J2d is { } joint) joint.Frequency = value;
        }
    }

    protected override void BeforeTuning(SpringJoint2D joint)
    {
        var start = Transform.Position;
        var other = joint.ConnectedBody;
        // Without a connected body the anchor is a world point; otherwise it is local to that
        // body: a balloon at (3, 4) and an unrotated, unscaled body at (1, 1) give (2, 3).
        joint.ConnectedAnchor = other is null
            ? new Vector2(start.X, start.Y)
            : ToVector2(other.Transform.InverseTransformPoint(start));
    }

    private static Vector2 ToVector2(Vector3 point) => new(point.X, point.Y);
}
