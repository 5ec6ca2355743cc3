using Fling.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Fling.Engine.Storage;

/// <summary>
/// The persistent key-value store of player settings: 32-bit integers, floats and texts, each read with a default.
/// Reads come from memory. Writes change memory at once and reach the file ("settings.db") only when
/// <see cref="Commit"/> runs, which the engine does once per frame, at pause and at quit.
/// A key holds one value of one type: a getter of another type than the stored one returns its default.
/// A damaged file is moved aside and a fresh store started; a file that cannot be opened at all leaves the
/// store working in memory only, with an error in the log. Main thread only.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    /// <summary>The store's file name inside the data directory.</summary>
    public const string FileName = "settings.db";

    private readonly Dictionary<string, SettingValue> _entries;
    private readonly HashSet<string> _changedKeys = new(StringComparer.Ordinal);
    private SettingsDatabase? _database;
    private bool _deleteAllPending;
    private bool _lastCommitFailed;
    private bool _disposed;

    /// <summary>Opens (or creates) the store file at <paramref name="filePath"/> and loads every entry.</summary>
    public SettingsStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        (_database, _entries) = OpenOrRecover(FilePath);
    }

    /// <summary>Opens the store "settings.db" in <paramref name="dataDirectory"/>.</summary>
    public static SettingsStore OpenIn(string dataDirectory) => new(Path.Combine(dataDirectory, FileName));

    /// <summary>The full path of the store file.</summary>
    public string FilePath { get; }

    /// <summary>False when the file could not be opened and changes live only until the process ends.</summary>
    public bool IsPersistent => _database != null;

    /// <summary>True when there are writes that <see cref="Commit"/> has not yet written.</summary>
    public bool HasPendingChanges => _deleteAllPending || _changedKeys.Count > 0;

    /// <summary>The integer under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or not stored as an integer.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, SettingKind.Int, out var value) ? value.Number : defaultValue;

    /// <summary>The float under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or not stored as a float.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, SettingKind.Float, out var value) ? value.AsFloat : defaultValue;

    /// <summary>The text under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or not stored as a text.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, SettingKind.Text, out var value) ? value.Text! : defaultValue;

    /// <summary>Stores an integer under <paramref name="key"/>, replacing any value of any type.</summary>
    public void SetInt(string key, int value) => Set(key, SettingValue.FromInt(value));

    /// <summary>Stores a float under <paramref name="key"/>, replacing any value of any type.</summary>
    public void SetFloat(string key, float value) => Set(key, SettingValue.FromFloat(value));

    /// <summary>Stores a text under <paramref name="key"/>, replacing any value of any type.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SettingValue.FromText(value));
    }

    /// <summary>True when <paramref name="key"/> holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ThrowIfUnusable(key);
        return _entries.ContainsKey(key);
    }

    /// <summary>Removes <paramref name="key"/> and its value.</summary>
    public void DeleteKey(string key)
    {
        ThrowIfUnusable(key);
        if (_entries.Remove(key)) _changedKeys.Add(key);
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        ThrowIfDisposed();
        if (_entries.Count == 0 && !_deleteAllPending) return;
        _entries.Clear();
        _changedKeys.Clear();
        _deleteAllPending = true;
    }

    /// <summary>
    /// Writes the pending changes to the file in one transaction; does nothing when there are none.
    /// Returns false when they could not be written (logged once; they stay pending and the next commit retries)
    /// or when the store is not persistent.
    /// </summary>
    public bool Commit()
    {
        ThrowIfDisposed();
        if (!HasPendingChanges) return IsPersistent;
        if (_database == null)
        {
            ClearPending();
            return false;
        }
        try
        {
            _database.Write(_deleteAllPending, _changedKeys, _entries);
            ClearPending();
            _lastCommitFailed = false;
            return true;
        }
        catch (SqliteException e)
        {
            if (!_lastCommitFailed) Log.Error($"Settings store {FilePath}: could not save changes ({e.Message}); will retry.");
            _lastCommitFailed = true;
            return false;
        }
    }

    /// <summary>Commits pending changes and closes the file.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        Commit();
        _database?.Dispose();
        _database = null;
        _disposed = true;
    }

    private static (SettingsDatabase?, Dictionary<string, SettingValue>) OpenOrRecover(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            try
            {
                return (SettingsDatabase.Open(path, out var entries), entries);
            }
            catch (SettingsDamagedException e)
            {
                var movedTo = DamagedStoreFiles.MoveAside(path, DateTime.Now);
                Log.Error($"Settings store {path} is damaged ({e.Message}); moved it to {movedTo} and started a fresh store.");
                return (SettingsDatabase.Open(path, out var entries), entries);
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or SettingsDamagedException)
        {
            Log.Error($"Settings store {path} could not be opened ({e.Message}); settings will not be saved this session.");
            return (null, new Dictionary<string, SettingValue>(StringComparer.Ordinal));
        }
    }

    private bool TryGet(string key, SettingKind kind, out SettingValue value)
    {
        ThrowIfUnusable(key);
        return _entries.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, SettingValue value)
    {
        ThrowIfUnusable(key);
        if (_entries.TryGetValue(key, out var old) && old.SameAs(value)) return;
        _entries[key] = value;
        _changedKeys.Add(key);
    }

    private void ClearPending()
    {
        _changedKeys.Clear();
        _deleteAllPending = false;
    }

    private void ThrowIfUnusable(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
