namespace Fling.Engine.Host;

/// <summary>The host application layer registered on the current engine.</summary>
public static class HostApplication
{
    /// <summary>The current engine's host (a system implementing <see cref="IHostApplication"/>), or null.</summary>
    public static IHostApplication? Current => Engine.Current?.GetSystem<IHostApplication>();

    /// <summary>The current engine's host, or an exception that says none is registered.</summary>
    public static IHostApplication Require() =>
        Current ?? throw new InvalidOperationException("No host application layer is registered on the engine.");
}
