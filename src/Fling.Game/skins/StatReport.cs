namespace Fling.Skins;

using Fling.Client;

/// <summary>Sends a statistics event with its one counting entry: <c>{key: 1}</c>.</summary>
public static class StatReport
{
    /// <summary>Reports <paramref name="evt"/> with <paramref name="key"/> counted once.</summary>
    public static void Count(StatEvent evt, string key) => evt.Trigger(new Dictionary<string, object?> { [key] = 1 });
}
