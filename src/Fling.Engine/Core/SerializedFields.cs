using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Fling.Engine;

/// <summary>
/// The copied state of a component type: its public instance fields and fields marked
/// <see cref="SerializeFieldAttribute"/>, down the class hierarchy (base classes first), excluding the engine's own
/// base classes, read-only fields, [NonSerialized] fields, delegates and collections other than arrays and List&lt;T&gt;.
/// Instantiate copies them: values and strings as they are, arrays and lists element by element, references to engine
/// objects inside the copied tree remapped to their copies (others kept), other objects shared.
/// Cached per type; the template loader binds fields by name through <see cref="Find"/>.
/// </summary>
public sealed class SerializedFields
{
    private static readonly ConcurrentDictionary<Type, SerializedFields> Cache = new();
    private static readonly HashSet<Type> EngineBaseTypes =
        new() { typeof(object), typeof(EngineObject), typeof(Component), typeof(Behaviour), typeof(Transform) };

    private readonly Dictionary<string, SerializedField> _byName = new(StringComparer.Ordinal);
    private readonly SerializedField[] _fields;

    private SerializedFields(Type type)
    {
        Type = type;
        _fields = CollectFields(type).Select(Describe).ToArray();
        foreach (var field in _fields) _byName[field.Name] = field;
    }

    public Type Type { get; }

    public IReadOnlyList<SerializedField> Fields => _fields;

    public static SerializedFields For(Type type) => Cache.GetOrAdd(type, static t => new SerializedFields(t));

    /// <summary>The field with this exact name (the most derived one when names repeat), or null.</summary>
    public SerializedField? Find(string name) => _byName.GetValueOrDefault(name);

    internal void Copy(object source, object target, CloneContext context)
    {
        foreach (var field in _fields) field.Copy(source, target, context);
    }

    /// <summary>True for types whose values may be engine objects, which a copy must remap.</summary>
    internal static bool MayHoldEngineObject(Type type) =>
        typeof(EngineObject).IsAssignableFrom(type) || type == typeof(object) || type.IsInterface;

    private static List<FieldInfo> CollectFields(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && !EngineBaseTypes.Contains(t); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return chain.SelectMany(t => t.GetFields(flags)).Where(IsSerialized).ToList();
    }

    private static bool IsSerialized(FieldInfo field)
    {
        if (field.IsInitOnly || field.IsLiteral || field.IsDefined(typeof(NonSerializedAttribute))) return false;
        if (!field.IsPublic && field.GetCustomAttribute<SerializeFieldAttribute>() is null) return false;
        return KindOf(field.FieldType) != FieldCopyKind.None;
    }

    private static SerializedField Describe(FieldInfo field)
    {
        var type = field.FieldType;
        var kind = KindOf(type);
        var element = kind switch
        {
            FieldCopyKind.Array => type.GetElementType(),
            FieldCopyKind.List => type.GetGenericArguments()[0],
            _ => null,
        };
        return new SerializedField(field, kind, element is not null && MayHoldEngineObject(element));
    }

    private static FieldCopyKind KindOf(Type type)
    {
        if (type.IsValueType || type == typeof(string)) return FieldCopyKind.Value;
        if (MayHoldEngineObject(type)) return FieldCopyKind.Remap;
        if (typeof(Delegate).IsAssignableFrom(type)) return FieldCopyKind.None;
        if (type.IsArray) return type.GetArrayRank() == 1 ? FieldCopyKind.Array : FieldCopyKind.None;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return FieldCopyKind.List;
        return typeof(IEnumerable).IsAssignableFrom(type) ? FieldCopyKind.None : FieldCopyKind.Value;
    }
}
