using Fling.Ads;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Engine.Tweening;
using Fling.Engine.UI;
using Fling.Gameplay;
using Fling.Minigames;
using Fling.UI.Common;
using Fling.UI.Dialogs;
using Fling.UI.Widgets;

namespace Fling.UI.Board;

using Fling.Client;
using Fling.Localization;

/// <summary>
/// The board's buttons: the menu switch, the dialogs it opens, the restart and the magnet bought with a video. While a
/// figure flies (first launch until the next figure is ready) the switch hides and the settings-type dialogs stay shut.
/// </summary>
public sealed class OperationButtons : Behaviour
{
    public const string StatusParameter = "Status";
    public const float ShowItemsDelay = 0.5f;
    public const float SwitchScaleSeconds = 0.25f;
    public const float MagnetSeconds = 10f;
    public const float MagnetRenewOver = 1f;
    public const string MagnetPlacement = "OnMagnetClick";

    public Image? outline2;
    public Image? switchBtn;
    public GameObject? itemsInGame;
    public AutoAlpha? MainoutlineautoAlpha;
    public Image? MagnetClick;
    public Image? MagnetMask;

    public int switchValue;
    public Animator? animator;
    public bool canClick = true;
    public bool isFlying;

    /// <summary>Seconds of magnet left.</summary>
    public float t;

