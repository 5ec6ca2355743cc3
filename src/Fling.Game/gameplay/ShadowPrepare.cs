using Fling.Engine;
using Fling.Engine.Rendering;

namespace Fling.Gameplay;

/// <summary>Switches shadows on for its sprite each time it is enabled.</summary>
public sealed class ShadowPrepare : Behaviour
{
    protected override void OnEnable() => ShadowSwitches.TurnOn(GetComponent<SpriteRenderer>());
}
