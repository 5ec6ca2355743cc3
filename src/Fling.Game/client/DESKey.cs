using System.Text;
using Fling.Json;

namespace Fling.Client;

/// <summary>
/// The key record of the configuration cipher: an 8-character key and initialisation vector, shipped as the data
/// asset <see cref="ResourcePath"/> ({"type": "DESKey", "fields": {"key": "...", "iv": "..."}}).
/// </summary>
public sealed class DESKey
{
    /// <summary>Where the record lies among the packaged resources.</summary>
    public const string ResourcePath = "Keys/DESKey";

    /// <summary>The record's file, relative to the resources folder.</summary>
    public const string ResourceFile = ResourcePath + ".asset";

    private const int Length = 8;

    public DESKey(string key, string iv)
    {
        if (Problem(key) is { } keyProblem) throw new ArgumentException("key " + keyProblem, nameof(key));
        if (Problem(iv) is { } ivProblem) throw new ArgumentException("iv " + ivProblem, nameof(iv));
        Key = key;
        Iv = iv;
    }

    public string Key { get; }

    public string Iv { get; }

    internal byte[] KeyBytes => Encoding.ASCII.GetBytes(Key);

    internal byte[] IvBytes => Encoding.ASCII.GetBytes(Iv);

    /// <summary>Reads a record from the text of its asset file; null and <paramref name="error"/> when it is not one.</summary>
    public static DESKey? FromAssetText(string text, out string? error)
    {
        var asset = JObject.OptParse(text, null);
        if (asset == null || asset["type"].OptString() != nameof(DESKey))
        {
            error = "not a DESKey data asset";
            return null;
        }
        var fields = asset["fields"].OptObject();
        var key = fields["key"].OptString();
        var iv = fields["iv"].OptString();
        error = Problem(key) is { } k ? "key " + k : Problem(iv) is { } i ? "iv " + i : null;
        return error == null ? new DESKey(key, iv) : null;
    }

    private static string? Problem(string? value)
    {
        if (value == null || value.Length != Length) return $"must be {Length} characters";
        return value.All(c => c is > ' ' and < (char)127) ? null : "must be printable ASCII";
    }
}
