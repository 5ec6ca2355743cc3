/*
 * Draws the host's adverts, store confirmation and ad slots by comparing, on each Sync, the host's
 * state with what was last drawn, and builds or destroys panels only where the two differ.
 * DesktopHost calls Sync after it has ticked the adverts, so an advert that ended in that tick is
 * already gone from the state read here. The buttons change no drawing themselves: they pass the
 * answer to the host's adverts or store, and a later Sync removes the panel. The canvas is created
 * by the first panel that needs it.
 */
using System.Globalization;
using System.Numerics;
using Fling.Engine;
using Fling.Engine.UI;

namespace Fling.Host.Desktop;

/// <summary>
/// Draws what the host shows over the game with the engine's interface model: the full-screen advert with its
/// countdown and close control, the store confirmation, and the partial adverts at their rectangles. Follows the
/// host's state once per frame; rebuilt when a restart destroyed it.
/// </summary>
public sealed class DesktopOverlay
{
    public const int SortingOrder = 30000;

    private static readonly Color Backdrop = new(0.05f, 0.05f, 0.1f, 0.94f);
    private static readonly Color SlotColour = new(0.95f, 0.75f, 0.2f, 0.85f);

    private readonly DesktopHost _host;
    private GameObject? _canvas;
    private GameObject? _advertPanel;
    /// <summary>
    /// The advert that the panel was built for, kept to notice when the host moves on to another
    /// one.
    /// </summary>
    private SimulatedAdvert? _shownAdvert;
    private Text? _countdown;
    private GameObject? _storePanel;
    private StoreRequest? _shownRequest;
    /// <summary>
    /// Keyed by advert kind; the slot is kept beside its view so that a changed slot can be told
    /// from the drawn one.
    /// </summary>
    private readonly Dictionary<string, (AdSlot Slot, GameObject View)> _slots = new(StringComparer.Ordinal);

    public DesktopOverlay(DesktopHost host) => _host = host;

    /// <summary>The canvas, once something was shown.</summary>
    public GameObject? CanvasObject => _canvas;

    /// <summary>The countdown text of the advert showing, or null.</summary>
    public Text? Countdown => _countdown;

    /// <summary>Brings the drawing in line with the host's adverts and store.</summary>
    public void Sync()
    {
        // Must come before the other steps: with stale references they would take the advert,
        // request and slots for already drawn and leave the screen empty.
        if (_canvas is { IsDestroyed: true }) Forget();
        SyncAdvert(_host.Adverts.Current);
        SyncStore(_host.Store.Current);
        SyncSlots();
    }

    private Transform Root => (_canvas ??= OverlayUi.Canvas("DesktopHostOverlay", SortingOrder)).Transform;

    private void SyncAdvert(SimulatedAdvert? advert)
    {
        // Compared by reference, so a second advert with the same kind and placement still gets a
        // fresh panel.
        if (!ReferenceEquals(advert, _shownAdvert))
        {
            Remove(ref _advertPanel);
            _countdown = null;
            _shownAdvert = advert;
            if (advert != null) BuildAdvert(advert);
        }
        // The panel stays as built while the advert runs; only this text is renewed on each call.
        if (advert != null && _countdown != null) _countdown.Value = CountdownText(advert);
    }

    private void BuildAdvert(SimulatedAdvert advert)
    {
        var panel = OverlayUi.Area("Advert", Root, Vector2.Zero, Vector2.One);
        OverlayUi.Image(panel, Backdrop);
        var title = advert.Kind == AdvertKind.Rewarded ? "Rewarded video" : "Advert";
        OverlayUi.Text(OverlayUi.Area("Title", panel, new Vector2(0.1f, 0.55f), new Vector2(0.9f, 0.7f)), $"{title}\n{advert.Placement}", 72);
        _countdown = OverlayUi.Text(OverlayUi.Area("Countdown", panel, new Vector2(0.1f, 0.4f), new Vector2(0.9f, 0.52f)), CountdownText(advert), 64);
        // The time is read at the click, not when the panel is built, because it decides whether
        // the advert counts as watched.
        OverlayUi.Button("Close", panel, new Vector2(0.78f, 0.92f), new Vector2(0.97f, 0.98f), "Close", new Color(0.4f, 0.4f, 0.45f),
            () => _host.Adverts.CloseCurrent(_host.Now));
        _advertPanel = panel.GameObject;
    }

