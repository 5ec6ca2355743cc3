using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Fling.Engine.Physics;

/// <summary>
/// The one conversion between world units and the solver's units. The solver caps motion at 2 units per step and is
/// tuned for moving parts of 0.1 to 10 units: at 0.2 a figure 7 world units tall is 1.4 solver units, a view 100 units
/// high is 20, and the dash (130 units/s) moves 0.52 solver units per 0.02 s step, well under the cap
/// (which becomes 500 world units/s). Masses are not scaled, so forces and impulses scale like lengths and torques
/// like lengths squared.
/// </summary>
internal static class PhysicsUnits
{
    /// <summary>Solver units per world unit.</summary>
    public const float PerWorldUnit = 0.2f;

    private const float WorldPerUnit = 1f / PerWorldUnit;
    private const float DegreesPerRadian = 180f / MathF.PI;

    public static XnaVector2 ToPhysics(System.Numerics.Vector2 world) => new(world.X * PerWorldUnit, world.Y * PerWorldUnit);

    public static XnaVector2 ToPhysics(System.Numerics.Vector3 world) => new(world.X * PerWorldUnit, world.Y * PerWorldUnit);

    public static System.Numerics.Vector2 ToWorld(XnaVector2 physics) => new(physics.X * WorldPerUnit, physics.Y * WorldPerUnit);

    public static float ToPhysics(float worldLength) => worldLength * PerWorldUnit;

    public static float ToWorld(float physicsLength) => physicsLength * WorldPerUnit;

    /// <summary>A torque (force × length) from world to solver units.</summary>
    public static float TorqueToPhysics(float worldTorque) => worldTorque * PerWorldUnit * PerWorldUnit;

    public static float TorqueToWorld(float physicsTorque) => physicsTorque * WorldPerUnit * WorldPerUnit;

    public static float ToRadians(float degrees) => degrees / DegreesPerRadian;

    public static float ToDegrees(float radians) => radians * DegreesPerRadian;
}
