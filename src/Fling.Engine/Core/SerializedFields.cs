using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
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
    private readonly Action<object, object, CloneContext>? _copy;

    private SerializedFields(Type type)
    {
        Type = type;
        var fields = CollectFields(type);
        Fields = fields.Select(f => new SerializedField(f)).ToArray();
        foreach (var field in Fields) _byName[field.Name] = field;
        _copy = fields.Count == 0 ? null : CompileCopy(type, fields);
    }

    public Type Type { get; }

    public IReadOnlyList<SerializedField> Fields { get; }

    public static SerializedFields For(Type type) => Cache.GetOrAdd(type, static t => new SerializedFields(t));

    /// <summary>The field with this exact name (the most derived one when names repeat), or null.</summary>
    public SerializedField? Find(string name) => _byName.GetValueOrDefault(name);

    internal void Copy(object source, object target, CloneContext context) => _copy?.Invoke(source, target, context);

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
        return KindOf(field.FieldType) != CopyKind.None;
    }

    private static CopyKind KindOf(Type type)
    {
        if (type.IsValueType || type == typeof(string)) return CopyKind.Value;
        if (MayHoldEngineObject(type)) return CopyKind.Remap;
        if (typeof(Delegate).IsAssignableFrom(type)) return CopyKind.None;
        if (type.IsArray) return type.GetArrayRank() == 1 ? CopyKind.Array : CopyKind.None;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return CopyKind.List;
        return typeof(IEnumerable).IsAssignableFrom(type) ? CopyKind.None : CopyKind.Value;
    }

    private static Action<object, object, CloneContext> CompileCopy(Type type, List<FieldInfo> fields)
    {
        var source = Expression.Parameter(typeof(object), "source");
        var target = Expression.Parameter(typeof(object), "target");
        var context = Expression.Parameter(typeof(CloneContext), "context");
        var typedSource = Expression.Variable(type, "from");
        var typedTarget = Expression.Variable(type, "to");
        var body = new List<Expression>
        {
            Expression.Assign(typedSource, Expression.Convert(source, type)),
            Expression.Assign(typedTarget, Expression.Convert(target, type)),
        };
        foreach (var field in fields)
        {
            var value = CopiedValue(Expression.Field(typedSource, field), field.FieldType, context);
            body.Add(Expression.Assign(Expression.Field(typedTarget, field), value));
        }
        var block = Expression.Block(new[] { typedSource, typedTarget }, body);
        return Expression.Lambda<Action<object, object, CloneContext>>(block, source, target, context).Compile();
    }

    private static Expression CopiedValue(Expression value, Type type, ParameterExpression context) => KindOf(type) switch
    {
        CopyKind.Remap => Expression.Convert(
            Expression.Call(context, nameof(CloneContext.RemapAny), null, Expression.Convert(value, typeof(object))), type),
        CopyKind.Array => Expression.Call(context, nameof(CloneContext.CopyArray), new[] { type.GetElementType()! }, value),
        CopyKind.List => Expression.Call(context, nameof(CloneContext.CopyList), type.GetGenericArguments(), value),
        _ => value,
    };

    private enum CopyKind
    {
        None,
        Value,
        Remap,
        Array,
        List,
    }
}
