namespace Fling.Engine.UI;

/// <summary>
/// Clips the children's drawing and raycasts to this object's rectangle (screen-aligned bounds of its corners).
/// The own graphic is drawn only with <see cref="ShowMaskGraphic"/>; it still takes raycasts.
/// </summary>
public sealed class Mask : Behaviour
{
    [SerializeField] private bool showMaskGraphic = true;

    public bool ShowMaskGraphic
    {
        get => showMaskGraphic;
        set => showMaskGraphic = value;
    }
}
