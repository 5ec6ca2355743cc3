using System.Numerics;

namespace Fling.Engine.Input;

/// <summary>
/// This frame's pointer and keyboard, with presses and releases found by comparing with the previous frame.
/// Game code reads it through <see cref="Input"/>; a UI layer marks the pointer as taken in its PollInput.
/// </summary>
public sealed class InputState
{
    private InputSample _current = new();
    private InputSample _previous = new();
    private bool _pointerConsumed;

    internal InputState(IInputSource? source, int screenWidth, int screenHeight)
    {
        Source = source;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    /// <summary>The device polled each frame; null means nothing is ever held.</summary>
    public IInputSource? Source { get; set; }

    /// <summary>Screen size in pixels; set by the window backend or a test host.</summary>
    public int ScreenWidth { get; set; }

    /// <inheritdoc cref="ScreenWidth"/>
    public int ScreenHeight { get; set; }

    /// <summary>Primary pointer in screen pixels, origin bottom-left, y up.</summary>
    public Vector2 PointerPosition => _current.PointerPosition;

    public bool PointerHeld => _current.PrimaryButtonHeld;

    /// <summary>The primary button went down this frame, and no UI element took the press.</summary>
    public bool PointerPressed => !_pointerConsumed && _current.PrimaryButtonHeld && !_previous.PrimaryButtonHeld;

    /// <summary>The primary button went up this frame, and no UI element took it.</summary>
    public bool PointerReleased => !_pointerConsumed && !_current.PrimaryButtonHeld && _previous.PrimaryButtonHeld;

    /// <summary>The pointer is over a UI element that blocks what lies below; reset each frame, set by the UI layer.</summary>
    public bool IsPointerOverUI { get; set; }

    /// <summary>True once the UI layer took this frame's press or release.</summary>
    public bool IsPointerConsumed => _pointerConsumed;

    /// <summary>Hides this frame's pointer press and release from the game (the UI handled them).</summary>
    public void ConsumePointer() => _pointerConsumed = true;

    public bool IsKeyHeld(KeyCode key) => _current.IsKeyHeld(key);

    public bool WasKeyPressed(KeyCode key) => _current.IsKeyHeld(key) && !_previous.IsKeyHeld(key);

    /// <summary>The characters typed this frame, in order (empty when none).</summary>
    public string TypedText => _current.TypedText;

    public bool WasKeyReleased(KeyCode key) => !_current.IsKeyHeld(key) && _previous.IsKeyHeld(key);

    internal void Poll()
    {
        (_previous, _current) = (_current, _previous);
        _current.CopyFrom(_previous);
        _current.ReleaseAll();
        _pointerConsumed = false;
        IsPointerOverUI = false;
        Source?.Poll(_current);
    }
}
