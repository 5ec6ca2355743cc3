using Fling.Engine;

namespace Fling.Level;

/// <summary>Marks the magnet's picture on the figure.</summary>
public sealed class MagnetEffect : Behaviour
{
}
