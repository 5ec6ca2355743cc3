namespace Fling.Engine.UI;

/// <summary>One line of laid-out text and its measured advance.</summary>
public readonly record struct TextLine(string Text, float Width);
