using System.Numerics;

namespace Fling.Engine.UI;

/// <summary>
/// Sends pointer events to UI objects. Each frame, before any game code runs, it raycasts the primary pointer
/// against the hittable graphics (topmost canvas and graphic first) and delivers enter, exit, down, up, click and
/// drag events to handlers on the hit object or its parents. When a graphic is hit the pointer is marked as over
/// the UI, and a press that begins on the UI (and its release) is hidden from the game's pointer input, so a press
/// on a button never reaches the play field while a press on empty space does.
/// </summary>
public sealed class EventSystem : EngineSystem
{
    private const float DoubleClickSeconds = 0.3f;

    private readonly List<UIRaycastResult> _hits = new();
    private readonly PointerEventData _pointer = new();
    private readonly List<GameObject> _exitPath = new();
    private bool _wasHeld;
    private bool _pressTakenByUI;

    /// <summary>Pixels the pointer must move after a press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The pointer's state as of this frame.</summary>
    public PointerEventData Pointer => _pointer;

    /// <summary>The object that takes the keyboard (a focused <see cref="InputField"/>): set by a press to what it
    /// pressed (none on empty space), or from code.</summary>
    public GameObject? CurrentSelectedGameObject { get; set; }

    /// <summary>True when the pointer was over a hittable UI graphic this frame.</summary>
    public bool IsPointerOverGameObject() => _pointer.CurrentRaycast is not null;

    protected override void PollInput()
    {
        var input = Engine.Input;
        var position = input.PointerPosition;
        UIRoot.For(Engine).Raycast(position, _hits);
        UIRaycastResult? hit = _hits.Count > 0 ? _hits[0] : null;
        input.IsPointerOverUI = hit is not null;
        _pointer.Delta = position - _pointer.Position;
        _pointer.Position = position;
        _pointer.CurrentRaycast = hit;
        var current = hit?.GameObject;
        var held = input.PointerHeld;
        var pressed = held && !_wasHeld;
        var released = !held && _wasHeld;
        _wasHeld = held;
        UpdateHover(current);
        if (pressed) Press(current);
        if (held) Drag();
        if (released) Release(current);
        if (_pressTakenByUI && (pressed || released)) input.ConsumePointer();
        if (released) _pressTakenByUI = false;
    }

    private void Press(GameObject? current)
    {
        var data = _pointer;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.PressPosition = data.Position;
        data.Delta = Vector2.Zero;
        var target = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(current, data, static (h, d) => h.OnPointerDown(d))
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        var now = (float)Engine.Clock.UnscaledTime;
        data.ClickCount = target is not null && target == data.PointerPress && now - data.ClickTime < DoubleClickSeconds ? data.ClickCount + 1 : 1;
        data.ClickTime = now;
        data.PointerPress = target;
        data.RawPointerPress = current;
        CurrentSelectedGameObject = target;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(current);
        _pressTakenByUI = current is not null;
    }

    private void Drag()
    {
        var data = _pointer;
        if (!EngineObject.IsAlive(data.PointerDrag)) return;
        if (!data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            ExecuteEvents.Execute<IBeginDragHandler>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            data.Dragging = true;
            if (data.PointerPress != data.PointerDrag)
            {
                // The drag takes the press: whatever was pressed is released without a click.
                ExecuteEvents.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
                data.EligibleForClick = false;
                data.PointerPress = null;
                data.RawPointerPress = null;
            }
        }
        if (data.Dragging && data.Delta != Vector2.Zero)
            ExecuteEvents.Execute<IDragHandler>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    private void Release(GameObject? current)
    {
        var data = _pointer;
        ExecuteEvents.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        if (data.PointerPress is not null && data.PointerPress == clickHandler && data.EligibleForClick)
            ExecuteEvents.Execute<IPointerClickHandler>(data.PointerPress, data, static (h, d) => h.OnPointerClick(d));
        if (data.Dragging) ExecuteEvents.Execute<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
    }

    /// <summary>Exit to the objects the pointer left and enter to those it came over, up to their common ancestor.</summary>
    private void UpdateHover(GameObject? current)
    {
        var previous = EngineObject.IsAlive(_pointer.PointerEnter) ? _pointer.PointerEnter : null;
        if (previous == current) return;
        var common = CommonAncestor(previous, current);
        _exitPath.Clear();
        for (var node = previous?.Transform; node is not null && node != common; node = node.Parent) _exitPath.Add(node.GameObject);
        foreach (var gameObject in _exitPath) ExecuteEvents.Execute<IPointerExitHandler>(gameObject, _pointer, static (h, d) => h.OnPointerExit(d));
        _pointer.PointerEnter = current;
        for (var node = current?.Transform; node is not null && node != common; node = node.Parent)
            ExecuteEvents.Execute<IPointerEnterHandler>(node.GameObject, _pointer, static (h, d) => h.OnPointerEnter(d));
    }

    private static Transform? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (var node = a.Transform; node is not null; node = node.Parent)
        {
            if (b.Transform.IsChildOf(node)) return node;
        }
        return null;
    }
}
