using System.Numerics;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Tweening;
using Fling.Engine.UI;
using Fling.Framework;
using Fling.UI.Stack;

namespace Fling.UI.Common;

/// <summary>
/// The toast: a text that rises from below the screen and fades in, on real time so that it also plays while the game
/// stands still. One instance, spawned on the tip layer the first time and reused; a new toast restarts a running one.
/// </summary>
public sealed class CommonTip : Singleton<CommonTip>
{
    public const string TemplatePath = "UI/CommonTip";

    private static readonly Vector3 Hidden = new(0f, -1200f, 0f);

    public CanvasGroup? CanvasGroup;
    public Text? Content;
    public AnimationCurve? animationCurve;

    private Tween? t1;
    private Tween? t2;

    /// <summary>Shows <paramref name="text"/> (already looked up in the string tables) as a toast.</summary>
    public static void Show(string text)
    {
        if (Ins is null)
        {
            if (ModTip.Ins is not { } tips)
            {
                Log.Error($"CommonTip.Show: there is no tip layer (ModTip); the toast \"{text}\" is not shown");
                return;
            }
            tips.Spawn(TemplatePath);
        }
        Ins?.OnShow(text);
    }

    /// <summary>Starts the rise and fade of <paramref name="text"/> from the hidden place below the screen.</summary>
    public void OnShow(string text)
    {
        GameObject.SetActive(true);
        if (Content is not null) Content.Value = text;
        if (CanvasGroup is not null) CanvasGroup.Alpha = 0f;
        Transform.LocalPosition = Hidden;
        if (t1 is { IsPlaying: true }) t1.Kill();
        if (t2 is { IsPlaying: true }) t2.Kill();
        var rise = Transform.TweenLocalMoveY(100f, 2f).SetUpdate(true).OnComplete(HideAgain);
        if (animationCurve is not null) rise.SetEase(animationCurve);
        t1 = rise;
        t2 = CanvasGroup?.TweenFade(1f, 0.3f).SetUpdate(true);
    }

    private void HideAgain()
    {
        Transform.LocalPosition = Hidden;
        if (CanvasGroup is not null) CanvasGroup.Alpha = 0f;
    }
}
