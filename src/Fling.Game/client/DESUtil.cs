using System.Security.Cryptography;
using System.Text;
using Fling.Engine.Diagnostics;
using Fling.Engine.Resources;

namespace Fling.Client;

/// <summary>
/// The configuration cipher: UTF-8 text, DES in CBC mode with PKCS#7 padding, Base64. It guards the client
/// configuration and the patch index against casual editing, not against a determined reader.
/// </summary>
public static class DESUtil
{
    /// <summary>The Base64 cipher text of <paramref name="plain"/>.</summary>
    public static string Encrypt(string plain, DESKey key)
    {
        using var des = Create(key);
        var bytes = Encoding.UTF8.GetBytes(plain);
        return Convert.ToBase64String(des.EncryptCbc(bytes, key.IvBytes, PaddingMode.PKCS7));
    }

    /// <summary>The plain text of <paramref name="cipherText"/>; throws <see cref="FormatException"/> or <see cref="CryptographicException"/> when it is not one.</summary>
    public static string Decrypt(string cipherText, DESKey key)
    {
        using var des = Create(key);
        var bytes = Convert.FromBase64String(cipherText.Trim());
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(des.DecryptCbc(bytes, key.IvBytes, PaddingMode.PKCS7));
    }

    /// <summary>Like <see cref="Decrypt"/>, with the failure as a text instead of an exception.</summary>
    public static bool TryDecrypt(string cipherText, DESKey key, out string plain, out string? error)
    {
        try
        {
            plain = Decrypt(cipherText, key);
            error = null;
            return true;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            plain = "";
            error = e.Message;
            return false;
        }
    }

    /// <summary>The key record shipped with the current engine's resources, or null (logged) when it is missing or damaged.</summary>
    public static DESKey? LoadKey()
    {
        Resources.DataAssets.Register<DESKey>();
        if (Resources.Load<DESKey>(DESKey.ResourcePath) is not { } key) return null;
        if (key.Problem is not { } problem) return key;
        Log.Error($"Key record \"{DESKey.ResourcePath}\" is damaged: {problem}");
        return null;
    }

    private static DES Create(DESKey key)
    {
        var des = DES.Create();
        des.Key = key.KeyBytes;
        return des;
    }
}
