using System.Numerics;
using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Engine.Tweening;
using Fling.Engine.UI;

namespace Fling.UI.Dialogs;

/// <summary>
/// One gift bag of the gift-bag reveal: it can fade and shrink away, slide back to its parent's centre, or, as the
/// picked bag, reveal the skin picture it holds (its child "SkinShow") with a pop and its particle burst.
/// </summary>
public sealed class Bag : Behaviour
{
    public const string SkinShowName = "SkinShow";
    public const float HideSeconds = 0.2f;
    public const float GatherSeconds = 0.1f;
    public const float RevealSeconds = 0.5f;

    public ParticleSystem? ps;
    public int level;
    public Image? skinShow;

    /// <summary>Fades the bag's pictures out and shrinks it; once faded its scale is put back and <paramref name="action"/> runs.</summary>
    public void Hide(Action? action)
    {
        var images = GetComponentsInChildren<Image>();
        if (images.Length == 0)
        {
            action?.Invoke();
            return;
        }
        foreach (var image in images[..^1]) image.TweenFade(0f, HideSeconds).SetUpdate(true);
        Transform.TweenScale(0f, HideSeconds).SetUpdate(true);
        images[^1].TweenFade(0f, HideSeconds).SetUpdate(true).OnComplete(() =>
        {
            Transform.LocalScale = Vector3.One;
            action?.Invoke();
        });
    }

    /// <summary>Opens the bag: the same fade and shrink as <see cref="Hide"/>.</summary>
    public void Open(Action? action) => Hide(action);

    /// <summary>Slides the bag to its parent's centre.</summary>
    public void Hide2() => Transform.TweenLocalMove(Vector3.Zero, GatherSeconds).SetUpdate(true);

    /// <summary>Reveals the picked bag: its skin picture appears and the bag pops along <paramref name="curve"/> (a scale factor over the reveal), with its burst.</summary>
    public void ShowOff(AnimationCurve? curve)
    {
        if (skinShow is not null)
        {
            skinShow.GameObject.SetActive(true);
            skinShow.Color = skinShow.Color.WithAlpha(0f);
            skinShow.TweenFade(1f, RevealSeconds).SetUpdate(true);
        }
        Transform.LocalScale = Vector3.One * 0.6f;
        var pop = Transform.TweenScale(1f, RevealSeconds).SetUpdate(true);
        if (curve is not null) pop.SetEase(curve);
        ps?.Play();
    }

    protected override void Awake() => skinShow ??= Transform.Find(SkinShowName)?.GetComponent<Image>();
}
