using Fling.Engine.Diagnostics;

namespace Fling.Engine.Resources;

/// <summary>Logs a line once per key, so a resource asked for every frame does not flood the log.</summary>
internal sealed class OnceLog
{
    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);

    public void Write(LogLevel level, string key, string message)
    {
        lock (_seen)
        {
            if (!_seen.Add(level + "|" + key)) return;
        }
        Log.Write(level, message);
    }
}
