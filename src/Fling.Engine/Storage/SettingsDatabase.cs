using Fling.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Fling.Engine.Storage;

/// <summary>
/// The SQLite file behind <see cref="SettingsStore"/>: one table of typed entries.
/// WAL journal with synchronous NORMAL: a killed process never leaves a file that fails to open
/// and keeps every transaction that had committed.
/// </summary>
internal sealed class SettingsDatabase : IDisposable
{
    // "Flng": marks the file as ours, so another program's database is never taken for a store.
    private const int ApplicationId = 0x466C6E67;
    private const int SchemaVersion = 1;

    private static readonly string CreateSchemaSql = $"""
        CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY NOT NULL) STRICT, WITHOUT ROWID;
        PRAGMA application_id = {ApplicationId};
        PRAGMA user_version = {SchemaVersion};
        """;

    private const string UpsertSql = """
        INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value)
        ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value
        """;

    private readonly string _path;
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;

    private SettingsDatabase(string path, SqliteConnection connection)
    {
        _path = path;
        _connection = connection;
        _upsert = CreateCommand(UpsertSql, "$key", "$kind", "$value");
        _delete = CreateCommand("DELETE FROM settings WHERE key = $key", "$key");
        _deleteAll = CreateCommand("DELETE FROM settings");
    }

    /// <summary>
    /// Opens the file, creating it when absent or empty, and reads every entry.
    /// Throws <see cref="SettingsDamagedException"/> when the file is not a readable store;
    /// other failures (no permission, locked) come through as they are.
    /// </summary>
    public static SettingsDatabase Open(string path, out Dictionary<string, SettingValue> entries)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection keeps the file open after Dispose; the store must be able to move it.
            Pooling = false,
        }.ToString());
        SettingsDatabase? database = null;
        try
        {
            connection.Open();
            Prepare(connection);
            database = new SettingsDatabase(path, connection);
            entries = database.ReadAll();
            return database;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            Close(database, connection);
            throw new SettingsDamagedException(e.Message, e);
        }
        catch
        {
            Close(database, connection);
            throw;
        }
    }

    /// <summary>Writes the changed keys (their current value, or their removal) in one transaction.</summary>
    public void Write(bool deleteAllFirst, IEnumerable<string> changedKeys, IReadOnlyDictionary<string, SettingValue> current)
    {
        using var transaction = _connection.BeginTransaction();
        _upsert.Transaction = _delete.Transaction = _deleteAll.Transaction = transaction;
        if (deleteAllFirst) _deleteAll.ExecuteNonQuery();
        foreach (var key in changedKeys)
        {
            if (current.TryGetValue(key, out var value)) Upsert(key, value);
            else Delete(key);
        }
        transaction.Commit();
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    // Checks the file before changing anything in it, so a file that is not ours is moved aside untouched.
    private static void Prepare(SqliteConnection connection)
    {
        var check = Scalar(connection, "PRAGMA quick_check") as string;
        if (check != "ok") throw new SettingsDamagedException($"integrity check failed: {check}");

        var isEmpty = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_schema")) == 0;
        var applicationId = Convert.ToInt64(Scalar(connection, "PRAGMA application_id"));
        if (!isEmpty || applicationId != 0) CheckIdentity(connection, applicationId);

        Execute(connection, "PRAGMA journal_mode = WAL");
        Execute(connection, "PRAGMA synchronous = NORMAL");
        if (isEmpty) Execute(connection, CreateSchemaSql);
    }

    private static void CheckIdentity(SqliteConnection connection, long applicationId)
    {
        if (applicationId != ApplicationId)
            throw new SettingsDamagedException("not a settings store (foreign database)");
        var version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"));
        if (version != SchemaVersion)
            throw new SettingsDamagedException($"unknown store version {version}");
    }

    private Dictionary<string, SettingValue> ReadAll()
    {
        var entries = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        using var select = _connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM settings";
        try
        {
            using var reader = select.ExecuteReader();
            while (reader.Read())
            {
                var key = reader.GetString(0);
                // One unreadable entry costs that entry only, not the whole store.
                if (SettingValue.TryFromStored(reader.GetInt64(1), reader.GetValue(2), out var value)) entries[key] = value;
                else Log.Error($"Settings store {_path}: entry \"{key}\" has no valid value; reading it gives the default.");
            }
        }
        catch (SqliteException e) when (IsLayoutError(e))
        {
            // A missing table or column: the file is a database, but not in our layout.
            throw new SettingsDamagedException($"wrong layout: {e.Message}", e);
        }
        return entries;
    }

    private void Upsert(string key, SettingValue value)
    {
        _upsert.Parameters[0].Value = key;
        _upsert.Parameters[1].Value = (long)value.Kind;
        _upsert.Parameters[2].Value = value.ToStored();
        _upsert.ExecuteNonQuery();
    }

    private void Delete(string key)
    {
        _delete.Parameters[0].Value = key;
        _delete.ExecuteNonQuery();
    }

    private SqliteCommand CreateCommand(string sql, params string[] parameterNames)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames) command.Parameters.Add(new SqliteParameter(name, null));
        return command;
    }

    private static bool IsDamage(SqliteException e)
    {
        const int corrupt = 11, notADatabase = 26;
        return PrimaryCode(e) is corrupt or notADatabase;
    }

    // SQLITE_ERROR: what a query against a missing table or column fails with.
    private static bool IsLayoutError(SqliteException e) => PrimaryCode(e) == 1;

    private static int PrimaryCode(SqliteException e) => e.SqliteErrorCode & 0xFF;

    private static void Close(SettingsDatabase? database, SqliteConnection connection)
    {
        if (database != null) database.Dispose();
        else connection.Dispose();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
