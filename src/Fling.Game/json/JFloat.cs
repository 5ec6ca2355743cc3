/*
 * Holds one 32-bit float and offers it in four numeric types through explicitly implemented
 * IJsonNumber members, callable only through that interface. Equality stays within JFloat, so a
 * JInt of 1 differs from a JFloat of 1, and it uses float.Equals, under which NaN equals NaN.
 */
using System.Globalization;

namespace Fling.Json;

/// <summary>A 32-bit floating number.</summary>
public sealed class JFloat : JValue, IJsonNumber
{
    private readonly float _value;

    /// <summary>Creates the node.</summary>
    public JFloat(float value)
        : base(JType.Number)
    {
        _value = value;
    }

    /// <inheritdoc />
    public override object Value => _value;

    /// <inheritdoc />
    public override JFloat Copy() => new(_value);

    /// <inheritdoc />
    public override void Write(JsonWriter writer) => writer.Write(_value);

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is JFloat other && other._value.Equals(_value);

    /// <inheritdoc />
    public override int GetHashCode() => _value.GetHashCode();

    /// <summary>The number's decimal text (invariant culture).</summary>
    public override string ToString() => _value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Drops the fraction toward zero: 2.9 gives 2 and -2.9 gives -2.
    /// </summary>
    int IJsonNumber.ToInt32() => (int)_value;

    long IJsonNumber.ToInt64() => (long)_value;

    float IJsonNumber.ToSingle() => _value;

    /// <summary>
    /// Widening is exact but exposes the float's rounding: 0.1f becomes about 0.100000001490116.
    /// </summary>
    double IJsonNumber.ToDouble() => _value;
}
