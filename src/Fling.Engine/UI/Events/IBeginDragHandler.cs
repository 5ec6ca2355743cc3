namespace Fling.Engine.UI;

/// <summary>Receives a call when the pointer moved past the drag threshold after a press on the object. Delivered to the first object up from the hit one that has a handler.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
