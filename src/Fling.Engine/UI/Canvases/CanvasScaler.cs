using System.Numerics;

namespace Fling.Engine.UI;

/// <summary>
/// Picks the scale factor of the root canvas on its object. With <see cref="ScaleMode.ScaleWithScreenSize"/> the
/// reference resolution is scaled to the screen: <see cref="MatchWidthOrHeight"/> 0 matches the width, 1 the height,
/// values between blend the two on a logarithmic scale. Recomputed on every layout, so window resizes rescale.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    [SerializeField] private ScaleMode uiScaleMode = ScaleMode.ScaleWithScreenSize;
    [SerializeField] private Vector2 referenceResolution = new(1080f, 1920f);
    [SerializeField] private float matchWidthOrHeight;
    [SerializeField] private float scaleFactor = 1f;

    public ScaleMode UiScaleMode
    {
        get => uiScaleMode;
        set => uiScaleMode = value;
    }

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => referenceResolution = value;
    }

    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The factor used with <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor
    {
        get => scaleFactor;
        set => scaleFactor = value;
    }

    /// <summary>Screen pixels per canvas unit for a screen of this size.</summary>
    public float ScaleFactorFor(int screenWidth, int screenHeight)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize || referenceResolution.X <= 0 || referenceResolution.Y <= 0)
            return scaleFactor;
        if (screenWidth <= 0 || screenHeight <= 0) return 1f;
        var widthLog = MathF.Log2(screenWidth / referenceResolution.X);
        var heightLog = MathF.Log2(screenHeight / referenceResolution.Y);
        var match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2, widthLog + (heightLog - widthLog) * match);
    }
}
