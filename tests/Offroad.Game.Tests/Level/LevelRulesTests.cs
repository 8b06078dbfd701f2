/*
 * Pins down the limits in LevelRules by calling its methods directly, with no scene, host or
 * fixture. Many rows sit on or right beside a limit, so swapping a strict comparison for an
 * inclusive one fails a row that names the case. RecordStars differs from the others: it returns
 * whether the next level is open and also edits the array it is given, so its test checks both.
 */
using Offroad.Game.Core;
using Offroad.Game.Level;
using Offroad.Game.Platform;

namespace Offroad.Game.Tests.Level;

/// <summary>The arithmetic of a level's end and its fuel, over plain values.</summary>
public sealed class LevelRulesTests
{
    /// <summary>
    /// With limits of 50, 40 and 30, a time of 39.9 is under the first two but not the third, which
    /// makes two stars.
    /// </summary>
    [Theory]
    [InlineData(29.99f, false, 3)]
    [InlineData(30f, false, 2)] // a limit met is not beaten
    [InlineData(39.9f, false, 2)]
    [InlineData(40f, false, 1)]
    [InlineData(49.99f, false, 1)]
    [InlineData(50f, false, 0)]
    [InlineData(10f, true, 0)] // a dry tank earns nothing however fast
    public void StarsNeedEachLimitBeaten(float time, bool ranDry, int stars) =>
        Assert.Equal(stars, LevelRules.Stars(time, timeTo1Stars: 50f, timeTo2Stars: 40f, timeTo3Stars: 30f, ranDry));

    /// <summary>
    /// The -5 row shows that a table never loaded is turned into NoBestTime even when the drive ran
    /// dry, so neither -5 nor 42 comes back.
    /// </summary>
    [Theory]
    [InlineData(50f, 42f, false, 42f)]
    [InlineData(30f, 42f, false, 30f)]
    [InlineData(42f, 42f, false, 42f)]
    [InlineData(30f, 12f, true, 30f)] // a dry tank sets no best time
    [InlineData(0f, 42f, false, 42f)] // zero or less is a table never loaded: no best yet
    [InlineData(-5f, 42f, true, Globals.NoBestTime)]
    [InlineData(Globals.NoBestTime, 42f, false, 42f)]
    public void BestTimeOnlyImprovesOnADriveThatFinished(float stored, float time, bool ranDry, float best) =>
        Assert.Equal(best, LevelRules.BestTime(stored, time, ranDry));

    /// <summary>
    /// Columns are the table before, the row played, the stars earned, the table after and whether
    /// the next level is open. In the first case row 0 rises from 2 to 3 and row 1 goes from -1
    /// (closed) to 0 (open without stars), while row 2 stays closed.
    /// </summary>
    public static TheoryData<int[], int, int, int[], bool> StarTables => new()
    {
        { [2, -1, -1], 0, 3, [3, 0, -1], true },
        { [3, -1], 0, 1, [3, 0], true },   // stars are never lowered
        { [0, -1], 0, 0, [0, -1], false },  // no star opens nothing
        { [1, 0], 0, 0, [1, 0], true },     // an open level stays open
        { [1, 2], 1, 3, [1, 3], false },    // the last level has no next
    };

    [Theory]
    [MemberData(nameof(StarTables))]
    public void StarsAreKeptAndAnyStarOpensTheNextLevel(int[] table, int row, int stars, int[] after, bool nextOpen)
    {
        // This call has to come first, since it writes its changes into the same array that the
        // next assertion reads.
        Assert.Equal(nextOpen, LevelRules.RecordStars(table, row, stars));
        Assert.Equal(after, table);
    }

    [Theory]
    [InlineData(4999, null)]
    [InlineData(5000, ServiceIds.Achievement5000Coins)]
    [InlineData(9999, ServiceIds.Achievement5000Coins)]
    [InlineData(10000, ServiceIds.Achievement10000Coins)]
    [InlineData(25000, ServiceIds.Achievement25000Coins)]
    public void TheHighestCoinAchievementReachedIsTheOneUnlocked(int total, string? achievement) =>
        Assert.Equal(achievement, LevelRules.CoinAchievement(total));

    /// <summary>
    /// Level 5 and level 10 are inclusive starts, and level 20 still gives the level 10
    /// achievement.
    /// </summary>
    [Theory]
    [InlineData(4, null)]
    [InlineData(5, ServiceIds.AchievementLevel5)]
    [InlineData(9, ServiceIds.AchievementLevel5)]
    [InlineData(10, ServiceIds.AchievementLevel10)]
    [InlineData(20, ServiceIds.AchievementLevel10)]
    public void LevelAchievementsStartAtTheFifthLevel(int level, string? achievement) =>
        Assert.Equal(achievement, LevelRules.LevelAchievement(level));

    /// <summary>
    /// A tank at exactly 0 is low but still running; only -1 counts as dry.
    /// </summary>
    [Theory]
    [InlineData(-1, true, true)]
    [InlineData(0, false, true)]
    [InlineData(9, false, true)]
    [InlineData(10, false, false)]
    public void TheTankRunsDryOnlyBelowZeroAndWarnsFromNine(int fuelLeft, bool ranDry, bool low) =>
        Assert.Equal((ranDry, low), (LevelRules.RanDry(fuelLeft), LevelRules.IsLowOnFuel(fuelLeft)));

    [Theory]
    [InlineData(30, 30)]
    [InlineData(0, LevelRules.StandardCanFuel)]
    [InlineData(-4, LevelRules.StandardCanFuel)]
    public void ACanWithoutAnAmountOfItsOwnGivesTheStandardFuel(int canAmount, int fuel) =>
        Assert.Equal(fuel, LevelRules.FuelFromCan(canAmount));
}
