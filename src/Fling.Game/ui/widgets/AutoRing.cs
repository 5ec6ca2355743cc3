using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Engine.UI;

namespace Fling.UI.Widgets;

/// <summary>
/// Opens and closes a ring reveal: the reveal material's "_Slider" goes to <see cref="MaxSlider"/> or to 0. The
/// desktop draws interface pictures without shaders, so <see cref="pic"/> shows the reveal as its radial fill.
/// </summary>
public sealed class AutoRing : Behaviour
{
    public const string SliderProperty = "_Slider";

    public Image? pic;

    /// <summary>The ring-reveal material of <see cref="pic"/>; one of its own when the template gives none.</summary>
    public Material? material;
    public float rSpeed;
    public float MaxSlider = 1f;

    protected override void Awake()
    {
        material ??= new Material("RingReveal");
        Reveal(material.GetFloat(SliderProperty));
    }

    public void Open() => Reveal(MaxSlider);

    public void Close() => Reveal(0f);

    private void Reveal(float slider)
    {
        material?.SetFloat(SliderProperty, slider);
        if (pic is not null) pic.FillAmount = MaxSlider > 0f ? Math.Clamp(slider / MaxSlider, 0f, 1f) : 0f;
    }
}
