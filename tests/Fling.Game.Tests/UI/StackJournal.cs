namespace Fling.Game.Tests.UI;

/// <summary>The notification lines of a test's templates.</summary>
public sealed class StackJournal
{
    public List<string> Lines { get; } = new();
}
