/*
 * Keeps the main screen's counters and effects in step with the game's data. Show opens the board,
 * OnUIShow caches the data store and fills the counters through Init, and from then on events
 * refresh single counters by re-reading the data instead of using the event's arguments. The
 * multiplier is the exception: Update polls it. When another dialog covers the board, a flag on
 * ModLogic is raised, and on resume it is lowered after a full refresh.
 */
using System.Numerics;
using Fling.Ads;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Tweening;
using Fling.Engine.UI;
using Fling.Gameplay;
using Fling.Minigames;
using Fling.UI.Common;
using Fling.UI.Stack;

namespace Fling.UI.Board;

using Fling.Client;
using Fling.Localization;

/// <summary>
/// The one screen that stays open while the game runs, over the level: coins, streak and multiplier, skin and
/// achievement counters, bonus words, the free-coin box and the mini-game icon. Opened once by the boot sequence.
/// </summary>
public sealed class MainBoard : UIBehaviour
{
    public const string MusicPath = "SoundEffect/bj/bgm";
    public const float CoinPopScale = 1.7f;
    public const float CoinPopSeconds = 0.4f;

    public Text? SkinCount;
    public Text? BestConLevels;
    public Text? Achievement;
    public Text? CoinCount;
    public Text? coinCost;
    public Text? conLevel;
    public GameObject? freeCoinBox;
    public GameObject? AchievementOutline;
    public GameObject? mainoutline;
    public WordAction? wordAction;
    public CanSupply? canSupply;
    public UFOIconControl? UFOIconControl;

    /// <summary>Ease of the coin counter's pop.</summary>
    public AnimationCurve? curve;

    /// <summary>
    /// Set in OnUIShow; while it is null the skin and achievement counters show 0 as their count.
    /// </summary>
    public DataStorage? _data;
    /// <summary>
    /// Result of the last supply check, kept so that CheckSupply can tell a crossing from a repeat.
    /// </summary>
    public bool supplyAvailable;
    public Tween? tweener;

    /// <summary>
    /// Starts at -1 so that an ordinary first multiplier, such as 1, counts as a change and gets
    /// written.
    /// </summary>
    private int _shownMultiplier = -1;

    /// <summary>Covers the menu stack with "UI/MainBoard" and starts counting achievements; false when the board could not open (logged).</summary>
    public static bool Show()
    {
        if (DialogShow.Cover<MainBoard>(backdrop: false, timeScale: null) is null) return false;
        // Reached only once the board is open, so a failed opening starts no achievement counting.
        DataStorage.Instance?.StartEvent();
        return true;
    }

    public override void OnUIShow(object[] args)
    {
        AudioManager.Ins?.MusicPlayer?.Play(MusicPath);
        // Must come before Init, whose skin and achievement counters read this field.
        _data = DataStorage.Instance;
        Init();
        // Creates the ad component only if none exists, so showing the board again does not add a
        // second one.
        if (ModAd.Ins is null) new GameObject(nameof(ModAd)).AddComponent<ModAd>();
    }

    /// <summary>Another dialog went over the board: launching is blocked until it closes.</summary>
    public override void OnUIPause(bool cover)
    {
        if (ModLogic.Ins is { } logic) logic.is_in_other_dialog = true;
    }

    public override void OnUIResume(bool fromCover)
    {
        // Catches up with values that changed under the dialog, including those whose events the
        // board does not listen to.
        Init();
        if (ModLogic.Ins is { } logic) logic.is_in_other_dialog = false;
    }

    /// <summary>Refreshes every counter: skins, best streak, achievements, coins, the streak line and the supply check.</summary>
    public void Init()
    {
        ShowSkinCount();
        ShowBestConLevels();
        ShowAchievements();
        if (CoinCount is not null) CoinCount.Value = Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowConLevel();
        CheckSupply();
    }

    /// <summary>
    /// Registrations here must match the removals in OnDisable one for one, with the same handler
    /// and type argument; an unmatched one would leave a disabled board listening or make it react
    /// twice after being enabled again.
    /// </summary>
    protected override void OnEnable()
    {
        EventManager.GameFinish.Register(OnConLevelEvent);
        EventManager.PassLevel.Register(OnConLevelEvent);
        EventManager.AchievementReach.Register(OnAchievementReach);
        EventManager.SkinCountChange.Register(OnSkinCountChange);
        EventManager.BestConLevelsChange.Register(OnBestConLevelsChange);
        EventManager.CoinValueChange.Register(OnCoinValueChange);
        EventManager.LittleGameStart.Register(OnLittleGameStart);
        EventCenter.AddListener(EventDefine.GiveFreeCoin, OnGiveFreeCoin);
        EventCenter.AddListener<int>(EventDefine.ConStickType, OnConStickType);
        EventCenter.AddListener<BonusType>(EventDefine.BonusMessage, OnBonusMessage);
    }

