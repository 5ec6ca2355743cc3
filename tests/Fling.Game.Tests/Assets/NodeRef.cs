namespace Fling.Game.Tests.Assets;

/// <summary>An expected reference to the node at <paramref name="Path"/> of the same file, or to a component on it.</summary>
internal sealed record NodeRef(string Path);
