using Fling.Client.Vantor;
using Fling.Engine.Diagnostics;
using Fling.Json;

namespace Fling.Client;

public sealed partial class VantorCenter
{
    private static JArray _logList = new();
    private static JArray _pendingList = new();
    private static long _curLogTime;
    private static bool _reportedMissingAppId;

    /// <summary>The entries of the current log file.</summary>
    public static JArray logList => _logList;

    /// <summary>Entries that arrived while an upload was running.</summary>
    public static JArray pendingList => _pendingList;

    /// <summary>The relative path of the current log file ("vantor/event/…").</summary>
    public static string curLogFile => VantorFiles.LogPath(_curLogTime);

    /// <summary>Keeps an entry: in the pending list while an upload runs, otherwise in the current log file.</summary>
    public static void AddLog(JObject entry)
    {
        if (isSendingLog)
        {
            _pendingList.Add(entry);
            VantorFiles.Write(VantorFiles.PATH_VANTOR_EVENT_PENDING, _pendingList);
            return;
        }
        CheckLogSize();
        _logList.Add(entry);
        VantorFiles.Write(curLogFile, _logList);
    }

    /// <summary>Starts an upload of the oldest log file's first 50 entries; false when none started.</summary>
    public static bool SendLogs()
    {
        // The address first: listing the log folder every second, with nowhere to send, costs a frame its time.
        if (isSendingLog || BaseAddress().Length == 0) return false;
        var files = VantorFiles.LogFileTimes();
        return files.Count > 0 && Upload(files[0]);
    }

    // Apart from SendLogs: the closure over the file would be allocated on every call, upload or not.
    private static bool Upload(long fileTime)
    {
        isSendingLog = true;
        var entries = VantorFiles.ReadArray(VantorFiles.LogPath(fileTime));
        var batch = new JArray(entries.Take(LOG_BATCH_LIMIT).Select(e => e.Copy()));
        var rest = new JArray(entries.Skip(LOG_BATCH_LIMIT).Select(e => e.Copy()));
        var p = new JObject { ["logs"] = batch, ["time"] = nowTime };
        if (batch.Any(e => e["type"].OptString(null) == "open"))
        {
            if (AppConfig is not { AppID.Length: > 0 } config)
            {
                if (!_reportedMissingAppId) Log.Error("[VantorCenter] Report failed: AppID is null");
                _reportedMissingAppId = true;
                isSendingLog = false;
                return false;
            }
            p["appId"] = config.AppID;
            p["pkgType"] = config.PkgType;
            p["pkgVersion"] = config.PkgVersion;
            p["udid"] = config.UDID;
            p["info"] = config.DeviceInfo;
        }
        _reportedMissingAppId = false;
        RequestAPI("Report.Upload", p, (netErr, err, ret) => OnUploaded(fileTime, rest, netErr, err, ret));
        return true;
    }

    private static void OnUploaded(long fileTime, JArray rest, string? netErr, string? err, JToken? ret)
    {
        if (netErr != null)
        {
            Log.Error("[VantorCenter] Report failed: " + netErr);
            FinishUpload();
            return;
        }
        if (err != null) Log.Error("[VantorCenter] Report error: " + err);
        var isCurrent = fileTime == _curLogTime;
        if (rest.Count == 0)
        {
            VantorFiles.Delete(VantorFiles.LogPath(fileTime));
            if (isCurrent)
            {
                _logList = new JArray();
                _curLogTime = NewLogFileTime();
            }
        }
        else
        {
            VantorFiles.Write(VantorFiles.LogPath(fileTime), rest);
            if (isCurrent) _logList = rest;
        }
        FinishUpload();
        if (ret is JObject result) ApplyUploadResult(result);
    }

    private static void FinishUpload()
    {
        isSendingLog = false;
        MergePendingLog();
    }

    private static void ApplyUploadResult(JObject result)
    {
        var interval = result["hbTime"].OptInt(0);
        if (interval != hbInterval)
        {
            hbInterval = interval;
            SaveParam();
        }
        if (result["config"].OptObject(null) is { } config)
        {
            Config = config;
            VantorFiles.Write(VantorFiles.PATH_CONFIG, config);
        }
        OnConfigInited?.Invoke(Config);
    }

    private static void MergePendingLog()
    {
        if (_pendingList.Count == 0) return;
        CheckLogSize();
        foreach (var entry in _pendingList) _logList.Add(entry.Copy());
        _pendingList = new JArray();
        VantorFiles.Write(curLogFile, _logList);
        VantorFiles.Delete(VantorFiles.PATH_VANTOR_EVENT_PENDING);
        CheckLogSize();
    }

    /// <summary>A full current log is closed: a new file is taken and files past the retention period are deleted.</summary>
    private static void CheckLogSize()
    {
        if (_logList.Count < LOG_BATCH_LIMIT) return;
        _curLogTime = NewLogFileTime();
        _logList = new JArray();
        PruneOldLogs();
    }

    private static void PruneOldLogs()
    {
        var oldest = nowTime - LOG_RETENTION_DAYS * 24L * 3600;
        foreach (var time in VantorFiles.LogFileTimes())
        {
            if (time < oldest && time != _curLogTime) VantorFiles.Delete(VantorFiles.LogPath(time));
        }
    }

    private static void OpenNewestLog()
    {
        var files = VantorFiles.LogFileTimes();
        if (files.Count > 0)
        {
            var entries = VantorFiles.ReadArray(VantorFiles.LogPath(files[^1]));
            if (entries.Count < LOG_BATCH_LIMIT)
            {
                _curLogTime = files[^1];
                _logList = entries;
                return;
            }
        }
        _curLogTime = NewLogFileTime();
        _logList = new JArray();
    }

    /// <summary>The current time as a log file name, raised by one until no file (and not the current log) has it.</summary>
    private static long NewLogFileTime()
    {
        var time = nowTime;
        while (VantorFiles.Exists(VantorFiles.LogPath(time)) || (time == _curLogTime && _logList.Count > 0)) time++;
        return time;
    }

    private static void ResetLogs()
    {
        _logList = new JArray();
        _pendingList = new JArray();
        _curLogTime = 0;
        _reportedMissingAppId = false;
    }
}
