/*
 * Drives the periodic work from the component's frame updates: uploads and heartbeats while the
 * network is reachable, and the session file regardless. Pausing, quitting and destruction store a
 * last sign of life, from which OpenPlayPeriod later measures the time away.
 */
using Fling.Client.Vantor;
using Fling.Engine;
using Fling.Engine.Storage;
using Fling.Json;
using System.Globalization;

namespace Fling.Client;

public sealed partial class VantorCenter
{
    private const float AliveInterval = 5;
    // Asking the system walks every network interface, so the answer is kept for a second.
    private const float ReachabilityInterval = 1;

    // Starting at 100 makes the first checks happen on the first frame.
    private float heartbeatTimer;
    private float checkSendLogTimer = 100;
    private long lastSendLog;
    private float setAliveTimer = 100;
    private float reachabilityTimer = ReachabilityInterval;
    private bool networkReachable;
    private static readonly SessionFile Session = new();
    private readonly ReachabilityProbe reachability = new();

    protected override void Update()
    {
        var delta = Time.UnscaledDeltaTime;
        reachabilityTimer += delta;
        if (reachabilityTimer >= ReachabilityInterval)
        {
            reachabilityTimer = 0;
            networkReachable = reachability.Ask(IsNetworkReachable, networkReachable);
        }
        // While the network is unreachable these timers stand still, so offline time does not
        // count towards the next heartbeat.
        if (networkReachable) RunNetworkTimers(delta);
        setAliveTimer += delta;
        if (setAliveTimer >= AliveInterval)
        {
            setAliveTimer = 0;
            Session.Refresh(sessionID, sessionStart, nowTime);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Resuming runs Init again, which may open a new play period; before the first Init there
        // is nothing to resume.
        if (paused) StoreLastSignOfLife();
        else if (AppConfig != null) Init(AppConfig);
    }

    protected override void OnApplicationQuit() => StoreLastSignOfLife();

    protected override void OnDestroy()
    {
        StoreLastSignOfLife();
        // Init may already have registered a successor, which must stay registered.
        if (_component == this) _component = null;
    }

    private void RunNetworkTimers(float delta)
    {
        checkSendLogTimer += delta;
        if (checkSendLogTimer >= 1)
        {
            checkSendLogTimer = 0;
            // The time moves only when an upload started, so a refused attempt is retried after
            // about a second. In whole seconds, an upload at 100 allows the next at 106, not 105.
            if (nowTime - lastSendLog > LOG_SEND_INTERVAL && SendLogs()) lastSendLog = nowTime;
        }
        if (hbInterval < 1) return;
        heartbeatTimer += delta;
        if (heartbeatTimer < hbInterval) return;
        heartbeatTimer = 0;
        RequestAPI("Report.Alive", new JObject { ["sessionId"] = sessionID }, null);
    }

    // The session file is refreshed as well, so that the next start measures the time away exactly.
    private static void StoreLastSignOfLife()
    {
        var now = nowTime;
        Prefs.SetString(PREF_SE_ALIVE, now.ToString(CultureInfo.InvariantCulture));
        // The id is empty until a period is opened, and then there is no session to store.
        if (sessionID.Length > 0) WriteSession(sessionID, sessionStart, now);
    }
}
