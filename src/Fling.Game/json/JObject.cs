using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Fling.Json;

/// <summary>
/// A JSON object: members by name in the order of first insertion; replacing a member keeps its place.
/// A missing member reads as a <see cref="JNone"/> named after the key.
/// </summary>
public sealed class JObject : JCollection, IToJson
{
    private readonly OrderedDictionary<string, JToken> _members = new();

    /// <summary>Creates an empty object.</summary>
    public JObject()
        : base(JType.Object)
    {
    }

    /// <inheritdoc />
    public override int Count => _members.Count;

    /// <summary>The member names in member order.</summary>
    public IReadOnlyList<string> Keys => _members.Keys;

    /// <summary>The member, or a new <see cref="JNone"/> named <paramref name="name"/>. Storing null stores a <see cref="JNull"/>.</summary>
    [AllowNull]
    public override JToken this[string name]
    {
        get => _members.TryGetValue(name, out var member) ? member : new JNone(name);
        set
        {
            var member = value ?? new JNull();
            member.Name = name;
            _members[name] = member;
        }
    }

    /// <summary>Same as the member named by the index's decimal text.</summary>
    [AllowNull]
    public override JToken this[int index]
    {
        get => this[index.ToString(CultureInfo.InvariantCulture)];
        set => this[index.ToString(CultureInfo.InvariantCulture)] = value;
    }

    /// <summary>Adds or replaces the member <paramref name="name"/>.</summary>
    public void Add(string name, JToken? value) => this[name] = value;

    /// <summary>Removes the member; false when there was none.</summary>
    public bool Remove(string name) => _members.Remove(name);

    /// <summary>Removes every member.</summary>
    public void Clear() => _members.Clear();

    /// <summary>This object itself.</summary>
    public JObject ToJson() => this;

    /// <summary>
    /// Merges <paramref name="other"/> into this object and returns this object: nested objects and arrays of the
    /// same kind merge recursively, every other member of <paramref name="other"/> is copied over.
    /// </summary>
    public JObject Merge(JObject other)
    {
        if (ReferenceEquals(other, this))
        {
            return this;
        }

        foreach (var (name, member) in other._members)
        {
            _members.TryGetValue(name, out var mine);
            if (mine is JObject mineObject && member is JObject memberObject)
            {
                mineObject.Merge(memberObject);
            }
            else if (mine is JArray mineArray && member is JArray memberArray)
            {
                mineArray.Merge(memberArray);
            }
            else
            {
                this[name] = member.Copy();
            }
        }

        return this;
    }

    /// <inheritdoc />
    public override JObject Copy()
    {
        var copy = new JObject();
        foreach (var (name, member) in _members)
        {
            copy[name] = member.Copy();
        }

        return copy;
    }

    /// <inheritdoc />
    public override IEnumerator<JToken> GetEnumerator() => _members.Values.GetEnumerator();

    /// <inheritdoc />
    public override void Write(JsonWriter writer)
    {
        writer.WriteObjectStart();
        foreach (var (name, member) in _members)
        {
            writer.WritePropertyName(name);
            member.Write(writer);
        }

        writer.WriteObjectEnd();
    }

    /// <inheritdoc />
    public override JObject AsObject() => this;

    /// <inheritdoc />
    public override JObject GetObject() => this;

    /// <inheritdoc />
    public override JObject OptObject(JObject? def) => this;

    /// <summary>Parses a JSON text; the root if it is an object, else null. Throws <see cref="JsonException"/> on bad text.</summary>
    public static new JObject? Parse(string json) => JToken.Parse(json) as JObject;

    /// <summary>The parsed root object, or a new empty object when the text is bad or not an object.</summary>
    public static JObject OptParse(string? json) => OptParse(json, null) ?? new JObject();

    /// <summary>The parsed root object, or <paramref name="def"/> when the text is bad or not an object.</summary>
    [return: NotNullIfNotNull(nameof(def))]
    public static JObject? OptParse(string? json, JObject? def) => JToken.OptParse(json, null) as JObject ?? def;

    /// <summary><see cref="Parse(string)"/>.</summary>
    public static explicit operator JObject?(string json) => Parse(json);
}
