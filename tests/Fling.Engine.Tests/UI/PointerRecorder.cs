/*
 * Logs pointer callbacks as "name.event" strings in call order, so that a test can compare a whole
 * sequence at once. Update adds button edges polled from the engine's input, but only on the
 * object named "game".
 */
using GameInput = Fling.Engine.Input.Input;
using Fling.Engine.UI;

namespace Fling.Engine.Tests.UI;

/// <summary>Writes every pointer event it gets into a shared list; on the object "game" also the game's view of the pointer.</summary>
public sealed class PointerRecorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Recorders given the same list record one order across objects; otherwise each fills a list
    /// of its own.
    /// </summary>
    public List<string> Events { get; set; } = new();

    public void OnPointerEnter(PointerEventData eventData) => Events.Add($"{Name}.enter");

    public void OnPointerExit(PointerEventData eventData) => Events.Add($"{Name}.exit");

    public void OnPointerDown(PointerEventData eventData) => Events.Add($"{Name}.down");

    public void OnPointerUp(PointerEventData eventData) => Events.Add($"{Name}.up");

    public void OnPointerClick(PointerEventData eventData) => Events.Add($"{Name}.click");

    public void OnBeginDrag(PointerEventData eventData) => Events.Add($"{Name}.beginDrag");

    public void OnDrag(PointerEventData eventData) => Events.Add($"{Name}.drag");

    public void OnEndDrag(PointerEventData eventData) => Events.Add($"{Name}.endDrag");

    protected override void Update()
    {
        if (Name != "game") return;
        // Polled entries read the same as this object's own down and up callbacks, so the log
        // can't tell them apart.
        if (GameInput.GetMouseButtonDown(0)) Events.Add("game.down");
        if (GameInput.GetMouseButtonUp(0)) Events.Add("game.up");
    }
}
