using System.Numerics;

namespace Fling.Engine.Input;

/// <summary>Pointer and keyboard of the current engine, as of the start of this frame. Button 0 is the primary pointer.</summary>
public static class Input
{
    private static InputState State => Engine.RequireCurrent().Input;

    /// <summary>Primary pointer in screen pixels, origin bottom-left, y up (z is 0).</summary>
    public static Vector3 MousePosition => new(State.PointerPosition, 0);

    /// <summary>The pointer is over a blocking UI element this frame.</summary>
    public static bool IsPointerOverUI => State.IsPointerOverUI;

    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerPressed;

    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;

    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerReleased;

    public static bool GetKeyDown(KeyCode key) => State.WasKeyPressed(key);

    public static bool GetKey(KeyCode key) => State.IsKeyHeld(key);

    public static bool GetKeyUp(KeyCode key) => State.WasKeyReleased(key);

    /// <summary>The characters typed this frame, in order (empty when none).</summary>
    public static string InputString => State.TypedText;
}
