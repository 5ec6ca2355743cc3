using Fling.Engine;
using Fling.Engine.Input;

namespace Fling.UI.Common;

/// <summary>Shows the demo toast when T is pressed.</summary>
public sealed class ToastKey : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.T)) CommonTip.Show(DialogDemoScene.ToastText);
    }
}
