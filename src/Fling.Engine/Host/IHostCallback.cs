namespace Fling.Engine.Host;

/// <summary>
/// The game's callback object, handed to the host once. The host answers a call through <see cref="onCallback"/>
/// with the callback id the call carried, and pushes events through <see cref="onEvent"/>; contents are JSON texts.
/// Hosts call it on the main thread.
/// </summary>
public interface IHostCallback
{
    /// <summary>The host interface it stands for, as the host named it.</summary>
    string InterfaceName { get; }

    /// <summary>The answer to the call that carried <paramref name="id"/>.</summary>
    void onCallback(int id, string content);

    /// <summary>An event the host raises on its own.</summary>
    void onEvent(string evt, string content);
}
