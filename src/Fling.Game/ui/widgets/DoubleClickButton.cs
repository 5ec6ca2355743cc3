using Fling.Engine;
using Fling.Engine.UI;

namespace Fling.UI.Widgets;

/// <summary>
/// A button that also reports double clicks and long presses: held for more than a second of game time it fires
/// <see cref="OnLongPress"/> once, and the release after it fires <see cref="OnLongPressOver"/> instead of a click.
/// </summary>
public sealed class DoubleClickButton : Button
{
    private const float LongPressSeconds = 1f;
    private const float DoubleClickSeconds = 0.3f;

    private bool _watching;
    private bool _longPressed;
    private float _pressTime;
    private float _lastClickTime = float.NegativeInfinity;

    public UIEvent OnDoubleClick { get; } = new();

    public UIEvent OnLongPress { get; } = new();

    public UIEvent OnLongPressOver { get; } = new();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        _pressTime = Time.GameTime;
        _watching = true;
        _longPressed = false;
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        _watching = false;
        OnLongPressOver.Invoke();
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        _watching = false;
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (_longPressed) return;
        // Counted here: the event system's click count starts again after every release.
        var now = Time.UnscaledTime;
        var isDouble = now - _lastClickTime < DoubleClickSeconds;
        _lastClickTime = isDouble ? float.NegativeInfinity : now;
        if (isDouble) OnDoubleClick.Invoke();
        else base.OnPointerClick(eventData);
    }

    protected override void Update()
    {
        if (!_watching || Time.GameTime - _pressTime <= LongPressSeconds) return;
        _watching = false;
        _longPressed = true;
        OnLongPress.Invoke();
    }
}
