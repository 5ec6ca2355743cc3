using Fling.Engine.Input;

namespace Fling.Engine.Hosting;

/// <summary>One timed step of an <see cref="InputScript"/>; X and Y are pixels from the window's top-left corner.</summary>
public readonly record struct InputScriptEvent(double Time, InputScriptAction Action, float X = 0, float Y = 0, KeyCode Key = KeyCode.None);
