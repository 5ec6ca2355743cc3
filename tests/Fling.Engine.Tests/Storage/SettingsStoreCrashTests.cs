using System.Diagnostics;
using Fling.Engine.Storage;
using Fling.Engine.Tests.TestSupport;
using Fling.StoreCrashWriter;
using Xunit.Abstractions;

namespace Fling.Engine.Tests.Storage;

public sealed class SettingsStoreCrashTests : IDisposable
{
    private const int Kills = 30;

    private readonly TempDirectory _dir = new();
    private readonly ITestOutputHelper _output;

    public SettingsStoreCrashTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _dir.Dispose();

    [Fact]
    public async Task A_writer_killed_at_random_moments_never_damages_the_store()
    {
        var seed = Environment.TickCount;
        _output.WriteLine($"seed {seed}");
        var random = new Random(seed);
        var clock = Stopwatch.StartNew();
        var counter = 0;
        var killsBeforeFirstCommit = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            // Every other kill may land before the first commit, while the store opens and recovers its journal.
            var inLoopOnly = kill % 2 == 0;
            var reported = await RunAndKill(random.Next(), inLoopOnly, TimeSpan.FromMilliseconds(random.Next(1, 150)));
            if (reported == 0) killsBeforeFirstCommit++;
            counter = CheckStore(Math.Max(reported, counter));
        }

        Assert.Empty(Directory.GetFiles(_dir.Path, "*.damaged-*"));
        _output.WriteLine($"{Kills} kills in {clock.Elapsed.TotalSeconds:F1} s, {killsBeforeFirstCommit} of them before the first commit, {counter} commits in total");
    }

    /// <summary>Starts the writer, kills it with SIGKILL after a while, and returns the last iteration it reported (0 if none).</summary>
    private async Task<int> RunAndKill(int seed, bool afterFirstCommit, TimeSpan delay)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Fling.StoreCrashWriter.dll");
        var start = new ProcessStartInfo(DotnetHost.Path) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { writer, _dir.Path, seed.ToString() }) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var firstCommit = new TaskCompletionSource();
        var lastReported = 0;
        var reading = Task.Run(async () =>
        {
            while (await process.StandardOutput.ReadLineAsync() is { } line)
            {
                lastReported = int.Parse(line["committed ".Length..]);
                firstCommit.TrySetResult();
            }
        });

        if (afterFirstCommit)
        {
            await Task.WhenAny(firstCommit.Task, process.WaitForExitAsync(), Task.Delay(TimeSpan.FromSeconds(30)));
            if (!firstCommit.Task.IsCompleted) Assert.Fail($"the writer did not start committing: {await StopAndDescribe(process, errors)}");
        }
        await Task.Delay(delay);
        if (process.HasExited) Assert.Fail($"the writer stopped by itself: {await StopAndDescribe(process, errors)}");
        process.Kill(); // SIGKILL on Unix: no clean-up runs in the writer
        await process.WaitForExitAsync();
        await reading;
        return lastReported;
    }

    /// <summary>
    /// Opens the store the killed writer left, checks that every value is whole and committed, and returns the counter.
    /// <paramref name="reported"/> is the last commit known to have finished.
    /// </summary>
    private int CheckStore(int reported)
    {
        using var log = new LogCapture();
        using var store = SettingsStore.OpenIn(_dir.Path);
        Assert.True(store.IsPersistent);
        Assert.Empty(log.Mentioning(store.FilePath));

        var committed = store.GetInt(CrashRecord.CounterKey);
        // Reports follow commits, so the store holds at least the reported one, and at most the next one whose report was cut off.
        Assert.InRange(committed, reported, reported + 1);
        for (var slot = 0; slot < CrashRecord.SlotCount; slot++)
        {
            if (CrashRecord.ReadSlotTag(store, slot) is { } tag) Assert.InRange(tag, 1, committed);
        }
        // Everything the last committed iteration wrote is there, not a part of it.
        foreach (var (slot, deleted) in LastMentions(store.GetString(CrashRecord.ManifestKey)))
        {
            Assert.Equal(deleted ? null : committed, CrashRecord.ReadSlotTag(store, slot));
        }
        return committed;
    }

    private static Dictionary<int, bool> LastMentions(string manifest)
    {
        var mentions = new Dictionary<int, bool>();
        foreach (var entry in manifest.Split(','))
        {
            mentions[Math.Abs(int.Parse(entry))] = entry.StartsWith('-');
        }
        return mentions;
    }

    private static async Task<string> StopAndDescribe(Process process, Task<string> errors)
    {
        if (!process.HasExited) process.Kill();
        await process.WaitForExitAsync();
        return $"exit code {process.ExitCode}, {await errors}";
    }
}
