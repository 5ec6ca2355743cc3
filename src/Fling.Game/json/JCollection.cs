using System.Collections;
using System.Runtime.CompilerServices;

namespace Fling.Json;

/// <summary>An object or an array: a node with children. Collections compare and hash by identity.</summary>
public abstract class JCollection : JToken, IEnumerable<JToken>
{
    private protected JCollection(JType type)
        : base(type)
    {
    }

    /// <summary>Enumerates the children in order.</summary>
    public abstract IEnumerator<JToken> GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Follows <paramref name="path"/> split at '.', one member name or array index per segment. A step through a
    /// node that is not a collection gives a <see cref="JNone"/> named after that segment.
    /// </summary>
    public override JToken Get(string path)
    {
        JToken current = this;
        foreach (var segment in path.Split('.'))
        {
            if (current is not JCollection)
            {
                return new JNone(segment);
            }

            current = current[segment];
        }

        return current;
    }

    /// <inheritdoc />
    public override JCollection AsCollection() => this;

    /// <inheritdoc />
    public override JCollection GetCollection() => this;

    /// <inheritdoc />
    public override JCollection OptCollection(JCollection? def) => this;

    /// <inheritdoc />
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    /// <inheritdoc />
    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    /// <summary>Compact JSON text, without any whitespace.</summary>
    public override string ToString() => JsonWriter.Serialize(this, prettyPrint: false);
}
