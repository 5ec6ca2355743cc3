using System.Numerics;
using Fling.Engine;
using Fling.Engine.UI;

namespace Fling.Gameplay;

/// <summary>Flies the little plane icon along an arc over the progress bar as it fills.</summary>
public sealed class PlanePlace : Behaviour
{
    public Image? per;

    protected override void Update()
    {
        if (per is null || Transform is not RectTransform rect) return;
        var f = per.FillAmount;
        rect.AnchoredPosition = new Vector2(f * 510 - 255, -528 * (f - 0.5f) * (f - 0.5f) + 132);
        rect.LocalEulerAngles = new Vector3(0, 0, -90 * f - 45);
    }
}
