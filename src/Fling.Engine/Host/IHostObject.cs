namespace Fling.Engine.Host;

/// <summary>An instance living in the host application layer (the bridge, a host map or text).</summary>
public interface IHostObject
{
    /// <summary>The instance's class.</summary>
    IHostClass Class { get; }

    /// <summary>Calls the instance method <paramref name="method"/>; throws <see cref="HostMemberNotFoundException"/> when there is none.</summary>
    object? Call(string method, params object?[] args);
}
