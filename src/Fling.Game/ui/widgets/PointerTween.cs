using Fling.Engine;
using Fling.Engine.Tweening;
using Fling.Engine.UI;

namespace Fling.UI.Widgets;

/// <summary>
/// Base of the button feedbacks: a value of the target (itself when empty) goes to its hover value on pointer enter, its
/// pressed value on press and back to rest on release or exit, each change a linear tween; disabling snaps to rest.
/// </summary>
public abstract class PointerTween<T> : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public Transform? tweenTarget;
    public float duration = 0.2f;

    private T _rest = default!;
    private Tween? _tween;

    protected Transform Target => tweenTarget ?? Transform;

    protected abstract T Hover { get; }

    protected abstract T Pressed { get; }

    public void OnPointerEnter(PointerEventData eventData) => TweenTo(Hover);

    public void OnPointerExit(PointerEventData eventData) => TweenTo(_rest);

    public void OnPointerDown(PointerEventData eventData) => TweenTo(Pressed);

    public void OnPointerUp(PointerEventData eventData) => TweenTo(_rest);

    protected T Rest => _rest;

    protected abstract T Read();

    protected abstract void Write(T value);

    protected abstract Tween Animate(T value, float seconds);

    protected override void Awake() => _rest = Read();

    protected override void OnDisable()
    {
        _tween?.Kill();
        Write(_rest);
    }

    private void TweenTo(T value)
    {
        _tween?.Kill();
        _tween = Animate(value, duration).SetEase(Ease.Linear);
    }
}
