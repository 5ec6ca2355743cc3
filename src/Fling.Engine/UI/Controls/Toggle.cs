namespace Fling.Engine.UI;

/// <summary>
/// An on/off control: a click flips it; its <see cref="Graphic"/> (the check mark) shows only while on; changes
/// run the bound calls of <c>onValueChanged</c> (a <see cref="PersistentArgument.Dynamic"/> argument receives the
/// new state) and then <see cref="OnValueChanged"/>. In a <see cref="ToggleGroup"/> at most one is on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    [SerializeField] private bool isOn = true;
    [SerializeField] private Graphic? graphic;
    [SerializeField] private ToggleGroup? group;
    [SerializeField] private List<PersistentCall> onValueChanged = new();

    private ToggleGroup? _registeredGroup;

    public UIEvent<bool> OnValueChanged { get; } = new();

    public List<PersistentCall> PersistentOnValueChanged => onValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, sendCallback: true);
    }

    /// <summary>The check mark, shown while on.</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            ShowGraphic();
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group = value;
            if (IsActiveAndEnabled) JoinGroup();
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, sendCallback: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) IsOn = !isOn;
    }

    internal void Set(bool value, bool sendCallback)
    {
        var wanted = value;
        if (!wanted && _registeredGroup is { AllowSwitchOff: false } activeGroup && IsActiveAndEnabled && !activeGroup.ActiveToggles().Any(t => t != this))
            wanted = true;
        if (wanted == isOn) return;
        isOn = wanted;
        if (isOn && IsActiveAndEnabled) _registeredGroup?.NotifyToggleOn(this, sendCallback);
        ShowGraphic();
        if (!sendCallback) return;
        PersistentCalls.Invoke(this, onValueChanged, isOn);
        OnValueChanged.Invoke(isOn);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        JoinGroup();
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _registeredGroup?.Unregister(this);
        _registeredGroup = null;
    }

    private void JoinGroup()
    {
        if (_registeredGroup == group) return;
        _registeredGroup?.Unregister(this);
        _registeredGroup = group;
        if (group is null) return;
        group.Register(this);
        if (isOn) group.NotifyToggleOn(this, sendCallback: true);
    }

    private void ShowGraphic()
    {
        if (graphic is not null) graphic.ToggleAlpha = isOn ? 1f : 0f;
    }
}
