using Fling.Engine.Diagnostics;
using Fling.Json;

namespace Fling.Client.Vantor;

/// <summary>
/// The session file ("se", "start", "last"). Its refresh every few seconds of play is written on a worker, so that a
/// frame neither waits for the disk nor allocates. Reads and writes on the main thread wait for a refresh under way,
/// and a refresh asked for before a later write is dropped, so the file never goes back to older times.
/// </summary>
internal sealed class SessionFile : IThreadPoolWorkItem
{
    private readonly object _gate = new();
    private long _writes;
    private bool _refreshQueued;
    private long _refreshAfterWrites;
    private string _refreshPath = "";
    private string _id = "";
    private long _start;
    private long _last;
    private Engine.Engine? _pathEngine;
    private string _path = "";

    /// <summary>The stored session; empty when there is none.</summary>
    public JObject Read()
    {
        lock (_gate) return VantorFiles.ReadObject(VantorFiles.PATH_SESSION);
    }

    /// <summary>Writes the session now.</summary>
    public void Write(string id, long start, long last)
    {
        var path = FullPath();
        lock (_gate) WriteNow(path, id, start, last);
    }

    /// <summary>Writes the session on a worker; a refresh still under way makes this one unnecessary.</summary>
    public void Refresh(string id, long start, long last)
    {
        var path = FullPath();
        lock (_gate)
        {
            if (_refreshQueued) return;
            (_refreshQueued, _refreshAfterWrites, _refreshPath, _id, _start, _last) = (true, _writes, path, id, start, last);
        }
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute()
    {
        lock (_gate)
        {
            try
            {
                if (_refreshAfterWrites == _writes) WriteNow(_refreshPath, _id, _start, _last);
            }
            catch (Exception e)
            {
                // On a worker an exception would end the process; the next refresh tries again.
                Log.Error($"[VantorCenter] the session refresh failed: {e.Message}");
            }
            finally
            {
                _refreshQueued = false;
            }
        }
    }

    private void WriteNow(string path, string id, long start, long last)
    {
        VantorFiles.WriteFile(path, new JObject { ["se"] = id, ["start"] = start, ["last"] = last }.ToString());
        _writes++;
    }

    // Kept per engine: the worker must not look for the current one, and the main thread need not build it each time.
    private string FullPath()
    {
        var engine = Engine.Engine.RequireCurrent();
        if (_pathEngine != engine)
        {
            _path = VantorFiles.Full(VantorFiles.PATH_SESSION);
            _pathEngine = engine;
        }
        return _path;
    }
}
