namespace Fling.Game.Tests.UI.Readability;

/// <summary>One fault a reader would meet: <paramref name="Rule"/> broken by the element at <paramref name="Path"/> of <paramref name="Template"/>.</summary>
internal sealed record ReadabilityFinding(string Template, string Path, string Rule, string Detail)
{
    public override string ToString() => $"{Template} {Path}: {Rule} ({Detail})";
}
