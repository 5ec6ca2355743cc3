namespace Fling.Engine.Host;

/// <summary>Thrown by a host when a class, method or constructor asked for does not exist.</summary>
public sealed class HostMemberNotFoundException : Exception
{
    public HostMemberNotFoundException(string message) : base(message) { }
}
