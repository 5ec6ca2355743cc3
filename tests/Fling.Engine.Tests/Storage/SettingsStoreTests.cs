/*
 * Tests a key-value store that keeps ints, floats and strings in a database file. Reads and writes
 * work on the current values at once, while the file changes on Commit or Dispose, so many tests
 * close the store and open a second one on the same folder to see what was really saved. A key
 * remembers the type it was written with, and a read of another type gives the caller's default.
 * If the file cannot be opened, the store goes on in memory and reports that nothing will be
 * saved.
 */
using Fling.Engine.Diagnostics;
using Fling.Engine.Storage;
using Fling.Engine.Tests.TestSupport;

namespace Fling.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    private SettingsStore Open() => SettingsStore.OpenIn(_dir.Path);

    [Fact]
    public void Values_of_every_type_survive_close_and_reopen()
    {
        // These are the floats that a detour through text or a wider number could spoil: negative
        // zero, the smallest and largest values, infinity, NaN and 0.1.
        var floats = new[] { 1f, -0f, float.Epsilon, float.MaxValue, float.NegativeInfinity, float.NaN, 0.1f };
        // Quotes and SQL in a value must be stored as plain text, and the zero character must not
        // cut the string short.
        var texts = new[] { "", "plain", "中文 and 😀", "line\nbreak", "quote ' \" ; DROP TABLE settings; --", "nul\0inside", new string('x', 100_000) };
        using (var store = Open())
        {
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            for (var i = 0; i < floats.Length; i++) store.SetFloat($"f{i}", floats[i]);
            for (var i = 0; i < texts.Length; i++) store.SetString($"t{i}", texts[i]);
            store.SetString("中文键 '\"", "key with quotes");
        }

        using var reopened = Open();
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        // Comparing bits tells -0 from 0, which are equal as floats, and also checks the exact
        // pattern of NaN.
        for (var i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat($"f{i}")));
        // The default "absent" keeps a saved empty string apart from a missing key, which would
        // otherwise both read as "".
        for (var i = 0; i < texts.Length; i++) Assert.Equal(texts[i], reopened.GetString($"t{i}", "absent"));
        Assert.Equal("key with quotes", reopened.GetString("中文键 '\""));
    }

    [Fact]
    public void Absent_keys_give_the_default_of_each_read()
    {
        using var store = Open();
        Assert.Equal(0, store.GetInt("Coins"));
        Assert.Equal(5, store.GetInt("Coins", 5));
        Assert.Equal(0f, store.GetFloat("MusicVolume"));
        Assert.Equal(1f, store.GetFloat("MusicVolume", 1f));
        Assert.Equal("", store.GetString("lang"));
        Assert.Equal("none", store.GetString("lang", "none"));

        store.SetInt("Coins", -3);
        Assert.Equal(-3, store.GetInt("Coins", 5));
    }

    [Fact]
    public void A_getter_of_another_type_than_the_stored_one_gives_its_default()
    {
        using var store = Open();
        store.SetInt("i", 7);
        store.SetFloat("f", 2.5f);
        // The text looks like a number on purpose: GetInt must give its default and not parse it
        // to 12.
        store.SetString("s", "12");

        Assert.Equal(-1f, store.GetFloat("i", -1f));
        Assert.Equal("d", store.GetString("i", "d"));
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal("d", store.GetString("f", "d"));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(-1f, store.GetFloat("s", -1f));

        // A new write of another type replaces the value and its type.
        store.SetString("i", "now text");
        Assert.Equal(-1, store.GetInt("i", -1));
        Assert.Equal("now text", store.GetString("i"));
        Assert.True(store.HasKey("i"));
    }

    [Fact]
    public void Deleting_keys_is_seen_at_once_and_after_reopening()
    {
        using (var store = Open())
        {
            store.SetInt("keep", 1);
            store.SetInt("gone", 2);
            store.SetString("also gone", "x");
            // Committing first means the deletions below act on rows already in the file, not just
            // on writes still waiting.
            store.Commit();

            store.DeleteKey("gone");
            store.DeleteKey("also gone");
            // Deleting a key that does not exist must pass without an exception.
            store.DeleteKey("never there");
            Assert.False(store.HasKey("gone"));
            Assert.Equal(9, store.GetInt("gone", 9));
            Assert.True(store.HasKey("keep"));
        }
        using (var store = Open())
        {
            Assert.False(store.HasKey("gone"));
            Assert.False(store.HasKey("also gone"));
            Assert.Equal(1, store.GetInt("keep"));

            store.DeleteAll();
            Assert.False(store.HasKey("keep"));
            // Written after DeleteAll and before the same commit, so the order has to be kept:
            // "keep" disappears but "after" survives.
            store.SetInt("after", 3);
        }
        using (var store = Open())
        {
            Assert.False(store.HasKey("keep"));
            Assert.Equal(3, store.GetInt("after"));
        }
    }

    [Fact]
    public void Writes_are_visible_at_once_but_reach_the_file_only_on_commit()
    {
        using var writer = Open();
        writer.SetInt("Coins", 10);
        writer.Commit();

        // Coins is set, deleted and set again before one commit; the last step counts, so 30 is
        // what the file gets.
        writer.SetInt("Coins", 20);
        writer.SetString("new", "v");
        writer.DeleteKey("Coins");
        writer.SetInt("Coins", 30);
        Assert.Equal(30, writer.GetInt("Coins"));
        Assert.True(writer.HasPendingChanges);

        // A second store on the same file sees what is committed, so it still reads 10 while the
        // writer already answers 30.
        using (var onDisk = Open())
        {
            Assert.Equal(10, onDisk.GetInt("Coins"));
            Assert.False(onDisk.HasKey("new"));
        }

        Assert.True(writer.Commit());
        Assert.False(writer.HasPendingChanges);
        using (var onDisk = Open())
        {
            Assert.Equal(30, onDisk.GetInt("Coins"));
            Assert.Equal("v", onDisk.GetString("new"));
        }
    }

    [Fact]
    public void Commit_without_changes_writes_nothing()
    {
        using var store = Open();
        store.SetInt("a", 1);
        store.Commit();
        // Commits are appended to SQLite's write-ahead log, so its length shows whether a commit
        // wrote anything.
        var wal = store.FilePath + "-wal";
        var walLength = new FileInfo(wal).Length;

        store.SetInt("a", 1); // the same value is no change
        Assert.False(store.HasPendingChanges);
        // A commit with nothing to do still counts as a success and returns true.
        for (var i = 0; i < 100; i++) Assert.True(store.Commit());

        Assert.Equal(walLength, new FileInfo(wal).Length);
    }

    [Fact]
    public void Dispose_commits_and_the_store_refuses_use_afterwards()
    {
        var store = Open();
        store.SetFloat("EffectVolume", 0.25f);
        store.Dispose();
        // A second Dispose must do nothing, since the commit and the closing are already done.
        store.Dispose();

        Assert.Throws<ObjectDisposedException>(() => store.SetInt("x", 1));
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("x"));
        using var reopened = Open();
        Assert.Equal(0.25f, reopened.GetFloat("EffectVolume"));
    }

    [Fact]
    public void A_store_that_cannot_be_opened_works_in_memory_and_says_so()
    {
        // A plain file stands where the folder should be, so the path below it can be neither
        // created nor opened.
        File.WriteAllText(_dir.File("not a folder"), "a file where the data directory should be");
        var path = Path.Combine(_dir.File("not a folder"), SettingsStore.FileName);
        using var log = new LogCapture();

        using var store = new SettingsStore(path);
        store.SetInt("Coins", 4);

        Assert.False(store.IsPersistent);
        Assert.Equal(4, store.GetInt("Coins"));
        // Commit returns false because nothing reached a disk, although the value can be read back
        // from memory.
        Assert.False(store.Commit());
        Assert.Single(log.Mentioning(path), e => e.Level == LogLevel.Error && e.Message.Contains("will not be saved"));
    }
}
