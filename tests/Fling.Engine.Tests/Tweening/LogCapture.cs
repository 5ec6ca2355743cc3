using Fling.Engine.Diagnostics;

namespace Fling.Engine.Tests.Tweening;

/// <summary>Collects the log while a test runs.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.AddSink(Sink);

    public MemoryLogSink Sink { get; } = new();

    public int Errors => Sink.Count(LogLevel.Error);

    public void Dispose() => Log.RemoveSink(Sink);
}
