using System.Text;
using Fling.Engine.Templates;
using Fling.Json;

namespace Fling.Client;

/// <summary>
/// The key record of the configuration cipher: an 8-character key and initialisation vector, shipped as the data
/// asset <see cref="ResourcePath"/> ({"type": "DESKey", "fields": {"key": "...", "iv": "..."}}).
/// </summary>
public sealed class DESKey : DataAsset
{
    /// <summary>Where the record lies among the packaged resources.</summary>
    public const string ResourcePath = "Keys/DESKey";

    private const int Length = 8;

    // Named as in the asset file.
    public string key = "";
    public string iv = "";

    /// <summary>Why the record cannot serve as a key, or null when it can.</summary>
    public string? Problem => ValueProblem(key) is { } k ? "key " + k : ValueProblem(iv) is { } i ? "iv " + i : null;

    internal byte[] KeyBytes => Encoding.ASCII.GetBytes(key);

    internal byte[] IvBytes => Encoding.ASCII.GetBytes(iv);

    /// <summary>A record of the two values; throws <see cref="ArgumentException"/> when they cannot serve.</summary>
    public static DESKey Create(string key, string iv)
    {
        var record = new DESKey { key = key, iv = iv, Name = nameof(DESKey) };
        if (record.Problem is { } problem) throw new ArgumentException(problem);
        return record;
    }

    /// <summary>Reads a record from the text of its asset file (outside an engine, e.g. in tools); null and <paramref name="error"/> when it is not one.</summary>
    public static DESKey? FromAssetText(string text, out string? error)
    {
        var asset = JObject.OptParse(text, null);
        if (asset == null || asset["type"].OptString() != nameof(DESKey))
        {
            error = "not a DESKey data asset";
            return null;
        }
        var fields = asset["fields"].OptObject();
        var record = new DESKey { key = fields["key"].OptString(), iv = fields["iv"].OptString(), Name = nameof(DESKey) };
        error = record.Problem;
        return error == null ? record : null;
    }

    private static string? ValueProblem(string? value)
    {
        if (value == null || value.Length != Length) return $"must be {Length} characters";
        return value.All(c => c is > ' ' and < (char)127) ? null : "must be printable ASCII";
    }
}
