using System.Numerics;
using Fling.Engine.Rendering;

namespace Fling.Engine.UI;

/// <summary>
/// Picks the scale factor of the root canvas on its object, and the part of the screen it covers. With
/// <see cref="ScaleMode.ScaleWithScreenSize"/> the reference resolution is scaled to the screen as
/// <see cref="ScreenMatchMode"/> says: <see cref="MatchWidthOrHeight"/> 0 matches the width, 1 the height, values
/// between blend the two on a logarithmic scale. With <see cref="KeepReferenceAspect"/> a screen wider than the
/// reference gets a centred column of the reference's shape, and the canvas draws and is hit only inside it.
/// Recomputed on every layout, so window resizes rescale.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    [SerializeField] private ScaleMode uiScaleMode = ScaleMode.ScaleWithScreenSize;
    [SerializeField] private Vector2 referenceResolution = new(1080f, 1920f);
    [SerializeField] private ScreenMatchMode screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
    [SerializeField] private float matchWidthOrHeight;
    [SerializeField] private bool keepReferenceAspect;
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

    public ScreenMatchMode ScreenMatchMode
    {
        get => screenMatchMode;
        set => screenMatchMode = value;
    }

    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A screen wider than the reference keeps the canvas to a centred column of the reference's aspect.</summary>
    public bool KeepReferenceAspect
    {
        get => keepReferenceAspect;
        set => keepReferenceAspect = value;
    }

    /// <summary>The factor used with <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor
    {
        get => scaleFactor;
        set => scaleFactor = value;
    }

    /// <summary>Screen pixels per canvas unit for the canvas on a screen of this size: fitted to its column when it keeps one.</summary>
    public float CanvasScaleFor(int screenWidth, int screenHeight)
    {
        if (!keepReferenceAspect || !ScalesWithScreen) return ScaleFactorFor(screenWidth, screenHeight);
        // The exact column, not its whole pixels, so that the canvas never grows past the reference.
        return ScaleFactorFor(Math.Min(screenWidth, ColumnWidth(screenHeight)), screenHeight);
    }

    /// <summary>Screen pixels per canvas unit for a screen of this size.</summary>
    public float ScaleFactorFor(float screenWidth, float screenHeight)
    {
        if (!ScalesWithScreen) return scaleFactor;
        if (screenWidth <= 0 || screenHeight <= 0) return 1f;
        var widthRatio = screenWidth / referenceResolution.X;
        var heightRatio = screenHeight / referenceResolution.Y;
        return screenMatchMode switch
        {
            ScreenMatchMode.Expand => Math.Min(widthRatio, heightRatio),
            ScreenMatchMode.Shrink => Math.Max(widthRatio, heightRatio),
            _ => Blend(widthRatio, heightRatio),
        };
    }

    /// <summary>
    /// The screen pixels the canvas covers (origin bottom-left): the whole screen, or with
    /// <see cref="KeepReferenceAspect"/> a centred column, whole pixels wide, when the screen is wider than the reference.
    /// </summary>
    public Rect ScreenAreaFor(int screenWidth, int screenHeight)
    {
        var screen = new Rect(0, 0, screenWidth, screenHeight);
        if (!keepReferenceAspect || !ScalesWithScreen) return screen;
        // Rounded down: a column a pixel wider would show a sliver of what waits just past the reference's edge.
        var columnWidth = MathF.Floor(ColumnWidth(screenHeight));
        if (columnWidth >= screenWidth) return screen;
        return new Rect(MathF.Floor((screenWidth - columnWidth) / 2f), 0, columnWidth, screenHeight);
    }

    private float ColumnWidth(float screenHeight) => screenHeight * referenceResolution.X / referenceResolution.Y;

    private bool ScalesWithScreen =>
        uiScaleMode == ScaleMode.ScaleWithScreenSize && referenceResolution.X > 0 && referenceResolution.Y > 0;

    private float Blend(float widthRatio, float heightRatio)
    {
        var widthLog = MathF.Log2(widthRatio);
        var heightLog = MathF.Log2(heightRatio);
        return MathF.Pow(2, widthLog + (heightLog - widthLog) * Math.Clamp(matchWidthOrHeight, 0f, 1f));
    }
}
