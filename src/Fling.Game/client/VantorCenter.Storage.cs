/*
 * Restores the service's state at start and decides whether the last play period goes on. Init
 * calls ReadStoredValues once, which moves older settings into files before loading parameters,
 * configuration and logs, and then calls OpenPlayPeriod on every start or resume. The values land
 * in static members that the upload and timer code also uses.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Fling.Client.Vantor;
using Fling.Engine.Storage;
using Fling.Json;

namespace Fling.Client;

public sealed partial class VantorCenter
{
    // Plain settings of an older storage scheme, moved into the files once and deleted.
    public const string PREF_HB_INTERVAL = "VT_HB_INTERVAL";
    public const string PREF_CONFIG = "VT_CONFIG";
    /// <summary>
    /// StoreLastSignOfLife still writes this key, so it can reappear after a migration; it only
    /// counts when PREF_SE_NOW holds a period too.
    /// </summary>
    public const string PREF_SE_ALIVE = "VT_ALIVE";
    public const string PREF_SE_NOW = "VT_SESSION_NOW";
    public const string PREF_SE_LOG = "VT_SESSION_LOG";

    // The older period value: the id, one separating character, the start.
    private static readonly Regex OldSessionValue = new("^([0-9A-Fa-f]+)[^0-9A-Fa-f]([0-9]+)$", RegexOptions.CultureInvariant);

    private static bool _storedValuesRead;
    private static VantorCenter? _component;

    private static void ReadStoredValues()
    {
        _storedValuesRead = true;
        VantorFiles.EnsureDirectories();
        // Must precede the reads below, so that moved values already take effect in this start.
        MigrateOlderKeys();
        var param = VantorFiles.ReadObject(VantorFiles.PATH_PARAM);
        hbInterval = param["hbInterval"].OptInt(0);
        isValid = param["isValid"].OptBool(false);
        Config = VantorFiles.ReadObject(VantorFiles.PATH_CONFIG);
        // The current log has to be chosen before the pending entries are merged, because the
        // merge appends to it.
        OpenNewestLog();
        if (VantorFiles.Exists(VantorFiles.PATH_VANTOR_EVENT_PENDING))
        {
            _pendingList = VantorFiles.ReadArray(VantorFiles.PATH_VANTOR_EVENT_PENDING);
            MergePendingLog();
        }
    }

    private static void MigrateOlderKeys()
    {
        if (Prefs.HasKey(PREF_HB_INTERVAL))
        {
            var param = VantorFiles.ReadObject(VantorFiles.PATH_PARAM);
            param["hbInterval"] = Prefs.GetInt(PREF_HB_INTERVAL, 0);
            if (!param["isValid"].IsValid) param["isValid"] = false;
            VantorFiles.Write(VantorFiles.PATH_PARAM, param);
            Prefs.DeleteKey(PREF_HB_INTERVAL);
        }
        if (TakeOlderText(PREF_CONFIG) is { Length: > 0 } config) VantorFiles.WriteText(VantorFiles.PATH_CONFIG, config);
        var alive = TakeOlderText(PREF_SE_ALIVE);
        // For example "1a2b_1700000000" gives id "1a2b" and start 1700000000. A start too large
        // for a long fails to parse and the period is dropped.
        if (TakeOlderText(PREF_SE_NOW) is { } now && OldSessionValue.Match(now) is { Success: true } period
            && long.TryParse(period.Groups[2].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var start))
        {
            var last = long.TryParse(alive, NumberStyles.Integer, CultureInfo.InvariantCulture, out var aliveTime) ? aliveTime : start;
            WriteSession(period.Groups[1].Value, start, last);
        }
        if (TakeOlderText(PREF_SE_LOG) is { Length: > 0 } log) VantorFiles.WriteText(VantorFiles.LogPath(NewLogFileTime()), log);
    }

    /// <summary>
    /// Null means the key was absent, while an empty string means it was stored empty. Deleting on
    /// read makes each value move only once.
    /// </summary>
    private static string? TakeOlderText(string key)
    {
        if (!Prefs.HasKey(key)) return null;
        var text = Prefs.GetString(key, "");
        Prefs.DeleteKey(key);
        return text;
    }

    /// <summary>Continues the stored play period when the game was away at most 30 s; otherwise closes it with its
    /// last sign of life and opens a new one. A period whose times make no sense is replaced without a close entry.</summary>
    private static void OpenPlayPeriod()
    {
        var session = Session.Read();
        var id = session["se"].OptString(null) ?? "";
        var start = session["start"].OptLong(0);
        var last = session["last"].OptLong(0);
        var now = nowTime;
        // Covers no stored id, and a clock set back since the last sign of life. With last = 1000,
        // now = 1030 continues the period and 1031 closes it.
        if (id.Length == 0 || last < start || last > now)
        {
            NewPlayPeriod();
        }
        else if (now - last <= SESSION_INTERVAL)
        {
            sessionID = id;
            sessionStart = start;
        }
        else
        {
            // Logged before the new period's open entry and stamped with last, so the time away is
            // not counted as play.
            AddLog(new JObject { ["type"] = "close", ["sid"] = id, ["time"] = last });
            NewPlayPeriod();
        }
    }

    private static void NewPlayPeriod()
    {
        sessionID = Guid.NewGuid().ToString("N");
        sessionStart = nowTime;
        WriteSession(sessionID, sessionStart, sessionStart);
        var open = new JObject { ["type"] = "open", ["sid"] = sessionID, ["time"] = sessionStart };
        if (CurUid.Length > 0) open["uid"] = CurUid;
        AddLog(open);
    }

    private static void WriteSession(string id, long start, long last) => Session.Write(id, start, last);

    /// <summary>
    /// Replaces the whole file, so both members must hold their current values before the call.
    /// </summary>
    private static void SaveParam() =>
        VantorFiles.Write(VantorFiles.PATH_PARAM, new JObject { ["hbInterval"] = hbInterval, ["isValid"] = isValid });
}
