using Fling.Engine.Host;

namespace Fling.Client;

public sealed partial class NativeModule
{
    /// <summary>The callback object handed to the host: forwards answers and events to the current client's module,
    /// so that it outlives a restart of the client.</summary>
    public sealed class AndroidDelegate : IHostCallback
    {
        public AndroidDelegate() => InterfaceName = NativeBridge.CallbackInterfaceName;

        public string InterfaceName { get; }

        public void onCallback(int id, string content) => Client.Ins?.Native?.Delegate.OnCallback(id, content);

        public void onEvent(string evt, string content) => Client.Ins?.Native?.Delegate.OnEvent(evt, content);
    }
}
