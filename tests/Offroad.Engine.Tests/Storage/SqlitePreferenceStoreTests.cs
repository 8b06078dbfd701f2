/*
 * Runs a SQLite-backed key/value store against real database files, each test in its own scratch
 * folder. The usual path is to write through one store, dispose it, which also commits what is
 * pending, and then look at the file through a second store or a plain connection that bypasses
 * the store's in-memory values. The failure tests separate two outcomes: a damaged or wrongly
 * shaped file is moved aside and replaced, while a locked or unwritable one stays where it is and
 * the run continues in memory. Two tests drive the store through a GameHost, whose frames do the
 * committing.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Storage;

namespace Offroad.Engine.Tests.Storage;

public sealed class SqlitePreferenceStoreTests
{
    /// <summary>
    /// Serves as both a value and a key. Its quotes, semicolon and comment marker would break or
    /// alter SQL built by joining strings, and its accented letters check the text encoding.
    /// </summary>
    private const string Awkward = "it's \"quoted\"; DROP TABLE kv; -- ünïcødé";

    [Fact]
    public void ValuesSurviveAReopenWithTheirKinds()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.db");
        using (var store = new SqlitePreferenceStore(path))
        {
            store.SetInt("coins", 1250);
            // The lowest int, -2147483648, shows that sign and full range survive SQLite's 64-bit
            // integers.
            store.SetInt("negative", int.MinValue);
            store.SetString("name", Awkward);
            store.SetString(Awkward, "key with quotes");
            store.SetInt("gone", 1);
            // Saving here puts "gone" in the file first, so the delete below has to remove a
            // stored row and not just cancel a pending write.
            store.Save();
            store.DeleteKey("gone");
            store.Save();
        }
        using var reopened = new SqlitePreferenceStore(path);
        Assert.True(reopened.IsPersistent);
        Assert.Equal(1250, reopened.GetInt("coins"));
        Assert.Equal(int.MinValue, reopened.GetInt("negative"));
        Assert.Equal(Awkward, reopened.GetString("name"));
        Assert.Equal("key with quotes", reopened.GetString(Awkward));
        Assert.False(reopened.HasKey("gone"));
        // A value of the other kind reads as the default.
        Assert.Equal(7, reopened.GetInt("name", 7));
        Assert.Equal("none", reopened.GetString("coins", "none"));
    }

    [Fact]
    public void ReadsSeePendingWritesThatReachTheFileOnlyOnSave()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.db");
        using var store = new SqlitePreferenceStore(path);
        store.SetInt("level", 4);
        Assert.Equal(4, store.GetInt("level"));
        // A separate connection sees only committed data, so null here means the write is still
        // held in memory.
        Assert.Null(ReadOnDisk(path, "level"));
        store.Save();
        // SQLite integers come back as boxed long, so the expected value must be 4L; a boxed int 4
        // would not be equal.
        Assert.Equal(4L, ReadOnDisk(path, "level"));

        // The wipe is pending like any other write: the store reads as empty at once while the
        // file keeps its 4. "after" is set later than the wipe, so the save must apply both in
        // that order or the new key would be lost.
        store.DeleteAll();
        store.SetString("after", "x");
        Assert.False(store.HasKey("level"));
        Assert.Equal(4L, ReadOnDisk(path, "level"));
        store.Save();
        Assert.Null(ReadOnDisk(path, "level"));
        Assert.Equal("x", ReadOnDisk(path, "after"));
    }

    [Fact]
    public void TheFileIsInWalMode()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.db");
        // Journal mode WAL is recorded in the database file itself, so a fresh connection can
        // report it after the store has closed.
        using (var store = new SqlitePreferenceStore(path)) store.SetInt("a", 1);
        Assert.Equal("wal", Query(path, "PRAGMA journal_mode;"));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    public void AnUnreadableFileIsMovedAsideAndReported(string kind)
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.db");
        byte[] original;
        if (kind == "garbage")
        {
            // A repeatable byte pattern (3, 10, 17 and so on, wrapping at 256) that does not begin
            // with SQLite's header text, so it cannot be taken for a database.
            original = [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 7 + 3))];
        }
        else
        {
            using (var good = new SqlitePreferenceStore(path)) good.SetInt("coins", 5);
            // Closes idle pooled connections, so no open handle is left on the file when it is
            // read and overwritten.
            SqliteConnection.ClearAllPools();
            // The first 100 bytes are SQLite's file header, so this file still looks like a
            // database but lacks the rest of its first page.
            original = [.. File.ReadAllBytes(path).Take(100)];
        }
        File.WriteAllBytes(path, original);

        var sink = new MemoryLogSink();
        var log = new Log(() => 0);
        log.AddSink(sink);
        using (var store = new SqlitePreferenceStore(path))
        {
            // The file was moved in the constructor, before any log existed, so the store must
            // hold the message and deliver it on attaching.
            store.AttachLog(log);
            Assert.True(store.IsPersistent);
            Assert.NotNull(store.MovedAsidePath);
            // The file set aside must match the damaged one byte for byte, so nothing that might
            // be recovered is lost.
            Assert.Equal(original, File.ReadAllBytes(store.MovedAsidePath!));
            Assert.Contains("broken-", store.MovedAsidePath);
            Assert.True(sink.Contains(LogLevel.Error, "moved aside"));
            Assert.False(store.HasKey("coins"));
            // No Save follows; the reopened store finds this value only because disposing commits
            // it.
            store.SetInt("fresh", 1);
        }
        using var reopened = new SqlitePreferenceStore(path);
        Assert.Null(reopened.MovedAsidePath);
        Assert.Equal(1, reopened.GetInt("fresh"));
    }

    [Fact]
    public void AStoreThatCannotBeMadeKeepsValuesInMemoryAndSaysSo()
    {
        using var dir = new TempFolder();
        var blocker = dir.File("not-a-folder");
        // A plain file stands where a folder is needed, so no database can be created beneath it.
        File.WriteAllText(blocker, "x");
        var sink = new MemoryLogSink();
        var log = new Log(() => 0);
        log.AddSink(sink);
        using var store = new SqlitePreferenceStore(Path.Combine(blocker, "prefs.db"));
        store.AttachLog(log);
        Assert.False(store.IsPersistent);
        store.SetInt("coins", 3);
        // With no file behind the store, Save must return quietly and leave the values readable.
        store.Save();
        Assert.Equal(3, store.GetInt("coins"));
        Assert.True(sink.Contains(LogLevel.Error, "will not be saved"));
        Assert.Equal("x", File.ReadAllText(blocker));
    }

    [Fact]
    public void ADatabaseWithoutTheStoresTableShapeIsMovedAside()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.db");
        // Without pooling, disposing closes the file at once, so no handle from this setup is left
        // when the store has to move it.
        using (var c = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            // A sound database with a table of the right name but neither a key nor a value
            // column, so only a check of the table's shape can reject it.
            cmd.CommandText = "CREATE TABLE kv (a INTEGER);";
            cmd.ExecuteNonQuery();
        }
        using var store = new SqlitePreferenceStore(path);
        Assert.NotNull(store.MovedAsidePath);
        store.SetString("k", "v");
        store.Save();
        Assert.Equal("v", ReadOnDisk(path, "k"));
    }

    [Fact]
    public void AFileLockedByAnotherCopyIsLeftAloneNotMovedAside()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.db");
        using (var first = new SqlitePreferenceStore(path))
        {
            first.SetInt("coins", 9);
        }
        using var holder = new SqliteConnection($"Data Source={path};Pooling=False");
        holder.Open();
        using (var cmd = holder.CreateCommand())
        {
            // In WAL mode an exclusive transaction alone still admits readers; the exclusive
            // locking mode is what shuts other connections out as well.
            cmd.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE kv SET value = value;";
            cmd.ExecuteNonQuery();
        }
        var sink = new MemoryLogSink();
        var log = new Log(() => 0);
        log.AddSink(sink);
        // A one-second busy timeout keeps the test short, since the lock is not released while
        // this store is open.
        using (var second = new SqlitePreferenceStore(path, busyTimeoutSeconds: 1))
        {
            second.AttachLog(log);
            Assert.False(second.IsPersistent);
            Assert.Null(second.MovedAsidePath);
            Assert.True(sink.Contains(LogLevel.Error, "left untouched"));
            // What was saved before is still shown; only this run's changes are not kept.
            Assert.Equal(9, second.GetInt("coins"));
        }
        // The lock has to go before the reopen below, or that store would meet the same obstacle.
        holder.Close();
        Assert.Empty(Directory.GetFiles(dir.Path, "*broken*"));
        using var reopened = new SqlitePreferenceStore(path);
        Assert.Equal(9, reopened.GetInt("coins"));
    }

    /// <summary>
    /// A backup tool or a second copy holding a write transaction: every frame still runs at once,
    /// the frames' values wait in memory, one warning is logged, and they reach the file once the
    /// other program lets go.
    /// </summary>
    [Fact]
    public void AFrameNeverWaitsForAFileHeldByAnotherProgram()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.db");
        // Seeds the row with 0, so the later check on disk can tell "not yet written" (0) from "no
        // such row" (null).
        using (var first = new SqlitePreferenceStore(path)) first.SetInt("frames", 0);
        var sink = new MemoryLogSink();
        // Opened before the lock is taken, so the store is persistent and meets the lock only when
        // it commits.
        using var store = new SqlitePreferenceStore(path, busyTimeoutSeconds: 1);
        var scenes = new Offroad.Engine.Scenes.SceneRegistry();
        scenes.Add("s", h => h.CreateObject("writer").AddComponent(new Writer()));
        using var host = new GameHost(new HostOptions { Scenes = scenes, Preferences = store, LogSinks = [sink] });
        host.Start("s");

        using (var holder = HoldWriteTransaction(path))
        {
            var slowest = TimeSpan.Zero;
            for (var frame = 0; frame < 120; frame++)
            {
                var start = Stopwatch.GetTimestamp();
                host.Frame(1 / 60.0);
                var took = Stopwatch.GetElapsedTime(start);
                if (took > slowest) slowest = took;
            }
            // Waiting out the lock would cost a second or more per frame.
            Assert.True(slowest < TimeSpan.FromMilliseconds(250), $"a frame waited {slowest.TotalMilliseconds:F0} ms for the store");
            Assert.True(store.HasUnsavedChanges);
            // Writer adds one per frame, so 120 frames from 0 give 120, although none of it has
            // reached the file.
            Assert.Equal(120, store.GetInt("frames"));
        }
        // Disposing the holder rolled its transaction back, and no frame has run since, so the
        // file still has the seeded 0.
        Assert.Equal(0L, ReadOnDisk(path, "frames"));

        // A blocked store may let several frames pass before it tries again, so up to MaxRetryGap
        // + 1 frames are allowed. Each of them also raises the counter, which is why the next
        // check compares with the current value and not with 120.
        for (var frame = 0; frame <= SqlitePreferenceStore.MaxRetryGap && store.HasUnsavedChanges; frame++) host.Frame(1 / 60.0);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal((long)store.GetInt("frames"), ReadOnDisk(path, "frames"));
        // One warning covers the whole blocked spell, not one for each failed attempt.
        Assert.Single(sink.Entries, e => e.Level == LogLevel.Warning);
        Assert.True(sink.Contains(LogLevel.Warning, "another program holds"));
    }

    /// <summary>
    /// Each row gives the SQL that builds the file and whether the store should move it aside.
    /// SQLite lets a TEXT primary key hold several NULLs, because NULLs count as distinct, so both
    /// keyless rows of the first case go in.
    /// </summary>
    public static TheoryData<string, bool> KeylessTables() => new()
    {
        // A key column that allows NULL but is still unique: the store carries on without those rows.
        { "CREATE TABLE kv (key TEXT PRIMARY KEY, value); INSERT INTO kv VALUES (NULL, 1), ('coins', 5), (NULL, 'x');", false },
        // No unique key at all: not shaped like the store, so it is kept aside as damaged.
        { "CREATE TABLE kv (key TEXT, value); INSERT INTO kv VALUES (NULL, 1), ('coins', 5);", true },
    };

    [Theory]
    [MemberData(nameof(KeylessTables))]
    public void RowsWithoutAKeyNeverStopTheStoreFromOpening(string sql, bool movedAside)
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.db");
        using (var c = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            cmd.CommandText = "PRAGMA journal_mode=WAL; " + sql;
            cmd.ExecuteNonQuery();
        }
        var (log, sink) = NewLog();
        using (var store = new SqlitePreferenceStore(path))
        {
            store.AttachLog(log);
            Assert.True(store.IsPersistent);
            Assert.Equal(movedAside, store.MovedAsidePath is not null);
            // A table that is kept still yields its 5; a fresh one has no "coins", so the read
            // gives the default 0.
            Assert.Equal(movedAside ? 0 : 5, store.GetInt("coins"));
            Assert.True(movedAside ? sink.Contains(LogLevel.Error, "moved aside") : sink.Contains(LogLevel.Warning, "2 entries without a key"));
            store.SetInt("coins", 6);
        }
        using var reopened = new SqlitePreferenceStore(path);
        Assert.Equal(6, reopened.GetInt("coins"));
    }

    /// <summary>
    /// A store the game may read but not write (the file or its folder made unchangeable) still
    /// shows the progress in it, says that this run's progress cannot be saved, and stays as it was.
    /// </summary>
    [Theory]
    [InlineData("file")]
    [InlineData("folder")]
    public void AStoreThatCannotBeWrittenShowsTheProgressItHolds(string whatIsLocked)
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.db");
        using (var first = new SqlitePreferenceStore(path))
        {
            first.SetInt("coins", 1250);
            first.SetString("level", "3");
        }
        var before = File.ReadAllBytes(path);
        // Locking the folder leaves the file's own rights alone but stops SQLite from creating its
        // journal files beside it.
        var locked = whatIsLocked == "file" ? path : dir.Path;
        // Where the system offers no way to lock the path, the test ends here and passes without
        // checking anything.
        if (!Unwritable.Make(locked)) return;
        try
        {
            var (log, sink) = NewLog();
            using (var store = new SqlitePreferenceStore(path, busyTimeoutSeconds: 1))
            {
                store.AttachLog(log);
                Assert.False(store.IsPersistent);
                Assert.Equal(1250, store.GetInt("coins"));
                Assert.Equal("3", store.GetString("level"));
                Assert.True(sink.Contains(LogLevel.Error, "the progress in it is shown, but this run's progress will not be saved"));
                // The change shows in this run, and Save must not throw although nothing can be
                // written.
                store.SetInt("coins", 1300);
                store.Save();
                Assert.Equal(1300, store.GetInt("coins"));
            }
        }
        finally
        {
            // Must run even when an assertion fails, or the scratch folder could not be deleted.
            Unwritable.Undo(locked);
        }
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Empty(Directory.GetFiles(dir.Path, "*broken*"));
    }

    [Fact]
    public void TheHostCommitsAFramesWritesAtTheEndOfThatFrame()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.db");
        using var store = new SqlitePreferenceStore(path);
        var scenes = new Offroad.Engine.Scenes.SceneRegistry();
        scenes.Add("s", h => h.CreateObject("writer").AddComponent(new Writer()));
        using var host = new GameHost(new HostOptions { Scenes = scenes, Preferences = store });
        host.Start("s");
        host.Frame(1 / 60.0);
        // Nothing here calls Save, so the value can be on disk only if the host committed it
        // within Frame.
        Assert.Equal(1L, ReadOnDisk(path, "frames"));
        host.Frame(1 / 60.0);
        Assert.Equal(2L, ReadOnDisk(path, "frames"));
    }

    /// <summary>
    /// Raises a stored counter by one per Update, starting from the default 0 when the key is
    /// missing, so its value equals the number of frames run.
    /// </summary>
    private sealed class Writer : Behaviour
    {
        protected internal override void Update() => Host.Preferences.SetInt("frames", Host.Preferences.GetInt("frames") + 1);
    }

    /// <summary>
    /// Returns the sink along with the log so a test can search what was written; the clock is
    /// fixed at 0.
    /// </summary>
    private static (Log Log, MemoryLogSink Sink) NewLog()
    {
        var sink = new MemoryLogSink();
        var log = new Log(() => 0);
        log.AddSink(sink);
        return (log, sink);
    }

    /// <summary>Another program in the middle of writing the file: a write transaction left open until disposed.</summary>
    private static SqliteConnection HoldWriteTransaction(string path)
    {
        var holder = new SqliteConnection($"Data Source={path};Pooling=False");
        holder.Open();
        using var cmd = holder.CreateCommand();
        // BEGIN IMMEDIATE takes the write lock at once instead of at the first write. Nothing
        // commits, so closing the connection undoes the table and the row. The caller owns the
        // open connection and ends the lock by disposing it.
        cmd.CommandText = "BEGIN IMMEDIATE; CREATE TABLE IF NOT EXISTS other (a); INSERT INTO other VALUES (1);";
        cmd.ExecuteNonQuery();
        return holder;
    }

    /// <summary>
    /// Reads one committed value past the store: long for an integer, string for text, null when
    /// there is no such row. Read-only mode cannot create a missing file, and without pooling no
    /// handle stays behind.
    /// </summary>
    private static object? ReadOnDisk(string path, string key)
    {
        using var c = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT value FROM kv WHERE key = $k;";
        cmd.Parameters.AddWithValue("$k", key);
        return cmd.ExecuteScalar();
    }

    private static object? Query(string path, string sql)
    {
        using var c = new SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }
}
