using Fling.Engine.Host;

namespace Fling.Host.Desktop;

/// <summary>The host's standard hash map: texts to texts or doubles, in the order they were put.</summary>
public sealed class HostMap : IHostObject
{
    private readonly List<KeyValuePair<string, object>> _entries;

    public HostMap(IHostClass type, int capacity)
    {
        Class = type;
        _entries = new List<KeyValuePair<string, object>>(Math.Max(0, capacity));
    }

    public IHostClass Class { get; }

    /// <summary>The entries in the order they were put; a key put twice keeps its first place and its last value.</summary>
    public IReadOnlyList<KeyValuePair<string, object>> Entries => _entries;

    public object? Call(string method, params object?[] args)
    {
        if (method == "size") return _entries.Count;
        if (method != "put" || args.Length != 2) throw new HostMemberNotFoundException($"{Class.Name} has no method {method}/{args.Length}");
        var key = Unbox(args[0]) as string ?? throw new ArgumentException("A host map key must be a text");
        var value = Unbox(args[1]) ?? throw new ArgumentException("A host map value must not be null");
        var index = _entries.FindIndex(e => e.Key == key);
        if (index >= 0) _entries[index] = new(key, value);
        else _entries.Add(new(key, value));
        return null;
    }

    private static object? Unbox(object? value) => value is HostValue boxed ? boxed.Value : value;
}
