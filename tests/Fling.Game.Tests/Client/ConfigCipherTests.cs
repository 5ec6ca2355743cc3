/*
 * Checks the cipher that protects the packaged settings and the key record it needs. Encrypt and
 * Decrypt are tried against each other and against the platform's own DES, TryDecrypt has to
 * report bad input instead of throwing, and FromAssetText has to refuse unusable records. No
 * engine is started, since the code under test works on plain strings.
 */
using Fling.Client;

namespace Fling.Game.Tests.Client;

public sealed class ConfigCipherTests
{
    /// <summary>
    /// Key and iv are 8 printable ASCII characters each, the form that the key record checks below
    /// demand.
    /// </summary>
    private static readonly DESKey Key = DESKey.Create("k3Y-9aZq", "Iv8#xw2L");

    [Theory]
    [InlineData("")]
    [InlineData("""{"VersionCode":12,"TypeName":"默认"}""")]
    public void Text_comes_back_from_its_cipher_text(string plain)
    {
        var cipher = DESUtil.Encrypt(plain, Key);

        Assert.Equal(0, Convert.FromBase64String(cipher).Length % 8);
        Assert.Equal(plain, DESUtil.Decrypt(cipher, Key));
    }

    [Fact]
    public void The_cipher_is_des_cbc_with_pkcs7_as_standard_tools_make_it()
    {
        // Eight bytes of input take a whole padding block: two blocks out.
        var cipher = Convert.FromBase64String(DESUtil.Encrypt("12345678", Key));
        // An independent implementation does the deciphering, because a mistake shared by Encrypt
        // and Decrypt would still pass the round trip above.
        using var des = System.Security.Cryptography.DES.Create();
        des.Key = "k3Y-9aZq"u8.ToArray();
        var plain = des.DecryptCbc(cipher, "Iv8#xw2L"u8.ToArray(), System.Security.Cryptography.PaddingMode.PKCS7);

        Assert.Equal(16, cipher.Length);
        Assert.Equal("12345678"u8.ToArray(), plain);
    }

    /// <summary>
    /// The first text is not Base64 at all; the second is well-formed and gives 8 bytes, one whole
    /// block, so it can only fail at the deciphering.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAAAAAAAAAA=")]
    public void Text_that_is_no_cipher_text_fails_with_a_reason(string text)
    {
        Assert.False(DESUtil.TryDecrypt(text, Key, out _, out var error));
        Assert.False(string.IsNullOrEmpty(error));
        // A wrong key mostly breaks the padding but can by chance leave it valid, so success is
        // allowed here as long as the text is not the original.
        Assert.False(DESUtil.TryDecrypt(DESUtil.Encrypt("x", Key), DESKey.Create("otherKey", "Iv8#xw2L"), out var wrong, out _) && wrong == "x");
    }

    /// <summary>
    /// A null error marks the valid record. In the é row the iv does have 8 characters, so the
    /// length check passes and the ASCII check gives the reason.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"DESKey","fields":{"key":"abcdefgh","iv":"12345678"}}""", null)]
    [InlineData("""{"type":"Other","fields":{"key":"abcdefgh","iv":"12345678"}}""", "not a DESKey data asset")]
    [InlineData("""{"type":"DESKey","fields":{"key":"short","iv":"12345678"}}""", "key must be 8 characters")]
    [InlineData("""{"type":"DESKey","fields":{"key":"abcdefgh"}}""", "iv must be 8 characters")]
    [InlineData("""{"type":"DESKey","fields":{"key":"abcdefgh","iv":"1234567é"}}""", "iv must be printable ASCII")]
    [InlineData("garbage", "not a DESKey data asset")]
    public void A_key_record_is_read_from_its_data_asset(string text, string? expectedError)
    {
        var key = DESKey.FromAssetText(text, out var error);

        Assert.Equal(expectedError, error);
        // The key is null exactly when a reason is given.
        Assert.Equal(expectedError == null, key != null);
    }

    [Fact]
    public void The_shipped_key_record_is_valid()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "resources", "Keys", "DESKey.asset"));

        Assert.NotNull(DESKey.FromAssetText(text, out _));
    }
}
