/*
 * Turns pointer positions, or values set from code, into a number held within two limits and
 * mirrors it in the fill and handle. Pointer input is converted to a 0..1 fraction and goes
 * through NormalizedValue and Value into Set, where the setters for the limits and whole-number
 * mode also end. Set stores the clamped value, redraws, and notifies only if the stored value
 * changed. UpdateVisuals reads the fraction back from the stored value, so the field must be
 * assigned before it runs.
 */
using System.Numerics;

namespace Fling.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along the slider.
/// The fill rectangle's anchors (or a filled image's fill amount) and the handle's anchors show it. Changes run the
/// bound calls of <c>onValueChanged</c> (a dynamic argument receives the value) and then <see cref="OnValueChanged"/>.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    [SerializeField] private RectTransform? fillRect;
    [SerializeField] private RectTransform? handleRect;
    [SerializeField] private SliderDirection direction;
    [SerializeField] private float minValue;
    [SerializeField] private float maxValue = 1f;
    [SerializeField] private bool wholeNumbers;
    [SerializeField] private float value;
    [SerializeField] private List<PersistentCall> onValueChanged = new();

    public UIEvent<float> OnValueChanged { get; } = new();

    public List<PersistentCall> PersistentOnValueChanged => onValueChanged;

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    public float MinValue
    {
        get => minValue;
        set
        {
            // Inside a setter, value is the incoming limit, so this.value is needed to reach the
            // field. Raising the minimum from 0 to 7 with 5 stored moves the value to 7 and
            // notifies.
            minValue = value;
            Set(this.value, sendCallback: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, sendCallback: true);
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, sendCallback: true);
        }
    }

    public float Value
    {
        get => Clamped(value);
        set => Set(value, sendCallback: true);
    }

    /// <summary>The value as 0..1 between the ends.</summary>
    public float NormalizedValue
    {
        // Equal ends would divide by zero, so they give 0. Swapped ends work: from 10 to 0, a
        // value of 4 gives (4 - 10) / (0 - 10) = 0.6.
        get => maxValue == minValue ? 0 : Math.Clamp((Value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, sendCallback: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Brings the serialized value within the limits without running any callbacks.
        value = Clamped(value);
        UpdateVisuals();
    }

    private int Axis => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private float Clamped(float raw)
    {
        // Math.Clamp throws when its lower bound exceeds the upper one, so the ends are ordered
        // first.
        var low = Math.Min(minValue, maxValue);
        var high = Math.Max(minValue, maxValue);
        var clamped = Math.Clamp(raw, low, high);
        return wholeNumbers ? MathF.Round(clamped) : clamped;
    }

    private void Set(float newValue, bool sendCallback)
    {
        var next = Clamped(newValue);
        var changed = next != value;
        value = next;
        // Redraws even if the value is unchanged, because a new limit moves its fraction: 5 of 10
        // shows 0.5, 5 of 20 shows 0.25.
        UpdateVisuals();
        if (!changed || !sendCallback) return;
        PersistentCalls.Invoke(this, onValueChanged, value);
        OnValueChanged.Invoke(value);
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        // Measures along the parent of the handle, or else of the fill, because their anchors are
        // fractions of that rectangle; the slider's own rectangle is the fallback.
        var area = (handleRect ?? fillRect)?.Parent as RectTransform ?? Transform as RectTransform;
        if (area is null) return;
        var rect = area.Rect;
        var local = area.WorldToLocal(screenPoint);
        var t = Axis == 0
            ? (rect.Width <= 0 ? 0 : (local.X - rect.XMin) / rect.Width)
            : (rect.Height <= 0 ? 0 : (local.Y - rect.YMin) / rect.Height);
        // The fraction may lie outside 0..1 when the pointer leaves the area; the setter clamps
        // it. With XMin -100 and width 200, local x 50 gives 0.75, or 0.25 when reversed.
        NormalizedValue = Reversed ? 1 - t : t;
    }

    private void UpdateVisuals()
    {
        var shown = NormalizedValue;
        if (fillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // A filled image keeps full-stretch anchors and shows the fraction itself. Otherwise
            // one anchor edge moves: at 0.3 the fill spans 0 to 0.3, or 0.7 to 1 when reversed.
            if (fillRect.GetComponent<Image>() is { Type: ImageType.Filled } filled) filled.FillAmount = shown;
            else if (Reversed) SetAxis(ref min, 1 - shown);
            else SetAxis(ref max, shown);
            fillRect.AnchorMin = min;
            fillRect.AnchorMax = max;
        }
        if (handleRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            var at = Reversed ? 1 - shown : shown;
            // Equal anchors on the sliding axis pin the handle to one point, while the other axis
            // stays stretched from 0 to 1.
            SetAxis(ref min, at);
            SetAxis(ref max, at);
            handleRect.AnchorMin = min;
            handleRect.AnchorMax = max;
        }
    }

    private void SetAxis(ref Vector2 vector, float component)
    {
        if (Axis == 0) vector.X = component;
        else vector.Y = component;
    }
}
