/*
 * Builds, once at type initialisation, the table of engine and device key pairs that the input
 * source walks on every poll. A key without a pair here is never reported as held by that source.
 */
using Microsoft.Xna.Framework.Input;
using Fling.Engine.Input;

namespace Fling.Engine.MonoGame.Input;

/// <summary>The MonoGame key behind each engine key.</summary>
internal static class KeyMap
{
    public static readonly (KeyCode Engine, Keys Device)[] Pairs = Build();

    private static (KeyCode, Keys)[] Build()
    {
        var pairs = new List<(KeyCode, Keys)>
        {
            (KeyCode.Escape, Keys.Escape), (KeyCode.Enter, Keys.Enter), (KeyCode.Space, Keys.Space),
            (KeyCode.Backspace, Keys.Back), (KeyCode.Tab, Keys.Tab),
            (KeyCode.LeftShift, Keys.LeftShift), (KeyCode.RightShift, Keys.RightShift),
            (KeyCode.LeftControl, Keys.LeftControl), (KeyCode.RightControl, Keys.RightControl),
            (KeyCode.LeftAlt, Keys.LeftAlt), (KeyCode.RightAlt, Keys.RightAlt),
            (KeyCode.UpArrow, Keys.Up), (KeyCode.DownArrow, Keys.Down),
            (KeyCode.LeftArrow, Keys.Left), (KeyCode.RightArrow, Keys.Right),
        };
        // Relies on both enums numbering the letters consecutively, so that A + 25 is Z in each;
        // the digit and function key loops need the same of their ranges.
        for (var i = 0; i < 26; i++) pairs.Add((KeyCode.A + i, Keys.A + i));
        for (var i = 0; i < 10; i++) pairs.Add((KeyCode.Alpha0 + i, Keys.D0 + i));
        for (var i = 0; i < 12; i++) pairs.Add((KeyCode.F1 + i, Keys.F1 + i));
        return pairs.ToArray();
    }
}
