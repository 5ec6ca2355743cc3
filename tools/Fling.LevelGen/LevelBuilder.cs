using System.Diagnostics;
using Fling.LevelGen.Autoplay;
using Fling.LevelGen.Cli;
using Fling.LevelGen.Generation;

namespace Fling.LevelGen;

/// <summary>
/// Generates a level and keeps it only if the autoplayer passes it: a failed layout is replaced by the next attempt,
/// and after a few attempts the level is also made easier, step by step. A regular level passed in one fling asks
/// nothing of the player, so the next layout is tried; it is kept only if no later layout needs more.
/// </summary>
public sealed class LevelBuilder
{
    public const int Attempts = 12;
    private const int AttemptsBeforeEasing = 3;
    private const int LeastLaunches = 2;

    private readonly LevelGenerator _generator;
    private readonly Autoplayer _autoplayer;

    public LevelBuilder(LevelGenerator generator, Autoplayer autoplayer)
    {
        _generator = generator;
        _autoplayer = autoplayer;
    }

    /// <summary>The first passable layout of <paramref name="id"/> and its report; the last layout tried if none passed.</summary>
    public (string Json, LevelReport Report) Build(LevelId id)
    {
        var clock = Stopwatch.StartNew();
        var trials = 0;
        (string Json, AutoplayResult Result, int Attempt)? kept = null;
        var lastJson = "";
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var json = LevelWriter.Write(Design(id, attempt));
            var result = _autoplayer.Play(json);
            trials += result.Trials;
            lastJson = json;
            if (!result.Passed) continue;
            kept ??= (json, result, attempt);
            if (id.Bonus || result.LaunchCount >= LeastLaunches)
            {
                kept = (json, result, attempt);
                break;
            }
        }
        var seconds = clock.Elapsed.TotalSeconds;
        if (kept is { } chosen) return (chosen.Json, new LevelReport(id, true, chosen.Result.LaunchCount, chosen.Attempt, trials, seconds));
        return (lastJson, new LevelReport(id, false, 0, Attempts - 1, trials, seconds));
    }

    private LevelDesign Design(LevelId id, int attempt)
    {
        if (id.Bonus) return _generator.DesignBonus(id.Number, attempt);
        var ease = Math.Max(0, attempt - AttemptsBeforeEasing + 1) * 0.2f;
        return _generator.Design(id.Number, attempt, ease);
    }
}
