/*
 * Carries out the game's host calls by name. Call finds the name in a table built once by the
 * constructor and runs its entry, which picks typed values out of the loose argument array and
 * passes them to the host's adverts, store, browser, photos or notifier. Some entries return their
 * result directly; others return null and send a JSON answer through the host's callbacks, under
 * an id the caller passed as an argument. Calls, events and scores are held in memory by this
 * instance.
 */
using System.Text.Json.Nodes;
using Fling.Engine.Diagnostics;
using Fling.Engine.Host;

namespace Fling.Host.Desktop;

/// <summary>
/// The bridge instance: one method per function of the table, each doing what a desktop can. Answers go to the
/// game's callback object; a function with nothing to do on a desktop answers a failure or says so in the log.
/// </summary>
public sealed class DesktopBridge : IHostObject
{
    private readonly DesktopHost _host;
    private readonly Dictionary<string, Func<object?[], object?>> _methods;
    private readonly List<string> _calls = new();
    /// <summary>
    /// Latest reported score by leaderboard name, kept as the text received; a new report
    /// overwrites the old one even when it is lower.
    /// </summary>
    private readonly Dictionary<string, string> _scores = new(StringComparer.Ordinal);

    public DesktopBridge(IHostClass type, DesktopHost host)
    {
        Class = type;
        _host = host;
        _methods = Methods();
    }

    public IHostClass Class { get; }

    /// <summary>Every method called, in order.</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>Statistics events reported, with their parameters.</summary>
    public List<(string Id, IReadOnlyList<KeyValuePair<string, object>> Parameters)> Events { get; } = new();

    /// <summary>
    /// An unknown name throws before it is recorded. A known one is recorded before its body runs,
    /// so it stays in Calls even if the body throws.
    /// </summary>
    public object? Call(string method, params object?[] args)
    {
        if (!_methods.TryGetValue(method, out var body)) throw new HostMemberNotFoundException($"{Class.Name} has no method {method}");
        _calls.Add(method);
        return body(args);
    }

    /// <summary>
    /// Names are matched by exact case and must agree with those in DesktopFunctions.Methods; every
    /// name there except "ins" has an entry here. The position of the callback id differs by entry:
    /// init reads it at 0, login at 1, and showVideoAds takes a start id at 1 and a finish id at 2.
    /// The lambdas read _host when called, so values such as the screen size and Now are current at
    /// each call.
    /// </summary>
    private Dictionary<string, Func<object?[], object?>> Methods() => new(StringComparer.Ordinal)
    {
        ["setCallback"] = a => _host.Callbacks.Target = a.Length > 0 ? a[0] as IHostCallback : null,
        ["reportEvent"] = a => Do(() => Events.Add((Text(a, 0), (a.Length > 1 ? a[1] as HostMap : null)?.Entries ?? Array.Empty<KeyValuePair<string, object>>()))),
        ["getChannelName"] = _ => DesktopDevice.ChannelName,
        ["getPkgType"] = _ => DesktopDevice.PkgType,
        ["getDeviceID"] = _ => DesktopDevice.DeviceId,
        ["getDeviceInfo"] = _ => DesktopDevice.InfoJson(_host.ScreenWidth, _host.ScreenHeight),
        ["init"] = a => Do(() => _host.Callbacks.Answer(Int(a, 0), new JsonObject { ["Config"] = JsonNode.Parse(_host.Config.ConfigJson) }.ToJsonString())),
        ["login"] = a => Do(() => _host.Callbacks.Answer(Int(a, 1), DesktopDevice.VisitorLoginJson(Text(a, 0)))),
        ["logout"] = _ => Do(() => _host.Callbacks.Raise("User.Logout", "{}")),
        ["order"] = a => Do(() => _host.Store.Ask("order", Text(a, 0), Int(a, 1))),
        ["restore"] = a => Do(() => _host.Store.Ask("restore", Text(a, 0), Int(a, 1))),
        ["checkSubscription"] = a => Do(() => _host.Store.Ask("checkSubscription", Text(a, 0), Int(a, 1))),
        ["updatePrice"] = a => Say($"the desktop store keeps no prices for {Text(a, 0)}"),
        ["openUserCenter"] = _ => Say("there is no user centre on the desktop; the player is a visitor"),
        ["quit"] = _ => Do(_host.QuitGame),
        ["openWebView"] = a => _host.Browser.Open(Text(a, 0)),
        ["review"] = _ => OpenStorePage(),
        ["moreGame"] = _ => OpenStorePage(),
        ["home"] = _ => Say("there is no home screen on the desktop"),
        ["initAds"] = _ => Do(_host.Adverts.Init),
        ["isVideoAdsReady"] = _ => true,
        ["showVideoAds"] = a => Do(() => _host.Adverts.Show(AdvertKind.Rewarded, Text(a, 0), Int(a, 1), Int(a, 2), _host.Now)),
        ["showInterAds"] = a => Do(() => _host.Adverts.Show(AdvertKind.Interstitial, Text(a, 0), Int(a, 1), Int(a, 2), _host.Now)),
        ["showBannerAds"] = a => Do(() => _host.Adverts.ShowSlot("banner", Text(a, 0), DesktopAdverts.BannerRectangle)),
        ["hideBannerAds"] = _ => Do(() => _host.Adverts.HideSlot("banner")),
        ["showNativeAds"] = a => Do(() => _host.Adverts.ShowSlot("native", Text(a, 0), Text(a, 1))),
        ["hideNativeAds"] = _ => Do(() => _host.Adverts.HideSlot("native")),
        ["showFloatAds"] = a => Do(() => _host.Adverts.ShowSlot("float", Text(a, 0), Text(a, 1))),
        ["hideFloatAds"] = _ => Do(() => _host.Adverts.HideSlot("float")),
        ["showBoxAds"] = a => Do(() => _host.Adverts.ShowSlot("box", Text(a, 0), Text(a, 1))),
        ["hideBoxAds"] = _ => Do(() => _host.Adverts.HideSlot("box")),
        ["initLeaderboard"] = _ => Say("leaderboards are kept on this machine only"),
        ["showLeaderboard"] = a => Say($"leaderboard {Text(a, 0)}: {(_scores.TryGetValue(Text(a, 0), out var score) ? score : "no score yet")}"),
        ["reportLeaderboard"] = a => Do(() => _scores[Text(a, 0)] = Text(a, 1)),
        ["share"] = a => Share(Text(a, 0), Text(a, 2)),
        ["vibrator"] = a => Say($"no vibration motor; would vibrate {Int(a, 0)} ms at {Int(a, 1)}"),
        ["connectSNS"] = a => Do(() => _host.Callbacks.Answer(Int(a, 1), Failure($"no {Text(a, 0)} account on the desktop"))),
        ["cameraScan"] = a => Do(() => _host.Callbacks.Answer(Int(a, 0), Failure("no camera scanner on the desktop"))),
        ["savePhoto"] = a => SavePhoto(Int(a, 0), Text(a, 1), a.Length > 2 ? a[2] as byte[] : null),
        ["checkCloudArchive"] = a => NoCloud(Int(a, 1)),
        ["uploadCloudArchive"] = a => NoCloud(Int(a, 1)),
        ["downloadCloudArchive"] = a => NoCloud(Int(a, 1)),
        ["localNotification"] = a => Do(() => _host.Notifier.Schedule(new ScheduledNotification(Text(a, 0), Text(a, 1), Long(a, 2), Bool(a, 3)))),
        ["cleanNotification"] = _ => Do(_host.Notifier.Clean),
    };

