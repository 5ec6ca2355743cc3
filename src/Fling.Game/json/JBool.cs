/*
 * Holds one boolean fixed at construction and answers the throwing, nullable and defaulting bool
 * accessors with it, so OptBool ignores its default here. Equality needs another JBool with the
 * same value, and Name plays no part.
 */
namespace Fling.Json;

/// <summary>true or false.</summary>
public sealed class JBool : JValue
{
    /// <summary>
    /// Readonly, so the hash code stays stable; Copy still builds a new node because Name can
    /// change.
    /// </summary>
    private readonly bool _value;

    /// <summary>Creates the node.</summary>
    public JBool(bool value)
        : base(JType.Bool)
    {
        _value = value;
    }

    /// <inheritdoc />
    public override object Value => _value;

    /// <inheritdoc />
    public override bool AsBool() => _value;

    /// <inheritdoc />
    public override bool? GetBool() => _value;

    /// <inheritdoc />
    public override bool OptBool(bool def) => _value;

    /// <inheritdoc />
    public override JBool Copy() => new(_value);

    /// <inheritdoc />
    public override void Write(JsonWriter writer) => writer.Write(_value);

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is JBool other && other._value == _value;

    /// <inheritdoc />
    public override int GetHashCode() => _value.GetHashCode();

    /// <summary>"True" or "False".</summary>
    public override string ToString() => _value.ToString();
}
