using Fling.Engine;
using Fling.Engine.Tweening;
using Fling.Engine.UI;

namespace Fling.Minigames;

/// <summary>The flash the escaping saucer leaves ("UI/UFOFlash"): it swells and fades on real time, then removes itself.</summary>
public sealed class UFOFlash : Behaviour
{
    public const float Seconds = 0.6f;

    public Image? image;
    public float growTo = 2.5f;

    protected override void OnEnable()
    {
        image ??= GetComponent<Image>();
        Transform.TweenScale(growTo, Seconds).SetUpdate(true);
        if (image is null) Destroy(GameObject, Seconds);
        else image.TweenFade(0f, Seconds).SetUpdate(true).OnComplete(() => Destroy(GameObject));
    }
}
