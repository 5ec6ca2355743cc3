using Fling.Engine.Diagnostics;

namespace Fling.Client;

/// <summary>The client module for purchases. Not built yet: start-up passes through it.</summary>
public sealed class IAPModule : BaseModule
{
    /// <summary>Not built yet: logs an error and reports the module ready.</summary>
    public void Init(Action done)
    {
        Log.Error("IAPModule.Init is not built yet");
        done();
    }

    public void Ready() { }

    public void Destroy() { }
}
