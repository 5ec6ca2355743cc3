namespace Fling.Engine;

/// <summary>
/// State of one Instantiate: which original maps to which copy, and the pairs of components whose fields are copied.
/// Its methods are called from the compiled field copiers of <see cref="SerializedFields"/>.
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

    public T[]? CopyArray<T>(T[]? source)
    {
        if (source is null) return null;
        var copy = new T[source.Length];
        if (!ElementRemap<T>.Needed)
        {
            Array.Copy(source, copy, source.Length);
            return copy;
        }
        for (var i = 0; i < source.Length; i++) copy[i] = (T)RemapAny(source[i])!;
        return copy;
    }

    public List<T>? CopyList<T>(List<T>? source)
    {
        if (source is null) return null;
        if (!ElementRemap<T>.Needed) return new List<T>(source);
        var copy = new List<T>(source.Count);
        foreach (var item in source) copy.Add((T)RemapAny(item)!);
        return copy;
    }

    private static class ElementRemap<T>
    {
        public static readonly bool Needed = SerializedFields.MayHoldEngineObject(typeof(T));
    }
}
