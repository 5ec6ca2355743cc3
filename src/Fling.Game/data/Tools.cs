namespace Fling.Data;

using Fling.Client;

/// <summary>Checks on what the player types in.</summary>
public static class Tools
{
    /// <summary>
    /// True when <paramref name="name"/> holds no forbidden word (allowing one other character between two of its
    /// letters) and is at most <paramref name="maxLength"/> characters long. Without a client nothing is filtered.
    /// </summary>
    public static bool CheckName(string name, int maxLength)
    {
        if (name.Length > maxLength) return false;
        if (Client.Ins is not { } client) return true;
        client.WordFilter.Filter(name, out var result, 1, false, false, "*");
        return result == name;
    }
}
