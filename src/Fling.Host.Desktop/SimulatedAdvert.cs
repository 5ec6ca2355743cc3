namespace Fling.Host.Desktop;

/// <summary>
/// A full-screen simulated advert with a countdown on real time. Closed before the countdown ends it was not
/// watched; when the countdown ends it closes itself as watched. Finishes exactly once.
/// </summary>
public sealed class SimulatedAdvert
{
    private readonly Action<SimulatedAdvert, bool> _onFinished;

    public SimulatedAdvert(AdvertKind kind, string placement, double seconds, double startedAt, Action<SimulatedAdvert, bool> onFinished)
    {
        Kind = kind;
        Placement = placement;
        Seconds = seconds;
        StartedAt = startedAt;
        _onFinished = onFinished;
    }

    public AdvertKind Kind { get; }

    public string Placement { get; }

    /// <summary>Length of the countdown in real seconds.</summary>
    public double Seconds { get; }

    /// <summary>Real time at which it appeared.</summary>
    public double StartedAt { get; }

    public bool IsFinished { get; private set; }

    /// <summary>True once finished after the whole countdown.</summary>
    public bool Watched { get; private set; }

    /// <summary>Whole seconds left on the countdown at <paramref name="now"/>, as the panel shows them.</summary>
    public int SecondsLeft(double now) => (int)Math.Ceiling(Math.Max(0, Seconds - (now - StartedAt)) - 1e-9);

    /// <summary>Advances to <paramref name="now"/>; finishes as watched when the countdown is over.</summary>
    public void Tick(double now)
    {
        if (!IsFinished && now - StartedAt >= Seconds - 1e-9) Finish(true);
    }

    /// <summary>The close control: watched only if the countdown was over.</summary>
    public void Close(double now)
    {
        if (IsFinished) return;
        Finish(now - StartedAt >= Seconds - 1e-9);
    }

    private void Finish(bool watched)
    {
        IsFinished = true;
        Watched = watched;
        _onFinished(this, watched);
    }
}
