/*
 * Moves the truck or a crate into trigger volumes and checks what the level makes of it. The tests
 * set positions directly and then run a few frames, because contacts are only reported when the
 * host steps. Pickups change the handler's coins and fuel according to their tag, while the finish
 * ends the level only once play has begun.
 */
using System.Numerics;
using Offroad.Content.Level;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Game.Core;
using Offroad.Game.Level;
using Offroad.Game.Level.Pickups;

namespace Offroad.Game.Tests.Level;

public sealed class TriggerTests
{
    /// <summary>
    /// A coin is worth 25 and a can 18 units of fuel. A gem adds to neither but is still taken,
    /// while objects with other tags stay active.
    /// </summary>
    [Theory]
    [InlineData("coin", 25, 0, false)]
    [InlineData("fuel", 0, 18, false)]
    [InlineData("gem", 0, 0, false)]
    [InlineData("Terrain", 0, 0, true)]
    [InlineData("Untagged", 0, 0, true)]
    public void TheTrucksPickupTriggerReportsCoinsFuelAndGemsByTag(string tag, int coins, int fuelAdded, bool staysActive)
    {
        using var level = new LevelFixture();
        level.RunToGo();
        var truck = level.Truck!;
        var pickup = level.Host.CreateObject("Pickup").WithTag(tag).WithPosition(truck.Transform.Position + new Vector3(0, 1, 30));
        pickup.AddComponent(new SphereCollider { Radius = 0.9f, IsTrigger = true });
        if (tag == "fuel") pickup.AddComponent<FuelRotator>();
        level.Frames(3);
        // Read just before the move, so fuel burnt earlier does not enter the difference.
        var fuelBefore = level.Handler.fuelLeft;

        truck.Transform.Position += new Vector3(0, 0, 30);
        level.Frames(3);

        Assert.Equal(coins, level.Handler.coinsCollected);
        Assert.Equal(fuelAdded, level.Handler.fuelLeft - fuelBefore);
        Assert.Equal(staysActive, pickup.ActiveSelf);
    }

    [Fact]
    public void ACoinMarkerPutsItsGroupAtItsPlaceAndTheTruckCollectsTheCoinsItDrivesThrough()
    {
        using var level = new LevelFixture();
        var start = level.Truck!.Transform.Position;
        // Placed before the countdown runs, so the group already exists when the coins are counted
        // at GO.
        var marker = level.Host.CreateObject("CoinMarker").WithPosition(start + new Vector3(0, -1, 40));
        marker.AddComponent(new CoinSpawnPoint { groupTemplate = PickupTemplates.CoinGroup(level.Host) });
        level.RunToGo();
        Assert.Equal(PickupTemplates.CoinsPerGroup, level.Host.Scenes.FindGameObjectsWithTag("coin").Length);

        // Steps of half a metre, one frame each, carry the truck through the group around 40 m
        // without jumping over a coin. Positions are set from the start point, so physics drift
        // does not add up.
        for (var z = 0f; z <= 60f; z += 0.5f)
        {
            level.Truck!.Transform.Position = start + new Vector3(0, 0, z);
            level.Frames(1);
        }
        Assert.Equal(25 * PickupTemplates.CoinsPerGroup, level.Handler.coinsCollected);
        Assert.Empty(level.Host.Scenes.FindGameObjectsWithTag("coin"));
    }

    /// <summary>
    /// Coins are banked once, 10 + 50 = 60; a second ending would make it 110 and log another
    /// entry.
    /// </summary>
    [Fact]
    public void TheFinishEndsTheLevelOnceWhateverCrossesItAfterwards()
    {
        using var level = new LevelFixture(_ => Globals.totalCoins = 10);
        level.RunToGo();
        level.Handler.coinsCollected = 50;
        var finish = level.FinishPoints[Globals.selectedSpawnPoint];
        var truck = level.Truck!;

        truck.Transform.Position = finish.Position;
        level.Frames(3);
        Assert.Equal(GameHandler.GameState.GAME_OVER, GameHandler.gameState);
        Assert.True(finish.GameObject.GetComponent<FinishTrigger>()!.HasBeenEntered);

        // Leaving and coming back produces a fresh entry into the trigger, which must be ignored.
        truck.Transform.Position = finish.Position + new Vector3(0, 0, 50);
        level.Frames(3);
        truck.Transform.Position = finish.Position;
        level.Frames(3);
        Assert.Equal(60, Globals.totalCoins);
        Assert.Single(level.Log.Entries, e => e.Message.Contains("ended", StringComparison.Ordinal));
    }

    /// <summary>
    /// An early crossing must neither store a result nor use up the finish, because the same finish
    /// has to work after GO.
    /// </summary>
    [Fact]
    public void AFinishReachedDuringTheCountdownCountsForNothingAndTheLevelPlaysOn()
    {
        using var level = new LevelFixture();
        var finish = level.FinishPoints[Globals.selectedSpawnPoint];
        var truck = level.Truck!;
        var start = truck.Transform.Position;
        level.Seconds(1);
        truck.Transform.Position = finish.Position;
        level.Frames(3);
        Assert.Equal(GameHandler.GameState.WAITING, GameHandler.gameState);
        Assert.False(level.Object(ResultScreenNames.Menu).ActiveSelf);
        Assert.Equal((-1, Globals.NoBestTime), (Globals.levelStars[1], Globals.levelBestTimes[0]));

        truck.Transform.Position = start;
        level.RunToGo();
        Assert.Equal("GO!", level.TextOf(LevelHudNames.CountDownText));
        level.Seconds(2);
        truck.Transform.Position = finish.Position;
        level.Frames(3);
        Assert.Equal(GameHandler.GameState.GAME_OVER, GameHandler.gameState);
        // The clock starts at GO: 2 s plus three frames is about 2.05 s, so countdown time would
        // push it out of range.
        Assert.InRange(level.Handler.guiTime, 1.9f, 2.2f);
    }

    /// <summary>
    /// The tag decides, not the Item component: the crate carries the component in all three cases,
    /// yet with the Terrain tag it does not end the level.
    /// </summary>
    [Theory]
    [InlineData("Item", true)]
    [InlineData("Player", true)]
    [InlineData("Terrain", false)]
    public void AnItemReachesTheFinishAsTheTruckWould(string tag, bool ends)
    {
        using var level = new LevelFixture();
        level.RunToGo();
        var finish = level.FinishPoints[Globals.selectedSpawnPoint];
        var crate = level.Host.CreateObject("Crate").WithTag(tag).WithPosition(finish.Position + new Vector3(0, 0, 20));
        // Kinematic and without gravity, so the crate stays where the test puts it.
        crate.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        crate.AddComponent(new BoxCollider { Size = Vector3.One });
        crate.AddComponent<Item>();
        level.Frames(2);
        crate.Transform.Position = finish.Position;
        level.Frames(3);
        Assert.Equal(ends, GameHandler.gameState == GameHandler.GameState.GAME_OVER);
    }
}
