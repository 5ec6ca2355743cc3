/*
 * Checks AESUtil and MD5Util directly: text, key and IV go in as arguments, so no store or engine
 * has to be started. Encryption is tested as a round trip and also against ciphertexts from
 * another implementation, since an error made the same way in both directions would pass a round
 * trip. The remaining tests pin what zero padding loses, which exceptions bad input raises, and
 * the form of the digest.
 */
using System.Security.Cryptography;
using Fling.Data;

namespace Fling.Game.Tests.Data;

/// <summary>The settings cipher and digest, without an engine.</summary>
public sealed class CipherTests
{
    private const string Key = "Y7bPypRxLt5Tk0Ak";
    private const string IV = "eDSjf9d7tYRyHCGq";

    [Theory]
    [InlineData("", 0)]
    [InlineData("a", 16)]
    [InlineData("0123456789abcde", 16)]
    [InlineData("0123456789abcdef", 16)] // whole block: no padding block added
    [InlineData("0123456789abcdefg", 32)]
    [InlineData("界界界界界界", 32)] // 18 UTF-8 bytes
    public void Ciphertexts_are_zero_padded_to_whole_blocks(string text, int cipherBytes)
    {
        var cipher = AESUtil.Encrypt(text, Key, IV);

        // The count is of raw bytes, so the base64 is decoded first: 17 characters spill into a
        // second 16-byte block and give 32.
        Assert.Equal(cipherBytes, Convert.FromBase64String(cipher).Length);
        Assert.Equal(text, AESUtil.Decrypt(cipher, Key, IV));
    }

    [Theory] // reference ciphertexts made with the openssl command line (aes-*-cbc, -nopad, zero-padded input)
    [InlineData("hello fling", Key, "5/vpv5CiJs1g3hTCwNvwbA==")]
    [InlineData("0123456789abcdef0123456789abcdef", "0123456789abcdef0123456789abcdef", "Fcsbzgma8Fmyby6FWeBGwot/PBIgOaB1ofPwSynmPbM=")]
    public void Ciphertexts_match_an_independent_implementation(string text, string key, string expected)
    {
        Assert.Equal(expected, AESUtil.Encrypt(text, key, IV));
        Assert.Equal(text, AESUtil.Decrypt(expected, key, IV));
    }

    [Fact]
    public void Decryption_drops_every_trailing_zero_byte_and_keeps_inner_ones()
    {
        // Zeros ending the text cannot be told from padding and go with it; the inner one is
        // followed by b and stays.
        Assert.Equal("a\0b", AESUtil.Decrypt(AESUtil.Encrypt("a\0b\0\0", Key, IV), Key, IV));
        Assert.Equal("", AESUtil.Decrypt(AESUtil.Encrypt("\0", Key, IV), Key, IV));
    }

    [Fact]
    public void Damaged_ciphertexts_and_bad_key_material_throw_typed_errors()
    {
        Assert.Throws<FormatException>(() => AESUtil.Decrypt("not base64!", Key, IV));
        // Valid base64, but 20 bytes are not a multiple of 16, so the cipher rejects them, not the
        // decoder.
        Assert.Throws<CryptographicException>(() => AESUtil.Decrypt(Convert.ToBase64String(new byte[20]), Key, IV));
        Assert.ThrowsAny<ArgumentException>(() => AESUtil.Decrypt(AESUtil.Encrypt("secret", Key, IV), "Another16ByteKey", IV));
        Assert.Throws<CryptographicException>(() => AESUtil.Encrypt("x", "short", IV));
        Assert.ThrowsAny<ArgumentException>(() => AESUtil.Encrypt("x", Key, "short"));
    }

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("Coins", "a2aa6b4bebf569d55787e53bb224c072")]
    public void Digests_are_32_lowercase_hex_digits(string text, string expected) => Assert.Equal(expected, MD5Util.GetMD5(text));
}
