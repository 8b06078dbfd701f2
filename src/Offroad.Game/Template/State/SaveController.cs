using System.Globalization;
using Offroad.Engine;

namespace Offroad.Game.Template.State;

/// <summary>
/// The bus-and-truck game's progress as plain integer preferences under readable keys (no
/// scrambling, apart from the offroad save), and the state of the current run: the mode, the
/// free-mode health and the vehicle swap. Every index read back from the store is bounded, since a
/// hand-edited or older store could otherwise point past the levels or the vehicles.
/// </summary>
public static class SaveController
{
    public const int FREE_MODE = 1;
    public const int LEVEL_MODE = 2;

    /// <summary>Thirty levels, index 0 to 29.</summary>
    public const int LevelCount = 30;

    /// <summary>The vehicles the garage sells (its price table); used when no edition holder says otherwise.</summary>
    public const int VehicleCount = 5;

    public const string LevelsKey = "levels";
    public const string SelectedLevelKey = "selected_level";
    public const string VehicleKeyPrefix = "vehicle_";
    public const string PointsKey = "points";
    public const string SelectedVehicleKey = "selected_vehicle";
    public const string FirstRunKey = "firstrun";
    public const string LevelIdKey = "LevelID";

    public static int CarHp = 100;
    public static int game_type;
    public static int change_car_state;
    public static int CHANGE_CAR = 1;
    public static int NORMAL_STATE;
    public static int car_hp;

    /// <summary>Runs after every change of the balance; read the new balance with <see cref="GetPoints"/>.</summary>
    public static Action? OnCoinChange;

    private static GameHost Host => GameHost.Current;

    // ---- mode ----

    public static void SetFreeMode()
    {
        game_type = FREE_MODE;
        car_hp = 100;
    }

    public static void SetLevelMode() => game_type = LEVEL_MODE;

    public static bool IsFreeMode() => game_type == FREE_MODE;

    public static bool IsLevelMode() => game_type == LEVEL_MODE;

    // ---- vehicle swap ----

    public static void SetChangeCarState() => change_car_state = CHANGE_CAR;

    public static void SetChangeCarNormalState() => change_car_state = NORMAL_STATE;

    public static bool IsChangeCarState() => change_car_state == CHANGE_CAR;

    public static bool IsChangeCarNormalState() => change_car_state == NORMAL_STATE;

    // ---- levels ----

    /// <summary>Index of the highest unlocked level; a stored value below 0 would lock level 1 for good, so it reads as 0.</summary>
    public static int GetLevels() => ReadBounded(LevelsKey, 0, int.MaxValue, 0);

    public static void SaveLevel() => SaveLevel(GetLevels() + 1);

    public static void SaveLevel(int i) => Host.Preferences.SetInt(LevelsKey, i);

    public static void SaveSelectedLevel(int i) => Host.Preferences.SetInt(SelectedLevelKey, i);

    /// <summary>The chosen level, 0 to 29.</summary>
    public static int GetSelectedLevel() => ReadIndex(SelectedLevelKey, LevelCount);

    // ---- vehicles ----

    public static string VehicleKey(int i) => VehicleKeyPrefix + i.ToString(CultureInfo.InvariantCulture);

    public static void UnlockVehicle(int i) => Host.Preferences.SetInt(VehicleKey(i), 1);

    public static void LockVehicle(int i) => Host.Preferences.SetInt(VehicleKey(i), 0);

    /// <summary>The stored integer, not a truth value: callers count exactly 1 as owned.</summary>
    public static int IsVehicleUnlocked(int i) => Host.Preferences.GetInt(VehicleKey(i), 0);

    public static void SetSelectedVehicle(int i) => Host.Preferences.SetInt(SelectedVehicleKey, i);

    /// <summary>The chosen vehicle, bounded by the drivable vehicles of the edition (five without a holder).</summary>
    public static int GetSelectedVehicle() => ReadIndex(SelectedVehicleKey, DrivableVehicleCount());

    private static int DrivableVehicleCount()
    {
        var holder = VersionController.instance;
        var count = holder is { IsAlive: true } ? holder.RunningCars.Length : 0;
        return count > 0 ? count : VehicleCount;
    }

    // ---- points ----

    public static int GetPoints() => Host.Preferences.GetInt(PointsKey, 0);

    /// <summary>Adds <paramref name="points"/> (negative spends); the sum stops at the ends of the 32-bit range instead of wrapping.</summary>
    public static void SavePoints(int points)
    {
        var balance = (int)Math.Clamp((long)GetPoints() + points, int.MinValue, int.MaxValue);
        Host.Preferences.SetInt(PointsKey, balance);
        var sign = points >= 0 ? "+" : "";
        Host.Log.Info(string.Create(CultureInfo.InvariantCulture, $"template points: {sign}{points} -> {balance}"));
        OnCoinChange?.Invoke();
    }

    // ---- bounded reads ----

    /// <summary>Reads an index that must lie in 0..<paramref name="count"/>-1; outside it, a warning and 0.</summary>
    public static int ReadIndex(string key, int count) => ReadBounded(key, 0, Math.Max(0, count - 1), 0);

    /// <summary>Reads <paramref name="key"/> (absent: <paramref name="fallback"/>); a value outside <paramref name="min"/>..<paramref name="max"/> gives a warning and <paramref name="fallback"/>.</summary>
    public static int ReadBounded(string key, int min, int max, int fallback)
    {
        var value = Host.Preferences.GetInt(key, fallback);
        if (value >= min && value <= max) return value;
        Host.Log.Warning(string.Create(CultureInfo.InvariantCulture, $"template store: {key} {value} out of range {min}..{max}, using {fallback}"));
        return fallback;
    }

    internal static void ResetForTests()
    {
        CarHp = 100;
        game_type = 0;
        change_car_state = 0;
        CHANGE_CAR = 1;
        NORMAL_STATE = 0;
        car_hp = 0;
        OnCoinChange = null;
    }
}
