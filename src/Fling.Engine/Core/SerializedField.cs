using System.Linq.Expressions;
using System.Reflection;

namespace Fling.Engine;

/// <summary>One copied field of a component type, with compiled accessors for binding values by name.</summary>
public sealed class SerializedField
{
    private readonly Func<object, object?> _getter;
    private readonly Action<object, object?> _setter;

    internal SerializedField(FieldInfo info)
    {
        Info = info;
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(object), "value");
        var field = Expression.Field(Expression.Convert(target, info.DeclaringType!), info);
        _getter = Expression.Lambda<Func<object, object?>>(Expression.Convert(field, typeof(object)), target).Compile();
        _setter = Expression.Lambda<Action<object, object?>>(
            Expression.Assign(field, Expression.Convert(value, info.FieldType)), target, value).Compile();
    }

    public string Name => Info.Name;

    public Type FieldType => Info.FieldType;

    public FieldInfo Info { get; }

    public object? GetValue(object target) => _getter(target);

    /// <summary>Stores <paramref name="value"/>, which must already be of <see cref="FieldType"/> (or null for a reference type).</summary>
    public void SetValue(object target, object? value) => _setter(target, value);
}
