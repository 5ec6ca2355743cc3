using Fling.Engine;
using Fling.Engine.UI;

namespace Fling.UI.Widgets;

/// <summary>A click shows or hides <see cref="target"/> (per <see cref="state"/>).</summary>
public sealed class UIButtonActivate : Behaviour, IPointerClickHandler
{
    public GameObject? target;
    public bool state = true;

    public void OnPointerClick(PointerEventData eventData) => target?.SetActive(state);
}
