using BenchmarkDotNet.Attributes;
using Offroad.Engine;
using Offroad.Engine.Storage;
using Offroad.Game.Core;

namespace Offroad.Bench.Core;

/// <summary>
/// The start-up's load of everything stored (about fifty values, each two scrambled copies) and a
/// level end's save of the stars and best times. Goal: well under a millisecond each, so neither
/// is felt as a hitch.
/// </summary>
[MemoryDiagnoser]
public class SaveStoreBench
{
    private GameHost _host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new GameHost(new HostOptions { Preferences = new MemoryPreferenceStore() });
        _host.MakeCurrent();
        for (var i = 0; i < Globals.LevelCount; i++)
        {
            Globals.levelStars[i] = i % 4;
            Globals.levelBestTimes[i] = 60.5f + i;
        }
        Globals.availableCars[2] = true;
        Globals.totalCoins = 123456;
        SaveManager.SaveLevelStars();
        SaveManager.SaveCars();
        SaveManager.SaveCoins();
        SaveManager.SaveSettings();
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark]
    public void StartUpLoad()
    {
        SaveManager.LoadSettings();
        SaveManager.LoadCoins();
        SaveManager.LoadCars();
        SaveManager.LoadLevelStars();
        SaveManager.LoadWillAuthGoogle();
    }

    [Benchmark]
    public void LevelEndSave()
    {
        SaveManager.SaveCoins();
        SaveManager.AddAndSaveCoinsCollected(25);
        SaveManager.SaveLevelStars();
    }
}
