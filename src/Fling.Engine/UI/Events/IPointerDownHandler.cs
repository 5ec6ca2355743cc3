namespace Fling.Engine.UI;

/// <summary>Receives a call when the primary button goes down over the object. Delivered to the first object up from the hit one that has a handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
