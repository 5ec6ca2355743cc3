namespace Fling.Engine.UI;

/// <summary>Receives a call when the pointer comes over the object or one of its children. Delivered to the first object up from the hit one that has a handler.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
