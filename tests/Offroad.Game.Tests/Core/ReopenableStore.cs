using Microsoft.Data.Sqlite;
using Offroad.Engine.Storage;

namespace Offroad.Game.Tests.Core;

/// <summary>
/// A preference store that can be "reopened" as a new run would: the same memory store again, or a
/// fresh SQLite store over the same file (the previous one closed first).
/// </summary>
internal sealed class ReopenableStore(bool onDisk) : IDisposable
{
    private readonly string _directory = Path.Combine(Path.GetTempPath(), "offroad-tests-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryPreferenceStore _memory = new();
    private IPreferenceStore? _current;

    public IPreferenceStore Open()
    {
        if (!onDisk) return _memory;
        _current?.Dispose();
        Directory.CreateDirectory(_directory);
        var store = new SqlitePreferenceStore(Path.Combine(_directory, "prefs.db"));
        Assert.True(store.IsPersistent);
        _current = store;
        return store;
    }

    public void Dispose()
    {
        _current?.Dispose();
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(_directory)) Directory.Delete(_directory, recursive: true);
    }
}
