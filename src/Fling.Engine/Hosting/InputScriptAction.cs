namespace Fling.Engine.Hosting;

/// <summary>What one line of an <see cref="InputScript"/> does.</summary>
public enum InputScriptAction
{
    /// <summary>The primary pointer goes down at a point.</summary>
    Down,

    /// <summary>The pointer moves to a point (held or not).</summary>
    Move,

    /// <summary>The primary pointer is released where it is.</summary>
    Up,

    /// <summary>A key is pressed for one frame.</summary>
    Key,
}
