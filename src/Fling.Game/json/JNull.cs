namespace Fling.Json;

/// <summary>An explicit JSON null. Every null equals every other.</summary>
public sealed class JNull : JToken
{
    /// <summary>Creates the node.</summary>
    public JNull()
        : base(JType.Null)
    {
    }

    /// <inheritdoc />
    public override JNull Copy() => new();

    /// <inheritdoc />
    public override void Write(JsonWriter writer) => writer.WriteNull();

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is JNull;

    /// <inheritdoc />
    public override int GetHashCode() => 0;

    /// <summary>"null".</summary>
    public override string ToString() => "null";
}
