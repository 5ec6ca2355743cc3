using System.Globalization;

namespace Fling.Json;

/// <summary>A text. The defaulting number and bool accessors also read a number or bool written as text.</summary>
public sealed class JString : JValue
{
    private readonly string? _value;

    /// <summary>Creates the node; a null text is written as null.</summary>
    public JString(string? value)
        : base(JType.String)
    {
        _value = value;
    }

    /// <inheritdoc />
    public override object? Value => _value;

    /// <summary>The text; the empty text for a string node holding no text.</summary>
    public override string AsString() => _value ?? string.Empty;

    /// <inheritdoc />
    public override string? GetString() => _value;

    /// <inheritdoc />
    public override string? OptString(string? def) => _value ?? def;

    /// <inheritdoc />
    public override bool OptBool(bool def)
    {
        if (string.Equals(_value, "true", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        return string.Equals(_value, "false", StringComparison.OrdinalIgnoreCase) ? false : def;
    }

    /// <inheritdoc />
    public override int OptInt(int def) =>
        int.TryParse(_value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : def;

    /// <inheritdoc />
    public override long OptLong(long def) =>
        long.TryParse(_value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : def;

    /// <inheritdoc />
    public override float OptFloat(float def) =>
        float.TryParse(_value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : def;

    /// <inheritdoc />
    public override double OptDouble(double def) =>
        double.TryParse(_value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : def;

    /// <inheritdoc />
    public override JString Copy() => new(_value);

    /// <inheritdoc />
    public override void Write(JsonWriter writer) => writer.Write(_value);

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is JString other && string.Equals(other._value, _value, StringComparison.Ordinal);

    /// <inheritdoc />
    public override int GetHashCode() => _value?.GetHashCode(StringComparison.Ordinal) ?? 0;

    /// <summary>The text itself, without quotes.</summary>
    public override string ToString() => _value ?? string.Empty;
}
