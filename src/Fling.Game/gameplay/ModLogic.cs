using System.Collections;
using System.Numerics;
using Fling.Ads;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Physics;
using Fling.Engine.Rendering;
using Fling.Engine.Resources;
using Fling.Framework;
using Fling.Level;
using Fling.UI.Dialogs;
using Fling.UI.Effects;
using Fling.Client.Update;

namespace Fling.Gameplay;

using Fling.Client;

/// <summary>
/// Runs play: a window of three levels laid end to end, the figure in its skin and theme, the play flags that
/// launching, sticking and the level goal share, passing and restarting, and the failure count towards interstitials.
/// Levels are keyed by their overall number; the template each one plays comes from <see cref="LevelNumbering"/>.
/// </summary>
public sealed class ModLogic : Singleton<ModLogic>, IMod
{
    public const string PlayerPath = "Player/Player";
    public const string InterPlacement = "level_inter";

    /// <summary>The figures a trial skin is worn by.</summary>
    public const int TrialFigures = 5;

    public Camera? camera_player;
    public GameObject? Player_ori_pos;
    public GameObject? StartPlatform;
    public GameObject? Player_Cam;
    public FollowCamera2D? _virtual_cam_2d;
    public LineRenderer? _lineRenderer;
    public UICanvasPool? _uiCanvasPool;
    public BGChangeCtrl? _bgChangeCtrl;
    public Vector3 distance_offset;

    public bool is_stop_detection;
    public bool is_pause_detection;
    public bool down_pause_button;
    public bool is_inverse_launch_dir;
    public bool is_in_inter_cd;
    public bool is_once_drop;
    public bool is_passLevel_helpedBy_cloud;
    public bool is_passLevel_helpedBy_car;
    public bool is_in_other_dialog;
    public string cur_stick_device = "";
    public FixedJoint2D? cur_fixed_joint;
    public int _cur_skin_index_use;
    public bool canRevive = true;
    public int conLevel;
    public int coinCost = 1;
    public int inter_counter;
    public bool is_first_pass;
    public float end_distance_pro;
    public bool isshiyong;
    public int shiyongid = 12;
    public int shiyongTimes = 5;
    public int lastBestLevel;

    private readonly Dictionary<int, Level> _levels = new(5);
    private readonly LevelTemplates _templates = new();
    private GameObject? _playerTemplate;
    private GameObject? _player;
    private LevelEndDistance? _levelEndDistance;

    /// <summary>Live levels by overall level number.</summary>
    public IReadOnlyDictionary<int, Level> cur_exist_level_dict => _levels;

    /// <summary>Progress through the level being played, 0 at its start to 1 at its end.</summary>
    public float EndDistancePro => end_distance_pro;

    /// <summary>The live figure's root transform, or null between figures.</summary>
    public Transform? Cur_Player_Tran => _player is { IsDestroyed: false } ? _player.Transform : null;

    /// <summary>Failures counted towards the next interstitial; setting it may show one (see the pacing rules).</summary>
    public int InterCounter
    {
        get => inter_counter;
        set => SetInterCounter(value);
    }

    public void Load() { }

    public void Save() { }

    protected override void Start()
    {
        Player_Cam?.SetActive(false);
        StartPlatform?.SetActive(false);
        StartGame();
    }

    protected override void Update()
    {
        if (_levelEndDistance is not null && !is_once_drop) end_distance_pro = _levelEndDistance.Distance;
    }

    /// <summary>Builds the window at the highest level reached and creates the figure.</summary>
    public void StartGame()
    {
        Player_Cam?.SetActive(true);
        StartPlatform?.SetActive(true);
        LoadLevelById(ModData.Ins!.Cur_Max_Level);
        LoadPlayer();
        GenPlayer();
        StartCoroutine(Preload(PlayTemplates.Paths()));
    }

    /// <summary>
    /// Starts a trial of skin <paramref name="skinNo"/> for <see cref="TrialFigures"/> figures, the live one first: it
    /// changes skin where it is, so that a figure in flight goes on.
    /// </summary>
    public void StartTrial(int skinNo)
    {
        shiyongid = skinNo;
        shiyongTimes = TrialFigures;
        isshiyong = true;
        if (_player is not { IsDestroyed: false }) return;
        DressPlayer(shiyongid);
        shiyongTimes -= 1;
    }

