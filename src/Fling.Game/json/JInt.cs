/*
 * Holds one 32-bit integer and offers it in four numeric types through IJsonNumber, whose members
 * are implemented explicitly and so need a reference of that interface type. Equality is by node
 * class as well as value: a JLong of 5 is not equal to a JInt of 5.
 */
using System.Globalization;

namespace Fling.Json;

/// <summary>A signed 32-bit integer.</summary>
public sealed class JInt : JValue, IJsonNumber
{
    private readonly int _value;

    /// <summary>Creates the node.</summary>
    public JInt(int value)
        : base(JType.Number)
    {
        _value = value;
    }

    /// <inheritdoc />
    public override object Value => _value;

    /// <inheritdoc />
    public override JInt Copy() => new(_value);

    /// <inheritdoc />
    public override void Write(JsonWriter writer) => writer.Write(_value);

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is JInt other && other._value.Equals(_value);

    /// <inheritdoc />
    public override int GetHashCode() => _value.GetHashCode();

    /// <summary>The number's decimal text (invariant culture).</summary>
    public override string ToString() => _value.ToString(CultureInfo.InvariantCulture);

    int IJsonNumber.ToInt32() => _value;

    long IJsonNumber.ToInt64() => _value;

    /// <summary>
    /// A float has 24 significant bits, so larger magnitudes may round: 16777217 becomes 16777216.
    /// </summary>
    float IJsonNumber.ToSingle() => _value;

    /// <summary>
    /// Exact for every int.
    /// </summary>
    double IJsonNumber.ToDouble() => _value;
}
