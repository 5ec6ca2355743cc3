using Fling.Engine.Diagnostics;

namespace Fling.Engine.Tests.TestSupport;

/// <summary>Collects the log while alive. Other tests log in parallel, so assertions should look for lines naming their own files.</summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.AddSink(Sink);

    public MemoryLogSink Sink { get; } = new();

    public IReadOnlyList<LogEntry> Mentioning(string fragment) =>
        Sink.Entries.Where(e => e.Message.Contains(fragment, StringComparison.Ordinal)).ToList();

    public void Dispose() => Log.RemoveSink(Sink);
}
