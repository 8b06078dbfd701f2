/*
 * Runs a level with the parts that LevelFixture leaves out by default: the audio manager for the
 * music and clock tests, and the phone platform for the adverts. The sound tests change the
 * handler's state and then step a frame before reading the audio sources. The advert test counts
 * requests on the local SDK, whose work finishes on another thread, so it waits for that thread
 * before each count.
 */
using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Input;
using Offroad.Engine.Services;
using Offroad.Game.Core;
using Offroad.Game.Level;
using Offroad.Game.Level.Pickups;

namespace Offroad.Game.Tests.Level;

/// <summary>What a level asks of the audio manager and of the advert services.</summary>
public sealed class LevelSoundAndAdvertTests
{
    [Fact]
    public void TheMenuMusicFadesDownAsTheLevelStarts()
    {
        // The fixture puts the menu music at musicMaxVolume, which gives the fade a known start.
        // After one second it must be part of the way down, and after 3.2 seconds at the minimum.
        using var level = new LevelFixture(f => f.WithAudio = true);
        var music = AudioManager.Instance.menuMusicSource!;
        level.Seconds(1);
        Assert.InRange(music.Volume, 0.2f, AudioManager.musicMaxVolume - 0.05f);
        level.Seconds(2.2);
        Assert.Equal(AudioManager.musicMinVolume, music.Volume, 3);
    }

    [Fact]
    public void TheClockTicksWhileTheTankIsLowAndStopsWhenItIsFilledOrTheLevelEnds()
    {
        using var level = new LevelFixture(f => f.WithAudio = true);
        var clock = AudioManager.Instance.clockTickSource!;
        level.RunToGo();
        var handler = level.Handler;
        level.Frames(2);
        Assert.False(clock.IsPlaying);

        // Nine is the highest amount that counts as low, so the can of 5 lifts the tank clear of
        // the limit and the ticking stops.
        handler.fuelLeft = 9;
        level.Frames(1);
        Assert.True(clock.IsPlaying);
        var fuel = level.Host.CreateObject("FuelCan").WithTag("fuel");
        fuel.AddComponent(new FuelRotator { fuelAmount = 5 });
        handler.FuelCollected(fuel);
        level.Frames(1);
        Assert.False(clock.IsPlaying);

        handler.fuelLeft = 4;
        level.Frames(1);
        Assert.True(clock.IsPlaying);
        handler.DoGameOverThings();
        level.Frames(1);
        Assert.False(clock.IsPlaying);
    }

    [Fact]
    public void AFuelCanWithoutItsComponentGivesTheStandardAmountAndSaysSo()
    {
        using var level = new LevelFixture();
        level.RunToGo();
        var bare = level.Host.CreateObject("BareCan").WithTag("fuel");
        // Read right before the pickup with no frame in between, so fuel burnt while driving
        // cannot blur the sum.
        var before = level.Handler.fuelLeft;
        level.Handler.FuelCollected(bare);
        Assert.Equal(before + GameHandler.FUEL_BONUS_ADD, level.Handler.fuelLeft);
        Assert.False(bare.ActiveSelf);
        Assert.True(level.Log.Contains(LogLevel.Warning, "BareCan"));
    }

    /// <summary>On the phone each interstitial request either loads one or shows the one loaded.</summary>
    [Theory]
    [InlineData("pause button", true)]
    [InlineData("back key", true)]
    [InlineData("home", true)]
    [InlineData("restart", false)]
    [InlineData("next", false)]
    public void PauseAndHomeAskForAnInterstitialAndRestartAndNextDoNot(string control, bool asks)
    {
        using var level = new LevelFixture(f => f.Platform = HostPlatform.Phone);
        level.RunToGo();
        if (control is "home" or "restart" or "next")
        {
            // These three controls are pressed after the level has ended. A guiTime of 10 is below
            // all of row 0's limits of 60, 45 and 30.
            level.Handler.guiTime = 10f;
            level.Handler.DoGameOverThings();
            level.Seconds(1);
        }
        // Requests made by starting or ending the level must land before the first count, or they
        // would be charged to the control under test.
        level.WaitForSdk();
        // Loads and shows are added together because one request may turn out as either, depending
        // on whether an advert is ready.
        int Requests() => level.Ads.Interstitials.Sum(a => a.LoadRequests + a.Shows);
        var before = Requests();

        switch (control)
        {
            case "pause button": Frontend.UiDriver.Tap(level.Host, LevelHudNames.PauseButton); break;
            case "back key": level.Press(Key.Escape); break;
            case "home": level.Handler.homePressed(); break;
            case "restart": level.Handler.restartPressed(); break;
            default: level.Handler.nextPressed(); break;
        }
        level.WaitForSdk();
        Assert.Equal(asks ? before + 1 : before, Requests());
    }
}
