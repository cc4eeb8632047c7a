using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Afterwar.Platform;

/// <summary>
/// The preference store on a SQLite file. Values live in memory and are read from there; <see cref="Save"/> hands
/// every change since the last save to a writer thread, which commits it in one transaction, so the frame never
/// waits for the disk and a crash at any moment leaves the old save or the new one.
/// Only a file proven unreadable (not a database, a failed integrity check, a table of another shape) is moved
/// aside, never deleted, and a new store begins. A store that cannot be opened or written for any other reason
/// (a full disk, a read-only disk, no permission, another program holding it) is left exactly as it is: what can be
/// read of it is loaded, every save is refused, and <see cref="Problem"/> says why.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    enum Kind { String = 0, Int = 1, Float = 2 }

    const int SqliteBusy = 5;
    const int SqliteLocked = 6;
    const int SqliteCorrupt = 11;
    const int SqliteFull = 13;
    const int SqliteNotADatabase = 26;
    // errno of a read-only file system, as .NET reports it in the HResult of an IOException.
    const int ReadOnlyFileSystem = 30;
    // Less room than this on the disk, and a store that fails to open is taken to have met a full disk.
    const long NearlyFull = 1 << 20;
    // The longest key and text the store reads: far above any the game writes (a record is a few kilobytes), low
    // enough that nothing the game does with a value can stall on it. Longer ones are unreadable values.
    public const int MostKeyLength = 256;
    public const int MostTextLength = 256 * 1024;

    // The store's file and its write-ahead journal and index.
    static readonly string[] FileSuffixes = { "", "-wal", "-shm" };

    readonly string path;
    readonly ILogger log;
    readonly Dictionary<string, object> values = new();
    Dictionary<string, object> changes = new();
    bool deleteAllPending;
    bool refusalLogged;
    SqliteConnection connection;

    // Shared with the writer thread, under the gate, which either side holds only to hand over or take a batch.
    // Every wake of the writer is numbered, so a flush waits for the wake it asked for and learns whether the
    // commit it covered went through. The wake is a semaphore released outside the gate: its waiter spins a little
    // before it sleeps, which spares a save the cost of waking a sleeping thread under a lock.
    readonly object gate = new();
    readonly SemaphoreSlim work = new(0);
    Batch queued;
    long wakesAsked;
    long wakesDone;
    long committedThrough;
    bool stopping;
    Thread writer;
    // The writer's own: whether its last commit failed, so a failing disk is logged once, not every second. The
    // frame thread reads it, and the count of commits, to tell the player.
    volatile bool failing;
    int savesKept;

    /// <summary>
    /// Opens the store at <paramref name="path"/>. With <paramref name="refused"/> set the store is only read, as one
    /// that cannot be written for that reason: the data folder is in another copy's hands.
    /// </summary>
    public SqlitePreferences(string path, ILogger log, StoreProblem refused = StoreProblem.None)
    {
        this.path = Path.GetFullPath(path);
        this.log = log;
        // The files this run finds, so that a run that keeps nothing leaves none of its own behind.
        var found = FileSuffixes.Where(suffix => File.Exists(this.path + suffix)).ToHashSet();
        if (refused != StoreProblem.None)
        {
            Problem = refused;
            log.LogError("Preference store {Path} is only read this run ({Problem}); nothing will be kept", this.path, Problem);
            // Nothing is taken away after it: the copy that holds the folder may have made its journal meanwhile.
            LoadReadOnly();
            return;
        }
        try
        {
            OpenAndLoad();
        }
        catch (Exception e) when (IsCorrupt(e))
        {
            log.LogError("Preference store {Path} is unreadable: {Reason}", this.path, e.Message);
            CloseConnection();
            values.Clear();
            if (MoveAside()) ReopenEmpty();
        }
        catch (Exception e) when (IsStorageFault(e))
        {
            CloseConnection();
            Refuse(e);
            LoadReadOnly();
        }
        if (connection != null)
        {
            writer = new Thread(WriteQueued) { IsBackground = true, Name = "Preference writer" };
            writer.Start();
        }
        else RemoveFilesMadeSince(found);
    }

    public StoreProblem Problem { get; private set; }
    public string MovedAsideAs { get; private set; }
    public int SavesKept => Volatile.Read(ref savesKept);
    public bool RefusesSaves => connection is null || failing;

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public void SetString(string key, string value) => Set(key, value ?? "");
    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);

    public bool HasKey(string key) => values.ContainsKey(key);
    public IEnumerable<string> Keys => values.Keys;
    public object Get(string key) => values.TryGetValue(key, out var v) ? v : null;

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

    /// <summary>
    /// Hands every change since the last save to the writer and returns at once. A save that failed earlier is
    /// tried again with it.
    /// </summary>
    public void Save()
    {
        bool changed = changes.Count > 0 || deleteAllPending;
        if (connection is null)
        {
            if (changed && !refusalLogged)
                log.LogError("Save refused: preference store {Path} is not kept ({Problem})", path, Problem);
            refusalLogged |= changed;
            return;
        }
        var batch = changed ? new Batch(deleteAllPending, changes) : null;
        if (changed)
        {
            changes = new Dictionary<string, object>();
            deleteAllPending = false;
        }
        lock (gate)
        {
            if (batch != null) queued = queued is null ? batch : queued.Then(batch);
            if (queued is null) return;
            wakesAsked++;
        }
        work.Release();
    }

    /// <summary>
    /// Waits until the writer has committed every save handed to it. False when that is not so: a commit failed
    /// (it stays pending for the next save), or the store keeps nothing this run.
    /// </summary>
    public bool Flush()
    {
        if (connection is null) return false;
        long wake;
        lock (gate)
        {
            if (queued is null && wakesDone == wakesAsked) return true;
            wake = ++wakesAsked;
        }
        work.Release();
        lock (gate)
        {
            while (wakesDone < wake) Monitor.Wait(gate);
            return committedThrough >= wake;
        }
    }

    /// <summary>Waits for the writer, then closes the file. Changes not handed over with <see cref="Save"/> are not kept.</summary>
    public void Dispose()
    {
        if (writer != null)
        {
            Flush();
            lock (gate) stopping = true;
            work.Release();
            writer.Join();
            writer = null;
            work.Dispose();
        }
        CloseConnection();
    }

    void Set(string key, object value)
    {
        // The save loop writes every key each second; only real changes reach the file.
        if (values.TryGetValue(key, out var current) && current.Equals(value)) return;
        values[key] = value;
        changes[key] = value;
    }

    void WriteQueued()
    {
        while (true)
        {
            work.Wait();
            Batch batch;
            long wake;
            lock (gate)
            {
                if (stopping) return;
                // A release left over from wakes an earlier turn already served: a failed batch waits for a new one.
                if (wakesAsked == wakesDone) continue;
                batch = queued;
                queued = null;
                wake = wakesAsked;
            }
            bool committed = batch is null || Commit(batch);
            lock (gate)
            {
                // A failed batch goes back before anything saved since, and waits for the next save to try again.
                if (committed) committedThrough = wake;
                else queued = queued is null ? batch : batch.Then(queued);
                wakesDone = wake;
                Monitor.PulseAll(gate);
            }
        }
    }

    bool Commit(Batch batch)
    {
        try
        {
            using var transaction = connection.BeginTransaction();
            if (batch.DeleteAll) Execute(transaction, "DELETE FROM prefs");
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

                foreach (var (key, value) in batch.Changes)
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
            Interlocked.Increment(ref savesKept);
            if (failing) log.LogInformation("Saving preferences to {Path} works again", path);
            failing = false;
            return true;
        }
        catch (SqliteException e)
        {
            // Told once until a save goes through again: the save loop tries every second.
            if (!failing) log.LogError("Saving preferences to {Path} failed ({Reason}); the changes stay pending", path, e.Message);
            failing = true;
            return false;
        }
    }

    void OpenAndLoad()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path));
        connection = Connect(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate });
        // The file is read and checked before anything is written to it, so an unreadable one is moved aside as it was.
        using (var check = connection.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check";
            var verdict = check.ExecuteScalar() as string;
            if (verdict != "ok") throw new InvalidDataException($"integrity check failed: {verdict}");
        }
        if (HasSoundTable()) LoadValues();
        // WAL keeps a half-written save out of the main file; FULL syncs every commit to disk.
        Execute(null, "PRAGMA journal_mode = WAL");
        Execute(null, "PRAGMA synchronous = FULL");
        Execute(null, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)");
        // SQLite opens a file it may not write read-only without a word: find out now, not at the first save.
        if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            throw new IOException($"{path} can only be read");
        // A write lock held by another program shows here rather than as a failing save.
        Execute(null, "BEGIN IMMEDIATE");
        Execute(null, "ROLLBACK");
    }

    /// <summary>
    /// A store that cannot be written may still be read: the player then sees the game as it was kept, though
    /// nothing of this run is kept.
    /// </summary>
    void LoadReadOnly()
    {
        if (!File.Exists(path)) return;
        // Read-only, and failing that as a file that cannot change: a disk that takes no writes cannot hold the
        // index a shared read needs.
        foreach (var immutable in new[] { false, true })
        {
            try
            {
                var readOnly = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly };
                if (immutable) readOnly.DataSource = new Uri(path).AbsoluteUri + "?immutable=1";
                connection = Connect(readOnly);
                if (HasSoundTable()) LoadValues();
                return;
            }
            catch (Exception e) when (IsStorageFault(e) || IsCorrupt(e))
            {
                values.Clear();
                if (immutable) log.LogWarning("Preference store {Path} cannot be read either: {Reason}", path, e.Message);
            }
            finally
            {
                CloseConnection();
            }
        }
    }

    SqliteConnection Connect(SqliteConnectionStringBuilder settings)
    {
        settings.Pooling = false;
        // Only another copy of the game could hold the file; waiting long for it would freeze the start.
        settings.DefaultTimeout = 2;
        var opened = new SqliteConnection(settings.ToString());
        try
        {
            opened.Open();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Whether the file holds the store's table; a table of that name must be the one this store writes: a text
    /// key as its only primary key, a kind and a value.
    /// </summary>
    bool HasSoundTable()
    {
        var columns = new Dictionary<string, long>();
        using var info = connection.CreateCommand();
        info.CommandText = "SELECT name, pk FROM pragma_table_info('prefs')";
        using (var reader = info.ExecuteReader())
            while (reader.Read()) columns[reader.GetString(0)] = reader.GetInt64(1);
        if (columns.Count == 0)
        {
            // A database with tables of its own but not ours is another program's: it is not written into.
            using var tables = connection.CreateCommand();
            tables.CommandText = "SELECT count(*) FROM sqlite_master";
            if ((long)tables.ExecuteScalar() > 0) throw new InvalidDataException("the file is a database of another program (it has no table prefs)");
            return false;
        }
        bool sound = columns.GetValueOrDefault("key") == 1 && columns.Count(c => c.Value > 0) == 1
                     && columns.ContainsKey("kind") && columns.ContainsKey("value");
        if (!sound) throw new InvalidDataException($"the table prefs has columns ({string.Join(", ", columns.Keys)}) without one key column");
        return true;
    }

    /// <summary>
    /// Reads every row. A row that cannot be read (a key that is no text or too long, an unknown kind, a value that
    /// is missing, of another type or too long) is one unreadable value: logged, left in the file, and what it held
    /// copied under its key followed by ".unreadable" for the next save to keep, while the key reads as absent.
    /// </summary>
    void LoadValues()
    {
        var loaded = new Dictionary<string, object>();
        var unreadable = new Dictionary<string, string>();
        var inFile = new HashSet<string>();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value, typeof(key), typeof(kind), typeof(value) FROM prefs";
        using (var reader = select.ExecuteReader())
        {
            while (reader.Read())
            {
                string key = ReadKey(reader);
                if (key is null)
                {
                    log.LogWarning("A preference in {Path} has no readable key ({Type}) and is left alone", path, reader.GetString(3));
                    continue;
                }
                inFile.Add(key);
                var value = reader.GetString(3) == "text" ? ReadValue(reader) : null;
                if (value != null)
                {
                    loaded[key] = value;
                    continue;
                }
                log.LogWarning("Preference {Key} in {Path} cannot be read and is treated as absent", key, path);
                if (!key.EndsWith(UnreadableSuffix) && key.Length + UnreadableSuffix.Length <= MostKeyLength && RawText(reader) is { } raw)
                    unreadable[key + UnreadableSuffix] = raw;
            }
        }
        foreach (var (key, value) in loaded) values[key] = value;
        // A copy already kept from an earlier run stays as it is, even one that is unreadable itself.
        foreach (var (key, raw) in unreadable)
            if (!inFile.Contains(key)) Set(key, raw);
    }

    const string UnreadableSuffix = ".unreadable";

    /// <summary>The row's key as text; null when it has none or one too long to be the game's.</summary>
    static string ReadKey(SqliteDataReader reader)
    {
        string key = reader.GetString(3) switch
        {
            "text" => reader.GetString(0),
            "blob" => Utf8OrNull((byte[])reader.GetValue(0)),
            "integer" or "real" => reader.GetString(0),
            _ => null,
        };
        return key is { Length: > 0 and <= MostKeyLength } ? key : null;
    }

    static object ReadValue(SqliteDataReader reader)
    {
        if (reader.GetString(4) != "integer") return null;
        long kind = reader.GetInt64(1);
        string storage = reader.GetString(5);
        return kind switch
        {
            (long)Kind.String when storage == "text" && reader.GetString(2) is { Length: <= MostTextLength } text => text,
            (long)Kind.Int when storage == "integer" && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue => (int)reader.GetInt64(2),
            (long)Kind.Float when storage == "real" => (float)reader.GetDouble(2),
            _ => null,
        };
    }

    /// <summary>What an unreadable row held, as text to keep; null when it held nothing.</summary>
    static string RawText(SqliteDataReader reader) => reader.GetString(5) switch
    {
        "null" => null,
        "blob" => Utf8OrNull((byte[])reader.GetValue(2)) ?? Convert.ToBase64String((byte[])reader.GetValue(2)),
        _ => reader.GetString(2),
    };

    static string Utf8OrNull(byte[] bytes)
    {
        try
        {
            return new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    void Execute(SqliteTransaction transaction, string sql)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static bool IsCorrupt(Exception e) =>
        e is InvalidDataException || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    static bool IsStorageFault(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException;

    /// <summary>The store keeps nothing this run, and the file stays exactly as it is.</summary>
    void Refuse(Exception e)
    {
        Problem = Diagnose(e);
        log.LogError("Preference store {Path} cannot be used ({Problem}: {Reason}); it is left as it is and nothing will be kept this run",
            path, Problem, e.Message);
    }

    /// <summary>Why a store that is not corrupt could not be opened or written.</summary>
    StoreProblem Diagnose(Exception e)
    {
        if (e is SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked }) return StoreProblem.InUse;
        if (e is SqliteException { SqliteErrorCode: SqliteFull }) return StoreProblem.DiskFull;
        string folder = Path.GetDirectoryName(path);
        var access = WriteAccess(() =>
        {
            if (File.Exists(path)) File.Open(path, FileMode.Open, FileAccess.ReadWrite).Dispose();
        });
        if (access == StoreProblem.None)
            access = WriteAccess(() => new FileStream(Path.Combine(folder, $".write-test-{Environment.ProcessId}"), FileMode.CreateNew,
                FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose());
        if (access != StoreProblem.None) return access;
        try
        {
            if (new DriveInfo(folder).AvailableFreeSpace < NearlyFull) return StoreProblem.DiskFull;
        }
        catch (Exception drive) when (drive is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.LogDebug(drive, "Free space of {Folder} is unknown", folder);
        }
        return StoreProblem.CannotOpen;
    }

    static StoreProblem WriteAccess(Action write)
    {
        try
        {
            write();
            return StoreProblem.None;
        }
        catch (UnauthorizedAccessException)
        {
            return StoreProblem.NoPermission;
        }
        catch (IOException e) when (e.HResult == ReadOnlyFileSystem)
        {
            return StoreProblem.ReadOnly;
        }
        catch (IOException)
        {
            return StoreProblem.None;
        }
    }

    /// <summary>Moves the unreadable file and its journal aside under one new name; false when the file could not be moved.</summary>
    bool MoveAside()
    {
        string aside = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
        // The write-ahead journal goes with its file: left behind, it would be read into the new store.
        foreach (var suffix in FileSuffixes)
        {
            if (!File.Exists(path + suffix)) continue;
            try
            {
                File.Move(path + suffix, aside + suffix, overwrite: false);
                log.LogWarning("Unreadable preference file kept as {Aside}", aside + suffix);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The shared-memory index is rebuilt from the journal, so only it may stay behind.
                if (suffix == "-shm")
                {
                    log.LogWarning(e, "Index {File} of the unreadable store could not be moved aside", path + suffix);
                    continue;
                }
                Refuse(e);
                return false;
            }
        }
        MovedAsideAs = Path.GetFileName(aside);
        return true;
    }

    void ReopenEmpty()
    {
        try
        {
            OpenAndLoad();
            Problem = StoreProblem.MovedAside;
        }
        catch (Exception e) when (IsStorageFault(e) || IsCorrupt(e))
        {
            CloseConnection();
            values.Clear();
            Refuse(e);
        }
    }

    /// <summary>A run that keeps nothing takes away the files it made itself (an empty store, a journal, an index).</summary>
    void RemoveFilesMadeSince(HashSet<string> found)
    {
        CloseConnection();
        // The file itself only when it is new, and then its journal and index with it; else only what it made beside it.
        var made = FileSuffixes.Where(suffix => !found.Contains(suffix) && File.Exists(path + suffix)).ToList();
        if (found.Contains("")) made.Remove("");
        // A journal that holds anything is another writer's, whoever made it.
        if (made.Contains("-wal") && new FileInfo(path + "-wal").Length > 0) made.RemoveAll(suffix => suffix != "");
        foreach (var suffix in made)
        {
            try
            {
                File.Delete(path + suffix);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.LogWarning("{File} made by this run could not be taken away: {Reason}", path + suffix, e.Message);
            }
        }
    }

    void CloseConnection()
    {
        connection?.Dispose();
        connection = null;
    }

    /// <summary>Changes handed to the writer: a later batch laid over an earlier one gives the store the later values.</summary>
    sealed class Batch(bool deleteAll, Dictionary<string, object> changes)
    {
        public bool DeleteAll { get; private set; } = deleteAll;
        public Dictionary<string, object> Changes { get; private set; } = changes;

        public Batch Then(Batch later)
        {
            if (later.DeleteAll) return later;
            foreach (var (key, value) in later.Changes) Changes[key] = value;
            return this;
        }
    }
}
