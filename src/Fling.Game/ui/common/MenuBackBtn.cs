using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.UI;
using Fling.UI.Stack;

namespace Fling.UI.Common;

/// <summary>A dialog's back control: a click on its button, or the device back key (Escape), closes the top dialog.</summary>
public sealed class MenuBackBtn : Behaviour
{
    /// <summary>Destroy the closed dialog's instances instead of pooling them.</summary>
    public bool destroy = true;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(GoBack);

    protected override void Update()
    {
        if (BackKey.Pressed) GoBack();
    }

    private void GoBack()
    {
        if (ModMenu.Ins is { } menu) menu.Back(destroy);
        else Log.Error("MenuBackBtn: there is no menu stack (ModMenu) to go back in");
    }
}
