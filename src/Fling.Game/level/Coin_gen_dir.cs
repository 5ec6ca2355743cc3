namespace Fling.Level;

/// <summary>The direction in which <see cref="GenCoinLine"/> lays out its coins.</summary>
public enum Coin_gen_dir
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
