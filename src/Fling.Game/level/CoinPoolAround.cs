using Fling.Framework;

namespace Fling.Level;

/// <summary>The pool of coins laid out in rings around devices.</summary>
public sealed class CoinPoolAround : Pool<CoinPoolAround>
{
}
