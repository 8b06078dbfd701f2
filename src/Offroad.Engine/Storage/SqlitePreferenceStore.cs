using System.Globalization;
using Microsoft.Data.Sqlite;
using Offroad.Engine.Diagnostics;

namespace Offroad.Engine.Storage;

/// <summary>
/// The preference store on disk: one SQLite file in WAL mode. Reads come from memory; writes are
/// kept pending and committed together by <see cref="Save"/> (the host saves at the end of every
/// frame), so a crash loses at most the current frame and never leaves a half-written value.
/// A file that cannot be opened or is not a store is moved aside, never overwritten.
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
    private Log? _log;
    private bool _disposed;
    private readonly int _busyTimeoutSeconds;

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

    /// <summary>False when even a fresh file could not be made: values then live in memory only.</summary>
    public bool IsPersistent => _connection is not null;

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

    public void Save()
    {
        if (_disposed || _connection is null || (_pending.Count == 0 && !_deleteAllPending)) return;
        try
        {
            using (var transaction = _connection.BeginTransaction())
            {
                if (_deleteAllPending)
                {
                    using var clear = _connection.CreateCommand();
                    clear.Transaction = transaction;
                    clear.CommandText = "DELETE FROM kv;";
                    clear.ExecuteNonQuery();
                }
                foreach (var (key, value) in _pending) Write(transaction, key, value);
                transaction.Commit();
            }
            _pending.Clear();
            _deleteAllPending = false;
            _lastSaveError = null;
        }
        catch (SqliteException e)
        {
            // Pending values stay in memory and the next save tries again; report each new failure once.
            if (_lastSaveError != e.Message) Report(LogLevel.Error, $"Saving preferences to '{Path}' failed: {e.Message}");
            _lastSaveError = e.Message;
        }
    }

    private void Write(SqliteTransaction transaction, string key, object? value)
    {
        var command = value is null ? _delete! : _upsert!;
        command.Transaction = transaction;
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
            CloseConnection();
            Report(LogLevel.Error, $"Preference store '{Path}' could not be opened ({e.Message}); it is left untouched and progress will not be saved this run.");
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
            if (!MoveAside(e.Message)) return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CloseConnection();
            Report(LogLevel.Error, $"Preference store '{Path}' could not be opened ({e.Message}); progress will not be saved this run.");
            return;
        }

        try
        {
            OpenFile();
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            CloseConnection();
            Report(LogLevel.Error, $"A fresh preference store at '{Path}' could not be made ({e.Message}); progress will not be saved this run.");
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
            throw new InvalidDataException($"journal mode is '{mode}', not WAL");
        Execute("PRAGMA synchronous=NORMAL;");
        var check = Scalar("PRAGMA quick_check;") as string;
        if (check != "ok") throw new InvalidDataException($"integrity check says '{check}'");
        Execute(Schema);

        _values.Clear();
        using (var read = _connection.CreateCommand())
        {
            read.CommandText = "SELECT key, value FROM kv;";
            using var reader = read.ExecuteReader();
            while (reader.Read())
            {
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
        }

        _upsert = _connection.CreateCommand();
        _upsert.CommandText = "INSERT INTO kv(key, value) VALUES ($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value;";
        _upsert.Parameters.Add("$k", SqliteType.Text);
        _upsert.Parameters.Add("$v", SqliteType.Text);
        _upsert.Prepare();
        _delete = _connection.CreateCommand();
        _delete.CommandText = "DELETE FROM kv WHERE key = $k;";
        _delete.Parameters.Add("$k", SqliteType.Text);
        _delete.Prepare();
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
        _values.Clear();
    }

    private void Report(LogLevel level, string message)
    {
        if (_log is not null) _log.Write(level, message);
        else _unreported.Add((level, message));
    }

    public void Dispose()
    {
        if (_disposed) return;
        Save();
        _disposed = true;
        CloseConnection();
    }
}
