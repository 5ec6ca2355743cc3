namespace Fling.Engine.UI;

/// <summary>Whether a scroll view's content may move past its edges.</summary>
public enum MovementType
{
    Unrestricted,
    /// <summary>The content always covers the view (or starts at its top-left when smaller).</summary>
    Clamped,
}
