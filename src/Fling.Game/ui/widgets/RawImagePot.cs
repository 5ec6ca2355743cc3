using System.Numerics;
using Fling.Engine;
using Fling.Engine.UI;

namespace Fling.UI.Widgets;

/// <summary>Puts a picture back at its original size, anchored at its lower anchor point.</summary>
public sealed class RawImagePot : Behaviour
{
    public Vector2 OriginSize;

    public void SetOriginSize()
    {
        if (Transform is not RectTransform rect) return;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = OriginSize;
    }
}
