using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Engine.Tweening;

namespace Fling.Level;

/// <summary>The double-coin glow: fades from opaque to clear white and back, once a second, while shown.</summary>
public sealed class Halo : Behaviour
{
    public const float FadeSeconds = 1f;

    protected override void OnEnable()
    {
        if (GetComponent<SpriteRenderer>() is not { } glow) return;
        glow.Color = Color.White;
        glow.TweenFade(0f, FadeSeconds).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        if (GetComponent<SpriteRenderer>() is { } glow) Tweens.Kill(glow);
    }
}
