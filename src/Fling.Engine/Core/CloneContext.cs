using System.Collections;

namespace Fling.Engine;

/// <summary>
/// State of one Instantiate: which original maps to which copy, and the pairs of components whose fields are copied.
/// Its methods are called by the field copies of <see cref="SerializedField"/>.
/// </summary>
internal sealed class CloneContext
{
    [ThreadStatic] private static Stack<CloneContext>? _pool;

    public Dictionary<EngineObject, EngineObject> Map { get; } = new();

    public List<(Component Source, Component Copy)> Pairs { get; } = new();

    public static CloneContext Rent()
    {
        _pool ??= new Stack<CloneContext>();
        return _pool.Count > 0 ? _pool.Pop() : new CloneContext();
    }

    public void Return()
    {
        Map.Clear();
        Pairs.Clear();
        _pool!.Push(this);
    }

    /// <summary>The copy of an object inside the copied tree; any other object is kept.</summary>
    public EngineObject? Remap(EngineObject? original) =>
        original is not null && Map.TryGetValue(original, out var copy) ? copy : original;

    public object? RemapAny(object? original) => original is EngineObject engineObject ? Remap(engineObject) : original;

    /// <summary>A copy of the array; elements that are engine objects are remapped when <paramref name="remap"/>.</summary>
    public Array CopyArray(Array source, bool remap)
    {
        var copy = (Array)source.Clone();
        // Only arrays of reference elements remap, and those can be seen as object arrays.
        if (remap && copy is object?[] items)
            for (var i = 0; i < items.Length; i++) items[i] = RemapAny(items[i]);
        return copy;
    }

    /// <summary>A new list of the same type and items; items that are engine objects are remapped when <paramref name="remap"/>.</summary>
    public IList CopyList(IList source, bool remap)
    {
        var copy = (IList)Activator.CreateInstance(source.GetType())!;
        foreach (var item in source) copy.Add(remap ? RemapAny(item) : item);
        return copy;
    }
}
