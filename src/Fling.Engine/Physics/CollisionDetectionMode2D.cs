namespace Fling.Engine.Physics;

/// <summary>How a dynamic body is kept from passing through other bodies between steps.</summary>
public enum CollisionDetectionMode2D
{
    /// <summary>Swept only against static bodies.</summary>
    Discrete,

    /// <summary>Swept against every body, dynamic ones included; for small fast parts.</summary>
    Continuous,
}
