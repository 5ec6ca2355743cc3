using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Engine.Resources;
using Fling.Engine.UI;
using Fling.Framework;

namespace Fling.Gameplay;

/// <summary>A tiled background material scrolled by offsets modulo <see cref="standard"/>.</summary>
public sealed class BGController : Singleton<BGController>
{
    public float standard = 500;
    public Image? image;
    public Material? material;
    public Camera? ca;
    public List<Color> tops = new();
    public List<Color> bottoms = new();
    public List<Sprite?> sprites = new();
    public Gradient? gradientColor;

    /// <summary>Sets the material's "_OffsetX" and "_OffsetY" to the offsets modulo <see cref="standard"/>, scaled to [0, 1).</summary>
    public void MoveBG(float offsetx, float offsety)
    {
        material ??= new Material("BGController");
        material.SetFloat("_OffsetX", Wrap(offsetx));
        material.SetFloat("_OffsetY", Wrap(offsety));
    }

    /// <summary>Switches the background camera on or off.</summary>
    public void Show(bool show)
    {
        if (ca is not null) ca.Enabled = show;
    }

    private float Wrap(float value) => (value - standard * MathF.Truncate(value / standard)) / standard;
}
