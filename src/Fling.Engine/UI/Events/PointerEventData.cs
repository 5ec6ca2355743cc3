using System.Numerics;

namespace Fling.Engine.UI;

/// <summary>The primary pointer as the event system sees it, passed to every pointer handler. Positions in screen pixels, y up.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost hit under the pointer this frame, if any.</summary>
    public UIRaycastResult? CurrentRaycast { get; internal set; }

    /// <summary>The object whose handler took the current press (down or click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that was hit when the press began, handler or not.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that receives drag events for the current press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object the pointer is over (the hit object).</summary>
    public GameObject? PointerEnter { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once a drag took the press away from a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Presses on the same object in quick succession, 1 for a single press.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Real time of the last press, in seconds since start-up.</summary>
    public float ClickTime { get; internal set; }
}
