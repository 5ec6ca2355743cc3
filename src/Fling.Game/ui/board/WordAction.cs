using Fling.Engine;
using Fling.Engine.Tweening;
using Fling.Engine.UI;

namespace Fling.UI.Board;

/// <summary>The bonus word that pops up large over the board and shrinks and fades away in a second, on real time.</summary>
public sealed class WordAction : Behaviour
{
    public const float StartScale = 2.5f;
    public const float Seconds = 1f;

    public Text? Text;
    public AnimationCurve? curve1;
    public AnimationCurve? curve2;
    public Tween? tweener;
    public Tween? tweener2;

    protected override void Awake() => Text ??= GetComponent<Text>();

    /// <summary>Pops <paramref name="word"/>; a running pop starts over.</summary>
    public void Show(string word)
    {
        if (Text is null) return;
        Text.Value = word;
        tweener?.Kill();
        Text.Alpha = 1f;
        Text.Transform.LocalScale = new System.Numerics.Vector3(StartScale);
        tweener = Eased(Text.Transform.TweenScale(1f, Seconds), curve1);
        tweener2?.Kill();
        tweener2 = Eased(Text.TweenFade(0f, Seconds), curve2);
    }

    private static Tween Eased<T>(Tweener<T> tween, AnimationCurve? curve)
    {
        tween.SetUpdate(true);
        if (curve is not null) tween.SetEase(curve);
        return tween;
    }
}
