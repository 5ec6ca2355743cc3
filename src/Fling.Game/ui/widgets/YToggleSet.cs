using Fling.Engine;
using Fling.Engine.UI;

namespace Fling.UI.Widgets;

/// <summary>Shows <see cref="onNode"/> while its toggle is on and <see cref="offNode"/> while it is off, after every change.</summary>
public sealed class YToggleSet : Behaviour
{
    public GameObject? onNode;
    public GameObject? offNode;

    protected override void Awake() => GetComponent<Toggle>()?.OnValueChanged.AddListener(Show);

    private void Show(bool on)
    {
        onNode?.SetActive(on);
        offNode?.SetActive(!on);
    }
}
