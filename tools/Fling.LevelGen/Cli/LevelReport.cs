using System.Globalization;

namespace Fling.LevelGen.Cli;

/// <summary>One level's line in a build or check: how it went, written and read by worker processes.</summary>
public sealed record LevelReport(LevelId Id, bool Passed, int Launches, int Attempt, int Trials, double Seconds)
{
    private const string Prefix = "LEVEL ";

    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"{Prefix}{Id.Name} passed={Passed} launches={Launches} attempt={Attempt} trials={Trials} seconds={Seconds:0.00}");

    /// <summary>The report on a worker's output line, or null for any other line.</summary>
    public static LevelReport? Parse(string line)
    {
        if (!line.StartsWith(Prefix, StringComparison.Ordinal)) return null;
        var parts = line[Prefix.Length..].Split(' ');
        var fields = parts.Skip(1).Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]);
        return new LevelReport(LevelId.ParseList(parts[0]).Single(), bool.Parse(fields["passed"]), int.Parse(fields["launches"]),
            int.Parse(fields["attempt"]), int.Parse(fields["trials"]), double.Parse(fields["seconds"], CultureInfo.InvariantCulture));
    }
}
