/*
 * Tells ContactTracker which collision or trigger callback an event becomes.
 */
namespace Fling.Engine.Physics;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
