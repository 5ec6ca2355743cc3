/*
 * Plays one banner announcement as two parallel animations: a tween moves this text object
 * sideways for 2 seconds, while the Fill coroutine opens the picture for about one second and
 * shuts it for about another. StartAction sets the sprites and text, then replaces whatever _slide
 * and _fill still hold. EndSlide and the end of Fill hide their own parts, and OnDisable stops the
 * coroutine when the object goes inactive.
 */
using System.Collections;
using Fling.Engine;
using Fling.Engine.Resources;
using Fling.Engine.Tweening;
using Fling.Engine.UI;

namespace Fling.UI.Common;

/// <summary>
/// The sliding announcement banner: a filled picture sweeps open behind a trailing box, the text slides across, then the
/// picture sweeps shut. Runs on game time.
/// </summary>
public sealed class TipAction : Behaviour
{
    public Sprite? sb;
    public Sprite? su;
    public Sprite? s1;
    public Sprite? s2;
    public RectTransform? box;
    public Image? eye;
    public Image? ima;
    public AnimationCurve? curve;
    /// <summary>
    /// Shapes both the picture's fill and the box's travel; without it Curve2 returns its input, so
    /// they run linearly.
    /// </summary>
    public AnimationCurve? curve2;

    private Text? _text;
    private RectTransform? _rect;
    private Tween? _slide;
    private Coroutine? _fill;

    protected override void Awake()
    {
        _text = GetComponent<Text>();
        _rect = Transform as RectTransform;
        if (_text is not null) _text.Enabled = false;
    }

    /// <summary>Shows <paramref name="str"/>; <paramref name="id"/> 0 is the flying-saucer look, 1 the treasure-box look.</summary>
    public void StartAction(string str, int id)
    {
        // An id other than 0 or 1 keeps the sprites of the previous call.
        switch (id)
        {
            case 0:
                SetLook(s1, su, eyeShown: true);
                break;
            case 1:
                SetLook(s2, sb, eyeShown: false);
                break;
        }
        if (ima is not null) ima.Enabled = true;
        if (_text is not null)
        {
            _text.Value = str;
            _text.Enabled = true;
        }
        _slide?.Kill();
        // Starts from the current X; EndSlide puts X back to 0 so that the next announcement
        // crosses the same stretch.
        var slide = Transform.TweenLocalMoveX(1000f, 2f).OnComplete(EndSlide);
        if (curve is not null) slide.SetEase(curve);
        _slide = slide;
        if (box is not null)
        {
            box.AnchoredPosition = System.Numerics.Vector2.Zero;
            box.GameObject.SetActive(true);
        }
        // Two Fill routines at once would both write the fill amount and the box position.
        StopCoroutine(_fill);
        _fill = StartCoroutine(Fill());
    }

    protected override void OnDisable()
    {
        StopCoroutine(_fill);
        _fill = null;
        if (ima is not null) ima.Enabled = false;
        box?.GameObject.SetActive(false);
    }

    private void SetLook(Sprite? picture, Sprite? boxSprite, bool eyeShown)
    {
        if (ima is not null) ima.Sprite = picture;
        if (box?.GetComponent<Image>() is { } boxImage)
        {
            boxImage.Sprite = boxSprite;
            boxImage.SetNativeSize();
        }
        eye?.GameObject.SetActive(eyeShown);
    }

    private void EndSlide()
    {
        if (_text is not null) _text.Enabled = false;
        if (_rect is not null) _rect.AnchoredPosition = _rect.AnchoredPosition with { X = 0f };
    }

    private float Curve2(float t) => curve2?.Evaluate(t) ?? t;

    private IEnumerator Fill()
    {
        if (ima is null) yield break;
        ima.Type = ImageType.Filled;
        ima.FillMethod = FillMethod.Horizontal;
        ima.FillOrigin = (int)OriginHorizontal.Left;
        var t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime;
            ima.FillAmount = Curve2(t);
            // The 0.8 keeps the box behind the opening edge: without a curve, at t 0.5 a 600 wide
            // picture is open to 300 and the box stands at 240.
            if (box is not null && ima.RectTransform is { } picture)
                box.AnchoredPosition = box.AnchoredPosition with { X = picture.Rect.Width * Curve2(0.8f * t) };
            yield return null;
        }
        if (box is not null)
        {
            box.AnchoredPosition = System.Numerics.Vector2.Zero;
            box.GameObject.SetActive(false);
        }
        t = 1f;
        // Anchoring the fill on the right while the picture is open makes it empty from the left,
        // so it shuts in the direction it opened.
        ima.FillOrigin = (int)OriginHorizontal.Right;
        while (t > 0f)
        {
            t -= Time.DeltaTime;
            ima.FillAmount = Curve2(t);
            yield return null;
        }
        ima.Enabled = false;
    }
}
