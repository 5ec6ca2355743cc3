using Fling.Engine.Diagnostics;

namespace Fling.Host.Desktop;

/// <summary>
/// The simulated adverts: one full-screen advert at a time (rewarded video or interstitial) with its start and
/// finish answers, and the partial adverts shown at the rectangles given. Time is real time.
/// </summary>
public sealed class DesktopAdverts
{
    /// <summary>The banner's place when the game gives none: a strip along the bottom.</summary>
    public const string BannerRectangle = "bottom";

    private readonly HostConfigFile _config;
    private readonly HostCallbacks _callbacks;
    private readonly Dictionary<string, AdSlot> _slots = new(StringComparer.Ordinal);

    public DesktopAdverts(HostConfigFile config, HostCallbacks callbacks)
    {
        _config = config;
        _callbacks = callbacks;
    }

    public bool Initialised { get; private set; }

    /// <summary>The full-screen advert showing, or null.</summary>
    public SimulatedAdvert? Current { get; private set; }

    /// <summary>The partial adverts showing, by kind ("banner", "native", "float", "box").</summary>
    public IReadOnlyDictionary<string, AdSlot> Slots => _slots;

    public void Init()
    {
        Initialised = true;
        Log.Info("Desktop host: simulated adverts ready");
    }

    /// <summary>Shows a full-screen advert; answers <paramref name="startId"/> now and <paramref name="finishId"/> when it closes.
    /// While another one shows, the new one does not start and finishes unwatched at once.</summary>
    public void Show(AdvertKind kind, string placement, int startId, int finishId, double now)
    {
        if (Current is { IsFinished: false })
        {
            Log.Warning($"Desktop host: an advert is already showing; \"{placement}\" is not shown");
            _callbacks.Answer(finishId, FinishAnswer(false));
            return;
        }
        var seconds = kind == AdvertKind.Rewarded ? _config.VideoAdSeconds : _config.InterstitialAdSeconds;
        Current = new SimulatedAdvert(kind, placement, seconds, now, (_, watched) => _callbacks.Answer(finishId, FinishAnswer(watched)));
        Log.Info($"Desktop host: simulated {kind} advert \"{placement}\" for {seconds} s (Escape closes it)");
        _callbacks.Answer(startId, "{}");
    }

    /// <summary>Advances the showing advert's countdown.</summary>
    public void Tick(double now)
    {
        Current?.Tick(now);
        if (Current is { IsFinished: true }) Current = null;
    }

    /// <summary>The close control of the showing advert; false when none shows.</summary>
    public bool CloseCurrent(double now)
    {
        if (Current is not { } advert) return false;
        advert.Close(now);
        Current = null;
        return true;
    }

    public void ShowSlot(string kind, string placement, string rectangle) => _slots[kind] = new AdSlot(kind, placement, rectangle);

    public void HideSlot(string kind) => _slots.Remove(kind);

    private static string FinishAnswer(bool watched) => watched ? "{\"Status\":true}" : "{\"Status\":false}";
}
