/*
 * Checks the file log sink against real files in a temporary directory that is removed after the
 * test. The tests cover the line format and immediate writes, rotation by size, and the fallback
 * when the folder can't be used. They read the files back from disk, so they see what a reader
 * outside the process would see.
 */
using System.Text.RegularExpressions;
using Fling.Engine.Diagnostics;
using Fling.Engine.Tests.TestSupport;

namespace Fling.Engine.Tests.Logging;

public sealed class RotatingFileLogSinkTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Lines_carry_time_and_level_and_are_on_disk_at_once()
    {
        File.WriteAllText(_dir.File("fling.log"), "from the last run\n");
        using var sink = new RotatingFileLogSink(_dir.Path);

        sink.Write(LogLevel.Info, "started");
        sink.Write(LogLevel.Error, "字体 missing");

        // Read while the sink is still open: nothing may wait in a buffer.
        var lines = File.ReadAllLines(sink.FilePath);
        Assert.Equal("from the last run", lines[0]);
        Assert.Matches(new Regex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[INFO\] started$"), lines[1]);
        Assert.EndsWith(" [ERROR] 字体 missing", lines[2]);
    }

    [Fact]
    public void Rotates_at_the_cap_and_keeps_the_newest_old_files()
    {
        const int cap = 1000;
        // The inner block closes the sink before the files are measured and read. A line takes
        // about 81 bytes, so four files of 1000 bytes hold far fewer than 200 lines and the oldest
        // must be dropped.
        using (var sink = new RotatingFileLogSink(_dir.Path, maxBytes: cap, keptFiles: 3))
        {
            for (var i = 0; i < 200; i++) sink.Write(LogLevel.Info, $"line {i:D3} {new string('.', 40)}");
        }

        var files = Directory.GetFiles(_dir.Path).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(new[] { "fling.log", "fling.log.1", "fling.log.2", "fling.log.3" }, files);
        Assert.All(files, f => Assert.InRange(new FileInfo(_dir.File(f!)).Length, 1, cap));
        // Reads from the newest file to the oldest, each backwards, to get one descending run of
        // numbers. If 44 lines survive, they must be exactly 199 down to 156.
        var newestFirst = new[] { "fling.log", "fling.log.1", "fling.log.2", "fling.log.3" }
            .SelectMany(f => File.ReadAllLines(_dir.File(f)).Reverse())
            .Select(l => int.Parse(Regex.Match(l, @"line (\d+)").Groups[1].Value))
            .ToArray();
        // The kept lines are the last ones written, with none missing in between.
        Assert.Equal(Enumerable.Range(200 - newestFirst.Length, newestFirst.Length).Reverse(), newestFirst);
    }

    [Fact]
    public void An_unwritable_folder_gives_one_warning_and_no_file()
    {
        // A plain file at the folder's path makes creating the folder fail without relying on
        // permissions.
        File.WriteAllText(_dir.File("blocker"), "a file where the folder should be");
        var warnings = new MemoryLogSink();

        using var sink = new RotatingFileLogSink(_dir.File("blocker"), 1024, 3, warnings);
        sink.Write(LogLevel.Info, "one");
        sink.Write(LogLevel.Error, "two");

        Assert.False(sink.IsWriting);
        // Two writes follow the failure, yet one warning is expected, so a broken folder can't
        // flood the fallback sink.
        var warning = Assert.Single(warnings.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(sink.FilePath, warning.Message);
    }
}