    /// <summary>Creates a figure at the spawn point in the current (or trial) skin and points the camera at it.</summary>
    public void GenPlayer()
    {
        if (_playerTemplate is null) return;
        _player = Instantiate(_playerTemplate);
        lastBestLevel = ModData.ConPassLvNum;
        cur_stick_device = " ";
        if (isshiyong)
        {
            DressPlayer(shiyongid);
            shiyongTimes -= 1;
            if (shiyongTimes <= 0) isshiyong = false;
        }
        else
        {
            DressPlayer(ModData.Ins!.Cur_Skin_Index);
        }
        if (Player_ori_pos is not null) _player.Transform.Position = Player_ori_pos.Transform.Position;
        if (_virtual_cam_2d is not null)
        {
            _virtual_cam_2d.Follow = _player.Transform;
            _virtual_cam_2d.Transform.Position = Vector3.Zero;
        }
        is_once_drop = false;
        is_stop_detection = false;
        is_pause_detection = false;
        _bgChangeCtrl?.ResetBG();
        ModData.cur_stick_times = 0;
        _levelEndDistance = LevelAt(ModData.cur_level_index)?.LevelEndDistance;
        _levelEndDistance?.ReSetPos();
        EventManager.GenPlayer.Trigger();
    }

    /// <summary>Passes level <paramref name="cur_level_index"/>: raises the level number, celebrates and slides the window.</summary>
    public void PassLevelLogic(int cur_level_index)
    {
        var data = ModData.Ins!;
        ModData.cur_level_index += 1;
        if (ModData.cur_level_index > data.Cur_Max_Level) data.Cur_Max_Level = ModData.cur_level_index;
        _uiCanvasPool?.GenMultipleRibbon();
        _levelEndDistance = LevelAt(cur_level_index + 1)?.LevelEndDistance;
        _levelEndDistance?.ReSetPos();
        EventCenter.Broadcast(EventDefine.PassLvEndBarShow);
        JudgeSkinCome(cur_level_index);
        if (is_passLevel_helpedBy_car)
        {
            EventManager.AchievementValueChange.Trigger(AchievementType.passLevelbyCar);
            is_passLevel_helpedBy_car = false;
        }
        if (is_passLevel_helpedBy_cloud)
        {
            EventManager.AchievementValueChange.Trigger(AchievementType.passLevelbyCloud);
            is_passLevel_helpedBy_cloud = false;
        }
        EventCenter.Broadcast(EventDefine.BonusMessage, BonusType.PassLevelShow);
        GenNextLevelOnPassLevel(cur_level_index);
    }

    /// <summary>Rebuilds play at the current level: pooled pieces back, held power-ups cleared, a new window and figure.</summary>
    public void ReStartCurLevel()
    {
        ReturnPooledPieces();
        _uiCanvasPool?.DespawnAllProps();
        ModData.Ins!.ClearHeldProps();
        if (_player is not null) Destroy(_player);
        _player = null;
        foreach (var level in _levels.Values) Destroy(level.GameObject);
        _levels.Clear();
        InitOriginalLevels(ModData.cur_level_index);
        GenPlayer();
    }

    /// <summary>Stops simulating every rigid body of the figure.</summary>
    public void DisableAllRigidbody()
    {
        if (_player is null || _player.IsDestroyed) return;
        foreach (var body in _player.GetComponentsInChildren<Rigidbody2D>(true)) body.Simulated = false;
    }

    /// <summary>Sends the streak message for <paramref name="times"/> sticks to new devices by the current figure.</summary>
    public static void JudgeStickTimes(int times)
    {
        if (times > 10) EventCenter.Broadcast(EventDefine.BonusMessage, BonusType.ConStickOverTen);
        else if (times >= 3) EventCenter.Broadcast(EventDefine.ConStickType, times - 2);
    }

    /// <inheritdoc cref="LevelNumbering.DealOverNumber"/>
    public static int DealOverNumber(int n) => LevelNumbering.DealOverNumber(n);

    /// <summary>Builds the window of levels <paramref name="start_index"/> to <paramref name="start_index"/> + 2, laid end to end.</summary>
    public void InitOriginalLevels(int start_index)
    {
        is_first_pass = true;
        // A window opening on a bonus slot opens with its regular template.
        var startsOnInterval = LevelNumbering.IsBonusSlot(start_index);
        Level? previous = null;
        for (var n = start_index; n <= start_index + 2; n++)
        {
            var level = CreateLevel(n, startsOnInterval);
            if (previous is not null) level.Transform.Position = previous.endBarPos + distance_offset;
            previous = level;
        }
        StartCoroutine(Preload(LevelNumbering.CandidatePaths(start_index + 3)));
    }

