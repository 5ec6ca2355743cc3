using System.Numerics;
using Fling.Engine;
using Fling.Gameplay;

namespace Fling.Level;

/// <summary>On a device: while the coin ring runs, a ring of ten coins around it, as wide as its <see cref="sign"/> is far.</summary>
public sealed class GenCoinAround : Behaviour
{
    public const int RingCoins = 10;

    /// <summary>Its distance from the device sets the ring's radius.</summary>
    public Transform? sign;

    /// <summary>The ring is placed.</summary>
    public bool once;

    protected override void Awake() => EventCenter.AddListener<bool>(EventDefine.AroundCoin, OnAroundCoin);

    protected override void OnDestroy() => EventCenter.RemoveListener<bool>(EventDefine.AroundCoin, OnAroundCoin);

    private void OnAroundCoin(bool on)
    {
        if (!on)
        {
            once = false;
            CoinPools.ReturnAllRingCoins();
            return;
        }
        if (once) return;
        var centre = Transform.Position;
        var radius = sign is null ? 0f : Vector3.Distance(centre, sign.Position);
        const int step = 360 / RingCoins;
        for (var i = 1; i <= RingCoins; i++)
        {
            var angle = step * i * MathF.PI / 180f;
            var position = new Vector3(centre.X + radius * MathF.Cos(angle), centre.Y + radius * MathF.Sin(angle), 0f);
            CoinPools.Spawn(CoinPoolAround.Ins, position, CoinType.around);
        }
        once = true;
    }
}
