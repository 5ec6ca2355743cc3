namespace Fling.Host.Desktop;

/// <summary>Starts helper programs (the notifier, the browser opener) with an argument list, never through a shell.</summary>
public interface IProcessLauncher
{
    /// <summary>True when <paramref name="program"/> can be found.</summary>
    bool Exists(string program);

    /// <summary>Starts <paramref name="program"/> with <paramref name="arguments"/>; false (logged) when it could not start.</summary>
    bool Start(string program, IReadOnlyList<string> arguments);
}
