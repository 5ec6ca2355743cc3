namespace Fling.Engine.UI;

/// <summary>Receives a call when the pointer leaves the object and its children. Delivered to the first object up from the hit one that has a handler.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
