using System.Text.Json;
using Fling.Engine.Resources;

namespace Fling.Engine.Templates;

/// <summary>Readers of the small JSON shapes of templates: numbers by field type, vectors, colours, key checks.</summary>
internal static class JsonValues
{
    private static readonly JsonDocumentOptions ParseOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly byte[] Utf8ByteOrderMark = { 0xEF, 0xBB, 0xBF };

    private static readonly Dictionary<Type, Func<JsonElement, object?>> NumberReaders = new()
    {
        [typeof(int)] = e => e.TryGetInt32(out var v) ? v : null,
        [typeof(long)] = e => e.TryGetInt64(out var v) ? v : null,
        [typeof(short)] = e => e.TryGetInt16(out var v) ? v : null,
        [typeof(byte)] = e => e.TryGetByte(out var v) ? v : null,
        [typeof(sbyte)] = e => e.TryGetSByte(out var v) ? v : null,
        [typeof(uint)] = e => e.TryGetUInt32(out var v) ? v : null,
        [typeof(ushort)] = e => e.TryGetUInt16(out var v) ? v : null,
        [typeof(ulong)] = e => e.TryGetUInt64(out var v) ? v : null,
        [typeof(float)] = e => ReadSingle(e),
        [typeof(double)] = e => e.GetDouble(),
    };

    /// <summary>Parses a resource file's text; damaged JSON becomes a <see cref="ResourceFormatException"/> with its line.</summary>
    public static JsonDocument Parse(ResourceFile file)
    {
        try
        {
            return ParseBytes(file.Bytes);
        }
        catch (JsonException e)
        {
            throw new ResourceFormatException($"not valid JSON: {e.Message}");
        }
    }

    /// <summary>Parses UTF-8 JSON as template files are written (comments, trailing commas, a byte order mark);
    /// throws <see cref="JsonException"/> for damaged text.</summary>
    public static JsonDocument ParseBytes(byte[] utf8)
    {
        // Straight from the UTF-8 bytes: a large file never becomes one large string.
        var bytes = utf8.AsMemory();
        if (bytes.Span.StartsWith(Utf8ByteOrderMark)) bytes = bytes[Utf8ByteOrderMark.Length..];
        return JsonDocument.Parse(bytes, ParseOptions);
    }

    public static ResourceFormatException Error(string where, string what) => new($"{where}: {what}");

    /// <summary>Refuses members other than <paramref name="allowed"/>, so that a misspelt key is reported, not ignored.</summary>
    public static void CheckKeys(JsonElement element, string where, params string[] allowed)
    {
        foreach (var member in element.EnumerateObject())
        {
            if (Array.IndexOf(allowed, member.Name) < 0)
                throw Error(where, $"unknown key '{member.Name}' (expected {string.Join(", ", allowed)})");
        }
    }

    public static bool IsNumberType(Type type) => NumberReaders.ContainsKey(type);

    /// <summary>The number as <paramref name="type"/>, or null when it is not a number or does not fit.</summary>
    public static object? ReadNumber(JsonElement value, Type type) =>
        value.ValueKind == JsonValueKind.Number ? NumberReaders[type](value) : null;

    /// <summary>
    /// Up to <paramref name="defaults"/>.Length floats from [a, b, …] or {"x": a, …} (keys from <paramref name="names"/>);
    /// at least <paramref name="required"/> must be given, the rest take their defaults. Null for another shape.
    /// </summary>
    public static float[]? ReadFloats(JsonElement value, string names, int required, params float[] defaults)
    {
        var result = (float[])defaults.Clone();
        switch (value.ValueKind)
        {
            case JsonValueKind.Array:
                var length = value.GetArrayLength();
                if (length < required || length > result.Length) return null;
                var i = 0;
                foreach (var item in value.EnumerateArray())
                {
                    if (ReadSingle(item) is not { } number) return null;
                    result[i++] = number;
                }
                return result;
            case JsonValueKind.Object:
                var given = 0;
                foreach (var member in value.EnumerateObject())
                {
                    var index = member.Name.Length == 1 ? names.IndexOf(member.Name[0]) : -1;
                    if (index < 0 || index >= result.Length || ReadSingle(member.Value) is not { } number) return null;
                    result[index] = number;
                    given |= 1 << index;
                }
                var requiredMask = (1 << required) - 1;
                return (given & requiredMask) == requiredMask ? result : null;
            default:
                return null;
        }
    }

    /// <summary>A colour from "#RRGGBB", "#RRGGBBAA", [r, g, b(, a)] or {"r": …}, channels 0..1; null for another shape.</summary>
    public static Color? ReadColor(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String) return Color.FromHex(value.GetString()!);
        return ReadFloats(value, "rgba", 3, 0f, 0f, 0f, 1f) is { } c ? new Color(c[0], c[1], c[2], c[3]) : null;
    }

    private static float? ReadSingle(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Number) return null;
        var number = value.GetDouble();
        return Math.Abs(number) <= float.MaxValue ? (float)number : null;
    }
}
