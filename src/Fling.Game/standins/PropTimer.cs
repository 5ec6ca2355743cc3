using Fling.Engine;

namespace Fling.Level;

/// <summary>Stand-in for the held power-up widget until the power-ups land. Delete this file when the real one arrives.</summary>
public sealed class PropTimer : Behaviour
{
}
