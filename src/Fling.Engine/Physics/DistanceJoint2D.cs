namespace Fling.Engine.Physics;

/// <summary>Keeps the two anchors at <see cref="LengthJoint2D.Distance"/> from each other, rigidly.</summary>
public sealed class DistanceJoint2D : LengthJoint2D
{
    private protected override float SpringFrequency => 0f;

    private protected override float SpringDampingRatio => 0f;
}
