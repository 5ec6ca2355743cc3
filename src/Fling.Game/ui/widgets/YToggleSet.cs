using Fling.Engine;
using Fling.Engine.UI;

namespace Fling.UI.Widgets;

/// <summary>
/// Shows <see cref="onNode"/> while its toggle is on and <see cref="offNode"/> while it is off, at every change; a silent
/// change (a dialog setting its toggles as it opens) is caught up by the end of the frame.
/// </summary>
public sealed class YToggleSet : Behaviour
{
    public GameObject? onNode;
    public GameObject? offNode;

    private Toggle? _toggle;
    private bool? _shown;

    protected override void Awake()
    {
        _toggle = GetComponent<Toggle>();
        _toggle?.OnValueChanged.AddListener(Show);
    }

    protected override void LateUpdate()
    {
        if (_toggle is not null && _shown != _toggle.IsOn) Show(_toggle.IsOn);
    }

    private void Show(bool on)
    {
        _shown = on;
        onNode?.SetActive(on);
        offNode?.SetActive(!on);
    }
}
