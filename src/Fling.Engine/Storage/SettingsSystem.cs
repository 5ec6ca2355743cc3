namespace Fling.Engine.Storage;

/// <summary>
/// The engine's settings store in <see cref="EngineOptions.DataDirectory"/>, opened on first use. Changes are committed
/// at the end of every frame that made some, when the application pauses or quits, and when the engine is disposed.
/// </summary>
public sealed class SettingsSystem : EngineSystem
{
    private SettingsStore? _store;
    private Task<SettingsStore>? _opening;
    private bool _disposed;

    public SettingsStore Store
    {
        get
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _store ??= _opening?.GetAwaiter().GetResult() ?? SettingsStore.OpenIn(Engine.Options.DataDirectory);
        }
    }

    /// <summary>Starts opening the store on a worker, so that its first use finds the database open. Main thread.</summary>
    public void OpenAhead()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_store is null) _opening ??= Task.Run(() => SettingsStore.OpenIn(Engine.Options.DataDirectory));
    }

    /// <summary>Commits pending changes now; false when they could not be written.</summary>
    public bool Save() => _store?.Commit() ?? true;

    protected override void EndOfFrame()
    {
        if (_store is { HasPendingChanges: true }) _store.Commit();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Save();
    }

    protected override void OnApplicationQuit() => Save();

    public override void Dispose()
    {
        // A store opened ahead but never used is closed too; a failed opening has nothing to close.
        if (_store is null && _opening is not null)
        {
            ((IAsyncResult)_opening).AsyncWaitHandle.WaitOne();
            if (_opening.IsCompletedSuccessfully) _store = _opening.Result;
        }
        _store?.Dispose();
        _store = null;
        _disposed = true;
    }
}
