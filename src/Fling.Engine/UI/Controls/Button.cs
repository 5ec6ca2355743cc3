namespace Fling.Engine.UI;

/// <summary>
/// A control that reports clicks: first the template-bound calls of <c>onClick</c> (see <see cref="PersistentCall"/>),
/// then the listeners added to <see cref="OnClick"/> from code. Only while active, enabled and interactable.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    [SerializeField] private List<PersistentCall> onClick = new();

    /// <summary>Code listeners, called after the bound calls.</summary>
    public UIEvent OnClick { get; } = new();

    /// <summary>The template-bound calls.</summary>
    public List<PersistentCall> PersistentOnClick => onClick;

    public virtual void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Clicks the button from code, with the same checks as a pointer click.</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        PersistentCalls.Invoke(this, onClick);
        OnClick.Invoke();
    }
}
