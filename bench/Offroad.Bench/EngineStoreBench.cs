using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using Offroad.Engine.Storage;

namespace Offroad.Bench;

/// <summary>
/// What the end-of-frame commit of the preference store costs: a frame with a few writes (a level
/// ending: coins, stars, best time), and a frame with none, which every frame pays.
/// </summary>
[MemoryDiagnoser]
public class EngineStoreBench
{
    private string _folder = "";
    private SqlitePreferenceStore _store = null!;
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "offroad-bench-" + Guid.NewGuid().ToString("N"));
        _store = new SqlitePreferenceStore(Path.Combine(_folder, "preferences.db"));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void SaveWithNothingPending() => _store.Save();

    [Benchmark]
    public void SaveFourWrites()
    {
        _value++;
        _store.SetInt("coins", _value);
        _store.SetInt("stars3", _value % 4);
        _store.SetString("best3", "41.5");
        _store.SetInt("collected", _value * 3);
        _store.Save();
    }
}
