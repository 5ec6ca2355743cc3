using Fling.Engine;
using Fling.Engine.Rendering;

namespace Fling.Gameplay;

/// <summary>Switches shadows on for its lit sprite each time it is enabled.</summary>
public sealed class LightSet : Behaviour
{
    protected override void OnEnable() => ShadowSwitches.TurnOn(GetComponent<SpriteRenderer>());
}
