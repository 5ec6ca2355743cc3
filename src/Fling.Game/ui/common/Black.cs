using Fling.Engine.Tweening;
using Fling.Engine.UI;
using Fling.Framework;

namespace Fling.UI.Common;

/// <summary>The full-screen black that fades away over a scene change or a dialog opening. Hidden until asked.</summary>
public sealed class Black : Singleton<Black>
{
    public CanvasGroup? CanvasGroup;

    private Tween? s;

    protected override void Awake()
    {
        base.Awake();
        CanvasGroup ??= GetComponent<CanvasGroup>();
        GameObject.SetActive(false);
    }

    /// <summary>Shows full black and fades it out over <paramref name="duration"/> real seconds, then hides and calls <paramref name="onFadeIn"/>.</summary>
    public void FadeIn(float duration, Action? onFadeIn)
    {
        s?.Kill();
        GameObject.SetActive(true);
        var sequence = Tweens.Sequence();
        if (CanvasGroup is not null)
        {
            CanvasGroup.Alpha = 1f;
            sequence.Append(CanvasGroup.TweenFade(0f, duration));
        }
        else sequence.AppendInterval(duration);
        // Real time: dialogs that freeze the game open with a fade too.
        s = sequence.AppendCallback(() =>
        {
            GameObject.SetActive(false);
            onFadeIn?.Invoke();
        }).SetUpdate(true).SetTarget(this);
    }
}
