using System.Security.Cryptography;
using System.Text;

namespace Fling.Data;

/// <summary>
/// AES in CBC mode with zero bytes padded up to whole 16-byte blocks (none when the text already fills whole blocks),
/// carried as Base64 text. Keys and IVs are texts whose UTF-8 bytes are used: a key of 16, 24 or 32 bytes, an IV of 16.
/// </summary>
public static class AESUtil
{
    private const int BlockBytes = 16;

    // Strict, so that a wrong key shows as an error instead of as replacement characters.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The Base64 ciphertext of the UTF-8 bytes of <paramref name="text"/>; the empty text gives the empty text.</summary>
    /// <exception cref="CryptographicException">The key is not 16, 24 or 32 bytes long.</exception>
    /// <exception cref="ArgumentException">The IV is not 16 bytes long.</exception>
    public static string Encrypt(string text, string key, string iv)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        if (plain.Length == 0) return "";
        using var aes = CreateAes(key);
        return Convert.ToBase64String(aes.EncryptCbc(plain, Encoding.UTF8.GetBytes(iv), PaddingMode.Zeros));
    }

    /// <summary>The text of a Base64 ciphertext made by <see cref="Encrypt"/>, without the trailing zero bytes.</summary>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The ciphertext is not whole blocks, or the key is of a wrong size.</exception>
    /// <exception cref="ArgumentException">The IV is not 16 bytes long, or the plaintext is not UTF-8 (a wrong key).</exception>
    public static string Decrypt(string text, string key, string iv)
    {
        var cipher = Convert.FromBase64String(text);
        if (cipher.Length % BlockBytes != 0)
            throw new CryptographicException($"The ciphertext is {cipher.Length} bytes, not whole {BlockBytes}-byte blocks.");
        if (cipher.Length == 0) return "";
        using var aes = CreateAes(key);
        var plain = aes.DecryptCbc(cipher, Encoding.UTF8.GetBytes(iv), PaddingMode.None);
        return StrictUtf8.GetString(plain, 0, LengthWithoutTrailingZeros(plain));
    }

    /// <summary><see cref="Encrypt"/> with the key and IV of the "AESKey" asset.</summary>
    /// <exception cref="InvalidOperationException">The asset is missing.</exception>
    public static string DefaultEncrypt(string text) => Encrypt(text, RequireDefault(AESKey.DefaultKey), RequireDefault(AESKey.DefaultIV));

    /// <summary><see cref="Decrypt"/> with the key and IV of the "AESKey" asset.</summary>
    /// <exception cref="InvalidOperationException">The asset is missing.</exception>
    public static string DefaultDecrypt(string text) => Decrypt(text, RequireDefault(AESKey.DefaultKey), RequireDefault(AESKey.DefaultIV));

    private static Aes CreateAes(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }

    private static int LengthWithoutTrailingZeros(byte[] bytes)
    {
        var length = bytes.Length;
        while (length > 0 && bytes[length - 1] == 0) length--;
        return length;
    }

    private static string RequireDefault(string? material) =>
        material ?? throw new InvalidOperationException($"The key asset \"{AESKey.DefaultName}\" is missing.");
}