    protected override void OnDisable()
    {
        EventManager.GameFinish.Remove(OnConLevelEvent);
        EventManager.PassLevel.Remove(OnConLevelEvent);
        EventManager.AchievementReach.Remove(OnAchievementReach);
        EventManager.SkinCountChange.Remove(OnSkinCountChange);
        EventManager.BestConLevelsChange.Remove(OnBestConLevelsChange);
        EventManager.CoinValueChange.Remove(OnCoinValueChange);
        EventManager.LittleGameStart.Remove(OnLittleGameStart);
        EventCenter.RemoveListener(EventDefine.GiveFreeCoin, OnGiveFreeCoin);
        EventCenter.RemoveListener<int>(EventDefine.ConStickType, OnConStickType);
        EventCenter.RemoveListener<BonusType>(EventDefine.BonusMessage, OnBonusMessage);
    }

    /// <summary>
    /// Closes what StartEvent began in Show, when the board itself goes away and not when it is
    /// merely disabled.
    /// </summary>
    protected override void OnDestroy() => DataStorage.Instance?.OnDestroyEvent();

    protected override void Update()
    {
        // A coinCost of 3 shows as 6 while double coin is on; without ModLogic the base is 1.
        var multiplier = (ModLogic.Ins?.coinCost ?? 1) * (ModData.Ins is { isDoubleCoin: true } ? 2 : 1);
        // Formatted only on a change, so that steady frames allocate nothing.
        if (multiplier == _shownMultiplier || coinCost is null) return;
        // Stored only past the null check, so a multiplier is not marked as shown while there is
        // no text to carry it.
        _shownMultiplier = multiplier;
        coinCost.Value = LocalizedUtil.T(LString.MainboardKey1, multiplier);
    }

    private static int Coins => ModData.Ins?.Coins ?? 0;

    private void ShowSkinCount()
    {
        // Counts skins whose status is above Locked; the total after the slash comes from
        // SkinCounts, not from the length of the list.
        var owned = _data?.SkinInfo.Count(skin => skin.status > SkinInfo.Locked) ?? 0;
        if (SkinCount is not null) SkinCount.Value = $"{owned}/{DataStorage.SkinCounts}";
    }

    private void ShowBestConLevels()
    {
        if (BestConLevels is not null) BestConLevels.Value = ModData.ConPassLvNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void ShowAchievements()
    {
        // Both outlines follow this one flag, so they light up and go dark together, also when the
        // text is missing.
        var unclaimed = (_data?.AcFinUnGetCount ?? 0) > 0;
        AchievementOutline?.SetActive(unclaimed);
        mainoutline?.SetActive(unclaimed);
        if (Achievement is not null) Achievement.Value = $"{_data?.AcFinCount ?? 0}/{_data?.AchievementCount ?? 0}";
    }

    private void ShowConLevel()
    {
        if (conLevel is not null) conLevel.Value = LocalizedUtil.T(LString.MainboardKey2, ModLogic.Ins?.conLevel ?? 0);
    }

    /// <summary>Starts or stops the supply button's effect when the coins cross the supply price, and only then.</summary>
    private void CheckSupply()
    {
        // Without a client the price is int.MaxValue, which keeps the supply effect off for
        // ordinary coin amounts.
        var price = Client.Ins?.Config.supplyOnce ?? int.MaxValue;
        var available = Coins >= price;
        // Acts on a crossing only, since StartEffect would restart the pulse from normal size. At
        // a price of 100, going from 90 to 120 starts it, 120 to 150 does nothing, and 150 to 80
        // stops it.
        if (available == supplyAvailable) return;
        supplyAvailable = available;
        if (available) canSupply?.StartEffect();
        else canSupply?.StopEffect();
    }

    private void OnCoinValueChange(ClientEvent _, object?[] __)
    {
        if (CoinCount is not null)
        {
            CoinCount.Value = Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Coins can change again within the 0.4 seconds of a pop. The running tween is killed
            // and the scale put back to one, or the next pop would begin from a half-grown size.
            if (tweener is { IsActive: true })
            {
                tweener.Kill();
                CoinCount.Transform.LocalScale = Vector3.One;
            }
            var pop = CoinCount.Transform.TweenScale(CoinPopScale, CoinPopSeconds);
            if (curve is not null) pop.SetEase(curve);
            tweener = pop;
        }
        // Stands outside the null check, so the supply button stays right even without a coin
        // text.
        CheckSupply();
    }

    private void OnConLevelEvent(ClientEvent _, object?[] __) => ShowConLevel();

    private void OnAchievementReach(ClientEvent _, object?[] __) => ShowAchievements();

    private void OnSkinCountChange(ClientEvent _, object?[] __) => ShowSkinCount();

    private void OnBestConLevelsChange(ClientEvent _, object?[] __) => ShowBestConLevels();

    private void OnLittleGameStart(ClientEvent _, object?[] __) => UFOIconControl?.Show();

    private void OnGiveFreeCoin() => freeCoinBox?.SetActive(true);

    private void OnConStickType(int value) => ShowWord(value);

    private void OnBonusMessage(BonusType type) => ShowWord((int)type);

    /// <summary>
    /// Streak ids and BonusType values share this one lookup by number; without ModData the word is
    /// empty.
    /// </summary>
    private void ShowWord(int bonusTypeId) => wordAction?.Show(ModData.Ins?.GetOneBonusStr(bonusTypeId) ?? "");
}
