using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Fling.Json;

/// <summary>A JSON array: an ordered list of nodes. Indices outside 0 ≤ index &lt; Count throw; null is stored as a <see cref="JNull"/>.</summary>
public sealed class JArray : JCollection, IList<JToken>
{
    private readonly List<JToken> _items = new();

    /// <summary>Creates an empty array.</summary>
    public JArray()
        : base(JType.Array)
    {
    }

    /// <summary>Creates an array of <paramref name="values"/>, each converted by <see cref="JToken.Create"/>.</summary>
    public JArray(IEnumerable values)
        : this()
    {
        AddRange(values);
    }

    /// <inheritdoc />
    public override int Count => _items.Count;

    /// <summary>The first element, or null when empty.</summary>
    public JToken? First => _items.Count > 0 ? _items[0] : null;

    /// <summary>The last element, or null when empty.</summary>
    public JToken? Last => _items.Count > 0 ? _items[^1] : null;

    bool ICollection<JToken>.IsReadOnly => false;

    /// <inheritdoc />
    [AllowNull]
    public override JToken this[int index]
    {
        get
        {
            CheckIndex(index);
            return _items[index];
        }

        set
        {
            CheckIndex(index);
            _items[index] = value ?? new JNull();
        }
    }

    /// <summary>The element at the index written as decimal text; other texts throw <see cref="JInvalidTypeException"/>.</summary>
    [AllowNull]
    public override JToken this[string name]
    {
        get => this[ParseIndex(name, "Get[string]")];
        set => this[ParseIndex(name, "Set[string]")] = value;
    }

    /// <summary>Appends <paramref name="value"/>.</summary>
    public void Add(JToken? value) => _items.Add(value ?? new JNull());

    /// <summary>Appends each value, converted by <see cref="JToken.Create"/>.</summary>
    public void AddRange(IEnumerable values)
    {
        foreach (var value in values)
        {
            _items.Add(Create(value));
        }
    }

    /// <summary>Inserts <paramref name="value"/> before <paramref name="index"/> (0 ≤ index ≤ Count).</summary>
    public void Insert(int index, JToken? value)
    {
        if (index < 0 || index > _items.Count)
        {
            throw JIndexOutOfRangeException.For(index, this);
        }

        _items.Insert(index, value ?? new JNull());
    }

    /// <summary>Removes the first element equal to <paramref name="value"/>; false when there was none.</summary>
    public bool Remove(JToken value) => _items.Remove(value);

    /// <summary>Removes the element at <paramref name="index"/>.</summary>
    public void RemoveAt(int index)
    {
        CheckIndex(index);
        _items.RemoveAt(index);
    }

    /// <summary>Removes every element.</summary>
    public void Clear() => _items.Clear();

    /// <summary>Position of the first element equal to <paramref name="value"/>, or -1.</summary>
    public int IndexOf(JToken value) => _items.IndexOf(value);

    /// <summary>True when an element equals <paramref name="value"/>.</summary>
    public bool Contains(JToken value) => _items.Contains(value);

    /// <summary>Copies the elements into <paramref name="array"/> from <paramref name="start"/> on.</summary>
    public void CopyTo(JToken[] array, int start) => _items.CopyTo(array, start);

    /// <summary>
    /// Merges <paramref name="other"/> into this array by position and returns this array: nested objects and arrays
    /// of the same kind merge recursively, other elements are replaced by copies, extra elements are appended.
    /// </summary>
    public JArray Merge(JArray other)
    {
        if (ReferenceEquals(other, this))
        {
            return this;
        }

        for (var i = 0; i < other._items.Count; i++)
        {
            var theirs = other._items[i];
            if (i >= _items.Count)
            {
                _items.Add(theirs.Copy());
            }
            else if (_items[i] is JObject mineObject && theirs is JObject theirObject)
            {
                mineObject.Merge(theirObject);
            }
            else if (_items[i] is JArray mineArray && theirs is JArray theirArray)
            {
                mineArray.Merge(theirArray);
            }
            else
            {
                _items[i] = theirs.Copy();
            }
        }

        return this;
    }

    /// <inheritdoc />
    public override JArray Copy()
    {
        var copy = new JArray();
        foreach (var item in _items)
        {
            copy._items.Add(item.Copy());
        }

        return copy;
    }

    /// <inheritdoc />
    public override IEnumerator<JToken> GetEnumerator() => _items.GetEnumerator();

    /// <inheritdoc />
    public override void Write(JsonWriter writer)
    {
        writer.WriteArrayStart();
        foreach (var item in _items)
        {
            item.Write(writer);
        }

        writer.WriteArrayEnd();
    }

    /// <inheritdoc />
    public override JArray AsArray() => this;

    /// <inheritdoc />
    public override JArray GetArray() => this;

    /// <inheritdoc />
    public override JArray OptArray(JArray? def) => this;

    /// <summary>Parses a JSON text; the root if it is an array, else null. Throws <see cref="JsonException"/> on bad text.</summary>
    public static new JArray? Parse(string json) => JToken.Parse(json) as JArray;

    /// <summary>The parsed root array, or a new empty array when the text is bad or not an array.</summary>
    public static JArray OptParse(string? json) => OptParse(json, null) ?? new JArray();

    /// <summary>The parsed root array, or <paramref name="def"/> when the text is bad or not an array.</summary>
    [return: NotNullIfNotNull(nameof(def))]
    public static JArray? OptParse(string? json, JArray? def) => JToken.OptParse(json, null) as JArray ?? def;

    /// <summary><see cref="Parse(string)"/>.</summary>
    public static explicit operator JArray?(string json) => Parse(json);

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_items.Count)
        {
            throw JIndexOutOfRangeException.For(index, this);
        }
    }

    private int ParseIndex(string name, string operation) =>
        int.TryParse(name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var index)
            ? index
            : throw InvalidType(operation);
}
