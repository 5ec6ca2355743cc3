namespace Fling.Engine.UI;

/// <summary>Receives a call when the pointer moves during a drag that began on the object. Delivered to the first object up from the hit one that has a handler.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
