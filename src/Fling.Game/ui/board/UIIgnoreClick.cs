using Fling.Engine;
using Fling.Engine.UI;
using Fling.Gameplay;

namespace Fling.UI.Board;

/// <summary>On a control drawn over the play field: while it is pressed, a touch does not aim the figure.</summary>
public sealed class UIIgnoreClick : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        if (ModLogic.Ins is { } logic) logic.down_pause_button = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (ModLogic.Ins is { } logic) logic.down_pause_button = false;
    }
}
