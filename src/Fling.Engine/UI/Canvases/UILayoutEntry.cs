using Fling.Engine.Rendering;

namespace Fling.Engine.UI;

/// <summary>
/// One graphic the UI draws: its object's path from the root, its kind (the graphic's type name), whether its object
/// is a control (a button, toggle, slider or field), its rectangle and the part of it that shows on the screen, in
/// screen pixels (origin bottom-left).
/// </summary>
public readonly record struct UILayoutEntry(string Path, string Kind, bool Control, Rect Bounds, Rect Shown);