    private string CountdownText(SimulatedAdvert advert)
    {
        // Seconds are rounded up: a 15 second advert shows 15 after 0.4 s and 1 after 14.2 s.
        var left = advert.SecondsLeft(_host.Now);
        return advert.Kind == AdvertKind.Rewarded ? $"Reward in {left} s" : $"Closes in {left} s";
    }

    private void SyncStore(StoreRequest? request)
    {
        // StoreRequest is a record, so == would treat two equal requests in a row as one; the
        // reference tells them apart.
        if (ReferenceEquals(request, _shownRequest)) return;
        Remove(ref _storePanel);
        _shownRequest = request;
        if (request == null) return;
        var panel = OverlayUi.Area("Store", Root, new Vector2(0.08f, 0.35f), new Vector2(0.92f, 0.65f));
        OverlayUi.Image(panel, Backdrop);
        OverlayUi.Text(OverlayUi.Area("Question", panel, new Vector2(0.05f, 0.45f), new Vector2(0.95f, 0.95f)), $"Simulated store\nConfirm {request.Function}?", 56);
        OverlayUi.Button("Confirm", panel, new Vector2(0.08f, 0.08f), new Vector2(0.46f, 0.35f), "Confirm", new Color(0.2f, 0.65f, 0.35f), () => _host.Store.Answer(true));
        OverlayUi.Button("Decline", panel, new Vector2(0.54f, 0.08f), new Vector2(0.92f, 0.35f), "Decline", new Color(0.7f, 0.25f, 0.25f), () => _host.Store.Answer(false));
        _storePanel = panel.GameObject;
    }

    private void SyncSlots()
    {
        // Works on a copy of the keys, as entries are removed inside the loop. A slot that
        // vanished or changed loses its view here, and the second loop draws the changed one anew.
        foreach (var kind in _slots.Keys.ToArray())
        {
            if (_host.Adverts.Slots.TryGetValue(kind, out var slot) && slot == _slots[kind].Slot) continue;
            EngineObject.Destroy(_slots[kind].View);
            _slots.Remove(kind);
        }
        foreach (var (kind, slot) in _host.Adverts.Slots)
        {
            if (_slots.ContainsKey(kind)) continue;
            var (min, max) = Fractions(slot.Rectangle);
            var view = OverlayUi.Area("Ad " + kind, Root, min, max);
            // Neither the strip nor its label is a raycast target, so a slot does not take pointer
            // input from the game.
            OverlayUi.Image(view, SlotColour).RaycastTarget = false;
            OverlayUi.Text(OverlayUi.Area("Label", view, Vector2.Zero, Vector2.One), "Ad: " + slot.Placement, 40);
            _slots[kind] = (slot, view.GameObject);
        }
    }

    /// <summary>Anchors of a rectangle text "left|top|width|height" (fractions from the top-left); a bottom strip otherwise.</summary>
    public static (Vector2 Min, Vector2 Max) Fractions(string rectangle)
    {
        var parts = rectangle.Split('|');
        var values = new float[4];
        // The parsing fills the values as All walks the parts; it stops at the first bad number,
        // and the values are then ignored.
        if (parts.Length == 4 && parts.Select((p, i) => float.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out values[i])).All(ok => ok))
        {
            var (left, top, width, height) = (Clamp(values[0]), Clamp(values[1]), Clamp(values[2]), Clamp(values[3]));
            // Top is measured downwards but anchors upwards, so y is flipped: "0.1|0.2|0.5|0.3"
            // gives min (0.1, 0.5) and max (0.6, 0.8). A rectangle reaching past the right or
            // bottom edge is cut there.
            return (new Vector2(left, Clamp(1 - top - height)), new Vector2(Clamp(left + width), 1 - top));
        }
        return (Vector2.Zero, new Vector2(1, 0.08f));
    }

    /// <summary>
    /// Float parsing accepts NaN and infinity, and Math.Clamp would pass NaN through, so both
    /// become 0 first.
    /// </summary>
    private static float Clamp(float value) => float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;

    private static void Remove(ref GameObject? view)
    {
        if (view is { IsDestroyed: false }) EngineObject.Destroy(view);
        view = null;
    }

    /// <summary>
    /// Drops the references without destroying anything, so that the same Sync rebuilds whatever is
    /// still current on a new canvas.
    /// </summary>
    private void Forget()
    {
        _canvas = _advertPanel = _storePanel = null;
        _shownAdvert = null;
        _shownRequest = null;
        _countdown = null;
        _slots.Clear();
    }
}
