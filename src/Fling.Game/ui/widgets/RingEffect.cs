/*
 * StartEffect runs two things side by side: the Light coroutine fills the light for about a
 * second, while three endless tweens wait out a one-second delay and then move, scale and fade the
 * ring.
 */
using System.Collections;
using Fling.Engine;
using Fling.Engine.Tweening;
using Fling.Engine.UI;

namespace Fling.UI.Widgets;

/// <summary>The flying saucer's beam: the light fills along the curve, then the ring drops, widens and fades, again and again, on real time.</summary>
public sealed class RingEffect : Behaviour
{
    public AnimationCurve? animationCurve;
    public Image? ring;
    public Image? thelight;

    private Tween? t1;
    private Tween? t2;
    private Tween? t3;

    public void StartEffect()
    {
        StopAllCoroutines();
        StartCoroutine(Light());
        if (ring is null) return;
        // These loops never end by themselves, so a restart without this would leave the old
        // tweens competing with the new.
        KillRing();
        t1 = ring.Transform.TweenLocalMoveY(-1140f, 1f).SetDelay(1f).Forever(animationCurve, unscaled: true);
        t2 = ring.Transform.TweenScale(3.6f, 1f).SetDelay(1f).Forever(animationCurve, unscaled: true);
        t3 = ring.TweenFade(0.2f, 1f).SetDelay(1f).Forever(animationCurve, unscaled: true);
    }

    protected override void OnDisable() => KillRing();

    private void KillRing()
    {
        t1?.Kill();
        t2?.Kill();
        t3?.Kill();
    }

    private IEnumerator Light()
    {
        var t = 0f;
        while (t <= 1f)
        {
            // The check precedes the step, so the last value can pass 1: 0.99 plus a 0.02 s frame
            // evaluates 1.01.
            t += Time.UnscaledDeltaTime;
            if (thelight is not null) thelight.FillAmount = animationCurve?.Evaluate(t) ?? t;
            yield return null;
        }
        if (ring is not null) ring.Enabled = true;
    }
}
