/*
 * Checks that settings, coins, cars, stars and other progress go through the preference store and
 * come back as values the game can use. SaveManager takes what it saves from the static Globals
 * and AudioManager.Instance, so a test sets those, saves, and later loads into the same statics. A
 * GameScope stands for one run of the game: to play the next run, a test closes one scope and
 * opens another over the same store. Tests of damaged data write through SaveHelper instead, which
 * puts a value in the store without SaveManager's part in it.
 */
using Offroad.Engine.Storage;
using Offroad.Game.Core;

namespace Offroad.Game.Tests.Core;

public sealed class SaveManagerTests
{
    /// <summary>
    /// These five loaders return nothing and fill Globals and AudioManager. The sign-in wish, the
    /// GDPR answer and the lifetime coin total are missing here because their loaders return the
    /// value to the caller.
    /// </summary>
    private static void LoadEverything()
    {
        SaveManager.LoadSettings();
        SaveManager.LoadCoins();
        SaveManager.LoadCars();
        SaveManager.LoadLevelStars();
        SaveManager.LoadSelectedCar();
    }

    [Fact]
    public void AnEmptyStoreLoadsEveryDefault()
    {
        using var scope = new GameScope();

        LoadEverything();

        Assert.Equal(0.5f, Globals.sensitivity);
        Assert.Equal(Globals.ControlMode.TOUCH, Globals.controlMode);
        Assert.False(Globals.appRated);
        Assert.False(AudioManager.Instance.isMuted);
        Assert.Equal(0.85f, AudioManager.Instance.SfxVolume);
        Assert.Equal(0, Globals.totalCoins);
        // Car 0 is unowned here too: loading alone does not grant it, start-up does that
        // afterwards.
        Assert.All(Globals.availableCars, Assert.False);
        // The default depends on the index: level 0 starts at 0, the others at -1.
        Assert.Equal(0, Globals.levelStars[0]);
        Assert.All(Globals.levelStars[1..], s => Assert.Equal(-1, s));
        Assert.All(Globals.levelBestTimes, t => Assert.Equal(9999f, t));
        Assert.Equal(0, Globals.selectedCar);
        Assert.True(SaveManager.LoadWillAuthGoogle());
        Assert.False(SaveManager.LoadGDPRAccepted());
        Assert.Equal(0, SaveManager.LoadCoinsCollected());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EverythingSavedComesBackInTheNextRun(bool onDisk)
    {
        using var stores = new ReopenableStore(onDisk);
        // The first scope must be closed before the second opens, so that what is read later comes
        // from the store and not from statics left in memory.
        using (var first = new GameScope(stores.Open()))
        {
            Globals.sensitivity = 0.3f;
            Globals.controlMode = Globals.ControlMode.TILT;
            Globals.appRated = true;
            AudioManager.Instance.MuteMenuMusic(true);
            AudioManager.Instance.SfxVolume = 0.4f;
            SaveManager.SaveSettings();
            Globals.totalCoins = 12345;
            SaveManager.SaveCoins();
            Globals.availableCars[2] = true;
            Globals.availableCars[4] = true;
            SaveManager.SaveCars();
            Globals.levelStars[0] = 3;
            Globals.levelStars[1] = 1;
            // An explicit 0 differs from the missing-value default of -1, so this shows that zero
            // stars are stored and not taken for nothing saved.
            Globals.levelStars[2] = 0;
            Globals.levelBestTimes[0] = 61.37f;
            Globals.levelBestTimes[1] = 140.5f;
            SaveManager.SaveLevelStars();
            Globals.selectedCar = 4;
            SaveManager.SaveSelectedCar();
            SaveManager.SaveWillAuthGoogle(false);
            SaveManager.SaveGDPRAccepted(true);
            SaveManager.AddAndSaveCoinsCollected(777);
        }

        using var second = new GameScope(stores.Open());
        LoadEverything();

        Assert.Equal(0.3f, Globals.sensitivity);
        Assert.Equal(Globals.ControlMode.TILT, Globals.controlMode);
        Assert.True(Globals.appRated);
        Assert.True(AudioManager.Instance.isMuted);
        Assert.Equal(0.4f, AudioManager.Instance.SfxVolume);
        Assert.Equal(12345, Globals.totalCoins);
        Assert.Equal([false, false, true, false, true], Globals.availableCars);
        Assert.Equal([3, 1, 0, -1], Globals.levelStars[..4]);
        // Levels 2 and 3 got no time, and the first scope never loaded, so their 0 was saved as it
        // stood. The 9999 default applies to a missing entry, not to a stored 0.
        Assert.Equal([61.37f, 140.5f, 0f, 0f], Globals.levelBestTimes[..4]);
        Assert.Equal(4, Globals.selectedCar);
        Assert.False(SaveManager.LoadWillAuthGoogle());
        Assert.True(SaveManager.LoadGDPRAccepted());
        Assert.Equal(777, SaveManager.LoadCoinsCollected());
    }

    /// <summary>A damaged or edited store never yields a value the game cannot use.</summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(5, -1, -1)]
    [InlineData(5, 7, 3)]
    [InlineData(5, -40, -1)]
    [InlineData(0, -40, 0)]
    public void StoredStarsAreKeptInRange(int level, int stored, int loaded)
    {
        using var scope = new GameScope();
        // Written below SaveManager, so the limits must be applied on loading. The top is 3 (7
        // gives 3) and the bottom is -1 (-40 gives -1), except for level 0, whose bottom is 0.
        SaveHelper.SaveInt(SaveConstants.levelStar + level, stored);
        SaveManager.LoadLevelStars();
        Assert.Equal(loaded, Globals.levelStars[level]);
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("-Infinity")]
    [InlineData("-12")]
    public void AnUnusableBestTimeReadsAsNoTime(string stored)
    {
        using var scope = new GameScope();
        // Saved as text because values are parsed from text on loading. NaN needs its own row: it
        // parses as a float, and a test such as time < 0 is false for it.
        SaveHelper.SaveString(SaveConstants.yourBest + 3, stored);
        SaveManager.LoadLevelStars();
        Assert.Equal(Globals.NoBestTime, Globals.levelBestTimes[3]);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 0)]
    [InlineData(-1, 0)]
    public void AChosenCarOutsideTheCatalogueReadsAsCarZero(int stored, int loaded)
    {
        using var scope = new GameScope();
        // There are five cars, so 3 is kept while 5 and -1 are out of range. A bad index falls
        // back to 0 and is not pulled to the nearest car, which for 5 would be 4.
        SaveHelper.SaveInt(SaveConstants.selectedCar, stored);
        SaveManager.LoadSelectedCar();
        Assert.Equal(loaded, Globals.selectedCar);
    }

