namespace Fling.Engine.Diagnostics;

/// <summary>A destination of log lines: the console, a file, a test's memory.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
