using Offroad.Game.Platform;

namespace Offroad.Game.Core;

/// <summary>
/// The offroad game's shared state: the one channel between start-up, the menu, level play and the
/// save interface. Fields only, read and written directly by their users; they live for the run.
/// </summary>
public static class Globals
{
    public const int CarCount = 5;
    public const int LevelCount = 20;

    /// <summary>Stored best time meaning "no time yet".</summary>
    public const float NoBestTime = 9999f;

    public enum ControlMode
    {
        TILT = 0,
        TOUCH = 1,
    }

    /// <summary>Levels ended since the last pop-up advert request.</summary>
    public static int inGameAdCounter;

    /// <summary>Coin income of the chosen car; each coin picked up is worth 25 × this.</summary>
    public static int coinMultiplier;

    /// <summary>Owned flag per car index. Created once; only entries change.</summary>
    public static readonly bool[] availableCars = new bool[CarCount];

    /// <summary>Per level: -1 locked, 0 open without stars, 1 to 3 stars. Created once; only entries change.</summary>
    public static readonly int[] levelStars = InitialStars();

    /// <summary>Best finish time per level in seconds (<see cref="NoBestTime"/> once loaded and none set).</summary>
    public static readonly float[] levelBestTimes = new float[LevelCount];

    /// <summary>The level table: the level list's records in list order; row i is level i.</summary>
    public static List<LevelRecord> levelToggleTriggers = [];

    /// <summary>Leaderboard the lifetime coin total goes to.</summary>
    public static readonly string leaderBoardID_Android = ServiceIds.Leaderboard;

    public static int selectedLevelIndex;
    public static int selectedLevel;
    public static int selectedCar;
    public static int selectedSpawnPoint;
    public static int selectedSpwanLevel;

    /// <summary>Scene the loading scene loads next.</summary>
    public static string? sceneToLoad;

    public static float timeTo1Stars;
    public static float timeTo2Stars;
    public static float timeTo3Stars;

    /// <summary>The main menu has started once in this run.</summary>
    public static bool openedMainMenu;

    public static int totalCoins;
    public static ControlMode controlMode = ControlMode.TILT;
    public static float sensitivity;
    public static bool appRated;

    /// <summary>
    /// Makes row <paramref name="row"/> of the level table the selection, as choosing it in the level
    /// list does. The finish group is left to level play, which takes it from the record.
    /// </summary>
    public static void SelectLevel(int row)
    {
        var record = levelToggleTriggers[row];
        selectedLevelIndex = row;
        selectedLevel = record.trackNo;
        selectedSpawnPoint = record.spawnPoint;
        timeTo1Stars = record.timeTo1Stars;
        timeTo2Stars = record.timeTo2Stars;
        timeTo3Stars = record.timeTo3Stars;
    }

    /// <summary>Download button of the main menu; nothing to do on this platform.</summary>
    public static void goToQuintmoor2() { }

    /// <summary>Download button of the main menu; nothing to do on this platform.</summary>
    public static void goToMallowgate() { }

    /// <summary>Puts every field back to its value at program start (tests run many "programs" in one process).</summary>
    internal static void ResetForTests()
    {
        inGameAdCounter = 0;
        coinMultiplier = 0;
        Array.Clear(availableCars);
        var stars = InitialStars();
        stars.CopyTo(levelStars, 0);
        Array.Clear(levelBestTimes);
        levelToggleTriggers = [];
        selectedLevelIndex = 0;
        selectedLevel = 0;
        selectedCar = 0;
        selectedSpawnPoint = 0;
        selectedSpwanLevel = 0;
        sceneToLoad = null;
        timeTo1Stars = 0f;
        timeTo2Stars = 0f;
        timeTo3Stars = 0f;
        openedMainMenu = false;
        totalCoins = 0;
        controlMode = ControlMode.TILT;
        sensitivity = 0f;
        appRated = false;
    }

    private static int[] InitialStars()
    {
        var stars = new int[LevelCount];
        Array.Fill(stars, -1);
        stars[0] = 0;
        return stars;
    }
}