    private AutoAlpha? _outline2Pulse;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        _outline2Pulse = outline2?.GetComponent<AutoAlpha>();
        HideOutline2();
    }

    protected override void OnEnable()
    {
        EventManager.GameStart.Register(OnGameStart);
        EventManager.GameFinish.Register(OnGameFinish);
        EventManager.GenPlayer.Register(OnGenPlayer);
    }

    protected override void OnDisable()
    {
        EventManager.GameStart.Remove(OnGameStart);
        EventManager.GameFinish.Remove(OnGameFinish);
        EventManager.GenPlayer.Remove(OnGenPlayer);
    }

    protected override void Update()
    {
        if (t <= 0f) return;
        t -= Time.DeltaTime;
        if (t > 0f)
        {
            if (MagnetClick is not null) MagnetClick.RaycastTarget = false;
            if (MagnetMask is not null) MagnetMask.FillAmount = t / MagnetSeconds;
            return;
        }
        EventCenter.Broadcast(EventDefine.MagnetStart, false);
        if (MagnetMask is not null) MagnetMask.Enabled = false;
        if (MagnetClick is not null) MagnetClick.RaycastTarget = true;
        t = 0f;
    }

    /// <summary>Opens (any non-zero <paramref name="status"/>) or closes (0) the menu; ignored while flying or when already so.</summary>
    public void OnSwitchButtonClick(int status)
    {
        if (isFlying || status == switchValue) return;
        switchValue = status;
        animator?.SetInteger(StatusParameter, status);
        if (status != 0) OpenMenu();
        else CloseMenu();
    }

    public void OnButtonConClick()
    {
        if (canClick) ConChooseDialog.Show();
    }

    public void OnLanChooseClick()
    {
        if (canClick) LanChooseDialog.Show();
    }

    public void OnVolumnSetClick()
    {
        if (canClick) VolumeSetDialog.Show();
    }

    public void OnAchievementButtonClick()
    {
        if (canClick) AchieveMentDialog.Show();
    }

    public void OnSkinsButtonClick()
    {
        StopLittleGame();
        SkinChooseDialog.Show();
        Report(StatEvent.Skin, "Skin_MainBoard");
    }

    public void OnSupplyButtonClick()
    {
        StopLittleGame();
        SupplyRocketDialog.Show();
        Report(StatEvent.Supply, "Supply_MainBoard");
    }

    public void OnSupplyButtonClickAlwaysCanClick() => SupplyRocketDialog.Show();

    /// <summary>Lets the settings-type dialogs open when <paramref name="flag"/> is 1, else keeps them shut.</summary>
    public void CanClick(int flag) => canClick = flag == 1;

    /// <summary>Restarts the current level from its start with the streak at 0.</summary>
    public void ReStartGame()
    {
        ModLogic.Ins?.ReStartCurLevel();
        if (ModData.Ins is { } data) data.Cur_conPassLv = 0;
        StopLittleGame();
    }

    /// <summary>Asks for a rewarded video that switches the magnet on for ten seconds.</summary>
    public void OnMagnetClick()
    {
        if (ModAd.Ins is not { } ads || !ads.IsVideoReady())
        {
            CommonTip.Show(LocalizedUtil.T(LString.FREECOINDIALOG_ONVIDEOBTNCLICK));
            return;
        }
        Report(StatEvent.Magnet, "Magnet_Start");
        ads.ShowVideo(MagnetPlacement, OnMagnetVideoOver);
    }

    /// <summary>A video watched to the end (<paramref name="finish"/>) switches the magnet on for ten seconds.</summary>
    private void OnMagnetVideoOver(bool finish)
    {
        if (!finish) return;
        Report(StatEvent.Magnet, "Magnet_Finish");
        if (ModTime.Ins is { } clock) clock.SetTimeScale(1f, force: false);
        else Time.TimeScale = 1f;
        EventCenter.Broadcast(EventDefine.MagnetStart, true);
        if (MagnetMask is not null)
        {
            MagnetMask.FillAmount = 1f;
            MagnetMask.Enabled = true;
        }
        t = MagnetSeconds;
    }

    private void OpenMenu()
    {
        itemsInGame?.SetActive(false);
        if (_outline2Pulse is not null) _outline2Pulse.Enabled = true;
        GetComponentInParent<MainBoard>()?.Init();
        SetLaunchEnabled(false);
        if (MainoutlineautoAlpha is not null)
        {
            MainoutlineautoAlpha.Enabled = false;
            if (MainoutlineautoAlpha.image is not null) MainoutlineautoAlpha.image.Alpha = 0f;
        }
    }

    private void CloseMenu()
    {
        Common.Timer.WaitToDo(DataStorage.Instance, ShowItemsDelay, ShowItemsInGame);
        HideOutline2();
        SetLaunchEnabled(true);
        if (MainoutlineautoAlpha is not null) MainoutlineautoAlpha.Enabled = true;
    }

    private void ShowItemsInGame()
    {
        // The menu may have opened again within the delay; its controls then stay hidden.
        if (switchValue != 0 || itemsInGame is null || itemsInGame.IsDestroyed) return;
        itemsInGame.SetActive(true);
        itemsInGame.GetComponent<ShowAlpha>()?.Show();
    }

    private void HideOutline2()
    {
        if (outline2 is not null) outline2.Alpha = 0f;
        if (_outline2Pulse is not null) _outline2Pulse.Enabled = false;
    }

    private void OnGameStart(ClientEvent _, object?[] __)
    {
        if (switchValue != 0) OnSwitchButtonClick(0);
        canClick = false;
        isFlying = true;
        if (switchBtn is null) return;
        var image = switchBtn;
        Tweens.Kill(image.Transform);
        image.Transform.TweenScale(0f, SwitchScaleSeconds).SetUpdate(true).OnComplete(() => image.Enabled = false);
    }

    private void OnGameFinish(ClientEvent _, object?[] __)
    {
        if (switchBtn is not null)
        {
            Tweens.Kill(switchBtn.Transform);
            switchBtn.Enabled = true;
            switchBtn.Transform.TweenScale(1f, SwitchScaleSeconds).SetUpdate(true);
        }
        canClick = true;
        isFlying = false;
    }

    /// <summary>A new figure attracts coins too while more than a second of magnet is left.</summary>
    private void OnGenPlayer(ClientEvent _, object?[] __)
    {
        if (t > MagnetRenewOver) EventCenter.Broadcast(EventDefine.MagnetStart, true);
    }

    private static void SetLaunchEnabled(bool enabled)
    {
        if (ModData.Ins?.player is { IsDestroyed: false } player && player.GetComponent<LaunchRole>() is { } launch) launch.Enabled = enabled;
    }

    private static void StopLittleGame() => LittleGameController.Ins?.StopGame();

    private static void Report(StatEvent evt, string key) => evt.Trigger(new Dictionary<string, object?> { [key] = 1 });
}
