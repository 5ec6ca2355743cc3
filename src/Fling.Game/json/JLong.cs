/*
 * Holds one 64-bit integer and offers it in four numeric types through the explicitly implemented
 * IJsonNumber members, where the narrower targets can lose information. Equality accepts only
 * another JLong with the same value.
 */
using System.Globalization;

namespace Fling.Json;

/// <summary>A signed 64-bit integer.</summary>
public sealed class JLong : JValue, IJsonNumber
{
    private readonly long _value;

    /// <summary>Creates the node.</summary>
    public JLong(long value)
        : base(JType.Number)
    {
        _value = value;
    }

    /// <inheritdoc />
    public override object Value => _value;

    /// <inheritdoc />
    public override JLong Copy() => new(_value);

    /// <inheritdoc />
    public override void Write(JsonWriter writer) => writer.Write(_value);

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is JLong other && other._value.Equals(_value);

    /// <inheritdoc />
    public override int GetHashCode() => _value.GetHashCode();

    /// <summary>The number's decimal text (invariant culture).</summary>
    public override string ToString() => _value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Keeps the low 32 bits and never throws on overflow: 4294967297 gives 1, and 2147483648 gives
    /// -2147483648.
    /// </summary>
    int IJsonNumber.ToInt32() => unchecked((int)_value);

    long IJsonNumber.ToInt64() => _value;

    float IJsonNumber.ToSingle() => _value;

    /// <summary>
    /// Exact up to 2^53 in magnitude; beyond that it may round, as 9007199254740993 becomes
    /// 9007199254740992.
    /// </summary>
    double IJsonNumber.ToDouble() => _value;
}
