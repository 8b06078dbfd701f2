/*
 * Pins down how SaveController keeps points, progress, selections and vehicle ownership in the
 * preference store, and how its mode and car-change flags behave. Each test opens a GameScope
 * before calling the static SaveController, then works from both sides: raw values are written to
 * the scope's Store and read through SaveController, or the reverse. The log is checked as well,
 * because saved points and rejected indices each leave an exact line.
 */
using Offroad.Engine.Diagnostics;
using Offroad.Game.Template.State;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Template;

public sealed class SaveControllerTests
{
    /// <summary>
    /// The balance may go below zero, as 5000 - 9000 = -4000 shows. At the integer limits the sum
    /// stops instead of wrapping: 10 below the maximum plus 1000 gives 2147483647, yet the log
    /// still names the full +1000 asked for.
    /// </summary>
    [Theory]
    [InlineData(5000, -9000, -4000, "template points: -9000 -> -4000")]
    [InlineData(120, 0, 120, "template points: +0 -> 120")]
    [InlineData(0, 500, 500, "template points: +500 -> 500")]
    [InlineData(int.MaxValue - 10, 1000, int.MaxValue, "template points: +1000 -> 2147483647")]
    [InlineData(int.MinValue + 10, -1000, int.MinValue, "template points: -1000 -> -2147483648")]
    public void SavePointsAddsSaturatesLogsAndNotifiesOnce(int start, int added, int expected, string line)
    {
        using var scope = new GameScope();
        scope.Store.SetInt("points", start);
        var notified = 0;
        var seen = 0;
        // Reading the points inside the handler proves that the new balance is stored before
        // listeners are told.
        SaveController.OnCoinChange += () => { notified++; seen = SaveController.GetPoints(); };

        SaveController.SavePoints(added);

        Assert.Equal(expected, scope.Store.GetInt("points"));
        Assert.Equal(1, notified);
        Assert.Equal(expected, seen);
        Assert.Contains(scope.Log.Entries, e => e.Level == LogLevel.Info && e.Message == line);
    }

    [Fact]
    public void VehicleOwnershipIsTheRawIntegerUnderAReadableKey()
    {
        using var scope = new GameScope();
        Assert.Equal(0, SaveController.IsVehicleUnlocked(3));
        SaveController.UnlockVehicle(3);
        Assert.Equal(1, scope.Store.GetInt("vehicle_3"));
        // A value other than 0 or 1 shows that the read returns the stored integer unchanged, so
        // callers must not expect a plain flag.
        scope.Store.SetInt("vehicle_2", 7);
        Assert.Equal(7, SaveController.IsVehicleUnlocked(2));
        SaveController.LockVehicle(3);
        Assert.Equal(0, SaveController.IsVehicleUnlocked(3));
        Assert.Equal("vehicle_10", SaveController.VehicleKey(10));
    }

    [Fact]
    public void ModePredicatesFollowTheChosenModeAndFreeModeRefillsHealth()
    {
        using var scope = new GameScope();
        // A new scope must begin with no mode chosen and no health, although these members are
        // static.
        Assert.False(SaveController.IsFreeMode());
        Assert.False(SaveController.IsLevelMode());
        Assert.Equal(0, SaveController.car_hp);

        SaveController.SetFreeMode();
        Assert.True(SaveController.IsFreeMode());
        Assert.Equal(100, SaveController.car_hp);

        // 35 differs from both the starting 0 and the refill of 100, so it shows that choosing
        // level mode leaves health alone.
        SaveController.car_hp = 35;
        SaveController.SetLevelMode();
        Assert.True(SaveController.IsLevelMode());
        Assert.False(SaveController.IsFreeMode());
        Assert.Equal(35, SaveController.car_hp);

        Assert.False(SaveController.IsChangeCarState());
        SaveController.SetChangeCarState();
        Assert.True(SaveController.IsChangeCarState());
        SaveController.SetChangeCarNormalState();
        Assert.True(SaveController.IsChangeCarNormalState());
    }

    /// <summary>
    /// A value out of range becomes 0, not the nearest bound: 35 reads as level 0 rather than 29.
    /// The "levels" count has no practical upper limit, so only negative values are rejected.
    /// </summary>
    [Theory]
    [InlineData("selected_level", 29, 29, null)]
    [InlineData("selected_level", 35, 0, "template store: selected_level 35 out of range 0..29, using 0")]
    [InlineData("selected_level", -1, 0, "template store: selected_level -1 out of range 0..29, using 0")]
    [InlineData("selected_vehicle", 4, 4, null)]
    [InlineData("selected_vehicle", 9, 0, "template store: selected_vehicle 9 out of range 0..4, using 0")]
    [InlineData("levels", 12, 12, null)]
    [InlineData("levels", -3, 0, "template store: levels -3 out of range 0..2147483647, using 0")]
    public void StoredIndicesAreBoundedWhenRead(string key, int stored, int expected, string? warning)
    {
        using var scope = new GameScope();
        scope.Store.SetInt(key, stored);
        var read = key switch
        {
            "selected_level" => SaveController.GetSelectedLevel(),
            "selected_vehicle" => SaveController.GetSelectedVehicle(),
            _ => SaveController.GetLevels(),
        };
        Assert.Equal(expected, read);
        // Comparing the whole list also catches a second warning for the same read.
        var warnings = scope.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToArray();
        if (warning is null) Assert.Empty(warnings);
        else Assert.Equal([warning], warnings);
    }

    [Fact]
    public void AFreshStoreReadsItsDefaultsAndSaveLevelWritesWhatItIsGiven()
    {
        using var scope = new GameScope();
        Assert.Equal((0, 0, 0, 0), (SaveController.GetLevels(), SaveController.GetSelectedLevel(), SaveController.GetPoints(), SaveController.GetSelectedVehicle()));
        // Without an argument each call adds one, so two calls on a fresh store give 2.
        SaveController.SaveLevel();
        SaveController.SaveLevel();
        Assert.Equal(2, SaveController.GetLevels());
        // With an argument the value is written as given, even when it is lower than the stored 2.
        SaveController.SaveLevel(1);
        Assert.Equal(1, SaveController.GetLevels());
        SaveController.SaveSelectedLevel(7);
        SaveController.SetSelectedVehicle(2);
        Assert.Equal((7, 2), (scope.Store.GetInt("selected_level"), scope.Store.GetInt("selected_vehicle")));
    }
}
