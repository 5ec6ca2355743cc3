using System.Numerics;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Gameplay;
using Fling.UI.Common;

namespace Fling.Level;

/// <summary>
/// On every coin: spins, glows while double coins run, flies to the figure under the magnet, and is collected by the
/// first body part that enters it. A placed coin also lays out a row of extra coins when its level sets up.
/// </summary>
public sealed class GoldEffect : Behaviour
{
    public const int addCoinNum = 4;
    public const float min_distance = 70f;
    public const float gold_speed = 5f;
    public const float RowSpacing = 5f;
    public const float SpinDegreesPerSecond = -90f;
    public const float FreeCoinChance = ConstDefine.superCoinTriggerPro;
    public const string CollectSound = "SoundEffect/cjb/1";
    public const string EffectPath = "GameEffect/GoldEffect";

    /// <summary>The glow shown while double coins run.</summary>
    public GameObject? halo;

    /// <summary>This coin adds a row of extra coins when its level sets up.</summary>
    public bool gen_more_coin = true;

    /// <summary>Collected since it was last enabled.</summary>
    public bool flag_once;

    public CoinType coinType = CoinType.original;

    /// <summary>The magnet is on.</summary>
    public bool is_fly_to_player;

    // The row this placed coin laid out; a row coin names its placed coin until it goes back to the pool.
    private readonly List<GoldEffect> _row = new();
    private GoldEffect? _rowOwner;

    /// <summary>Marks how this coin goes away when collected.</summary>
    public void SetThisIsFromSpawn(CoinType type) => coinType = type;

    /// <summary>Lays out <see cref="addCoinNum"/> pooled coins in a row of a random shape to the right of this one.</summary>
    public void GenMoreGold()
    {
        if (!gen_more_coin) return;
        var shape = (ArrangeType)(GameRandom.Current.Next(3) + 1);
        var origin = Transform.Position;
        for (var i = 1; i <= addCoinNum; i++)
        {
            var d = RowSpacing * i;
            var rise = shape switch { ArrangeType.SlantUp => d, ArrangeType.SlantDown => -d, _ => 0f };
            if (CoinPools.Spawn(GameObjPoolRoot.Ins, origin + new Vector3(d, rise, 0f), CoinType.normal) is not { } coin) continue;
            coin._rowOwner = this;
            _row.Add(coin);
        }
    }

    protected override void Awake()
    {
        halo?.SetActive(false);
        EventCenter.AddListener<bool>(EventDefine.DoubleCoin, ShowHalo);
        EventCenter.AddListener<bool>(EventDefine.MagnetStart, FlyToPlayer);
    }

    protected override void OnEnable()
    {
        flag_once = false;
        halo?.SetActive(false);
    }

    protected override void OnDisable() => _rowOwner = null;

    protected override void Update() =>
        Transform.Rotate(new Vector3(0f, 0f, SpinDegreesPerSecond * Time.DeltaTime));

    protected override void FixedUpdate()
    {
        if (!is_fly_to_player || ModLogic.Ins?.Cur_Player_Tran is not { } player) return;
        var target = player.Position;
        if (Vector3.Distance(Transform.Position, target) <= min_distance)
            Transform.Position = Vector3.Lerp(Transform.Position, target, Time.FixedDeltaTime * gold_speed);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Several parts may enter in one step: only the first collects.
        if (flag_once || !BodyPart.Is(other.GameObject)) return;
        var position = Transform.Position;
        CoinPools.SendAway(GameObject, coinType);
        flag_once = true;
        SpawnEffect(position);
        AudioManager.Ins?.SfxPlayer?.Play(CollectSound);
        EventCenter.Broadcast(EventDefine.AddCoin);
        if (GameRandom.Value() <= FreeCoinChance) EventCenter.Broadcast(EventDefine.GiveFreeCoin);
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener<bool>(EventDefine.DoubleCoin, ShowHalo);
        EventCenter.RemoveListener<bool>(EventDefine.MagnetStart, FlyToPlayer);
        ReturnRow();
    }

    // A placed coin goes with its level: the row coins it laid out that are still out go back to the pool with it.
    private void ReturnRow()
    {
        foreach (var coin in _row)
        {
            if (!coin.IsDestroyed && coin._rowOwner == this) CoinPools.SendAway(coin.GameObject, CoinType.normal);
        }
        _row.Clear();
    }

    private static void SpawnEffect(Vector3 position)
    {
        if (GameObjPoolRoot.Ins is { } pool && Data.ModData.Ins?.coin_Effect is { } effect) pool.Spawn(effect, position);
    }

    private void ShowHalo(bool show) => halo?.SetActive(show);

    private void FlyToPlayer(bool on) => is_fly_to_player = on;
}
