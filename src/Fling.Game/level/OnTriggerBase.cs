using Fling.Engine;
using Fling.Engine.Physics;

namespace Fling.Level;

/// <summary>A pickup: reacts to a collider entering its trigger; the reaction here is empty.</summary>
public class OnTriggerBase : Behaviour
{
    protected override void OnTriggerEnter2D(Collider2D other) { }
}
