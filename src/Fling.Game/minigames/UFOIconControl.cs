/*
 * Turns an available mini-game into a running one and shows the chase's progress. Show finds the
 * controller, subscribes to the end-of-game events and starts the game the controller has chosen.
 * The controller keeps the time and the gap, which Update only reads. When the chase ends, its
 * event hides the icon and background, and the outcome decides whether the saucer escapes, abducts
 * the figure or does nothing.
 */
using System.Numerics;
using Fling.Engine;
using Fling.Engine.Resources;
using Fling.Engine.Tweening;
using Fling.Engine.UI;
using Fling.Gameplay;
using Fling.UI.Common;

namespace Fling.Minigames;

using Fling.Localization;

/// <summary>
/// The mini-game icon: on the first launch of a figure it starts the available game, announces it with the banner, and
/// during the saucer chase bobs, shows the saucer's distance and lights a warning when it is close.
/// </summary>
public sealed class UFOIconControl : Behaviour
{
    public const float WarningDistance = 500f;
    public const float BoxHeight = 32.5f;
    public const float BobHeight = 200f;
    public const float BobSeconds = 2f;
    public const string BoxSound = "SoundEffect/box/1";

    public Tween? tweener;
    public AnimationCurve? curve;
    public Text? dis;
    public LittleGameController? controller;
    public UFOAction? UFOAction;
    public GameObject? lightAction;
    public GameObject? BG;
    public TipAction? tipAction;

    private static readonly Vector2 ShownAt = new(50, 0);
    private int _shownDistance = int.MinValue;
    private bool _listening;

    /// <summary>Called on the first launch of each figure: starts the game that is available, if any.</summary>
    public void Show()
    {
        controller ??= LittleGameController.Ins;
        if (controller is null) return;
        Listen();
        // Records whether this figure's launch found a game on offer; StopGame withdraws the offer
        // only when this is true, so it is written even when nothing starts.
        controller.AnewGame = controller.canLittleGameStart;
        if (!controller.AnewGame) return;
        switch (controller.gameindex)
        {
            case LittleGameController.TreasureBoxGame:
                StartTreasureBox(controller);
                break;
            case LittleGameController.UFOGame:
                StartChase(controller);
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (!_listening) return;
        EventManager.LittleGameWin.Remove(OnLittleGameWin);
        EventManager.LittleGameOver.Remove(OnLittleGameOver);
    }

    protected override void Update()
    {
        if (controller is null) return;
        var distance = (int)controller.Dis;
        // The text is rebuilt only when the whole number changes. The cast drops the fraction, so
        // 499.9 reads "499m"; the starting int.MinValue makes the first distance count as a
        // change.
        if (distance != _shownDistance && dis is not null)
        {
            _shownDistance = distance;
            dis.Value = string.Format("{0}m", distance);
        }
        // Uses the exact gap, not the shown one. With the figure at X 0 the gap shrinks from 1200
        // by 60 a second, so the warning lights after about 11.7 s.
        lightAction?.SetActive(controller.Dis < WarningDistance);
    }

    private void StartTreasureBox(LittleGameController games)
    {
        // The icon is not activated for this game, and its end is handled by the box itself, as
        // the handlers below ignore other indexes.
        games.StartGameTreasureBox();
        if (Resources.Load<GameObject>(TreasureBoxAction.TemplatePath) is { } box)
            Instantiate(box, new Vector3(FigureX, BoxHeight, 0f), Quaternion.Identity);
        AudioManager.Ins?.SfxPlayer?.Play(BoxSound);
        tipAction?.StartAction(LocalizedUtil.T(LString.BAOXIANGJIANGLIN), 1);
    }

    private void StartChase(LittleGameController games)
    {
        GameObject.SetActive(true);
        if (Transform is RectTransform rect) rect.AnchoredPosition = ShownAt;
        // A bob left from an earlier chase would otherwise go on moving the icon alongside the new
        // one, since it loops without end.
        tweener?.Kill();
        tweener = Transform.TweenLocalMoveY(BobHeight, BobSeconds).SetLoops(-1);
        if (curve is not null) tweener.SetEase(curve);
        games.StartGameUFO();
        Background?.SetActive(true);
        tipAction?.StartAction(LocalizedUtil.T(LString.FEIDIELAIXI), 0);
    }

    // Listens from its first showing, when the client's events exist, until it is destroyed.
    private void Listen()
    {
        // Show runs once per figure, so without this guard the handlers would be registered again
        // each time.
        if (_listening) return;
        _listening = true;
        EventManager.LittleGameWin.Register(OnLittleGameWin);
        EventManager.LittleGameOver.Register(OnLittleGameOver);
    }

    private GameObject? Background => BG ??= TheBG.Ins?.GameObject;

    private static float FigureX => ModLogic.Ins?.Cur_Player_Tran is { } figure ? figure.Position.X : 0f;

    private void OnLittleGameWin(ClientEvent evt, object?[] args)
    {
        if (!IsUFOGame(args)) return;
        Hide();
        UFOAction?.StartUFOAction2();
    }

    private void OnLittleGameOver(ClientEvent evt, object?[] args)
    {
        if (!IsUFOGame(args)) return;
        Hide();
        // Being caught sends true as the second argument and brings the abduction; StopGame sends
        // false, which only hides the icon.
        if (args.Length > 1 && args[1] is true) UFOAction?.StartUFOAction();
    }

    private static bool IsUFOGame(object?[] args) => args.Length > 0 && args[0] is LittleGameController.UFOGame;

    private void Hide()
    {
        tweener?.Kill();
        tweener = null;
        lightAction?.SetActive(false);
        Background?.SetActive(false);
        GameObject.SetActive(false);
    }
}
