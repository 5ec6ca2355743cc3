namespace Fling.Engine.Diagnostics;

/// <summary>The three levels of the debug log, least severe first.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
