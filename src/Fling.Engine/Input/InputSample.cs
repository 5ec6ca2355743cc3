using System.Numerics;

namespace Fling.Engine.Input;

/// <summary>
/// What is held at one moment, filled in by an <see cref="IInputSource"/>. Positions are screen pixels with the
/// origin at the bottom-left corner and y pointing up.
/// </summary>
public sealed class InputSample
{
    internal static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    private readonly bool[] _keys = new bool[KeyCount];
    private readonly System.Text.StringBuilder _typed = new();

    /// <summary>Primary pointer (mouse or first touch) in screen pixels, origin bottom-left, y up.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The primary button (left mouse button or a touch) is held.</summary>
    public bool PrimaryButtonHeld { get; set; }

    public bool IsKeyHeld(KeyCode key) => _keys[(int)key];

    public void SetKeyHeld(KeyCode key, bool held) => _keys[(int)key] = held;

    /// <summary>The characters typed since the last sample (no control characters), in order.</summary>
    public string TypedText => _typed.ToString();

    /// <summary>Adds typed characters; control characters (backspace, enter, tab) are dropped, they arrive as keys.</summary>
    public void AddTypedText(string text)
    {
        foreach (var c in text)
        {
            if (!char.IsControl(c)) _typed.Append(c);
        }
    }

    internal void ReleaseAll()
    {
        PrimaryButtonHeld = false;
        Array.Clear(_keys);
        _typed.Clear();
    }

    internal void CopyFrom(InputSample other)
    {
        PointerPosition = other.PointerPosition;
        PrimaryButtonHeld = other.PrimaryButtonHeld;
        Array.Copy(other._keys, _keys, _keys.Length);
    }
}
