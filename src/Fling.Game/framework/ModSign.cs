using Fling.Engine.Diagnostics;

namespace Fling.Framework;

/// <summary>The game module that keeps the last sign-in date in the encrypted settings store.</summary>
public sealed class ModSign : Singleton<ModSign>, IMod
{
    /// <summary>Stores today's date as the last sign-in date. Not built yet: it needs the encrypted settings store.</summary>
    public void Load() => Log.Error("ModSign.Load is not built yet");

    public void Save() { }
}
