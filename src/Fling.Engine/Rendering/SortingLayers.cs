using Fling.Engine.Diagnostics;

namespace Fling.Engine.Rendering;

/// <summary>
/// The named sorting layers, back to front. "Default" always exists; the game defines the rest once at start.
/// Canvases and sprites sort by layer first, then by their order inside the layer.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly object Gate = new();
    private static string[] _names = { Default };
    private static readonly HashSet<string> Reported = new();

    /// <summary>Sets the layers, back to front; "Default" is put first when missing.</summary>
    public static void Define(params string[] namesBackToFront)
    {
        var names = namesBackToFront.Contains(Default) ? namesBackToFront : namesBackToFront.Prepend(Default);
        lock (Gate) _names = names.Distinct().ToArray();
    }

    public static IReadOnlyList<string> Names
    {
        get
        {
            lock (Gate) return _names;
        }
    }

    /// <summary>Position of a layer from the back; an unknown name logs one error and sorts as "Default".</summary>
    public static int IndexOf(string? name)
    {
        lock (Gate)
        {
            var index = Array.IndexOf(_names, string.IsNullOrEmpty(name) ? Default : name);
            if (index >= 0) return index;
            if (Reported.Add(name!)) Log.Error($"Sorting layer \"{name}\" is not defined; it sorts as \"{Default}\".");
            return Array.IndexOf(_names, Default);
        }
    }
}
