namespace Fling.Engine.Storage;

/// <summary>
/// The engine's settings store in <see cref="EngineOptions.DataDirectory"/>, opened on first use. Changes are committed
/// at the end of every frame that made some, when the application pauses or quits, and when the engine is disposed.
/// </summary>
public sealed class SettingsSystem : EngineSystem
{
    private SettingsStore? _store;
    private bool _disposed;

    public SettingsStore Store
    {
        get
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _store ??= SettingsStore.OpenIn(Engine.Options.DataDirectory);
        }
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
        _store?.Dispose();
        _store = null;
        _disposed = true;
    }
}
