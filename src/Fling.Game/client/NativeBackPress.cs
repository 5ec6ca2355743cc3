using Fling.Engine;
using Fling.Engine.Host;
using Fling.Engine.Input;

namespace Fling.Client;

/// <summary>On a handset, releasing the device's back key asks the host to quit; the host decides what that means.</summary>
public sealed class NativeBackPress : Behaviour
{
    protected override void Update()
    {
        if (HostApplication.Current is not { IsHandset: true }) return;
        if (Input.GetKeyUp(KeyCode.Escape)) Client.Ins?.Native.Quit();
    }
}
