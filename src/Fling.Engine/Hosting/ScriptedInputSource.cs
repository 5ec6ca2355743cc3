using System.Numerics;
using Fling.Engine.Input;

namespace Fling.Engine.Hosting;

/// <summary>
/// Input driven by a test: each pointer or key change becomes one frame's state, delivered in order, one per frame,
/// so a press and a release given between two frames are still seen as two frames. Positions as in <see cref="InputSample"/>.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly Queue<State> _pending = new();
    private State _current = new(Vector2.Zero, false, new HashSet<KeyCode>(), "");

    public void PointerDown(float x, float y) => Enqueue(s => s with { Position = new Vector2(x, y), Held = true });

    public void PointerMove(float x, float y) => Enqueue(s => s with { Position = new Vector2(x, y) });

    public void PointerUp() => Enqueue(s => s with { Held = false });

    public void KeyDown(KeyCode key) => Enqueue(s => s with { Keys = new HashSet<KeyCode>(s.Keys) { key } });

    public void KeyUp(KeyCode key) => Enqueue(s =>
    {
        var keys = new HashSet<KeyCode>(s.Keys);
        keys.Remove(key);
        return s with { Keys = keys };
    });

    /// <summary>Types <paramref name="text"/> in one frame.</summary>
    public void TypeText(string text) => Enqueue(s => s with { Text = text });

    /// <summary>Held for one frame, released in the next.</summary>
    public void PressKey(KeyCode key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    public void Poll(InputSample sample)
    {
        if (_pending.Count > 0) _current = _pending.Dequeue();
        sample.PointerPosition = _current.Position;
        sample.PrimaryButtonHeld = _current.Held;
        foreach (var key in _current.Keys) sample.SetKeyHeld(key, true);
        if (_current.Text.Length == 0) return;
        sample.AddTypedText(_current.Text);
        // Typed text belongs to its frame only.
        _current = _current with { Text = "" };
    }

    private void Enqueue(Func<State, State> change)
    {
        var last = _pending.Count > 0 ? _pending.Last() : _current;
        _pending.Enqueue(change(last with { Text = "" }));
    }

    private sealed record State(Vector2 Position, bool Held, HashSet<KeyCode> Keys, string Text);
}
