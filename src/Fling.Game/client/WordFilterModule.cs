using Fling.Engine.Diagnostics;

namespace Fling.Client;

/// <summary>The client module for the word filter. Not built yet: start-up passes through it.</summary>
public sealed class WordFilterModule : BaseModule
{
    /// <summary>Not built yet: logs an error and reports the module ready.</summary>
    public void Init(Action done)
    {
        Log.Error("WordFilterModule.Init is not built yet");
        done();
    }

    public void Ready() { }

    public void Destroy() { }
}
