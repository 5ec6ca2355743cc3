using Fling.Engine.Diagnostics;
using Fling.Json;

namespace Fling.Client;

/// <summary>
/// The game-centre service client. Only the members the configuration needs exist so far: the server-configuration
/// listeners and the two addresses, which are not built yet.
/// </summary>
public static class VantorCenter
{
    private static bool _reportedCheckUpdateURL;
    private static bool _reportedFeedBackURL;

    static VantorCenter() => Engine.Engine.RegisterStaticReset(() => OnConfigInited = null);

    /// <summary>Listeners of the server configuration, called with it whenever it arrives.</summary>
    public static Action<JObject>? OnConfigInited { get; set; }

    /// <summary>The update check's address. Not built yet: logs an error once and is empty.</summary>
    public static string CheckUpdateURL => NotBuilt(nameof(CheckUpdateURL), ref _reportedCheckUpdateURL);

    /// <summary>The feedback page's address. Not built yet: logs an error once and is empty.</summary>
    public static string FeedBackURL => NotBuilt(nameof(FeedBackURL), ref _reportedFeedBackURL);

    private static string NotBuilt(string member, ref bool reported)
    {
        if (!reported) Log.Error($"VantorCenter.{member} is not built yet");
        reported = true;
        return "";
    }
}
