namespace Fling.Engine.UI;

/// <summary>Receives a call when the button that went down over the object comes up (wherever the pointer is). Delivered to the first object up from the hit one that has a handler.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
