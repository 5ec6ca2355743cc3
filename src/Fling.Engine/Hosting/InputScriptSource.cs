using System.Numerics;
using Fling.Engine.Input;

namespace Fling.Engine.Hosting;

/// <summary>
/// Plays an <see cref="InputScript"/> into an engine by its real time since start. Each frame it applies the due events
/// in order, but at most one change of the pointer button, so that a press and its release are always seen in separate
/// frames; a scripted key is held for exactly one frame. Coordinates are flipped to the engine's bottom-left origin.
/// </summary>
public sealed class InputScriptSource : IInputSource
{
    private readonly InputScript _script;
    private readonly Engine _engine;
    private int _next;
    private Vector2 _topLeftPosition;
    private bool _held;
    private KeyCode _keyThisFrame;

    public InputScriptSource(InputScript script, Engine engine)
    {
        _script = script;
        _engine = engine;
    }

    /// <summary>True once every event was delivered.</summary>
    public bool IsFinished => _next >= _script.Events.Count;

    public void Poll(InputSample sample)
    {
        _keyThisFrame = KeyCode.None;
        var now = _engine.Clock.UnscaledTime;
        var events = _script.Events;
        var buttonChanged = false;
        while (_next < events.Count && events[_next].Time <= now + 1e-9)
        {
            var item = events[_next];
            if (item.Action == InputScriptAction.Key && _keyThisFrame != KeyCode.None) break;
            if (item.Action is InputScriptAction.Down or InputScriptAction.Up && buttonChanged) break;
            Apply(item, ref buttonChanged);
            _next++;
        }
        sample.PointerPosition = new Vector2(_topLeftPosition.X, _engine.Input.ScreenHeight - _topLeftPosition.Y);
        sample.PrimaryButtonHeld = _held;
        if (_keyThisFrame != KeyCode.None) sample.SetKeyHeld(_keyThisFrame, true);
    }

    private void Apply(InputScriptEvent item, ref bool buttonChanged)
    {
        switch (item.Action)
        {
            case InputScriptAction.Down:
                _topLeftPosition = new Vector2(item.X, item.Y);
                buttonChanged = !_held;
                _held = true;
                break;
            case InputScriptAction.Move:
                _topLeftPosition = new Vector2(item.X, item.Y);
                break;
            case InputScriptAction.Up:
                buttonChanged = _held;
                _held = false;
                break;
            case InputScriptAction.Key:
                _keyThisFrame = item.Key;
                break;
        }
    }
}
