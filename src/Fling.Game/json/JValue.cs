namespace Fling.Json;

/// <summary>A scalar node: bool, number or string. Numbers answer every number kind, converting between widths.</summary>
public abstract class JValue : JToken
{
    private protected JValue(JType type)
        : base(type)
    {
    }

    /// <summary>The boxed scalar.</summary>
    public abstract object? Value { get; }

    /// <inheritdoc />
    public override object? AsValue() => Value;

    /// <inheritdoc />
    public override object? GetValue() => Value;

    /// <inheritdoc />
    public override object? OptValue(object? def) => Value ?? def;

    /// <inheritdoc />
    public override string? OptString(string? def) => ToString();

    /// <inheritdoc />
    public override int AsInt() => this is IJsonNumber number ? number.ToInt32() : base.AsInt();

    /// <inheritdoc />
    public override long AsLong() => this is IJsonNumber number ? number.ToInt64() : base.AsLong();

    /// <inheritdoc />
    public override float AsFloat() => this is IJsonNumber number ? number.ToSingle() : base.AsFloat();

    /// <inheritdoc />
    public override double AsDouble() => this is IJsonNumber number ? number.ToDouble() : base.AsDouble();

    /// <inheritdoc />
    public override int? GetInt() => (this as IJsonNumber)?.ToInt32();

    /// <inheritdoc />
    public override long? GetLong() => (this as IJsonNumber)?.ToInt64();

    /// <inheritdoc />
    public override float? GetFloat() => (this as IJsonNumber)?.ToSingle();

    /// <inheritdoc />
    public override double? GetDouble() => (this as IJsonNumber)?.ToDouble();

    /// <inheritdoc />
    public override int OptInt(int def) => this is IJsonNumber number ? number.ToInt32() : def;

    /// <inheritdoc />
    public override long OptLong(long def) => this is IJsonNumber number ? number.ToInt64() : def;

    /// <inheritdoc />
    public override float OptFloat(float def) => this is IJsonNumber number ? number.ToSingle() : def;

    /// <inheritdoc />
    public override double OptDouble(double def) => this is IJsonNumber number ? number.ToDouble() : def;

    /// <summary>A <see cref="JBool"/>.</summary>
    public static implicit operator JValue(bool value) => new JBool(value);

    /// <summary>A <see cref="JInt"/>.</summary>
    public static implicit operator JValue(int value) => new JInt(value);

    /// <summary>A <see cref="JLong"/>.</summary>
    public static implicit operator JValue(long value) => new JLong(value);

    /// <summary>A <see cref="JFloat"/>.</summary>
    public static implicit operator JValue(float value) => new JFloat(value);

    /// <summary>A <see cref="JDouble"/>.</summary>
    public static implicit operator JValue(double value) => new JDouble(value);

    /// <summary>A <see cref="JString"/>, also for a null text (written as null).</summary>
    public static implicit operator JValue(string? value) => new JString(value);
}
