namespace Fling.Engine.UI;

/// <summary>Receives a call when the button goes down and up over the same object without a drag taking the press. Delivered to the first object up from the hit one that has a handler.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
