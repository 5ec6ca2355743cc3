namespace Fling.UI.Dialogs;

using Fling.Client;

/// <summary>The dialogs' statistics events: each sent with one entry, its key counted as 1.</summary>
internal static class StatCount
{
    /// <summary>Sends <paramref name="statEvent"/> with {<paramref name="key"/>: 1}.</summary>
    public static void Send(StatEvent statEvent, string key) =>
        statEvent.Trigger(new Dictionary<string, object?> { [key] = 1 });

    /// <summary>Sends <paramref name="statEvent"/> with its own identifier counted as 1.</summary>
    public static void Send(StatEvent statEvent) => Send(statEvent, statEvent.ID);
}
