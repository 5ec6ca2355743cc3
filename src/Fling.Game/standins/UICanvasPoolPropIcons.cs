using System.Numerics;
using Fling.Framework;
using Fling.Level;

namespace Fling.UI.Effects;

/// <summary>Stand-in for the overlay's power-up icons until the main board's overlay lands (its own method then wins). Delete this file when the real one arrives.</summary>
public static class UICanvasPoolPropIcons
{
    public static void ShowAfterGetProp(this UICanvasPool pool, Vector3 start, PropType prop, Action? finish) =>
        NotBuilt.Report("UICanvasPool.ShowAfterGetProp");
}
