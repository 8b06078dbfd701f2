using System.Globalization;

namespace Offroad.Game.Core;

/// <summary>
/// Everything that lasts between runs, moved between the save store and <see cref="Globals"/> or
/// the audio manager. A missing or untrustworthy value silently becomes its default.
/// </summary>
public static class SaveManager
{
    private const float DefaultSensitivity = 0.5f;
    private const float DefaultSfxVolume = 0.85f;
    private const int LockedStars = -1;
    private const int MaxStars = 3;

    public static void LoadSettings()
    {
        Globals.sensitivity = SaveHelper.LoadFloat(SaveConstants.sensitivity, DefaultSensitivity);
        Globals.controlMode = (Globals.ControlMode)SaveHelper.LoadInt(SaveConstants.controlMode, (int)Globals.ControlMode.TOUCH);
        Globals.appRated = SaveHelper.LoadBool(SaveConstants.hasRatedApp, false);
        var audio = AudioManager.Instance;
        audio.MuteMenuMusic(SaveHelper.LoadBool(SaveConstants.musicMuted, false));
        audio.SfxVolume = ValidVolume(SaveHelper.LoadFloat(SaveConstants.sfxVolume, DefaultSfxVolume));
    }

    public static void SaveSettings()
    {
        SaveHelper.SaveFloat(SaveConstants.sensitivity, Globals.sensitivity);
        SaveHelper.SaveInt(SaveConstants.controlMode, (int)Globals.controlMode);
        SaveHelper.SaveBool(SaveConstants.hasRatedApp, Globals.appRated);
        var audio = AudioManager.Instance;
        SaveHelper.SaveBool(SaveConstants.musicMuted, audio.isMuted);
        SaveHelper.SaveFloat(SaveConstants.sfxVolume, audio.SfxVolume);
    }

    /// <summary>Coins, owned trucks (the first one always owned) and level stars: the progress a run starts from.</summary>
    public static void LoadProgress()
    {
        LoadCoins();
        LoadCars();
        // Owned in memory every run; it reaches the store with the next save of the cars.
        Globals.availableCars[0] = true;
        LoadLevelStars();
    }

    public static void LoadCoins() => Globals.totalCoins = SaveHelper.LoadInt(SaveConstants.totalCoins, 0);

    public static void SaveCoins() => SaveHelper.SaveInt(SaveConstants.totalCoins, Globals.totalCoins);

    /// <summary>Adds to the stored balance (not to whatever memory holds); negative to spend.</summary>
    public static void AddCoins(int coin)
    {
        LoadCoins();
        Globals.totalCoins = CoinSum.Add(Globals.totalCoins, coin);
        SaveCoins();
    }

    public static void LoadCars()
    {
        for (var i = 0; i < Globals.availableCars.Length; i++)
            Globals.availableCars[i] = SaveHelper.LoadBool(Indexed(SaveConstants.carAvail, i), false);
    }

    public static void SaveCars()
    {
        for (var i = 0; i < Globals.availableCars.Length; i++)
            SaveHelper.SaveBool(Indexed(SaveConstants.carAvail, i), Globals.availableCars[i]);
    }

    public static void LoadLevelStars()
    {
        for (var i = 0; i < Globals.levelStars.Length; i++)
        {
            // A damaged or edited store must not yield stars the list cannot show.
            Globals.levelStars[i] = Math.Clamp(SaveHelper.LoadInt(Indexed(SaveConstants.levelStar, i), LockedStars), LockedStars, MaxStars);
            Globals.levelBestTimes[i] = ValidBestTime(SaveHelper.LoadFloat(Indexed(SaveConstants.yourBest, i), Globals.NoBestTime));
        }
        if (Globals.levelStars[0] < 0) Globals.levelStars[0] = 0;
    }

    public static void SaveLevelStars()
    {
        for (var i = 0; i < Globals.levelStars.Length; i++)
        {
            SaveHelper.SaveInt(Indexed(SaveConstants.levelStar, i), Globals.levelStars[i]);
            SaveHelper.SaveFloat(Indexed(SaveConstants.yourBest, i), Globals.levelBestTimes[i]);
        }
    }

    public static void LoadSelectedCar()
    {
        var car = SaveHelper.LoadInt(SaveConstants.selectedCar, 0);
        // An index outside the catalogue would crash the garage and the truck spawn.
        Globals.selectedCar = car >= 0 && car < Globals.availableCars.Length ? car : 0;
    }

    public static void SaveSelectedCar() => SaveHelper.SaveInt(SaveConstants.selectedCar, Globals.selectedCar);

    public static bool LoadWillAuthGoogle() => SaveHelper.LoadBool(SaveConstants.willAuthGoogle, true);

    public static void SaveWillAuthGoogle(bool will) => SaveHelper.SaveBool(SaveConstants.willAuthGoogle, will);

    public static bool LoadGDPRAccepted() => SaveHelper.LoadBool(SaveConstants.gdprAccepted, false);

    public static void SaveGDPRAccepted(bool isAccepted) => SaveHelper.SaveBool(SaveConstants.gdprAccepted, isAccepted);

    public static int LoadCoinsCollected() => SaveHelper.LoadInt(SaveConstants.coinsCollected, 0);

    /// <summary>Grows the lifetime total; it is never reset.</summary>
    public static void AddAndSaveCoinsCollected(int newCoins) =>
        SaveHelper.SaveInt(SaveConstants.coinsCollected, CoinSum.Add(LoadCoinsCollected(), newCoins));

    /// <summary>Deletes every entry of the host's preference store, this store's and every other one's.</summary>
    public static void ResetGameData() => SaveHelper.DeleteAllKeys();

    public static void SaveAllGameData() => SaveHelper.WriteToDisc();

    private static string Indexed(string key, int index) => key + index.ToString(CultureInfo.InvariantCulture);

    private static float ValidVolume(float volume) =>
        float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : DefaultSfxVolume;

    /// <summary>A negative or non-finite best time would make every real finish lose to it.</summary>
    private static float ValidBestTime(float seconds) =>
        float.IsFinite(seconds) && seconds >= 0f ? seconds : Globals.NoBestTime;
}
