using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Fling.Json;

/// <summary>
/// A node of a JSON document: an object, an array, a scalar, an explicit null, or a marker for a missing member.
/// Read content with the <c>As…</c> (throwing), <c>Get…</c> (nullable) and <c>Opt…</c> (defaulting) accessors.
/// </summary>
public abstract partial class JToken
{
    private protected JToken(JType type)
    {
        Type = type;
    }

    /// <summary>The member name this node was last stored under in an object; null when never stored.</summary>
    public string? Name { get; internal set; }

    /// <summary>The node's kind.</summary>
    public JType Type { get; }

    /// <summary>True when the node is of the given kind.</summary>
    public bool Is(JType type) => Type == type;

    /// <summary>True for a missing member.</summary>
    public bool IsNone => Type == JType.None;

    /// <summary>True for an explicit JSON null.</summary>
    public bool IsNull => Type == JType.Null;

    /// <summary>True when the node is neither missing nor null.</summary>
    public bool IsValid => Type != JType.None && Type != JType.Null;

    /// <summary>True for a bool, number or string.</summary>
    public bool IsValue => this is JValue;

    /// <summary>True for true or false.</summary>
    public bool IsBool => Type == JType.Bool;

    /// <summary>True for any number.</summary>
    public bool IsNumber => Type == JType.Number;

    /// <summary>True for a text.</summary>
    public bool IsString => Type == JType.String;

    /// <summary>True for an object.</summary>
    public bool IsObject => Type == JType.Object;

    /// <summary>True for an array.</summary>
    public bool IsArray => Type == JType.Array;

    /// <summary>Element or member by index; only arrays and objects have them.</summary>
    [AllowNull]
    public virtual JToken this[int index]
    {
        get => throw InvalidType("Get[int]");
        set => throw InvalidType("Set[int]");
    }

    /// <summary>Member by name, or array element by decimal index text; only arrays and objects have them.</summary>
    [AllowNull]
    public virtual JToken this[string name]
    {
        get => throw InvalidType("Get[string]");
        set => throw InvalidType("Set[string]");
    }

    /// <summary>Number of members or elements; only arrays and objects have one.</summary>
    public virtual int Count => throw InvalidType(nameof(Count));

    /// <summary>Follows a dot-separated path of member names and indices; a missing step gives a <see cref="JNone"/>.</summary>
    public virtual JToken Get(string path) => new JNone(path);

    /// <summary>A deep copy of this node, without a name.</summary>
    public abstract JToken Copy();

    /// <summary>Writes this node to a JSON writer.</summary>
    public abstract void Write(JsonWriter writer);

    /// <summary>The node as pretty-printed JSON (line feeds, one tab per level).</summary>
    public string ToFormatString() => JsonWriter.Serialize(this, prettyPrint: true);

    /// <inheritdoc />
    public abstract override bool Equals(object? obj);

    /// <inheritdoc />
    public abstract override int GetHashCode();

    /// <inheritdoc />
    public abstract override string ToString();

    /// <summary>Parses a whole JSON text whose root is an object or an array; throws <see cref="JsonException"/> on bad text.</summary>
    public static JToken Parse(string json) => JsonParser.Parse(json);

    /// <summary>Parses a whole JSON text, or gives <paramref name="def"/> when that fails for any reason.</summary>
    [return: NotNullIfNotNull(nameof(def))]
    public static JToken? OptParse(string? json, JToken? def)
    {
        if (json is null)
        {
            return def;
        }

        try
        {
            return JsonParser.Parse(json);
        }
        catch (Exception)
        {
            return def;
        }
    }

    /// <summary>Converts a native value (text, bool, number, node or sequence) into a node.</summary>
    public static JToken Create(object? value) => value switch
    {
        null => new JNull(),
        JToken token => token,
        string text => new JString(text),
        bool flag => new JBool(flag),
        int number => new JInt(number),
        float number => new JFloat(number),
        long number => new JLong(number),
        double number => new JDouble(number),
        IEnumerable sequence => new JArray(sequence),
        _ => throw JInvalidTypeException.CannotCast(value.GetType(), typeof(JToken)),
    };

    /// <summary>Node equality as <see cref="Equals(object?)"/>; two null references are equal.</summary>
    public static bool operator ==(JToken? left, JToken? right) => left is null ? right is null : left.Equals(right);

    /// <summary>Negation of <c>==</c>.</summary>
    public static bool operator !=(JToken? left, JToken? right) => !(left == right);

    private protected JInvalidTypeException InvalidType(string operation) =>
        JInvalidTypeException.ForOperation(operation, this);
}
