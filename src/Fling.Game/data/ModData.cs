using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Resources;
using Fling.Engine.Storage;
using Fling.Framework;
using Fling.Gameplay;
using Fling.Level;
using System.Collections;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Data;

/// <summary>
/// The player's running progress: coins, levels, the worn skin, streaks and the advert-free period. Stored values are
/// read from the settings store on every get and written on every set; the two deadlines are kept in memory and
/// written by <see cref="Save"/>, which runs every 60 s of game time, on pause, resume, quit and destruction.
/// Also holds the skin-to-theme and bonus-message tables read from its text assets when it is created.
/// </summary>
public sealed partial class ModData : Singleton<ModData>, IMod
{
    public const float SaveIntervalSeconds = 60f;

    /// <summary>Configuration text; holds the "CoinGift" sheet, which nothing reads.</summary>
    public TextAsset? config;

    /// <summary>The "skinToTheme" sheet: skin number, theme number.</summary>
    public TextAsset? skinToTheme;

    /// <summary>The "BonusDes" sheet: bonus type, description, localization key.</summary>
    public TextAsset? BonusDesTable;

    /// <summary>True while interstitial adverts are suppressed; cleared at the end of a frame once <see cref="AD_Time"/> has passed.</summary>
    public bool isADRemove = true;

    /// <summary>Number of the level being played.</summary>
    public static int cur_level_index;

    /// <summary>Sticks counted since the figure was created.</summary>
    public static int cur_stick_times;

    /// <summary>The current player figure, set by the figure when it is created.</summary>
    public GameObject? player;

    public int cur_conPassLv;
    public readonly Dictionary<int, int> skinToThemeID = new();
    public readonly Dictionary<int, List<BonusDesItem>> bonusDesDict = new();
    public readonly Dictionary<string, string> bonusLocalizationKey = new();

    /// <summary>The power-ups running now, each with the timer widget that shows its time left; emptied at a restart.</summary>
    public readonly Dictionary<PropType, PropTimer> curHaveProps = new();

    /// <summary>True while the double-coin power-up runs.</summary>
    public bool isDoubleCoin;

    /// <summary>Stored and restored with <see cref="AD_Time"/>; nothing else uses it.</summary>
    public long Reward_Time;

    /// <summary>End of the advert-free period on the deadline time base (<see cref="DeadLine"/>).</summary>
    public long AD_Time;

    static ModData() => Engine.Engine.RegisterStaticReset(() =>
    {
        cur_level_index = 0;
        cur_stick_times = 0;
    });

    /// <summary>The current streak, in memory only; a set broadcasts <see cref="EventDefine.ConPassLvNumChange"/>.</summary>
    public int Cur_conPassLv
    {
        get => cur_conPassLv;
        set
        {
            cur_conPassLv = value;
            EventCenter.Broadcast(EventDefine.ConPassLvNumChange);
        }
    }

    /// <summary>Sets <see cref="cur_level_index"/> from the highest level and reads the two deadlines.</summary>
    public void Load()
    {
        cur_level_index = Cur_Max_Level;
        AD_Time = SecurePrefs.GetLong(SaveKeys.AD_Time, 0);
        Reward_Time = SecurePrefs.GetLong(SaveKeys.Reward_Time, 0);
    }

    /// <summary>Writes the two deadlines; every other stored value is written when it is set.</summary>
    public void Save()
    {
        SecurePrefs.SetLong(SaveKeys.Reward_Time, Reward_Time);
        SecurePrefs.SetLong(SaveKeys.AD_Time, AD_Time);
    }

    /// <summary>Handler of <see cref="EventDefine.AddCoin"/>: adds one collected coin at the flow controller's coin value.</summary>
    public void AddCoin()
    {
        if (ModLogic.Ins is not { } logic)
        {
            Log.Error("ModData.AddCoin: there is no ModLogic to give the coin value; the coin counts 1");
            AddCoinWorth(1);
            return;
        }
        AddCoinWorth(logic.coinCost);
    }

    /// <summary>Adds one collected coin worth <paramref name="coinCost"/>, twice that while double coins run.</summary>
    public void AddCoinWorth(int coinCost) => Coins += coinCost << (isDoubleCoin ? 1 : 0);

    /// <summary>
    /// Forgets the running power-ups at a restart. No off-event is sent then, so the double-coin flag is dropped here:
    /// the power-up it stands for no longer runs.
    /// </summary>
    public void ClearHeldProps()
    {
        curHaveProps.Clear();
        isDoubleCoin = false;
    }

    /// <summary>Handler of <see cref="EventDefine.DoubleCoin"/>.</summary>
    public void DoubleCoin(bool is_double) => isDoubleCoin = is_double;

    protected override void Awake()
    {
        base.Awake();
        Load();
        StartCoroutine(SaveEveryInterval());
        ReadSkinToTheme();
        ReadBonusDes();
        EventCenter.AddListener(EventDefine.AddCoin, AddCoin);
        EventCenter.AddListener<bool>(EventDefine.DoubleCoin, DoubleCoin);
    }

    protected override void LateUpdate()
    {
        if (isADRemove && TimeLeft(AD_Time) == 0) isADRemove = false;
    }

    protected override void OnApplicationPause(bool paused) => Save();

    protected override void OnApplicationQuit() => Save();

    protected override void OnDestroy()
    {
        Save();
        base.OnDestroy();
        EventCenter.RemoveListener(EventDefine.AddCoin, AddCoin);
        EventCenter.RemoveListener<bool>(EventDefine.DoubleCoin, DoubleCoin);
    }

    private IEnumerator SaveEveryInterval()
    {
        while (true)
        {
            yield return new WaitForSeconds(SaveIntervalSeconds);
            Save();
        }
    }

    /// <summary>The picture of skin <paramref name="roleIndex"/> for the skin list: sprite "body_N" of the atlas "Bodys".</summary>
    public Sprite? GetPlayerSkinById(int roleIndex) => Res.Load<SpriteAtlas>("Bodys")?.GetSprite($"body_{roleIndex}");

    /// <summary>The coin template, loaded on every call.</summary>
    public static GameObject? Gold => Res.Load<GameObject>("UIPre/Gold");

    /// <summary>The coin template with a rigid body, loaded on every call.</summary>
    public GameObject? GoldRigid => Res.Load<GameObject>("UIPre/GoldRigid");

    /// <summary>The coin pick-up effect template, loaded on every call.</summary>
    public GameObject? coin_Effect => Res.Load<GameObject>(GoldEffect.EffectPath);

    /// <summary>The cloud platform template, loaded on every call.</summary>
    public GameObject? cloud_platform => Res.Load<GameObject>("UIPre/CloudForStand");
}
