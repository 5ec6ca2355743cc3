/*
 * Tests that a settings store survives a damaged file: the file is moved aside under a
 * time-stamped name, an error is logged, and a fresh store starts in its place. Damage to a single
 * entry costs just that entry. The tests make the damage themselves, by writing raw bytes, cutting
 * a real store short or running SQL on it, and do so while no store is open on the file. They
 * share one path in a temporary folder made for each test.
 */
using System.Text.RegularExpressions;
using Fling.Engine.Diagnostics;
using Fling.Engine.Storage;
using Fling.Engine.Tests.TestSupport;
using Microsoft.Data.Sqlite;

namespace Fling.Engine.Tests.Storage;

public sealed class SettingsStoreDamageTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    private string StorePath => _dir.File(SettingsStore.FileName);

    public static TheoryData<string> DamageKinds => new() { "garbage", "zeros", "truncated", "foreign database" };

    [Theory]
    [MemberData(nameof(DamageKinds))]
    public void A_damaged_file_is_kept_aside_and_a_fresh_store_started(string kind)
    {
        MakeDamagedStore(kind);
        // The bytes are read before the store opens, since afterwards a new file stands at this
        // path; they prove below that the old one was moved untouched.
        var damagedBytes = File.ReadAllBytes(StorePath);
        using var log = new LogCapture();

        using (var store = new SettingsStore(StorePath))
        {
            Assert.True(store.IsPersistent);
            Assert.False(store.HasKey("Coins"));
            store.SetInt("Coins", 42);
        }

        var moved = Assert.Single(Directory.GetFiles(_dir.Path, "settings.db.damaged-*"));
        // The name must end right after the time, so a first move gets no number behind it.
        Assert.Matches(new Regex(@"settings\.db\.damaged-\d{8}-\d{6}$"), moved);
        Assert.Equal(damagedBytes, File.ReadAllBytes(moved));
        var error = Assert.Single(log.Mentioning(StorePath));
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(moved, error.Message);
        // Opening again shows that the replacement is a working store on disk and not one kept in
        // memory.
        using var reopened = new SettingsStore(StorePath);
        Assert.Equal(42, reopened.GetInt("Coins"));
    }

    [Fact]
    public void An_unreadable_entry_is_dropped_alone()
    {
        using (var store = new SettingsStore(StorePath))
        {
            store.SetInt("Coins", 7);
            store.SetInt("Cur_Max_Level", 12);
        }
        // The store is closed by now, so the SQL changes the saved row itself, giving it a kind
        // that the next open does not accept.
        RunSql("UPDATE settings SET kind = 9 WHERE key = 'Coins';");
        using var log = new LogCapture();

        using var reopened = new SettingsStore(StorePath);

        // The default of -1 differs from both the saved 7 and the plain default 0, so it shows
        // that the entry is gone.
        Assert.Equal(-1, reopened.GetInt("Coins", -1));
        Assert.Equal(12, reopened.GetInt("Cur_Max_Level"));
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.damaged-*"));
        Assert.Contains(log.Mentioning(StorePath), e => e.Level == LogLevel.Error && e.Message.Contains("\"Coins\""));
    }

    [Fact]
    public void Damaged_files_moved_aside_in_the_same_second_keep_apart()
    {
        // Both moves get the same time, which forces a clash of names; the second file is told
        // apart by "-2" at the end.
        var at = new DateTime(2026, 12, 22, 20, 30, 0);
        File.WriteAllText(StorePath, "first");
        File.WriteAllText(StorePath + "-wal", "its journal");
        File.WriteAllText(StorePath + "-shm", "index");
        var first = DamagedStoreFiles.MoveAside(StorePath, at);
        File.WriteAllText(StorePath, "second");
        var second = DamagedStoreFiles.MoveAside(StorePath, at);

        Assert.Equal(StorePath + ".damaged-20261222-203000", first);
        Assert.Equal(StorePath + ".damaged-20261222-203000-2", second);
        Assert.Equal("first", File.ReadAllText(first));
        // The journal moves along under the matching name, so it stays next to the database it
        // belongs to.
        Assert.Equal("its journal", File.ReadAllText(first + "-wal"));
        Assert.Equal("second", File.ReadAllText(second));
        // The index file must not stay behind at the old path, where a new store would meet it.
        Assert.False(File.Exists(StorePath + "-shm"));
    }

    private void MakeDamagedStore(string kind)
    {
        switch (kind)
        {
            case "garbage":
                var bytes = new byte[5000];
                // The fixed seed gives the same garbage on each run, so a failure can be repeated.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(StorePath, bytes);
                break;
            case "zeros":
                File.WriteAllBytes(StorePath, new byte[8192]);
                break;
            case "truncated":
                using (var store = new SettingsStore(StorePath))
                {
                    // 2000 values of 50 characters make at least 100,000 bytes, so cutting the
                    // file in half takes away real content and not just spare room.
                    for (var i = 0; i < 2000; i++) store.SetString($"key{i}", new string('v', 50));
                }
                using (var file = File.OpenWrite(StorePath)) file.SetLength(file.Length / 2);
                break;
            case "foreign database":
                // This is a sound SQLite file with a table the store does not know, so it opens as
                // a database but must still be treated as damaged.
                RunSql("CREATE TABLE scores (player TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1);");
                break;
        }
    }

    private void RunSql(string sql)
    {
        // Pooling is off so that disposing the connection really closes the file; a pooled one
        // could keep it open while the test reads or moves it.
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
