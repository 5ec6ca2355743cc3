using System.Numerics;
using Fling.Framework;
using Fling.Gameplay;

namespace Fling.Level;

/// <summary>
/// A scene module that answers <see cref="EventDefine.GenMoreCoin"/>: five coins in a row to the right of the sent
/// point, from the general pool so that a restart takes them back.
/// </summary>
public sealed class ModEvent : Singleton<ModEvent>, IMod
{
    public const int MoreCoins = 5;

    public void Load() { }

    public void Save() { }

    protected override void Awake()
    {
        base.Awake();
        EventCenter.AddListener<Vector3>(EventDefine.GenMoreCoin, GenMoreCoin);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventCenter.RemoveListener<Vector3>(EventDefine.GenMoreCoin, GenMoreCoin);
    }

    private static void GenMoreCoin(Vector3 point)
    {
        for (var i = 1; i <= MoreCoins; i++)
            CoinPools.Spawn(GameObjPoolRoot.Ins, point + new Vector3(GoldEffect.RowSpacing * i, 0f, 0f), CoinType.normal);
    }
}
