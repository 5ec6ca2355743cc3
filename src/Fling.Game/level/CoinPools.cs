using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Framework;

namespace Fling.Level;

/// <summary>Takes coins "UIPre/Gold" from the two coin pools and gives them back.</summary>
public static class CoinPools
{
    /// <summary>A coin from <paramref name="pool"/> at <paramref name="position"/>, marked as <paramref name="type"/>; null (logged) without a pool or template.</summary>
    public static GoldEffect? Spawn(Pool? pool, Vector3 position, CoinType type)
    {
        if (pool is null || ModData.Gold is not { } template)
        {
            Log.Error($"No coin placed at {position}: the coin pool or the template \"UIPre/Gold\" is missing");
            return null;
        }
        var coin = pool.Spawn(template, position).GetComponent<GoldEffect>();
        coin?.SetThisIsFromSpawn(type);
        return coin;
    }

    /// <summary>Returns every coin of the coin-ring pool, collected or not.</summary>
    public static void ReturnAllRingCoins()
    {
        if (CoinPoolAround.Ins is { } pool && ModData.Gold is { } template) pool.DespawnAll(template);
    }

    /// <summary>Sends a collected coin away as its type says.</summary>
    public static void SendAway(GameObject coin, CoinType type)
    {
        switch (type)
        {
            case CoinType.normal:
                Despawn(GameObjPoolRoot.Ins, coin);
                break;
            case CoinType.around:
                Despawn(CoinPoolAround.Ins, coin);
                break;
            default:
                coin.SetActive(false);
                break;
        }
    }

    private static void Despawn(Pool? pool, GameObject coin)
    {
        if (pool is not null) pool.Despawn(coin);
        else coin.SetActive(false);
    }
}
