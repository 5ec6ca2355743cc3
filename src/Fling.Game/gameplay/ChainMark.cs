using Fling.Engine;

namespace Fling.Gameplay;

/// <summary>Marks a chain device: its links ("jiedian") count as this object for the streak.</summary>
public sealed class ChainMark : Behaviour
{
}
