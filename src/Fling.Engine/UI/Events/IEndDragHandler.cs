namespace Fling.Engine.UI;

/// <summary>Receives a call when the button comes up after a drag that began on the object. Delivered to the first object up from the hit one that has a handler.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