    private void LoadLevelById(int id)
    {
        if (DataStorage.Instance is { } store) store.cul_level = id;
        InitOriginalLevels(id);
    }

    private void LoadPlayer() => _playerTemplate = UResources.Load<GameObject>(PlayerPath);

    private void DressPlayer(int skinIndex)
    {
        _player!.GetComponent<PlayerSkin>()?.SetCurPlayerSkin(skinIndex);
        _player.GetComponent<ChangeTrailColor>()?.Init(skinIndex);
        ChangeThemeBgAndDeviceSkin(skinIndex);
    }

    private void ChangeThemeBgAndDeviceSkin(int skinIndex)
    {
        var theme = ModData.Ins!.GetCurSkinIdToThemeID(skinIndex);
        _bgChangeCtrl?.ChangeBg(theme);
        EventCenter.Broadcast(EventDefine.ChangeDeviceSkinMethod, theme);
    }

    private void JudgeSkinCome(int cur_level_index)
    {
        if (cur_level_index >= ModData.Ins!.Next_2_Level) EventCenter.Broadcast(EventDefine.SkinComeMessage);
    }

    /// <summary>After the first pass of a window: creates level k + 2 after k + 1 and destroys level k − 1.</summary>
    private void GenNextLevelOnPassLevel(int k)
    {
        if (is_first_pass)
        {
            is_first_pass = false;
            return;
        }
        var level = CreateLevel(k + 2, forceRegular: false);
        if (LevelAt(k + 1) is { } before) level.Transform.Position = before.endBarPos + distance_offset;
        _levels.Remove(k - 1, out var passed);
        EventCenter.Broadcast(EventDefine.ChangeDeviceSkinMethod, ModData.Ins!.GetCurSkinIdToThemeID(_cur_skin_index_use));
        if (passed is not null) Destroy(passed.GameObject);
        StartCoroutine(Preload(LevelNumbering.CandidatePaths(k + 3)));
    }

    /// <summary>Gets templates ready while play goes on: the next level a slide builds, or what play may open.</summary>
    private IEnumerator Preload(string[] paths)
    {
        // The frame that builds a level and the one after start it: the preload keeps out of both.
        yield return null;
        yield return null;
        GameObject.Engine?.GetSystem<ResourceSystem>()?.Preloader.Preload(paths);
    }

    private Level CreateLevel(int n, bool forceRegular)
    {
        var path = LevelNumbering.PathFor(n, forceRegular, GameRandom.Current);
        var level = Instantiate(_templates.Load(path, LevelNumbering.DealOverNumber(n))).GetComponent<Level>()!;
        _levels[n] = level;
        level.SetCurLevelIndex(n);
        return level;
    }

    /// <summary>The live level <paramref name="n"/>; a number outside the window is logged and gives null.</summary>
    private Level? LevelAt(int n)
    {
        if (_levels.TryGetValue(n, out var level)) return level;
        Log.Error($"ModLogic: level {n} is not in the window ({string.Join(", ", _levels.Keys)})");
        return null;
    }

    private static void ReturnPooledPieces()
    {
        var data = ModData.Ins!;
        var general = GameObjPoolRoot.Ins;
        if (general is not null)
        {
            if (data.cloud_platform is { } cloud) general.DespawnAll(cloud);
            if (data.GoldRigid is { } goldRigid) general.DespawnAll(goldRigid);
            if (ModData.Gold is { } gold) general.DespawnAll(gold);
        }
        if (CoinPoolAround.Ins is { } around && ModData.Gold is { } ringGold) around.DespawnAll(ringGold);
    }

    private void SetInterCounter(int value)
    {
        var config = Client.Ins?.Config;
        if (config is null) return;
        if (is_in_inter_cd || ModData.cur_level_index <= config.dont_show_inter_level) return;
        inter_counter = value;
        if (value != config.showInterTimes) return;
        InterCounter = 0;
        ModAd.Ins?.ShowInterWithCd(InterPlacement, config.inter_cd_time, () => OnInterFinished(config.removeAdTimes));
    }

    private static void OnInterFinished(int removeAdTimes)
    {
        var data = ModData.Ins!;
        data.Show_Inter_Times += 1;
        if (data.Show_Inter_Times != removeAdTimes) return;
        data.Show_Inter_Times = 0;
        NoADDialog.Show();
    }
}
