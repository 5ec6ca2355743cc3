using Fling.Level;
using System.Globalization;
using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Tweening;
using Fling.Engine.UI;
using Fling.UI.Effects;

namespace Fling.Gameplay;

/// <summary>
/// The streak display: the current streak against its goal, a pulse at every change, a badge and 50 coins when the
/// goal is reached; it slides away while a figure flies and back when a new one is created.
/// </summary>
public sealed class ComboAction : Behaviour
{
    public const float SlideSeconds = 0.5f;
    public const float HiddenX = 1000f;
    public const float ButtonsAsideX = 500f;
    public const float RestartAsideX = 500f;
    public const int GoalCoinImages = 5;

    public RectTransform? textParent;
    public Text? comboText;
    public Text? targetText;
    public Transform? coinImgPos;
    public Vector3 sizeScale = new(2, 2, 2);
    public float sizeChangeTime = 1f;
    public AnimationCurve? sizeChangeCurve;
    public Transform? CompleteTran;
    public float CompleteChangeTime = 1f;
    public AnimationCurve? CompleteScaleChangeCurve;
    public Transform? btnshop;
    public Transform? btnskin;
    public Transform? switchBtn;
    public Transform? restartBtn;
    public Vector3 pos;

    private Tween? textSizeChange;

    protected override void Awake()
    {
        EventCenter.AddListener(EventDefine.ConPassLvNumChange, OnConPassLvNumChange);
        var data = ModData.Ins;
        if (data is not null) SetComboText(data.Cur_conPassLv, CurrentGoal());
        EventManager.GameStart.Register(OnGameStart);
        EventManager.GenPlayer.Register(OnGenPlayer);
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventDefine.ConPassLvNumChange, OnConPassLvNumChange);
        EventManager.GameStart.Remove(OnGameStart);
        EventManager.GenPlayer.Remove(OnGenPlayer);
    }

    /// <summary>Shows <paramref name="cur"/> against "/<paramref name="goal"/>", pulsing the streak when it isn't 0.</summary>
    public void SetComboText(int cur, int goal)
    {
        if (comboText is not null) comboText.Value = cur.ToString(CultureInfo.InvariantCulture);
        if (targetText is not null) targetText.Value = "/" + goal.ToString(CultureInfo.InvariantCulture);
        if (cur == 0 || comboText is null) return;
        if (textSizeChange is not null)
        {
            comboText.Transform.LocalScale = Vector3.One;
            textSizeChange.Kill();
        }
        var pulse = comboText.Transform.TweenScale(sizeScale, sizeChangeTime);
        textSizeChange = sizeChangeCurve is null ? pulse : pulse.SetEase(sizeChangeCurve);
    }

    private static int CurrentGoal() => (int)StreakGoal.Current;

    private void OnConPassLvNumChange()
    {
        var data = ModData.Ins!;
        SetCurPro(data);
        SetComboText(data.Cur_conPassLv, CurrentGoal());
    }

    /// <summary>When the goal is reached: the badge, 50 coins, the next goal and a coin flight.</summary>
    private void SetCurPro(ModData data)
    {
        if (CurrentGoal() > data.Cur_conPassLv) return;
        ShowBadge();
        BounceStreakGroup();
        data.Coins += ConstDefine.conPassLvReward;
        StreakGoal.Index += 1;
        if (UICanvasPool.Ins is { } effects && coinImgPos is not null)
            effects.ShowEatCoinEffect(GoalCoinImages, Transform.Position, coinImgPos.Position, JumpType.Around);
    }

    private void ShowBadge()
    {
        if (CompleteTran is null) return;
        CompleteTran.GameObject.SetActive(true);
        // It stays at full size when hidden: grow it from nothing each time the goal is reached.
        CompleteTran.LocalScale = Vector3.Zero;
        var grow = CompleteTran.TweenScale(1f, CompleteChangeTime).OnComplete(() => CompleteTran.GameObject.SetActive(false));
        if (CompleteScaleChangeCurve is not null) grow.SetEase(CompleteScaleChangeCurve);
    }

    private void BounceStreakGroup()
    {
        if (textParent is null) return;
        textParent.TweenScale(0f, CompleteChangeTime * 0.5f).OnComplete(() =>
        {
            textParent.AnchoredPosition = new Vector2(HiddenX, 0);
            textParent.TweenLocalMoveX(0f, SlideSeconds);
            textParent.LocalScale = Vector3.One;
        });
    }

    private void OnGameStart(ClientEvent evt, object?[] args)
    {
        textParent?.TweenLocalMoveX(0f, SlideSeconds);
        btnshop?.TweenLocalMoveX(ButtonsAsideX, SlideSeconds);
        btnskin?.TweenLocalMoveX(ButtonsAsideX, SlideSeconds);
        restartBtn?.TweenLocalMove(HomePosition(), SlideSeconds).SetUpdate(true);
    }

    private void OnGenPlayer(ClientEvent evt, object?[] args)
    {
        textParent?.TweenLocalMoveX(HiddenX, 1f);
        btnshop?.TweenLocalMoveX(0f, SlideSeconds);
        btnskin?.TweenLocalMoveX(0f, SlideSeconds);
        restartBtn?.TweenLocalMove(HomePosition() - new Vector3(RestartAsideX, 0, 0), 1f).SetUpdate(true);
    }

    /// <summary>The restart button's place while a figure flies: where the menu switch sits, which shrinks away then.</summary>
    private Vector3 HomePosition()
    {
        if (pos == Vector3.Zero && switchBtn is not null) pos = switchBtn.LocalPosition;
        return pos;
    }
}
