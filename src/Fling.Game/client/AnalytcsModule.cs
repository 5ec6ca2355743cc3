using Fling.Engine.Diagnostics;

namespace Fling.Client;

/// <summary>The client module for statistics events. Not built yet: start-up passes through it.</summary>
public sealed class AnalytcsModule : BaseModule
{
    /// <summary>Not built yet: logs an error and reports the module ready.</summary>
    public void Init(Action done)
    {
        Log.Error("AnalytcsModule.Init is not built yet");
        done();
    }

    public void Ready() { }

    public void Destroy() { }

    /// <summary>The game came back from the background; nothing to do.</summary>
    public void OnStart() { }

    /// <summary>The game went to the background; nothing to do.</summary>
    public void OnEnd() { }
}
