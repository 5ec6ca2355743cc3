using Fling.Engine.Diagnostics;

namespace Fling.Engine.Rendering;

/// <summary>
/// The sorting layers of one engine, back to front; "Default" is always present and first unless the game places
/// it elsewhere. Renderers on an unknown layer draw on "Default" (one error per name).
/// </summary>
public sealed class SortingLayerList
{
    public const string DefaultLayer = "Default";

    private readonly Dictionary<string, int> _indices = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);
    private string[] _names = Array.Empty<string>();

    internal SortingLayerList() => Set(new[] { DefaultLayer });

    /// <summary>Layer names, back to front.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Raised by every <see cref="Set"/>, so cached indices can be refreshed.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces the layers; "Default" is put first when the list lacks it. Duplicates keep their first place.</summary>
    public void Set(IEnumerable<string> names)
    {
        var list = names.Where(n => !string.IsNullOrEmpty(n)).Distinct(StringComparer.Ordinal).ToList();
        if (!list.Contains(DefaultLayer)) list.Insert(0, DefaultLayer);
        _names = list.ToArray();
        _indices.Clear();
        for (var i = 0; i < _names.Length; i++) _indices[_names[i]] = i;
        Version++;
    }

    /// <summary>The drawing rank of a layer name; an unknown name ranks as "Default".</summary>
    public int IndexOf(string? name)
    {
        if (_indices.TryGetValue(string.IsNullOrEmpty(name) ? DefaultLayer : name, out var index)) return index;
        if (_reportedUnknown.Add(name!)) Log.Error($"Sorting layer \"{name}\" is not defined; it sorts as \"{DefaultLayer}\".");
        return _indices[DefaultLayer];
    }
}
