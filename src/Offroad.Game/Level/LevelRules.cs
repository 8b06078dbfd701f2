using Offroad.Game.Core;
using Offroad.Game.Platform;

namespace Offroad.Game.Level;

/// <summary>
/// The arithmetic of a level, apart from the screens that show it: fuel, pickups, stars from the
/// time limits, the best time, the unlock of the next level and the achievement thresholds.
/// <see cref="GameHandler"/> applies these rules and does the scene work around them.
/// </summary>
public static class LevelRules
{
    public const int StarBonusPerStar = 100;

    /// <summary>Fuel the truck starts with, and the tank after a continue.</summary>
    public const int FullTank = 100;
    public const int TankAfterContinue = 50;

    /// <summary>Fuel burnt every burn interval from "GO!" on, moving or not.</summary>
    public const int FuelPerBurn = 1;

    /// <summary>At or below this the low-fuel warning blinks and the clock ticks.</summary>
    public const int LowFuel = 9;

    /// <summary>Fuel added by a can that names no amount of its own.</summary>
    public const int StandardCanFuel = 18;

    public const int CoinValue = 25;

    /// <summary>A tank below zero has run dry: such a level earns no stars and no best time.</summary>
    public static bool RanDry(int fuelLeft) => fuelLeft < 0;

    public static bool IsLowOnFuel(int fuelLeft) => fuelLeft <= LowFuel;

    public static int FuelFromCan(int canAmount) => canAmount > 0 ? canAmount : StandardCanFuel;

    /// <summary>Coins one pickup is worth with the chosen truck's income.</summary>
    public static int CoinsForPickup(int coinMultiplier) => CoinValue * coinMultiplier;

    /// <summary>Stars for a finish time: each limit must be beaten, not met; a dry tank earns none.</summary>
    public static int Stars(float time, float timeTo1Stars, float timeTo2Stars, float timeTo3Stars, bool ranDry)
    {
        if (ranDry) return 0;
        return time < timeTo3Stars ? 3
            : time < timeTo2Stars ? 2
            : time < timeTo1Stars ? 1
            : 0;
    }

    public static int StarBonus(int stars) => stars * StarBonusPerStar;

    /// <summary>
    /// The best time after a drive. A stored best of zero or less cannot come from a drive: it is a
    /// table that was never loaded, so it counts as no best time.
    /// </summary>
    public static float BestTime(float storedBest, float time, bool ranDry)
    {
        var best = storedBest <= 0f ? Globals.NoBestTime : storedBest;
        return !ranDry && time < best ? time : best;
    }

    /// <summary>
    /// Writes a level's stars into the star table (never lowering them) and unlocks the next level
    /// (stars -1 means locked) when any star was won. Returns whether the next level is open.
    /// </summary>
    public static bool RecordStars(int[] table, int row, int stars)
    {
        if (row >= 0 && row < table.Length) table[row] = Math.Max(table[row], stars);
        var next = row + 1;
        if (next < 0 || next >= table.Length) return false;
        if (stars > 0 && table[next] < 0) table[next] = 0;
        return table[next] >= 0;
    }

    /// <summary>The coin achievement a lifetime total earns, the highest only; null below the first.</summary>
    public static string? CoinAchievement(long totalCollected) => totalCollected switch
    {
        >= 25000 => ServiceIds.Achievement25000Coins,
        >= 10000 => ServiceIds.Achievement10000Coins,
        >= 5000 => ServiceIds.Achievement5000Coins,
        _ => null,
    };

    /// <summary>The level achievement for opening the level after <paramref name="level"/> (1-based); null below level 5.</summary>
    public static string? LevelAchievement(int level) => level switch
    {
        >= 10 => ServiceIds.AchievementLevel10,
        >= 5 => ServiceIds.AchievementLevel5,
        _ => null,
    };
}
