using Fling.Engine.Diagnostics;

namespace Fling.Client;

/// <summary>The client module for local notifications. Not built yet: start-up passes through it.</summary>
public sealed class NotificationModule : BaseModule
{
    /// <summary>Not built yet: logs an error and reports the module ready.</summary>
    public void Init(Action done)
    {
        Log.Error("NotificationModule.Init is not built yet");
        done();
    }

    public void Ready() { }

    public void Destroy() { }

    /// <summary>Schedules the repeating daily notifications (on pause). Not built yet: logs an error.</summary>
    public void Register() => Log.Error("NotificationModule.Register is not built yet");

    /// <summary>Clears the scheduled notifications (on resume). Not built yet: logs an error.</summary>
    public void Clean() => Log.Error("NotificationModule.Clean is not built yet");
}
