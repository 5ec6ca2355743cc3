using Fling.Framework;

namespace Fling.Level;

/// <summary>The general pool of coins, effects and platforms.</summary>
public sealed class GameObjPoolRoot : Pool<GameObjPoolRoot>
{
}
