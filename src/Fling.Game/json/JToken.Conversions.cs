namespace Fling.Json;

// Native values convert to nodes implicitly; nodes convert back explicitly through the As… (plain types)
// and Get… (optional types) accessors.
public abstract partial class JToken
{
    /// <summary>A <see cref="JBool"/>.</summary>
    public static implicit operator JToken(bool value) => new JBool(value);

    /// <summary>A <see cref="JInt"/>.</summary>
    public static implicit operator JToken(int value) => new JInt(value);

    /// <summary>A <see cref="JLong"/>.</summary>
    public static implicit operator JToken(long value) => new JLong(value);

    /// <summary>A <see cref="JFloat"/>.</summary>
    public static implicit operator JToken(float value) => new JFloat(value);

    /// <summary>A <see cref="JDouble"/>.</summary>
    public static implicit operator JToken(double value) => new JDouble(value);

    /// <summary>A <see cref="JString"/>, or a <see cref="JNull"/> for a null text.</summary>
    public static implicit operator JToken(string? value) => value is null ? new JNull() : new JString(value);

    /// <summary>A <see cref="JBool"/>, or a <see cref="JNull"/> without a value.</summary>
    public static implicit operator JToken(bool? value) => value.HasValue ? new JBool(value.Value) : new JNull();

    /// <summary>A <see cref="JInt"/>, or a <see cref="JNull"/> without a value.</summary>
    public static implicit operator JToken(int? value) => value.HasValue ? new JInt(value.Value) : new JNull();

    /// <summary>A <see cref="JLong"/>, or a <see cref="JNull"/> without a value.</summary>
    public static implicit operator JToken(long? value) => value.HasValue ? new JLong(value.Value) : new JNull();

    /// <summary>A <see cref="JFloat"/>, or a <see cref="JNull"/> without a value.</summary>
    public static implicit operator JToken(float? value) => value.HasValue ? new JFloat(value.Value) : new JNull();

    /// <summary>A <see cref="JDouble"/>, or a <see cref="JNull"/> without a value.</summary>
    public static implicit operator JToken(double? value) => value.HasValue ? new JDouble(value.Value) : new JNull();

    /// <summary><see cref="AsBool"/>.</summary>
    public static explicit operator bool(JToken token) => token.AsBool();

    /// <summary><see cref="AsInt"/>.</summary>
    public static explicit operator int(JToken token) => token.AsInt();

    /// <summary><see cref="AsLong"/>.</summary>
    public static explicit operator long(JToken token) => token.AsLong();

    /// <summary><see cref="AsFloat"/>.</summary>
    public static explicit operator float(JToken token) => token.AsFloat();

    /// <summary><see cref="AsDouble"/>.</summary>
    public static explicit operator double(JToken token) => token.AsDouble();

    /// <summary><see cref="AsString"/>.</summary>
    public static explicit operator string(JToken token) => token.AsString();

    /// <summary><see cref="GetBool"/>.</summary>
    public static explicit operator bool?(JToken token) => token.GetBool();

    /// <summary><see cref="GetInt"/>.</summary>
    public static explicit operator int?(JToken token) => token.GetInt();

    /// <summary><see cref="GetLong"/>.</summary>
    public static explicit operator long?(JToken token) => token.GetLong();

    /// <summary><see cref="GetFloat"/>.</summary>
    public static explicit operator float?(JToken token) => token.GetFloat();

    /// <summary><see cref="GetDouble"/>.</summary>
    public static explicit operator double?(JToken token) => token.GetDouble();
}
