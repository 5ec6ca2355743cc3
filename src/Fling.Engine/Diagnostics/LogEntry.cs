namespace Fling.Engine.Diagnostics;

/// <summary>One line of the log as a test reads it back.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);
