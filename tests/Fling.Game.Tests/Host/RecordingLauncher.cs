using Fling.Host.Desktop;

namespace Fling.Game.Tests.Host;

/// <summary>Records the programs the desktop host would start instead of starting them.</summary>
public sealed class RecordingLauncher : IProcessLauncher
{
    public bool HasNotifier { get; set; } = true;

    public List<(string Program, string[] Arguments)> Started { get; } = new();

    public bool Exists(string program) => HasNotifier || program != DesktopNotifier.NotifierProgram;

    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        Started.Add((program, arguments.ToArray()));
        return true;
    }
}
