using System.Numerics;

namespace Fling.Engine.Rendering;

/// <summary>
/// One laid-out line of text: draw <see cref="Text"/> with its line box's top-left corner at <see cref="TopLeft"/>
/// (screen pixels, origin bottom-left, y up), in <see cref="FontName"/> at <see cref="FontSize"/> pixels.
/// <see cref="Width"/> is the advance the layout measured with the same font metrics.
/// </summary>
public readonly record struct TextRun(string Text, Vector2 TopLeft, float FontSize, string FontName, Color Color, float Width);
