using System.Collections;
using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Engine.Tweening;
using Fling.Engine.UI;
using Fling.Gameplay;
using Fling.UI.Common;
using Fling.UI.Widgets;

namespace Fling.Minigames;

/// <summary>
/// The saucer on the UI layer: the abduction when it catches the figure and the escape when the player outlasts it.
/// Everything runs on real time, since the abduction holds the game's time scale at 0.
/// </summary>
public sealed class UFOAction : Behaviour
{
    public const float BeamSeconds = 5f;
    public const float FigureShrink = 0.1f;
    public const string AbductSound = "SoundEffect/ufo/abduct";
    public const string EscapeSound = "SoundEffect/ufo/1";

    public RingEffect? ringEffect;
    public GameObject? bodyEffect;
    public Image? ring;
    public Image? thelight;
    public Image? eye;
    public RectTransform? eyeopen;
    public GameObject? winEffect;
    public Transform? parent;

    private Tween? t1;
    private Tween? t2;
    private Tween? t3;
    private Tween? t4;

    private static readonly Vector2 HiddenAt = new(0, 1000);
    private static readonly Vector2 EyeOpenAt = new(0, 26);

    private RectTransform Rect => (RectTransform)Transform;

    /// <summary>The abduction: time stands still while the saucer flies over the figure, beams it up and the level restarts.</summary>
    public void StartUFOAction()
    {
        if (ModLogic.Ins?.Cur_Player_Tran is not { } figure) return;
        Time.TimeScale = 0f;
        if (figure.GetComponent<LaunchRole>() is { } launch) launch.Enabled = false;
        ResetUFO();
        GameObject.SetActive(true);
        AudioManager.Ins?.SfxPlayer?.Play(AbductSound);
        t1 = Transform.TweenLocalMove(AboveFigure(figure), 1f).SetUpdate(true).OnComplete(StartBeam);
        StartCoroutine(BeamUp(figure.GameObject));
    }

    /// <summary>The escape: the saucer darts in from the left, shrinks away and leaves a flash.</summary>
    public void StartUFOAction2()
    {
        ResetUFO();
        var random = GameRandom.Current;
        Rect.AnchoredPosition = new Vector2(-1000, random.Next(-1500, -500));
        GameObject.SetActive(true);
        AudioManager.Ins?.SfxPlayer?.Play(EscapeSound);
        t1 = Transform.TweenLocalMoveX(random.Next(-300, 500), 0.5f).SetUpdate(true).OnComplete(() =>
            t2 = Transform.TweenScale(0.1f, 0.5f).SetUpdate(true).OnComplete(Vanish));
    }

    /// <summary>Back to the start: full size, beam off, eye shut, parked above the screen.</summary>
    public void ResetUFO()
    {
        Transform.LocalScale = Vector3.One;
        if (ring is not null)
        {
            ring.Enabled = false;
            ring.RectTransform!.AnchoredPosition = Vector2.Zero;
            ring.Transform.LocalScale = Vector3.One;
            ring.Color = ring.Color with { A = 1f };
        }
        if (thelight is not null) thelight.FillAmount = 0f;
        if (eye is not null) eye.Enabled = false;
        bodyEffect?.SetActive(false);
        if (eyeopen is not null) eyeopen.AnchoredPosition = EyeOpenAt;
        Rect.AnchoredPosition = HiddenAt;
    }

    protected override void OnDisable()
    {
        t1?.Kill();
        t2?.Kill();
        t3?.Kill();
        t4?.Kill();
    }

    private void StartBeam()
    {
        ringEffect?.StartEffect();
        if (eye is not null) eye.Enabled = true;
        bodyEffect?.SetActive(true);
    }

    private IEnumerator BeamUp(GameObject figure)
    {
        yield return new WaitForSecondsRealtime(BeamSeconds);
        if (figure.IsDestroyed)
        {
            PutAway();
            yield break;
        }
        foreach (var joint in figure.GetComponentsInChildren<FixedJoint2D>(true)) joint.Enabled = false;
        t3 = figure.Transform.TweenMove(EyeInWorld(figure.Transform.Position.Z), 1f).SetUpdate(true);
        t4 = figure.Transform.TweenScale(FigureShrink, 1f).SetUpdate(true).OnComplete(EndAbduction);
    }

    private void EndAbduction()
    {
        ModLogic.Ins?.ReStartCurLevel();
        if (ModData.Ins is { } data) data.Cur_conPassLv = 0;
        Time.TimeScale = 1f;
        PutAway();
    }

    private void Vanish()
    {
        if (winEffect is not null)
        {
            var flash = Instantiate(winEffect, Transform.Position, Transform.Rotation, parent ?? Transform.Parent);
            flash.SetActive(true);
        }
        PutAway();
    }

    private void PutAway()
    {
        ResetUFO();
        GameObject.SetActive(false);
    }

    /// <summary>Over the figure near the top of the screen, in the saucer's parent's units.</summary>
    private Vector3 AboveFigure(Transform figure)
    {
        var holder = Transform.Parent as RectTransform;
        if (ModLogic.Ins?.camera_player is not { } camera || holder is null) return Transform.LocalPosition;
        var screen = camera.WorldToScreenPoint(figure.Position);
        var local = holder.WorldToLocal(new Vector2(screen.X, screen.Y));
        return new Vector3(local.X, holder.Rect.YMax - 100f, 0f);
    }

    /// <summary>The saucer's open eye in the game world (the canvas's world is screen pixels).</summary>
    private Vector3 EyeInWorld(float z)
    {
        var eyePoint = eyeopen ?? Rect;
        var screen = eyePoint.Position;
        if (ModLogic.Ins?.camera_player is not { } camera) return screen;
        return camera.ScreenToWorldPoint(screen with { Z = 0f }) with { Z = z };
    }
}
