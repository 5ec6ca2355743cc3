using Fling.Engine.Host;

namespace Fling.Host.Desktop;

/// <summary>The game's callback object as the host holds it; answers for the id −1 (no callback) are dropped.</summary>
public sealed class HostCallbacks
{
    public const int NoCallback = -1;

    /// <summary>The object the game handed over with "setCallback", or null before.</summary>
    public IHostCallback? Target { get; set; }

    /// <summary>Answers the call that carried <paramref name="id"/> with the JSON text <paramref name="content"/>.</summary>
    public void Answer(int id, string content)
    {
        if (id != NoCallback) Target?.onCallback(id, content);
    }

    /// <summary>Raises the host event <paramref name="evt"/>.</summary>
    public void Raise(string evt, string content) => Target?.onEvent(evt, content);
}
