namespace Fling.Engine.Host;

/// <summary>
/// The host application layer that embeds the game: a set of classes found by name, each with static methods and
/// instances. The game resolves its own bridge through it (an entry class, its bridge class and instance) and hands
/// it an <see cref="IHostCallback"/> for answers and events. Registered on an engine as a system
/// (<see cref="HostApplication.Current"/>); called on the main thread only.
/// </summary>
public interface IHostApplication
{
    /// <summary>The application's identifier; the entry class is named after it followed by ".AppActivity".</summary>
    string ApplicationId { get; }

    /// <summary>True on a handset (phone or TV box), where the device's back key asks the host to quit.</summary>
    bool IsHandset { get; }

    /// <summary>The host class with the full name <paramref name="className"/>, or null when the host has none.</summary>
    IHostClass? FindClass(string className);
}
