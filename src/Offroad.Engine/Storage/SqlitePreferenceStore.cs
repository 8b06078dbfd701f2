using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Offroad.Engine.Diagnostics;
using SQLitePCL;

namespace Offroad.Engine.Storage;

/// <summary>
/// The preference store on disk: one SQLite file in WAL mode. Reads come from memory; writes are
/// kept pending and committed together by <see cref="Save"/> (the host saves at the end of every
/// frame), so a crash loses at most the current frame and never leaves a half-written value.
/// A file that cannot be opened or is not a store is moved aside, never overwritten.
/// A frame never waits long for the file: when another program holds it, the pending values stay
/// in memory and are retried with a growing gap until they go through.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    private const string Schema = "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID;";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    // Keys written since the last commit, with their new value or null for a deletion.
    private readonly Dictionary<string, object?> _pending = new(StringComparer.Ordinal);
    private readonly List<(LogLevel Level, string Message)> _unreported = [];
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;
    private bool _deleteAllPending;
    private string? _lastSaveError;
    private bool _busyReported;
    private int _savesToSkip;
    private int _backOff;
    private int _failedSaves;
    private Log? _log;
    private bool _disposed;
    private readonly int _busyTimeoutSeconds;

    /// <summary>How long a frame's save may wait for another program's write lock.</summary>
    public const int FrameWriteWaitMilliseconds = 4;

    /// <summary>The longest gap, in save calls (frames), between retries of a held file.</summary>
    public const int MaxRetryGap = 32;

    /// <summary>The last save, when the game closes, waits this long for the lock: nothing is left behind lightly.</summary>
    private const int FinalWriteWaitMilliseconds = 2000;

    public SqlitePreferenceStore(string path)
        : this(path, busyTimeoutSeconds: 2)
    {
    }

    internal SqlitePreferenceStore(string path, int busyTimeoutSeconds)
    {
        Path = System.IO.Path.GetFullPath(path);
        // Zero would mean waiting for ever.
        _busyTimeoutSeconds = Math.Max(1, busyTimeoutSeconds);
        Open();
    }

    public string Path { get; }

    /// <summary>Where an unreadable file was moved to when this store opened; null when none was.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>
    /// False when the file cannot be written this run (out of reach, read-only, or even a fresh one
    /// could not be made): values then live in memory only, starting from whatever could be read.
    /// </summary>
    public bool IsPersistent => _connection is not null;

    /// <summary>True while values are waiting for a commit that has not gone through yet.</summary>
    public bool HasUnsavedChanges => _pending.Count > 0 || _deleteAllPending;

    /// <summary>Sends problems to the host's log, including those met while opening, before a log existed.</summary>
    public void AttachLog(Log log)
    {
        _log = log;
        foreach (var (level, message) in _unreported) log.Write(level, message);
        _unreported.Clear();
    }

    // ---- reads ----

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    }

    // ---- writes ----

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _values[key] = value;
        _pending[key] = value;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        _pending[key] = value;
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_values.Remove(key) && !_deleteAllPending && !_pending.ContainsKey(key)) return;
        _pending[key] = null;
    }

    public void DeleteAll()
    {
        _values.Clear();
        _pending.Clear();
        _deleteAllPending = true;
    }

    public void Save() => Commit(FrameWriteWaitMilliseconds, retryNow: false);

    /// <summary>
    /// Commits the pending values, waiting at most <paramref name="waitMilliseconds"/> for another
    /// program's write lock. After a failure the next saves are skipped, 1, 2, 4 ... up to
    /// <see cref="MaxRetryGap"/> of them, so a held file costs a frame almost nothing.
    /// </summary>
    private void Commit(int waitMilliseconds, bool retryNow)
    {
        if (_disposed || _connection is null || !HasUnsavedChanges) return;
        if (!retryNow && _savesToSkip > 0)
        {
            _savesToSkip--;
            return;
        }
        var handle = _connection.Handle!;
        raw.sqlite3_busy_timeout(handle, waitMilliseconds);
        // Taken here, not by the first write, so a held file fails at once instead of in the
        // library's own retry loop, which waits whole seconds.
        var rc = raw.sqlite3_exec(handle, "BEGIN IMMEDIATE;");
        if (rc != raw.SQLITE_OK)
        {
            var message = raw.sqlite3_errmsg(handle).utf8_to_string() ?? $"error {rc}";
            Failed(rc, message);
            return;
        }
        try
        {
            if (_deleteAllPending)
            {
                using var clear = _connection.CreateCommand();
                clear.CommandText = "DELETE FROM kv;";
                clear.ExecuteNonQuery();
            }
            foreach (var (key, value) in _pending) Write(key, value);
            rc = raw.sqlite3_exec(handle, "COMMIT;");
            if (rc != raw.SQLITE_OK) throw new SqliteException(raw.sqlite3_errmsg(handle).utf8_to_string(), rc);
        }
        catch (SqliteException e)
        {
            raw.sqlite3_exec(handle, "ROLLBACK;");
            Failed(e.SqliteErrorCode, e.Message);
            return;
        }
        if (_failedSaves > 0) Report(LogLevel.Info, $"Preferences saved to '{Path}' again after {_failedSaves} failed attempts.");
        _pending.Clear();
        _deleteAllPending = false;
        _lastSaveError = null;
        _busyReported = false;
        _failedSaves = 0;
        _backOff = 0;
        _savesToSkip = 0;
    }

    private void Failed(int code, string message)
    {
        // Pending values stay in memory for the next try.
        _failedSaves++;
        _backOff = Math.Min(MaxRetryGap, Math.Max(1, _backOff * 2));
        _savesToSkip = _backOff;
        if ((code & 0xFF) is 5 or 6) // SQLITE_BUSY, SQLITE_LOCKED: another program holds the file
        {
            if (!_busyReported) Report(LogLevel.Warning, $"Preferences cannot be saved right now: another program holds '{Path}'. The changes are kept and saving is retried.");
            _busyReported = true;
            return;
        }
        // Report each new failure once.
        if (_lastSaveError != message) Report(LogLevel.Error, $"Saving preferences to '{Path}' failed: {message}");
        _lastSaveError = message;
    }

    private void Write(string key, object? value)
    {
        var command = value is null ? _delete! : _upsert!;
        command.Parameters["$k"].Value = key;
        if (value is not null)
        {
            var p = command.Parameters["$v"];
            p.SqliteType = value is int ? SqliteType.Integer : SqliteType.Text;
            p.Value = value is int i ? (long)i : value;
        }
        command.ExecuteNonQuery();
    }

    // ---- opening ----

    private void Open()
    {
        try
        {
            OpenFile();
            return;
        }
        catch (SqliteException e) when (File.Exists(Path) && !MeansNotAStore(e))
        {
            // Locked by another copy of the game, unreadable for lack of rights, a failing disk:
            // the file may be perfectly good, so it is left where it is.
            OutOfReach(e.Message);
            return;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            CloseConnection();
            if (!File.Exists(Path))
            {
                Report(LogLevel.Error, $"Preference store '{Path}' could not be created ({e.Message}); progress will not be saved this run.");
                return;
            }
            _values.Clear();
            if (!MoveAside(e.Message)) return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            OutOfReach(e.Message);
            return;
        }
        catch (Exception e)
        {
            // Opening the store must never end the game; whatever this was, the file is not touched.
            OutOfReach($"{e.GetType().Name}: {e.Message}");
            return;
        }

        try
        {
            OpenFile();
        }
        catch (Exception e)
        {
            CloseConnection();
            _values.Clear();
            Report(LogLevel.Error, $"A fresh preference store at '{Path}' could not be made ({e.Message}); progress will not be saved this run.");
        }
    }

    /// <summary>
    /// The file is there but cannot be written this run. Whatever progress it holds is still read,
    /// so the player sees it; only this run's changes are lost.
    /// </summary>
    private void OutOfReach(string reason)
    {
        CloseConnection();
        if (_values.Count == 0 && File.Exists(Path)) TryReadOnly();
        var shown = _values.Count > 0 ? "the progress in it is shown, but" : "and";
        Report(LogLevel.Error, $"Preference store '{Path}' cannot be written ({reason}); it is left untouched, {shown} this run's progress will not be saved.");
    }

    private void TryReadOnly()
    {
        // Read-only first; then as an unchanging file, which needs no lock and no journal files
        // (a folder that is not writable, or a holder that shuts everyone else out).
        foreach (var source in (string[])[Path, $"{new Uri(Path).AbsoluteUri}?immutable=1"])
        {
            try
            {
                using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
                {
                    DataSource = source,
                    Mode = SqliteOpenMode.ReadOnly,
                    Pooling = false,
                    DefaultTimeout = 1,
                }.ToString());
                connection.Open();
                ReadValues(connection);
                return;
            }
            catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
            {
                _values.Clear();
            }
        }
    }

    private void OpenFile()
    {
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection keeps the file open after Dispose, so a moved-aside file would still be written.
            Pooling = false,
            // Another copy of the game holding the file must not freeze this one for long.
            DefaultTimeout = _busyTimeoutSeconds,
        }.ToString();
        _connection = new SqliteConnection(connectionString);
        _connection.Open();

        var mode = Scalar("PRAGMA journal_mode=WAL;");
        if (!string.Equals(mode as string, "wal", StringComparison.OrdinalIgnoreCase))
        {
            // A file we may not write cannot be switched to WAL: that says nothing about its contents.
            if (raw.sqlite3_db_readonly(_connection.Handle, "main") == 1) throw new UnauthorizedAccessException("the file is read-only");
            throw new InvalidDataException($"journal mode is '{mode}', not WAL");
        }
        Execute("PRAGMA synchronous=NORMAL;");
        var check = Scalar("PRAGMA quick_check;") as string;
        if (check != "ok") throw new InvalidDataException($"integrity check says '{check}'");
        Execute(Schema);
        ReadValues(_connection);
        if (raw.sqlite3_db_readonly(_connection.Handle, "main") == 1) throw new UnauthorizedAccessException("the file is read-only");

        _upsert = _connection.CreateCommand();
        _upsert.CommandText = "INSERT INTO kv(key, value) VALUES ($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value;";
        _upsert.Parameters.Add("$k", SqliteType.Text);
        _upsert.Parameters.Add("$v", SqliteType.Text);
        _upsert.Prepare();
        _delete = _connection.CreateCommand();
        _delete.CommandText = "DELETE FROM kv WHERE key = $k;";
        _delete.Parameters.Add("$k", SqliteType.Text);
        _delete.Prepare();
        ProbeWrite();
    }

    /// <summary>
    /// Takes and drops the write lock once, so a file that can be read but not written is known
    /// now, while what was read can still be shown, rather than at the first save.
    /// </summary>
    private void ProbeWrite()
    {
        var handle = _connection!.Handle!;
        raw.sqlite3_busy_timeout(handle, FrameWriteWaitMilliseconds);
        var rc = raw.sqlite3_exec(handle, "BEGIN IMMEDIATE;");
        if (rc == raw.SQLITE_OK)
        {
            raw.sqlite3_exec(handle, "ROLLBACK;");
            return;
        }
        // Held by another program right now: that passes, and saving retries.
        if ((rc & 0xFF) is 5 or 6) return;
        throw new SqliteException(raw.sqlite3_errmsg(handle).utf8_to_string(), rc);
    }

    private void ReadValues(SqliteConnection connection)
    {
        _values.Clear();
        var skippedKeys = 0;
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, value FROM kv;";
        using var reader = read.ExecuteReader();
        while (reader.Read())
        {
            // A file written by something else may hold rows without a key: they cannot be asked for.
            if (reader.IsDBNull(0))
            {
                skippedKeys++;
                continue;
            }
            var key = reader.GetString(0);
            var value = reader.GetValue(1);
            switch (value)
            {
                case long l when l is >= int.MinValue and <= int.MaxValue:
                    _values[key] = (int)l;
                    break;
                case string s:
                    _values[key] = s;
                    break;
                default:
                    Report(LogLevel.Warning, $"Preference '{key}' holds a value of an unknown kind; it is ignored.");
                    break;
            }
        }
        if (skippedKeys > 0) Report(LogLevel.Warning, $"Preference store '{Path}' holds {skippedKeys} entries without a key; they are ignored.");
    }

    /// <summary>Errors that say the file's contents are not a store of ours, as opposed to it being out of reach.</summary>
    private static bool MeansNotAStore(SqliteException e) => (e.SqliteErrorCode & 0xFF) is
        1 // SQLITE_ERROR: a database, but not shaped like the store
        or 11 // SQLITE_CORRUPT
        or 26; // SQLITE_NOTADB

    /// <summary>Renames the unreadable file (and its journal files) with a timestamp; false when that failed.</summary>
    private bool MoveAside(string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{Path}.broken-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{Path}.broken-{stamp}-{n}";
        try
        {
            File.Move(Path, target);
            foreach (var suffix in (string[])["-wal", "-shm"])
                if (File.Exists(Path + suffix)) File.Move(Path + suffix, target + suffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(LogLevel.Error, $"Preference store '{Path}' is unreadable ({reason}) and could not be moved aside ({e.Message}); it is left untouched and progress will not be saved this run.");
            return false;
        }
        MovedAsidePath = target;
        Report(LogLevel.Error, $"Preference store '{Path}' is unreadable ({reason}); it was moved aside to '{target}' and a fresh store is used.");
        return true;
    }

    private object? Scalar(string sql)
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private void Execute(string sql)
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private void CloseConnection()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _connection?.Dispose();
        _upsert = null;
        _delete = null;
        _connection = null;
    }

    private void Report(LogLevel level, string message)
    {
        if (_log is not null) _log.Write(level, message);
        else _unreported.Add((level, message));
    }

    public void Dispose()
    {
        if (_disposed) return;
        Commit(FinalWriteWaitMilliseconds, retryNow: true);
        if (IsPersistent && HasUnsavedChanges) Report(LogLevel.Error, $"The last changes could not be saved to '{Path}': {_lastSaveError ?? "another program holds it"}.");
        _disposed = true;
        CloseConnection();
    }
}
