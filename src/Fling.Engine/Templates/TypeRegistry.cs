using System.Collections.Concurrent;
using System.Reflection;

namespace Fling.Engine.Templates;

/// <summary>
/// The types that resource files may name, registered from code: files never name arbitrary types. A type is found by
/// its simple name ("SpriteRenderer") or its full name; a simple name shared by two registered types only by the full name.
/// </summary>
public abstract class TypeRegistry<TBase> where TBase : class
{
    private static readonly ConcurrentDictionary<Assembly, Type[]> ScannedAssemblies = new();

    private readonly Dictionary<string, Type> _byFullName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Type>> _bySimpleName = new(StringComparer.Ordinal);

    /// <summary>Every registered type.</summary>
    public IReadOnlyCollection<Type> Types => _byFullName.Values;

    /// <summary>Makes <typeparamref name="T"/> nameable in files.</summary>
    public void Register<T>() where T : TBase => Register(typeof(T));

    /// <summary>Makes <paramref name="type"/>, a concrete <typeparamref name="TBase"/> with a parameterless constructor, nameable in files.</summary>
    public void Register(Type type)
    {
        if (!IsRegistrable(type))
            throw new ArgumentException($"{type.FullName} is not a concrete {typeof(TBase).Name} with a parameterless constructor.", nameof(type));
        var fullName = type.FullName ?? type.Name;
        if (!_byFullName.TryAdd(fullName, type)) return;
        if (!_bySimpleName.TryGetValue(type.Name, out var sameName)) _bySimpleName[type.Name] = sameName = new List<Type>(1);
        sameName.Add(type);
        OnAdded(type);
    }

    /// <summary>Registers every public concrete <typeparamref name="TBase"/> of <paramref name="assembly"/>; returns how many.</summary>
    public int RegisterAssembly(Assembly assembly)
    {
        var types = ScannedAssemblies.GetOrAdd(assembly, static a => a.GetExportedTypes().Where(IsRegistrable).ToArray());
        foreach (var type in types) Register(type);
        return types.Length;
    }

    public bool IsRegistered(Type type) => type.FullName is { } name && _byFullName.GetValueOrDefault(name) == type;

    /// <summary>The registered type of that simple or full name; otherwise null and why in <paramref name="problem"/>.</summary>
    public Type? Find(string name, out string problem)
    {
        problem = "";
        if (_byFullName.TryGetValue(name, out var type)) return type;
        if (_bySimpleName.TryGetValue(name, out var sameName))
        {
            if (sameName.Count == 1) return sameName[0];
            problem = $"the name is ambiguous ({string.Join(", ", sameName.Select(t => t.FullName))}): write the full name";
            return null;
        }
        problem = $"no {Kind} of that name is registered";
        return null;
    }

    /// <summary>What the registry holds, for messages ("component type").</summary>
    protected abstract string Kind { get; }

    /// <summary>Called once for each newly registered type.</summary>
    private protected virtual void OnAdded(Type type) { }

    private static bool IsRegistrable(Type type) =>
        typeof(TBase).IsAssignableFrom(type) && type is { IsAbstract: false, ContainsGenericParameters: false }
        && type.GetConstructor(Type.EmptyTypes) is not null;
}