    [Theory]
    [InlineData("1.5", 1f)]
    [InlineData("-0.2", 0f)]
    [InlineData("NaN", 0.85f)]
    public void AStoredEffectsVolumeIsKeptBetweenZeroAndOne(string stored, float loaded)
    {
        using var scope = new GameScope();
        // Numbers out of range go to the nearest end: 1.5 to 1 and -0.2 to 0. NaN has no nearest
        // end, so it gives the default 0.85.
        SaveHelper.SaveString(SaveConstants.sfxVolume, stored);
        SaveManager.LoadSettings();
        Assert.Equal(loaded, AudioManager.Instance.SfxVolume);
    }

    [Fact]
    public void AddCoinsStartsFromTheStoredBalance()
    {
        using var scope = new GameScope();
        Globals.totalCoins = 1000;
        SaveManager.SaveCoins();
        Globals.totalCoins = 50000; // changed in memory, never saved

        // The sum is 1000 - 800 = 200. Starting from the unsaved amount in memory would give
        // 49200.
        SaveManager.AddCoins(-800);

        Assert.Equal(200, Globals.totalCoins);
        // Loading again shows that AddCoins also wrote the new balance, not just changed it in
        // memory.
        SaveManager.LoadCoins();
        Assert.Equal(200, Globals.totalCoins);
    }

    [Fact]
    public void TheLifetimeCoinTotalKeepsGrowingAcrossRuns()
    {
        var store = new MemoryPreferenceStore();
        foreach (var coins in new[] { 100, 250, 0, 75 })
        {
            // A new scope per amount forces the running total to come from the store: 100 + 250 +
            // 0 + 75 = 425.
            using var run = new GameScope(store);
            SaveManager.AddAndSaveCoinsCollected(coins);
        }
        using var last = new GameScope(store);
        Assert.Equal(425, SaveManager.LoadCoinsCollected());
    }

    [Fact]
    public void SaveSettingsStoresWhateverTheAudioManagerHoldsNow()
    {
        var store = new MemoryPreferenceStore();
        using (var first = new GameScope(store))
        {
            // Loading first gives the manager the defaults, so the save below must pick up the
            // later changes and not the values that were loaded.
            SaveManager.LoadSettings();
            // Set outside the menu's controls.
            AudioManager.Instance.SfxVolume = 0.2f;
            AudioManager.Instance.MuteMenuMusic(true);
            SaveManager.SaveSettings();
        }
        using var second = new GameScope(store);
        SaveManager.LoadSettings();
        Assert.Equal(0.2f, AudioManager.Instance.SfxVolume);
        Assert.True(AudioManager.Instance.isMuted);
    }

    [Fact]
    public void ResetGameDataForgetsEverything()
    {
        using var scope = new GameScope();
        SaveManager.AddCoins(500);
        SaveManager.SaveWillAuthGoogle(false);

        SaveManager.ResetGameData();

        // Loaded again before the check, so the result speaks for the store and not for what was
        // left in memory. The sign-in wish defaults to true, so reading true means the saved false
        // is gone.
        SaveManager.LoadCoins();
        Assert.Equal(0, Globals.totalCoins);
        Assert.True(SaveManager.LoadWillAuthGoogle());
    }
}
