/*
 * Covers what happens between go and the end of a level: the fuel tank and its warning, pickups,
 * the rising labels, the timer and the tutorial tip. Each test builds a LevelFixture, whose
 * optional callback sets Globals before the level is used, calls RunToGo, then advances by frames
 * or seconds and reads the handler and the HUD. Most pickups are handed straight to the
 * GameHandler, with no physics involved; one test lets the truck meet a trigger collider instead.
 * Fuel ticks come a little over 0.715 seconds apart, which is why many waits last 0.75.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Engine.Physics;
using Offroad.Engine.UI;
using Offroad.Game.Core;
using Offroad.Game.Level;
using Offroad.Game.Level.Pickups;

namespace Offroad.Game.Tests.Level;

public sealed class FuelAndPickupTests
{
    [Fact]
    public void WithoutPickupsTheWarningStartsAtTick91AndTheTankRunsDryAtTick101()
    {
        using var level = new LevelFixture();
        level.RunToGo();
        var go = level.Host.Time.TimeAsDouble;
        var handler = level.Handler;
        double? warnedAt = null, endedAt = null;
        // The tank should be dry about 72 to 74 seconds after go. The limit of 80 stops a run that
        // never ends, and the missing value then fails the test.
        while (endedAt is null && level.Host.Time.TimeAsDouble - go < 80)
        {
            level.Frames(1);
            var since = level.Host.Time.TimeAsDouble - go;
            if (warnedAt is null && handler.lowFuelWarningShowing) warnedAt = since;
            if (GameHandler.gameState == GameHandler.GameState.GAME_OVER) endedAt = since;
        }
        // Each tick comes on the first frame past its wait, so ticks drift by up to a frame each.
        Assert.InRange(warnedAt!.Value, 91 * 0.715, 91 * (0.715 + 1 / 60.0) + 0.02);
        // The upper bound adds one frame per tick: 101 * 0.7317 + 0.02 is about 73.9 seconds,
        // against 72.2 with no drift.
        Assert.InRange(endedAt!.Value, 101 * 0.715, 101 * (0.715 + 1 / 60.0) + 0.02);
        // The level ends at -1, not at 0, while the label and the slider stop at 0.
        Assert.Equal(-1, handler.fuelLeft);
        Assert.Equal("0", level.TextOf(LevelHudNames.FuelText));
        Assert.Equal(0f, level.Object(LevelHudNames.FuelSlider).GetComponent<Slider>()!.Value);
        Assert.True(handler.RanDry);
    }

    /// <summary>
    /// An amount of zero or less falls back to 18; a positive one is used as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 18)]
    [InlineData(-5, 18)]
    [InlineData(30, 30)]
    public void AFuelCanAddsItsOwnAmountOrTheStandardEighteen(int canAmount, int added)
    {
        using var level = new LevelFixture();
        level.RunToGo();
        var handler = level.Handler;
        var can = FuelCan(level, canAmount);
        // No frame runs between this reading and the pickup, so no fuel tick can disturb the
        // difference.
        var before = handler.fuelLeft;
        handler.FuelCollected(can);
        Assert.Equal(before + added, handler.fuelLeft);
        Assert.Equal("+" + added, level.TextOf(LevelHudNames.PlusFuelText));
        Assert.False(can.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 25)]
    [InlineData(2, 50)]
    [InlineData(0, 0)]
    public void ACoinIsWorthTwentyFiveTimesTheCarsIncome(int multiplier, int perCoin)
    {
        // The multiplier is set before the level runs. With 0 the coin still vanishes and a "+0"
        // label still shows.
        using var level = new LevelFixture(_ => Globals.coinMultiplier = multiplier);
        level.RunToGo();
        var coin = level.Host.CreateObject("Coin").WithTag("coin");
        level.Handler.CoinCollected(coin);
        Assert.Equal(perCoin, level.Handler.coinsCollected);
        Assert.Equal(perCoin.ToString(), level.TextOf(LevelHudNames.CoinsText));
        Assert.Equal("+" + perCoin, level.TextOf("PlusCoinsText1"));
        Assert.False(coin.ActiveSelf);
    }

    [Fact]
    public void FiveCoinsInARowUseTheFourLabelSlotsInTurn()
    {
        using var level = new LevelFixture();
        level.RunToGo();
        // Each slot launches 10 units lower than the one before it. The fifth coin takes the first
        // slot again, at 80, even though its label is still in use.
        var expected = new[] { ("PlusCoinsText1", 80f), ("PlusCoinsText2", 70f), ("PlusCoinsText3", 60f), ("PlusCoinsText4", 50f), ("PlusCoinsText1", 80f) };
        foreach (var (name, height) in expected)
        {
            level.Handler.CoinCollected(level.Host.CreateObject("Coin").WithTag("coin"));
            var label = level.Object(name).Transform.LocalPosition;
            // Canvas y runs down: a label's height is its negated y. Its first rising step ran at launch.
            Assert.InRange(-label.Y, height, height + 3f);
            Assert.Equal(-50f, label.X);
        }
        Assert.Equal(1, level.Handler.wowCounter);
    }

    [Fact]
    public void ARisingLabelClimbsFadesAndIsParkedAgainWithinAboutASecond()
    {
        using var level = new LevelFixture();
        level.RunToGo();
        level.Handler.CoinCollected(level.Host.CreateObject("Coin").WithTag("coin"));
        var label = level.Object("PlusCoinsText1");
        var text = label.GetComponent<Text>()!;
        var icon = level.Object("PlusCoin1").GetComponent<Image>()!;
        level.Seconds(0.4);
        // Launched at 80 with 68 units to climb, the label can reach 148 at most; after 0.4
        // seconds it must have risen at least 30.
        Assert.InRange(-label.Transform.LocalPosition.Y, 110f, 148f);
        Assert.InRange(text.Color.A, 0f, 0.6f);
        Assert.Equal(text.Color.A, icon.Color.A, 3);
        level.Seconds(0.6);
        // A finished label is parked far to the side with full opacity restored, ready for its
        // next use.
        Assert.Equal(5000f, label.Transform.LocalPosition.X);
        Assert.Equal((1f, 1f), (text.Color.A, icon.Color.A));
    }

    [Fact]
    public void WhilePausedARisingLabelStaysWhereItIs()
    {
        using var level = new LevelFixture();
        level.RunToGo();
        level.Handler.CoinCollected(level.Host.CreateObject("Coin").WithTag("coin"));
        level.Press(Key.P);
        var label = level.Object("PlusCoinsText1").Transform;
        var at = label.LocalPosition;
        // Unpaused, the label would be finished and parked within this time. The comparison to two
        // decimals leaves room for the trace of movement a pause still allows.
        level.Seconds(2);
        Assert.Equal(at.Y, label.LocalPosition.Y, 2);
    }

    [Fact]
    public void AFuelCanAboveNineEndsTheWarningNextFrameAndTheSliderCatchesUpAtTheNextTick()
    {
        using var level = new LevelFixture();
        level.RunToGo();
        var handler = level.Handler;
        handler.fuelLeft = 5;
        level.Frames(2);
        Assert.True(handler.lowFuelWarningShowing);
        handler.FuelCollected(FuelCan(level, 0));
        // 5 left plus the standard 18 makes 23.
        Assert.Equal(23, handler.fuelLeft);
        level.Frames(1);
        Assert.False(handler.lowFuelWarningShowing);
        Assert.False(level.Object(LevelHudNames.LowFuelIndicator).ActiveSelf);
        var slider = level.Object(LevelHudNames.FuelSlider).GetComponent<Slider>()!;
        // The slider is only written on a fuel tick, so it still shows the amount from before the
        // can.
        Assert.NotEqual(handler.fuelLeft, (int)slider.Value);
        // Longer than one tick plus a frame, about 0.73 seconds, so at least one tick falls
        // inside.
        level.Seconds(0.75);
        Assert.Equal(handler.fuelLeft, (int)slider.Value);
    }

    [Fact]
    public void TheWarningBlinksShownForThreeQuartersOfASecondAndHiddenForAFifth()
    {
        using var level = new LevelFixture();
        level.RunToGo();
        level.Handler.fuelLeft = 9;
        var indicator = level.Object(LevelHudNames.LowFuelIndicator);
        var changes = new List<(double At, bool Shown)>();
        var shown = indicator.ActiveSelf;
        for (var i = 0; i < 180; i++)
        {
            // Ticks keep draining the tank, so the level is put back each frame to hold the
            // warning on.
            level.Handler.fuelLeft = 9;
            level.Frames(1);
            if (indicator.ActiveSelf == shown) continue;
            shown = indicator.ActiveSelf;
            changes.Add((level.Host.Time.TimeAsDouble, shown));
        }
        // A phase runs from one change to the next and takes the state of the first. Three changes
        // give two phases; the cut-off stretches at the start and end are left out.
        var phases = changes.Zip(changes.Skip(1), (a, b) => (a.Shown, Length: b.At - a.At)).ToList();
        Assert.NotEmpty(phases);
        // The margin of 0.05 seconds is three frames, as a change can only come on a frame.
        Assert.All(phases, p => Assert.InRange(p.Length, p.Shown ? 0.75 : 0.2, (p.Shown ? 0.75 : 0.2) + 0.05));
    }

    [Fact]
    public void TheTimerStartsAtGoAndAllButStandsStillWhilePaused()
    {
        using var level = new LevelFixture();
        level.Seconds(2);
        // Go has not come yet after two seconds, so the timer must still be at zero.
        Assert.Equal(0f, level.Handler.guiTime);
        level.RunToGo();
        level.Seconds(2);
        Assert.InRange(level.Handler.guiTime, 1.95f, 2.05f);
        Assert.Equal(level.Handler.guiTime.ToString("F1"), level.TextOf(LevelHudNames.TimerText));
        level.Press(Key.P);
        var paused = level.Handler.guiTime;
        level.Seconds(3);
        Assert.Equal(paused, level.Handler.guiTime, 3);
    }

    [Fact]
    public void AGemVanishesWithoutCountingAnything()
    {
        using var level = new LevelFixture();
        level.RunToGo();
        var gem = level.Host.CreateObject("Gem").WithTag("gem");
        level.Handler.GemCollected(gem);
        Assert.False(gem.ActiveSelf);
        Assert.Equal(0, level.Handler.coinsCollected);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void TheFirstLevelDropsTheTutorialTipInAtGoAndFliesItOutTwoSecondsLater(int row, bool shown)
    {
        // Row 0 is the first level. Row 3 is the counter-case, where the tip stays parked
        // throughout.
        using var level = new LevelFixture(_ => LevelFixture.Select(row));
        var tip = level.Object(LevelHudNames.TutorialLabel).Transform;
        Assert.Equal(-720f, tip.LocalPosition.Y);
        level.RunToGo();
        level.Seconds(1);
        Assert.Equal(shown ? -190f : -720f, tip.LocalPosition.Y, 1);
        // This makes 3.6 seconds after go, enough for the tip to be back at its parking place.
        level.Seconds(2.6);
        Assert.Equal(-720f, tip.LocalPosition.Y, 1);
    }

    /// <summary>
    /// Whatever the window's shape, the tip waits above the top edge (out of sight) and drops in
    /// under the top bar, clear of the level's number.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(900, 1200)]
    [InlineData(1920, 1080)]
    public void TheTutorialTipWaitsOutOfSightAndDropsInClearOfTheLevelNumber(int width, int height)
    {
        using var level = new LevelFixture(_ => LevelFixture.Select(0));
        level.Host.Screen.Width = width;
        level.Host.Screen.Height = height;
        // One frame lets the layout take up the new window size before any rectangle is read.
        level.Frames(1);
        var tip = level.Object(LevelHudNames.TutorialLabel).GetComponent<RectTransform>()!;
        var waiting = tip.ScreenRect;
        // Screen y grows downwards from the top edge, so a bottom edge at or above 0 means the tip
        // is wholly out of sight.
        Assert.True(waiting.Y + waiting.Height <= 0f, $"the waiting tip shows at {waiting} in a {width}x{height} window");

        level.RunToGo();
        level.Seconds(1);
        var shown = tip.ScreenRect;
        var number = level.Object(LevelHudNames.LevelNumberText).GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(shown.Y >= 0f && shown.Y + shown.Height <= height, $"the tip at {shown} is not all in the window");
        Assert.True(shown.Y >= number.Y + number.Height, $"the tip at {shown} covers the level's number at {number}");
    }

    [Theory]
    [InlineData("coin")]
    [InlineData("fuel")]
    [InlineData("gem")]
    public void WhatTheTruckRollsThroughAfterTheLevelEndedChangesNothingShownOrStored(string tag)
    {
        using var level = new LevelFixture(_ => Globals.totalCoins = 100);
        level.RunToGo();
        var handler = level.Handler;
        var truck = level.Truck!;
        // Placed 30 units ahead, out of reach until the truck is moved by the same distance after
        // the level has ended.
        var pickup = level.Host.CreateObject("Pickup").WithTag(tag).WithPosition(truck.Transform.Position + new Vector3(0, 1, 30));
        pickup.AddComponent(new SphereCollider { Radius = 0.9f, IsTrigger = true });
        if (tag == "fuel") pickup.AddComponent(new FuelRotator { fuelAmount = 30 });
        handler.coinsCollected = 500;
        // With the tank at 0, the next tick takes it below zero and ends the level; 0.75 seconds
        // is long enough for that tick.
        handler.fuelLeft = 0;
        level.Seconds(0.75);
        Assert.Equal(GameHandler.GameState.GAME_OVER, GameHandler.gameState);
        var fuelAtEnd = handler.fuelLeft;

        // Within the half second before the world freezes, the truck rolls on through the pickup.
        truck.Transform.Position += new Vector3(0, 0, 30);
        level.Frames(3);
        // Gives the result screen time to finish counting before its texts are read.
        level.Seconds(4);

        Assert.True(pickup.ActiveSelf);
        Assert.Equal((500, fuelAtEnd), (handler.coinsCollected, handler.fuelLeft));
        // Both lines show 500, as a level lost to an empty tank earns no star bonus.
        Assert.Equal(("500", "500"), (level.TextOf(ResultScreenNames.CoinsText), level.TextOf(ResultScreenNames.TotalText)));
        // 100 at the start plus the 500 collected. The value is then zeroed and loaded again, to
        // show that 600 is in the store and not just in memory.
        Assert.Equal(600, Globals.totalCoins);
        Globals.totalCoins = 0;
        SaveManager.LoadCoins();
        Assert.Equal(600, Globals.totalCoins);
    }

    [Fact]
    public void ALabelPausedOnItsLastStretchFinishesOnceResumedAndItsSlotShowsTheNextCoin()
    {
        using var level = new LevelFixture();
        level.RunToGo();
        var handler = level.Handler;
        handler.CoinCollected(level.Host.CreateObject("Coin").WithTag("coin"));
        var label = level.Object("PlusCoinsText1");
        var text = label.GetComponent<Text>()!;
        // Launched at a height of 80, it slows down over its last 10 of 68 units.
        for (var i = 0; i < 120 && -label.Transform.LocalPosition.Y < 140f; i++) level.Frames(1);
        Assert.InRange(-label.Transform.LocalPosition.Y, 140f, 145f);

        level.Press(Key.P);
        level.Seconds(3);
        // The second press resumes the level.
        level.Press(Key.P);
        level.Seconds(0.5);
        Assert.Equal(GameHandler.LabelParking.X, label.Transform.LocalPosition.X);
        Assert.Equal(1f, text.Color.A);

        // The first coin used slot 1, so these four take slots 2, 3 and 4 and then slot 1 again.
        for (var coin = 0; coin < 4; coin++) handler.CoinCollected(level.Host.CreateObject("Coin").WithTag("coin"));
        level.Frames(3);
        Assert.Equal(-50f, label.Transform.LocalPosition.X);
        // Three frames after launch the label has barely begun to fade.
        Assert.InRange(text.Color.A, 0.8f, 1f);
    }

    /// <summary>
    /// The can has no collider, so it is collected only when a test passes it to FuelCollected. The
    /// amount is stored unchanged, zero and negative values included.
    /// </summary>
    private static GameObject FuelCan(LevelFixture level, int amount)
    {
        var can = level.Host.CreateObject("FuelCan").WithTag("fuel");
        can.AddComponent(new FuelRotator { fuelAmount = amount });
        return can;
    }
}
