namespace Fling.Game.Tests.UI.Boot;

/// <summary>A wall clock that stands still until the test moves it; the machine's own time zone.</summary>
internal sealed class ManualClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2025, 6, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Now;
}
