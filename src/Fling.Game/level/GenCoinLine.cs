using System.Numerics;
using Fling.Engine;
using Fling.Gameplay;

namespace Fling.Level;

/// <summary>On a device: while the coin ring runs, a line of coins from the device in one direction.</summary>
public sealed class GenCoinLine : Behaviour
{
    public Coin_gen_dir _coin_gen_dir;
    public int linePosCount = 2;
    public float interval = 5f;

    /// <summary>The line is placed.</summary>
    public bool excute_once;

    protected override void Awake() => EventCenter.AddListener<bool>(EventDefine.AroundCoin, OnAroundCoin);

    protected override void OnDestroy() => EventCenter.RemoveListener<bool>(EventDefine.AroundCoin, OnAroundCoin);

    private void OnAroundCoin(bool on)
    {
        if (!on)
        {
            excute_once = false;
            CoinPools.ReturnAllRingCoins();
            return;
        }
        if (excute_once) return;
        foreach (var position in LinePositions()) CoinPools.Spawn(CoinPoolAround.Ins, position, CoinType.around);
        excute_once = true;
    }

    /// <summary>The distinct coin positions: a zero interval gives one.</summary>
    private HashSet<Vector3> LinePositions()
    {
        var step = Direction(_coin_gen_dir) * interval;
        var positions = new HashSet<Vector3>();
        for (var i = 0; i < linePosCount; i++) positions.Add(Transform.Position + step * i);
        return positions;
    }

    private static Vector3 Direction(Coin_gen_dir direction) => direction switch
    {
        Coin_gen_dir.Up => Vector3.UnitY,
        Coin_gen_dir.Down => -Vector3.UnitY,
        Coin_gen_dir.Left => -Vector3.UnitX,
        _ => Vector3.UnitX,
    };
}