    /// <summary>
    /// Gives the browser's true or false when a store page is configured, and null when the request
    /// is only logged.
    /// </summary>
    private object? OpenStorePage() =>
        _host.Config.StorePage.Length > 0 ? _host.Browser.Open(_host.Config.StorePage) : Say($"no \"StorePage\" is set in {HostConfigFile.FileName}");

    /// <summary>
    /// The table passes arguments 0 and 2 here and leaves argument 1 unused. A web address wins
    /// over the text, which is logged only when there is no address to open.
    /// </summary>
    private object? Share(string text, string url)
    {
        if (DesktopBrowser.IsWebAddress(url)) return _host.Browser.Open(url);
        return Say($"share: {text}");
    }

    /// <summary>
    /// A null path from Save means failure. The outcome reaches the game only through the callback,
    /// since the return value is null either way; an image argument that is missing or not a byte
    /// array arrives here as null.
    /// </summary>
    private object? SavePhoto(int callbackId, string fileName, byte[]? image)
    {
        var path = _host.Photos.Save(fileName, image);
        var answer = path == null ? Failure("the picture cannot be saved") : new JsonObject { ["Status"] = true, ["Path"] = path }.ToJsonString();
        _host.Callbacks.Answer(callbackId, answer);
        return null;
    }

    private object? NoCloud(int callbackId)
    {
        _host.Callbacks.Answer(callbackId, Failure("no cloud archive on the desktop"));
        return null;
    }

    /// <summary>
    /// Building the text through JsonObject escapes quotes in the error, which matters for
    /// connectSNS, where the message contains a name supplied by the caller.
    /// </summary>
    private static string Failure(string error) => new JsonObject { ["Status"] = false, ["Error"] = error }.ToJsonString();

    /// <summary>
    /// Lets an action without a result fit the table's function type; the action has finished by
    /// the time null is returned.
    /// </summary>
    private static object? Do(Action action)
    {
        action();
        return null;
    }

    private static object? Say(string message)
    {
        Log.Info("Desktop host: " + message);
        return null;
    }

    /// <summary>
    /// The readers from here down never throw for a short array or a wrong type but fall back to a
    /// default: here a missing, null or non-string argument becomes empty text.
    /// </summary>
    private static string Text(object?[] args, int index) => index < args.Length ? args[index] as string ?? "" : "";

    /// <summary>
    /// The fallback is the "no callback" id and not 0, so an absent id is not mistaken for callback
    /// 0.
    /// </summary>
    private static int Int(object?[] args, int index) => index < args.Length && args[index] is int value ? value : HostCallbacks.NoCallback;

    /// <summary>
    /// Only a boxed long matches: 5L gives 5, but an int 5 gives 0, because unboxing patterns do
    /// not widen.
    /// </summary>
    private static long Long(object?[] args, int index) => index < args.Length && args[index] is long value ? value : 0;

    private static bool Bool(object?[] args, int index) => index < args.Length && args[index] is true;
}
