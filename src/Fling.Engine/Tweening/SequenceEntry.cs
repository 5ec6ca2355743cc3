namespace Fling.Engine.Tweening;

/// <summary>A tween or a callback placed at a time of a <see cref="Sequence"/>.</summary>
internal sealed class SequenceEntry
{
    public SequenceEntry(float at, Tween? tween, Action? callback)
    {
        At = at;
        Tween = tween;
        Callback = callback;
    }

    public float At { get; set; }

    public Tween? Tween { get; }

    public Action? Callback { get; }

    /// <summary>Whether the callback has run in the current round.</summary>
    public bool Fired { get; set; }

    public float End => At + (Tween?.NestedDuration ?? 0f);
}
