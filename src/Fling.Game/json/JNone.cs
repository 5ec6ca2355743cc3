namespace Fling.Json;

/// <summary>
/// Marks a member that was looked up but is missing; its <see cref="JToken.Name"/> is the key or path segment asked for.
/// It is never stored in a tree and is written as null.
/// </summary>
public sealed class JNone : JToken
{
    /// <summary>Creates the marker for the missing <paramref name="name"/>.</summary>
    public JNone(string? name = null)
        : base(JType.None)
    {
        Name = name;
    }

    /// <inheritdoc />
    public override JNone Copy() => new();

    /// <inheritdoc />
    public override void Write(JsonWriter writer) => writer.WriteNull();

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is JNone;

    /// <inheritdoc />
    public override int GetHashCode() => 0;

    /// <summary>"null".</summary>
    public override string ToString() => "null";
}
