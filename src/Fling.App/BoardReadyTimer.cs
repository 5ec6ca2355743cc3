using System.Diagnostics;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.UI;
using Fling.UI.Board;

namespace Fling.App;

/// <summary>Logs once how long after process start the main board first takes input: the board is open and an event
/// system routes pointers to it at the end of a frame.</summary>
public sealed class BoardReadyTimer : EngineSystem
{
    private bool _logged;

    protected override void EndOfFrame()
    {
        if (_logged || Engine.GetSystem<EventSystem>() is null) return;
        if (EngineObject.FindObjectOfType<MainBoard>() is not { IsActiveAndEnabled: true }) return;
        _logged = true;
        Log.Info($"Main board interactive after {SinceProcessStart().TotalMilliseconds:F0} ms");
    }

    private static TimeSpan SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return DateTime.Now - process.StartTime;
    }
}
