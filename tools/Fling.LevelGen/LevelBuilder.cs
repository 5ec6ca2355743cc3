using System.Diagnostics;
using Fling.LevelGen.Autoplay;
using Fling.LevelGen.Cli;
using Fling.LevelGen.Generation;

namespace Fling.LevelGen;

/// <summary>
/// Generates a level and keeps it only if the autoplayer passes it: a failed layout is replaced by the next attempt,
/// and after a few attempts the level is also made easier, step by step.
/// </summary>
public sealed class LevelBuilder
{
    public const int Attempts = 12;
    private const int AttemptsBeforeEasing = 3;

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
        string json = "";
        AutoplayResult? result = null;
        var attempt = 0;
        for (; attempt < Attempts; attempt++)
        {
            json = LevelWriter.Write(Design(id, attempt));
            result = _autoplayer.Play(json);
            trials += result.Trials;
            if (result.Passed) break;
        }
        var passed = result?.Passed ?? false;
        return (json, new LevelReport(id, passed, passed ? result!.LaunchCount : 0, Math.Min(attempt, Attempts - 1), trials, clock.Elapsed.TotalSeconds));
    }

    private LevelDesign Design(LevelId id, int attempt)
    {
        if (id.Bonus) return _generator.DesignBonus(id.Number, attempt);
        var ease = Math.Max(0, attempt - AttemptsBeforeEasing + 1) * 0.2f;
        return _generator.Design(id.Number, attempt, ease);
    }
}
