using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Engine.UI;

namespace Fling.UI.Widgets;

/// <summary>Opens and closes a ring reveal: the reveal material's "_Slider" goes to <see cref="MaxSlider"/> or to 0.</summary>
public sealed class AutoRing : Behaviour
{
    public const string SliderProperty = "_Slider";

    public Image? pic;

    /// <summary>The ring-reveal material drawn over <see cref="pic"/>.</summary>
    public Material? material;
    public float rSpeed;
    public float MaxSlider = 1f;

    public void Open() => material?.SetFloat(SliderProperty, MaxSlider);

    public void Close() => material?.SetFloat(SliderProperty, 0f);
}
