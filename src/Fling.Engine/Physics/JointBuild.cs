namespace Fling.Engine.Physics;

/// <summary>What became of a joint waiting to be built before a step.</summary>
internal enum JointBuild
{
    Built,
    /// <summary>Its connected body is not in the world yet; try again next step.</summary>
    Waiting,
    /// <summary>It cannot be built (no body of its own); it stays out until enabled again.</summary>
    Dropped,
}
