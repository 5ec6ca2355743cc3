using System.Diagnostics.CodeAnalysis;

namespace Fling.Json;

// The three accessor flavours: As… throws on a node of another kind, Get… gives no value, Opt… gives the default.
// Each node class overrides the kinds it can answer.
public abstract partial class JToken
{
    /// <summary>The boxed scalar; throws unless this is a bool, number or string.</summary>
    public virtual object? AsValue() => throw InvalidType(nameof(AsValue));

    /// <summary>The boolean; throws unless this is a bool.</summary>
    public virtual bool AsBool() => throw InvalidType(nameof(AsBool));

    /// <summary>The number as a 32-bit integer; throws unless this is a number.</summary>
    public virtual int AsInt() => throw InvalidType(nameof(AsInt));

    /// <summary>The number as a 64-bit integer; throws unless this is a number.</summary>
    public virtual long AsLong() => throw InvalidType(nameof(AsLong));

    /// <summary>The number as a 32-bit float; throws unless this is a number.</summary>
    public virtual float AsFloat() => throw InvalidType(nameof(AsFloat));

    /// <summary>The number as a 64-bit float; throws unless this is a number.</summary>
    public virtual double AsDouble() => throw InvalidType(nameof(AsDouble));

    /// <summary>The text; throws unless this is a string.</summary>
    public virtual string AsString() => throw InvalidType(nameof(AsString));

    /// <summary>This node as a collection; throws unless this is an object or an array.</summary>
    public virtual JCollection AsCollection() => throw InvalidType(nameof(AsCollection));

    /// <summary>This node as an array; throws unless this is an array.</summary>
    public virtual JArray AsArray() => throw InvalidType(nameof(AsArray));

    /// <summary>This node as an object; throws unless this is an object.</summary>
    public virtual JObject AsObject() => throw InvalidType(nameof(AsObject));

    /// <summary>The boxed scalar, or null.</summary>
    public virtual object? GetValue() => null;

    /// <summary>The boolean, or no value.</summary>
    public virtual bool? GetBool() => null;

    /// <summary>The number as a 32-bit integer, or no value.</summary>
    public virtual int? GetInt() => null;

    /// <summary>The number as a 64-bit integer, or no value.</summary>
    public virtual long? GetLong() => null;

    /// <summary>The number as a 32-bit float, or no value.</summary>
    public virtual float? GetFloat() => null;

    /// <summary>The number as a 64-bit float, or no value.</summary>
    public virtual double? GetDouble() => null;

    /// <summary>The text, or null.</summary>
    public virtual string? GetString() => null;

    /// <summary>This node as a collection, or null.</summary>
    public virtual JCollection? GetCollection() => null;

    /// <summary>This node as an array, or null.</summary>
    public virtual JArray? GetArray() => null;

    /// <summary>This node as an object, or null.</summary>
    public virtual JObject? GetObject() => null;

    /// <summary>The boxed scalar, or <paramref name="def"/>.</summary>
    [return: NotNullIfNotNull(nameof(def))]
    public virtual object? OptValue(object? def) => def;

    /// <summary>The boolean (strings "true"/"false" in any case count), or <paramref name="def"/>.</summary>
    public virtual bool OptBool(bool def) => def;

    /// <summary>The number (or a string holding one) as a 32-bit integer, or <paramref name="def"/>.</summary>
    public virtual int OptInt(int def) => def;

    /// <summary>The number (or a string holding one) as a 64-bit integer, or <paramref name="def"/>.</summary>
    public virtual long OptLong(long def) => def;

    /// <summary>The number (or a string holding one) as a 32-bit float, or <paramref name="def"/>.</summary>
    public virtual float OptFloat(float def) => def;

    /// <summary>The number (or a string holding one) as a 64-bit float, or <paramref name="def"/>.</summary>
    public virtual double OptDouble(double def) => def;

    /// <summary>The text (a bool or number gives its own text), or <paramref name="def"/>.</summary>
    [return: NotNullIfNotNull(nameof(def))]
    public virtual string? OptString(string? def) => def;

    /// <summary>The text (a bool or number gives its own text), or the empty text.</summary>
    public string OptString() => OptString(null) ?? string.Empty;

    /// <summary>This node as a collection, or <paramref name="def"/>.</summary>
    [return: NotNullIfNotNull(nameof(def))]
    public virtual JCollection? OptCollection(JCollection? def) => def;

    /// <summary>This node as a collection, or a new empty array.</summary>
    public JCollection OptCollection() => OptCollection(null) ?? new JArray();

    /// <summary>This node as an array, or <paramref name="def"/>.</summary>
    [return: NotNullIfNotNull(nameof(def))]
    public virtual JArray? OptArray(JArray? def) => def;

    /// <summary>This node as an array, or a new empty array.</summary>
    public JArray OptArray() => OptArray(null) ?? new JArray();

    /// <summary>This node as an object, or <paramref name="def"/>.</summary>
    [return: NotNullIfNotNull(nameof(def))]
    public virtual JObject? OptObject(JObject? def) => def;

    /// <summary>This node as an object, or a new empty object.</summary>
    public JObject OptObject() => OptObject(null) ?? new JObject();

    /// <summary>The number as the enumeration member with that value; throws unless this is a number.</summary>
    public T AsEnum<T>()
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), AsInt());

    /// <summary>The number (or a string holding one) as the enumeration member with that value, or <paramref name="def"/>.</summary>
    public T OptEnum<T>(T def)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), OptInt(Convert.ToInt32(def)));
}
