using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Fling.Engine.Diagnostics;
using Fling.Engine.Storage;

namespace Fling.Data;

/// <summary>
/// Encrypted settings: each value is kept as a text entry under the MD5 of its name, holding the Base64 AES text of the
/// value's text form (see <see cref="AESUtil"/>; key and IV from the "AESKey" record). Every getter returns its default
/// when the entry is absent, empty, damaged or not of the asked type; a damaged entry also logs one warning.
/// </summary>
public static class SecurePrefs
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Stores <paramref name="value"/>; the empty text leaves an empty entry, which reads as absent.</summary>
    public static void SetString(string key, string value)
    {
        var storeKey = MD5Util.GetMD5(key);
        if (AESKey.DefaultKey is not { } aesKey || AESKey.DefaultIV is not { } aesIV)
        {
            Log.Error($"SecurePrefs: the key asset \"{AESKey.DefaultName}\" is missing; the entry {storeKey} was not stored");
            return;
        }
        Prefs.SetString(storeKey, AESUtil.Encrypt(value, aesKey, aesIV));
    }

    /// <summary>The stored text, or <paramref name="opt"/> when there is none or it cannot be read.</summary>
    [return: NotNullIfNotNull(nameof(opt))]
    public static string? GetString(string key, string? opt = null)
    {
        var storeKey = MD5Util.GetMD5(key);
        var stored = Prefs.GetString(storeKey, "");
        if (stored.Length == 0) return opt;
        return TryDecrypt(storeKey, stored) ?? opt;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(Invariant));

    public static int GetInt(string key, int opt) =>
        int.TryParse(GetString(key), NumberStyles.Integer, Invariant, out var value) ? value : opt;

    public static void SetLong(string key, long value) => SetString(key, value.ToString(Invariant));

    public static long GetLong(string key, long opt) =>
        long.TryParse(GetString(key), NumberStyles.Integer, Invariant, out var value) ? value : opt;

    public static void SetFloat(string key, float value) => SetString(key, value.ToString("R", Invariant));

    public static float GetFloat(string key, float opt) =>
        float.TryParse(GetString(key), NumberStyles.Float, Invariant, out var value) ? value : opt;

    public static void SetDouble(string key, double value) => SetString(key, value.ToString("R", Invariant));

    public static double GetDouble(string key, double opt) =>
        double.TryParse(GetString(key), NumberStyles.Float, Invariant, out var value) ? value : opt;

    /// <summary>Stores "True" or "False".</summary>
    public static void SetBool(string key, bool value) => SetString(key, value ? bool.TrueString : bool.FalseString);

    /// <summary>Reads "true" or "false" in any letter case; anything else gives <paramref name="opt"/>.</summary>
    public static bool GetBool(string key, bool opt) => GetString(key) switch
    {
        { } text when text.Equals(bool.TrueString, StringComparison.OrdinalIgnoreCase) => true,
        { } text when text.Equals(bool.FalseString, StringComparison.OrdinalIgnoreCase) => false,
        _ => opt,
    };

    private static string? TryDecrypt(string storeKey, string stored)
    {
        if (AESKey.DefaultKey is not { } aesKey || AESKey.DefaultIV is not { } aesIV)
            return Unreadable(storeKey, $"the key asset \"{AESKey.DefaultName}\" is missing");
        try
        {
            return AESUtil.Decrypt(stored, aesKey, aesIV);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            return Unreadable(storeKey, e is DecoderFallbackException ? "it does not decrypt to text" : e.Message);
        }
    }

    private static string? Unreadable(string storeKey, string reason)
    {
        Log.Warning($"SecurePrefs: the entry {storeKey} cannot be read ({reason}); it counts as absent");
        return null;
    }
}
