using Fling.Engine;
using Fling.Engine.UI;

namespace Fling.UI.Common;

/// <summary>
/// On a dialog's close or back button: the device back key does what a click does, while the dialog is on top and the
/// button can be clicked. A dialog that must not be left at some moment makes its button unclickable then.
/// </summary>
public sealed class BackKeyButton : Behaviour
{
    private Button? _button;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void Update()
    {
        if (_button is not null && BackKey.PressedFor(this)) _button.Press();
    }
}
