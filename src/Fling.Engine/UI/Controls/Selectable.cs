namespace Fling.Engine.UI;

/// <summary>
/// Base of the controls: an interactable flag (also switched off by a canvas group above), hover and press state
/// from pointer events, and a colour tint of the target graphic that shows the state.
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    [SerializeField] private bool interactable = true;
    [SerializeField] private SelectionTransition transition = SelectionTransition.ColorTint;
    [SerializeField] private Graphic? targetGraphic;
    [SerializeField] private ColorBlock colors = ColorBlock.Default;

    private bool _hovered;
    private bool _pressed;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ApplyTransition();
        }
    }

    public SelectionTransition Transition
    {
        get => transition;
        set => transition = value;
    }

    /// <summary>The graphic tinted by the transition; its own graphic when none is set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set => targetGraphic = value;
    }

    public ColorBlock Colors
    {
        get => colors;
        set => colors = value;
    }

    public bool IsPressed => _pressed;

    public bool IsHovered => _hovered;

    /// <summary>Interactable itself and allowed by every canvas group above.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(GameObject);

    public virtual void OnPointerEnter(PointerEventData eventData) => SetState(hovered: true, _pressed);

    public virtual void OnPointerExit(PointerEventData eventData) => SetState(hovered: false, _pressed);

    public virtual void OnPointerDown(PointerEventData eventData) => SetState(_hovered, pressed: IsInteractable());

    public virtual void OnPointerUp(PointerEventData eventData) => SetState(_hovered, pressed: false);

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable() => ApplyTransition();

    protected override void OnDisable()
    {
        _hovered = false;
        _pressed = false;
        if (targetGraphic is not null) targetGraphic.TransitionTint = Color.White;
    }

    // Canvas groups above may change at any time; the tint follows each frame.
    protected override void LateUpdate() => ApplyTransition();

    private void SetState(bool hovered, bool pressed)
    {
        _hovered = hovered;
        _pressed = pressed;
        ApplyTransition();
    }

    private void ApplyTransition()
    {
        if (targetGraphic is null || IsDestroyed) return;
        if (transition != SelectionTransition.ColorTint)
        {
            targetGraphic.TransitionTint = Color.White;
            return;
        }
        var tint = !IsInteractable() ? colors.disabledColor
            : _pressed ? colors.pressedColor
            : _hovered ? colors.highlightedColor
            : colors.normalColor;
        var m = colors.colorMultiplier;
        targetGraphic.TransitionTint = new Color(tint.R * m, tint.G * m, tint.B * m, tint.A * m);
    }
}
