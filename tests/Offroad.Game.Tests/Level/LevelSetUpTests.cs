/*
 * Starts a level through LevelFixture and checks what stands in the scene before and during the
 * countdown. The level choice lives in static Globals, so a test that needs another one changes it
 * in the configure callback, which runs before the host builds the track. Time moves only when a
 * test asks for frames, so a freshly made fixture shows the level as created. Disposing the
 * fixture resets the static state, which is why each level is held in a using declaration.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.UI;
using Offroad.Game.Core;
using Offroad.Game.Level;
using Offroad.Game.Level.Cameras;

namespace Offroad.Game.Tests.Level;

public sealed class LevelSetUpTests
{
    [Theory]
    [InlineData(0, "Level 1")]
    [InlineData(4, "Level 5")]
    [InlineData(19, "Level 20")]
    public void TheLevelNumberIsTheRowPlusOne(int row, string expected)
    {
        // The callback replaces the fixture's own choice of row 0 before the scene is built, so
        // the HUD text is made from this row.
        using var level = new LevelFixture(_ => LevelFixture.Select(row));
        Assert.Equal(expected, level.TextOf(LevelHudNames.LevelNumberText));
    }

    /// <summary>
    /// In the last case group 7 does not exist among the two built, so both are switched off, while
    /// finish point 1 is still picked normally.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2, new[] { false, true }, new[] { false, false, true })]
    [InlineData(3, 0, 0, new[] { true }, new[] { true, false, false })]
    [InlineData(2, 7, 1, new[] { false, false }, new[] { false, true })]
    public void OnlyTheChosenFinishGroupAndFinishPointStay(int spawns, int finishGroup, int spawnPoint, bool[] groupsActive, bool[] pointsActive)
    {
        using var level = new LevelFixture(f =>
        {
            f.SpawnPointCount = spawns;
            f.FinishGroupCount = groupsActive.Length;
            // Select copies fields out of the record, so the changed record must be put in the
            // table first and then selected again.
            Globals.levelToggleTriggers[0] = Globals.levelToggleTriggers[0] with { spawnLevel = finishGroup, spawnPoint = spawnPoint };
            LevelFixture.Select(0);
        });
        Assert.Equal(finishGroup, Globals.selectedSpwanLevel);
        Assert.Equal(groupsActive, level.FinishGroups.Select(g => g.GameObject.ActiveSelf));
        Assert.Equal(pointsActive, level.FinishPoints.Select(p => p.GameObject.ActiveSelf));
    }

    [Fact]
    public void TheTruckStandsOnTheSpawnPointAndTheCameraStartsBehindItThenFollows()
    {
        using var level = new LevelFixture(_ =>
        {
            // The fixture turns spawn i by 30 degrees times i and places it at x = 20.5 * i +
            // 3.25, so spawn 2 stands at x 44.25 turned by 60 degrees. An unrotated or default
            // placement would therefore fail.
            Globals.levelToggleTriggers[0] = Globals.levelToggleTriggers[0] with { spawnPoint = 2 };
            LevelFixture.Select(0);
        });
        var spawn = level.SpawnPoints[2];
        var truck = Assert.IsType<GameObject>(level.Truck);
        Assert.Equal(spawn.Position, truck.Transform.Position);
        Assert.True(Rotations.Angle(spawn.Rotation, truck.Transform.Rotation) < 0.01f);

        var camera = level.Host.Scenes.FindWithTag("MainCamera")!;
        // The offset is along world axes and ignores the spawn's turn: from (44.25, 1.5, 4.75) the
        // camera starts at (44.25, 11.5, -145.25).
        Assert.Equal(spawn.Position + new Vector3(0, 10, -150), camera.Transform.Position);
        Assert.Same(truck.Transform, camera.GetComponent<SmoothFollow>()!.target);
        // The camera begins about 150 units away, so being within 30 after three seconds proves
        // that it has moved in.
        level.Seconds(3);
        Assert.True(Vector3.Distance(camera.Transform.Position, truck.Transform.Position) < 30f);
    }

    [Fact]
    public void WhatTheCountdownRevealsIsHiddenWhenTheLevelIsCreated()
    {
        using var level = new LevelFixture();
        foreach (var name in new[] { LevelHudNames.Controls, LevelHudNames.CountDownText, LevelHudNames.LowFuelIndicator, ResultScreenNames.Menu, PauseMenuNames.Menu, ContinueOfferNames.Panel })
            Assert.False(level.Object(name).ActiveSelf, name);
        Assert.True(level.Object(LevelHudNames.Hud).ActiveSelf);
        foreach (var name in LevelHudNames.PlusCoinsTexts.Append(LevelHudNames.PlusFuelText))
            Assert.Equal(new Vector3(5000, -92, 0), level.Object(name).Transform.LocalPosition);
        Assert.DoesNotContain(level.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    // Each wait ends on the first frame past it, so the changes come up to a frame late per step.
    [InlineData(0.15, null, GameHandler.GameState.WAITING)]
    [InlineData(0.30, "3", GameHandler.GameState.WAITING)]
    [InlineData(1.00, "3", GameHandler.GameState.WAITING)]
    [InlineData(1.15, "2", GameHandler.GameState.WAITING)]
    [InlineData(1.85, "2", GameHandler.GameState.WAITING)]
    [InlineData(2.00, "1", GameHandler.GameState.WAITING)]
    [InlineData(2.70, "1", GameHandler.GameState.WAITING)]
    [InlineData(2.90, "GO!", GameHandler.GameState.PLAYING)]
    [InlineData(3.70, "GO!", GameHandler.GameState.PLAYING)]
    public void TheCountdownRunsThreeTwoOneGo(double seconds, string? shown, GameHandler.GameState state)
    {
        using var level = new LevelFixture();
        // Seconds rounds to whole frames of 1/60 s, so 0.15 becomes 9 frames and 2.90 becomes 174.
        level.Seconds(seconds);
        var countdown = level.Object(LevelHudNames.CountDownText);
        // A null text stands for a countdown object that is still hidden; Object finds it all the
        // same because it searches inactive objects too.
        Assert.Equal(shown is not null, countdown.ActiveSelf);
        if (shown is not null) Assert.Equal(shown, countdown.GetComponent<Text>()!.Content);
        Assert.Equal(state, GameHandler.gameState);
        var playing = state == GameHandler.GameState.PLAYING;
        Assert.Equal(playing, level.Object(LevelHudNames.Controls).ActiveSelf);
        Assert.Equal(!playing, level.Object(LevelHudNames.FadeBackground).ActiveSelf);
    }

    [Fact]
    public void AfterGoTheCountdownTextStopsDrawingButItsObjectStays()
    {
        using var level = new LevelFixture();
        level.Seconds(3.9);
        var countdown = level.Object(LevelHudNames.CountDownText);
        Assert.True(countdown.ActiveSelf);
        Assert.False(countdown.GetComponent<Text>()!.Enabled);
    }

    [Fact]
    public void TheFadeStartsClearingHalfASecondInAndIsStillUnderWayAtGo()
    {
        using var level = new LevelFixture();
        var fade = level.Object(LevelHudNames.FadeBackground).GetComponent<Image>()!;
        // This is 27 frames, just short of the half second, so the fade must still be fully
        // opaque. The next step brings the total to 159 frames, or 2.65 s.
        level.Seconds(0.45);
        Assert.Equal(1f, fade.Color.A, 3);
        level.Seconds(2.2);
        Assert.InRange(fade.Color.A, 0.01f, 0.99f);
    }

    [Theory]
    [InlineData(true, 1, "Track has no spawn point 5")]
    [InlineData(false, 0, "No truck template 'cars/car0'")]
    public void ALevelThatCannotBePlayedReportsWhyAndStaysStill(bool withTruck, int missingSpawn, string error)
    {
        using var level = new LevelFixture(f =>
        {
            f.WithTruck = withTruck;
            // The parameter only acts as a switch; the index is always 5, beyond the fixture's
            // spawn points 0 to 2. It is set directly because the fixture has already selected row
            // 0 by now.
            if (missingSpawn > 0) Globals.selectedSpawnPoint = 5;
        });
        Assert.True(level.Log.Contains(LogLevel.Error, error));
        Assert.False(level.Handler.Enabled);
        Assert.Null(level.Truck);
        // A healthy level is already PLAYING at 2.90 s, so four seconds would expose a countdown
        // that had started anyway.
        level.Seconds(4);
        Assert.Equal(GameHandler.GameState.WAITING, GameHandler.gameState);
    }
}
