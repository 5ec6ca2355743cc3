/*
 * Stores log entries in a list that is its own lock, so writing, reading and clearing may happen
 * on different threads.
 */
namespace Fling.Engine.Diagnostics;

/// <summary>Keeps every line in memory so that tests can read the log.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = new();

    public IReadOnlyList<LogEntry> Entries
    {
        // Returns a copy, so callers such as Contains and Count enumerate outside the lock,
        // unaffected by later writes.
        get { lock (_entries) return _entries.ToArray(); }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_entries) _entries.Add(new LogEntry(level, message));
    }

    public bool Contains(LogLevel level, string fragment) =>
        Entries.Any(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    public int Count(LogLevel level) => Entries.Count(e => e.Level == level);

    public void Clear()
    {
        lock (_entries) _entries.Clear();
    }
}
