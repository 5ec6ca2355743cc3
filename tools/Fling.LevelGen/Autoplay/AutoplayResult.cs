namespace Fling.LevelGen.Autoplay;

/// <summary>What the autoplayer found: whether it reached the end bar, the launches that did it, and what it cost.</summary>
public sealed record AutoplayResult(bool Passed, IReadOnlyList<LaunchChoice> Launches, int Trials, long FramesSimulated, TimeSpan Elapsed)
{
    public int LaunchCount => Launches.Count;

    public override string ToString() => Passed
        ? $"passed in {LaunchCount} launches ({string.Join(", ", Launches)}); {Trials} tried, {Elapsed.TotalSeconds:0.0} s"
        : $"not passed; {Trials} tried, {Elapsed.TotalSeconds:0.0} s";
}
