using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Engine.UI;

namespace Fling.Gameplay;

/// <summary>The scrolling background strip: a full-screen image with a repeating texture that only ever scrolls forward.</summary>
public sealed class BGChangeCtrl : Behaviour
{
    /// <summary>Texture offset per world unit the figure moves.</summary>
    public const float ratio = 0.001f;

    public RawImage? image;
    /// <summary>The level view's background layers, which show the same theme.</summary>
    public List<BackgroundLayer> layers = new();
    public float lastFramePosx;

    /// <summary>Shows the background of theme <paramref name="bgIndex"/> (1-based).</summary>
    public void ChangeBg(int bgIndex)
    {
        foreach (var layer in layers) layer.SetTheme(bgIndex);
        if (image is null || UIAssetLoad.Ins is not { } assets) return;
        var slot = bgIndex - 1;
        if (slot >= 0 && slot < assets.BGTextures.Count) image.Texture = assets.BGTextures[slot];
    }

    /// <summary>Scrolls to <paramref name="offsetx"/> when it is further on than the last position.</summary>
    public void MoveBG(float offsetx)
    {
        if (offsetx <= lastFramePosx) return;
        if (image is not null) image.UvRect = new Rect(offsetx * ratio, 0, 1, 1);
        lastFramePosx = offsetx;
    }

    /// <summary>Back to the start of the strip.</summary>
    public void ResetBG()
    {
        if (image is not null) image.UvRect = new Rect(0, 0, 1, 1);
        lastFramePosx = 0;
    }
}
