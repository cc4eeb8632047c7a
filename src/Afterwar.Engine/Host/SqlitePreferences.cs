using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Afterwar.Platform;

/// <summary>
/// The preference store on a SQLite file. Values live in memory; <see cref="Save"/> writes every change
/// since the last save in one transaction, so a crash at any moment leaves the old save or the new one.
/// A file that cannot be opened is moved aside (never deleted) and the store starts empty.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    enum Kind { String = 0, Int = 1, Float = 2 }

    const int SqliteBusy = 5;
    const int SqliteLocked = 6;

    readonly string path;
    readonly ILogger log;
    readonly Dictionary<string, object> values = new();
    readonly Dictionary<string, object> changes = new();
    bool deleteAllPending;
    SqliteConnection connection;

    public SqlitePreferences(string path, ILogger log)
    {
        this.path = Path.GetFullPath(path);
        this.log = log;
        Directory.CreateDirectory(Path.GetDirectoryName(this.path));
        try
        {
            OpenAndLoad();
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteBusy or SqliteLocked)
        {
            // Another copy of the game holds the file: it is healthy, so it stays where it is.
            log.LogError(e, "Preference store {Path} is in use by another process; nothing will be kept", this.path);
            CloseConnection();
            values.Clear();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.LogError(e, "Preference store {Path} cannot be read", this.path);
            CloseConnection();
            values.Clear();
            MoveAside();
            try
            {
                OpenAndLoad();
            }
            catch (Exception again) when (again is SqliteException or IOException or UnauthorizedAccessException)
            {
                log.LogError(again, "Preference store {Path} cannot be created; nothing will be kept", this.path);
                CloseConnection();
            }
        }
    }

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public void SetString(string key, string value) => Set(key, value ?? "");
    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!values.Remove(key)) return;
        changes[key] = null;
    }

    public void DeleteAll()
    {
        values.Clear();
        changes.Clear();
        deleteAllPending = true;
    }

    public void Save()
    {
        if (connection is null || (changes.Count == 0 && !deleteAllPending)) return;
        try
        {
            using var transaction = connection.BeginTransaction();
            if (deleteAllPending) Execute(transaction, "DELETE FROM prefs");
            using (var upsert = connection.CreateCommand())
            using (var delete = connection.CreateCommand())
            {
                upsert.Transaction = transaction;
                upsert.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                                     "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
                var upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
                var upsertKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
                var upsertValue = upsert.Parameters.Add("$value", SqliteType.Blob);
                delete.Transaction = transaction;
                delete.CommandText = "DELETE FROM prefs WHERE key = $key";
                var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

                foreach (var (key, value) in changes)
                {
                    if (value is null)
                    {
                        deleteKey.Value = key;
                        delete.ExecuteNonQuery();
                        continue;
                    }
                    upsertKey.Value = key;
                    (upsertKind.Value, upsertValue.SqliteType, upsertValue.Value) = value switch
                    {
                        string s => ((object)(int)Kind.String, SqliteType.Text, (object)s),
                        int i => ((int)Kind.Int, SqliteType.Integer, i),
                        float f => ((int)Kind.Float, SqliteType.Real, (double)f),
                        _ => throw new InvalidOperationException($"Unexpected preference value {value.GetType()}"),
                    };
                    upsert.ExecuteNonQuery();
                }
            }
            transaction.Commit();
            changes.Clear();
            deleteAllPending = false;
        }
        catch (SqliteException e)
        {
            // The changes stay pending, so the next save tries again with everything.
            log.LogError(e, "Saving preferences to {Path} failed", path);
        }
    }

    public void Dispose() => CloseConnection();

    void Set(string key, object value)
    {
        // The save loop writes every key each second; only real changes reach the file.
        if (values.TryGetValue(key, out var current) && current.Equals(value)) return;
        values[key] = value;
        changes[key] = value;
    }

    void OpenAndLoad()
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            // Only another copy of the game could hold the file; waiting long for it would freeze the start.
            DefaultTimeout = 2,
        }.ToString());
        connection.Open();
        // WAL keeps a half-written save out of the main file; FULL syncs every commit to disk.
        Execute(null, "PRAGMA journal_mode = WAL");
        Execute(null, "PRAGMA synchronous = FULL");
        using (var check = connection.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check";
            var verdict = check.ExecuteScalar() as string;
            if (verdict != "ok") throw new IOException($"integrity check failed: {verdict}");
        }
        Execute(null, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)");
        LoadValues();
    }

    void LoadValues()
    {
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value, typeof(value) FROM prefs";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            var value = ReadValue(reader);
            if (value is null) log.LogWarning("Preference {Key} in {Path} cannot be read and is treated as absent", key, path);
            else values[key] = value;
        }
    }

    static object ReadValue(SqliteDataReader reader)
    {
        if (reader.IsDBNull(1)) return null;
        string storage = reader.GetString(3);
        return (Kind)reader.GetInt64(1) switch
        {
            Kind.String when storage == "text" => reader.GetString(2),
            Kind.Int when storage == "integer" && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue => (int)reader.GetInt64(2),
            Kind.Float when storage == "real" => (float)reader.GetDouble(2),
            _ => null,
        };
    }

    void Execute(SqliteTransaction transaction, string sql)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    void MoveAside()
    {
        string aside = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            if (!File.Exists(path + suffix)) continue;
            try
            {
                File.Move(path + suffix, aside + suffix, overwrite: false);
                log.LogWarning("Unreadable preference file kept as {Aside}", aside + suffix);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.LogError(e, "Unreadable preference file {File} could not be moved aside", path + suffix);
            }
        }
    }

    void CloseConnection()
    {
        connection?.Dispose();
        connection = null;
    }
}
