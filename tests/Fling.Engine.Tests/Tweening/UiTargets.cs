using System.Numerics;
using Fling.Engine.Tweening;

namespace Fling.Engine.Tests.Tweening;

/// <summary>Stand-ins for the drawing and UI components that tweens colour, fade, fill and move.</summary>
internal sealed class FakeImage : Component, IColorTarget, IFillTarget, IAnchoredTarget
{
    public Color Color { get; set; } = Color.White;

    public float FillAmount { get; set; }

    public Vector2 AnchoredPosition { get; set; } = new(0f, 7f);
}

internal sealed class FakeCanvasGroup : Component, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;
}
