using System.Runtime.CompilerServices;

namespace Fling.Engine;

/// <summary>A behaviour's index in each phase list, or -1; indexed by <see cref="BehaviourPhase"/>.</summary>
[InlineArray(3)]
internal struct PhaseSlots
{
    private int _first;
}
