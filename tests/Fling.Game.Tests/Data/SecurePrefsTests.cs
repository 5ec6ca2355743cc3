/*
 * Tests SecurePrefs, which keeps every value as encrypted text in Prefs under the MD5 digest of
 * its name. The typed getters parse that one text form, so a value written as one type can be read
 * as another if the text fits. To see or spoil what is really stored, tests hash the name with
 * MD5Util and use Prefs directly. Whatever cannot be read gives the caller's default, so the log
 * is checked as well to tell damage from absence.
 */
using System.Text.RegularExpressions;
using Fling.Data;
using Fling.Engine.Storage;

namespace Fling.Game.Tests.Data;

[Collection(GameCollection.Name)]
public sealed class SecurePrefsTests : IDisposable
{
    private readonly PlayerDataHost _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Every_type_reads_its_default_on_a_fresh_store_and_round_trips_across_a_restart()
    {
        Assert.Equal((5, 7L, 1.5f, 2.5, true, "x", (string?)null),
            (SecurePrefs.GetInt("i", 5), SecurePrefs.GetLong("l", 7), SecurePrefs.GetFloat("f", 1.5f), SecurePrefs.GetDouble("d", 2.5),
             SecurePrefs.GetBool("b", true), SecurePrefs.GetString("s", "x"), SecurePrefs.GetString("s")));

        SecurePrefs.SetInt("i", -3);
        SecurePrefs.SetInt("iMin", int.MinValue);
        SecurePrefs.SetLong("l", 5_000_000_000);
        SecurePrefs.SetLong("lMin", long.MinValue);
        SecurePrefs.SetFloat("f", 0.1f);
        // Compared exactly after the restart, so the text form must keep enough digits to restore
        // the same double.
        SecurePrefs.SetDouble("d", Math.PI);
        SecurePrefs.SetBool("b", false);
        SecurePrefs.SetString("s", "中文 text");
        _data.Restart();

        Assert.Equal((-3, int.MinValue, 5_000_000_000L, long.MinValue), (SecurePrefs.GetInt("i", 5), SecurePrefs.GetInt("iMin", 0), SecurePrefs.GetLong("l", 0), SecurePrefs.GetLong("lMin", 0)));
        Assert.Equal((0.1f, Math.PI, false, "中文 text"), (SecurePrefs.GetFloat("f", 0), SecurePrefs.GetDouble("d", 0), SecurePrefs.GetBool("b", true), SecurePrefs.GetString("s", "x")));
        Assert.Empty(_data.Warnings);
    }

    [Fact]
    public void An_entry_lives_as_base64_blocks_under_the_digest_of_its_name_beside_a_plain_entry_of_that_name()
    {
        // The two writes share a name but not an entry: the plain one is under Coins, the secure
        // one under its digest, so neither overwrites the other.
        Prefs.SetInt("Coins", 10);
        SecurePrefs.SetString("Coins", "0123456789abcdef");

        var stored = Prefs.GetString("a2aa6b4bebf569d55787e53bb224c072", "");
        // Base64 turns every 3 bytes, or a part of them, into 4 characters: 16 bytes make 6
        // groups, thus 24.
        Assert.Equal(24, stored.Length);
        Assert.Equal(16, Convert.FromBase64String(stored).Length);
        Assert.Equal(10, Prefs.GetInt("Coins"));
        Assert.Equal("0123456789abcdef", SecurePrefs.GetString("Coins", ""));
        Assert.Matches(new Regex("^[0-9a-f]{32}$"), MD5Util.GetMD5("SkinStatus7"));
    }

    /// <summary>
    /// The numeric default is -1 and the bool default true. 2147483648 is one above int.MaxValue,
    /// so the int read gives -1 while the long read succeeds; yes is no bool, so its true is the
    /// default.
    /// </summary>
    [Theory]
    [InlineData(" 42 ", 42, 42L, true)]
    [InlineData("+7", 7, 7L, true)]
    [InlineData("2147483648", -1, 2147483648L, true)] // too big for 32 bits
    [InlineData("4.5", -1, -1L, true)]
    [InlineData("TRUE", -1, -1L, true)]
    [InlineData("fAlSe", -1, -1L, false)]
    [InlineData("yes", -1, -1L, true)]
    public void Typed_reads_parse_the_text_form_and_give_the_default_when_it_does_not_fit(string text, int asInt, long asLong, bool asBool)
    {
        SecurePrefs.SetString("k", text);

        Assert.Equal((asInt, asLong), (SecurePrefs.GetInt("k", -1), SecurePrefs.GetLong("k", -1)));
        Assert.Equal(asBool, SecurePrefs.GetBool("k", true));
        SecurePrefs.SetBool("t", true);
        Assert.Equal("True", SecurePrefs.GetString("t"));
    }

    [Fact]
    public void The_empty_text_and_trailing_nuls_read_back_as_the_store_keeps_them()
    {
        SecurePrefs.SetString("e", "");
        SecurePrefs.SetString("n", "ab\0\0");

        Assert.Equal("x", SecurePrefs.GetString("e", "x"));
        Assert.Equal("", Prefs.GetString(MD5Util.GetMD5("e"), "missing"));
        // The trailing NULs merge with the cipher's zero padding and are dropped on reading.
        Assert.Equal("ab", SecurePrefs.GetString("n", "x"));
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAECAwQ=")] // five bytes: not whole blocks
    [InlineData("WbWL+Yd7fx9x+tdYp3z+gg==")] // a block made with another key
    public void A_damaged_entry_reads_as_absent_with_one_warning(string stored)
    {
        SecurePrefs.SetInt("Cur_Skin_Index", 4);
        // Overwrites the good entry written just before, so the default can only come from the
        // damage and not from a missing entry.
        Prefs.SetString(MD5Util.GetMD5("Cur_Skin_Index"), stored);

        Assert.Equal(9, SecurePrefs.GetInt("Cur_Skin_Index", 9));

        var warning = Assert.Single(_data.Warnings);
        // The warning identifies the entry by its digest, so finding it in a log means hashing the
        // candidate names.
        Assert.Contains(MD5Util.GetMD5("Cur_Skin_Index"), warning.Message);
        Assert.Contains("counts as absent", warning.Message);
    }

    [Fact]
    public void Without_the_key_record_reads_give_defaults_and_writes_store_nothing()
    {
        // Declared before the host because using variables are disposed in reverse order: the
        // folder must outlast the engine that reads from it.
        using var tables = new TableFolder();
        tables.Delete("Keys/AESKey.asset");
        using var data = new PlayerDataHost(tables.Path);
        // A well-formed entry is planted past SecurePrefs, so the null below is due to the missing
        // key record and not to an absent entry.
        Prefs.SetString(MD5Util.GetMD5("lang"), AESUtil.Encrypt("zh", "Y7bPypRxLt5Tk0Ak", "eDOgm3o2pLJpPRGk"));

        Assert.Null(SecurePrefs.GetString("lang"));
        SecurePrefs.SetInt("Cur_Skin_Index", 3);

        Assert.Single(data.Warnings, w => w.Message.Contains("\"AESKey\" is missing"));
        // A failed read is a warning, but a failed write is an error, as the value is lost.
        Assert.Single(data.Errors, e => e.Message.Contains("\"AESKey\" is missing") && e.Message.Contains("was not stored"));
        Assert.False(Prefs.HasKey(MD5Util.GetMD5("Cur_Skin_Index")));
    }
}
