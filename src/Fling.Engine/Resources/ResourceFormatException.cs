namespace Fling.Engine.Resources;

/// <summary>Thrown by a loader when a file is damaged; the manager logs the message and returns null.</summary>
public sealed class ResourceFormatException : Exception
{
    public ResourceFormatException(string message) : base(message) { }
}
