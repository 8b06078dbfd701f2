/*
 * Checks how coins turn and how markers place pickups in a level. Rotator hands each new coin a
 * start angle from a static counter and spins it only while a camera sees it. CoinSpawnPoint and
 * FuelSpawnPoint create their template at the marker's position once a frame has run, so the tests
 * build the marker first, step the host, and then look the result up by name.
 */
using System.Numerics;
using Offroad.Content.Level;
using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Rendering;
using Offroad.Game.Level;
using Offroad.Game.Level.Cameras;
using Offroad.Game.Level.Pickups;

namespace Offroad.Game.Tests.Level;

public sealed class PickupMarkerTests
{
    /// <summary>
    /// Each Rotator starts 8 degrees after the one before, so coin 45 starts at 45 * 8 = 360
    /// degrees, the heading of coin 0. The counter itself does not wrap: after 46 coins it reads
    /// 368.
    /// </summary>
    [Fact]
    public void CoinsStartEightDegreesApartAndTheFortySixthIsBackWhereTheFirstWas()
    {
        using var level = new LevelFixture();
        var coins = new List<GameObject>();
        for (var i = 0; i < 46; i++)
        {
            var coin = level.Host.CreateObject("Coin" + i).WithPosition(new Vector3(i * 3, -500, -500));
            coin.AddComponent<Rotator>();
            coins.Add(coin);
            // One frame per coin lets each Rotator take its angle in the order of creation.
            level.Frames(1);
        }
        Assert.Equal(0f, Heading(coins[0]), 2);
        Assert.Equal(8f, Heading(coins[1]), 2);
        Assert.Equal(16f, Heading(coins[2]), 2);
        // Compares the angle between rotations, since a full turn may read as just under 360
        // instead of 0.
        Assert.True(Rotations.Angle(coins[0].Transform.Rotation, coins[45].Transform.Rotation) < 0.05f);
        Assert.Equal(46 * 8, Rotator.turnCount);
    }

    [Fact]
    public void ACoinSpinsOnlyWhileACameraSeesItAndResumesFromWhereItStopped()
    {
        using var level = new LevelFixture();
        var camera = level.Host.Scenes.FindWithTag("MainCamera")!;
        // The follow script would otherwise move the camera away from the pose set below.
        camera.GetComponent<SmoothFollow>()!.Enabled = false;
        camera.Transform.SetPositionAndRotation(new Vector3(0, 50, 0), Quaternion.Identity);

        var coin = level.Host.CreateObject("Coin").WithPosition(new Vector3(0, 50, 10));
        coin.AddComponent(new MeshRenderer { Mesh = MeshFactory.Box(Vector3.One), Material = new Material("coin") });
        var spinner = coin.AddComponent<Rotator>();
        level.Frames(3);
        Assert.True(spinner.IsSpinning);
        var seen = Heading(coin);
        level.Seconds(0.5);
        Assert.NotEqual(seen, Heading(coin), 1);

        // Half a turn puts the coin, 10 units ahead, behind the camera. The frames that follow let
        // the spinner notice before its heading is recorded.
        camera.Transform.Rotation = Rotations.Euler(0, 180, 0);
        level.Frames(2);
        Assert.False(spinner.IsSpinning);
        var stopped = Heading(coin);
        level.Seconds(1);
        Assert.Equal(stopped, Heading(coin), 3);
    }

    /// <summary>
    /// Both markers are themselves turned by 45 degrees, which must not carry over: the coin group
    /// takes only the rotation field, giving 90 or 0 and not 135 or 45, and the fuel can stays
    /// unrotated.
    /// </summary>
    [Theory]
    [InlineData(90f, 90f)]
    [InlineData(0f, 0f)]
    public void ACoinMarkerTurnsItsGroupAboutTheVerticalAndAFuelMarkerNever(float markerTurn, float groupHeading)
    {
        using var level = new LevelFixture();
        var coinMarker = level.Host.CreateObject("CoinMarker").WithPosition(new Vector3(5, 0, 60));
        coinMarker.Transform.Rotation = Rotations.Euler(0, 45, 0);
        coinMarker.AddComponent(new CoinSpawnPoint { groupTemplate = PickupTemplates.CoinGroup(level.Host), rotation = markerTurn });
        var fuelMarker = level.Host.CreateObject("FuelMarker").WithPosition(new Vector3(-5, 0, 60));
        fuelMarker.Transform.Rotation = Rotations.Euler(0, 45, 0);
        fuelMarker.AddComponent(new FuelSpawnPoint { fuelTemplate = PickupTemplates.FuelCan(level.Host) });
        level.Frames(1);

        var group = level.Host.Find("CoinGroup")!;
        Assert.Equal(coinMarker.Transform.Position, group.Transform.Position);
        Assert.Equal(groupHeading, Heading(group), 2);
        var can = level.Host.Find("FuelCanPickup")!;
        Assert.Equal(fuelMarker.Transform.Position, can.Transform.Position);
        Assert.Equal(Quaternion.Identity, can.Transform.Rotation);
        Assert.All(group.Transform.Children, c => Assert.Equal("coin", c.GameObject.Tag));
        Assert.Equal("fuel", can.Transform.GetChild(0).GameObject.Tag);
    }

    /// <summary>
    /// A missing template is logged with the marker's name and switches the component off instead
    /// of throwing.
    /// </summary>
    [Fact]
    public void AMarkerWithoutItsTemplateSaysSoAndCreatesNothing()
    {
        using var level = new LevelFixture();
        var marker = level.Host.CreateObject("CoinMarker");
        var spawn = marker.AddComponent<CoinSpawnPoint>();
        level.Frames(1);
        Assert.True(level.Log.Contains(LogLevel.Error, "Coin marker 'CoinMarker' has no coin group to create"));
        Assert.False(spawn.Enabled);
        Assert.Null(level.Host.Find("CoinGroup"));
    }

    /// <summary>
    /// Turn about the vertical axis in degrees.
    /// </summary>
    private static float Heading(GameObject obj) => Rotations.ToEuler(obj.Transform.Rotation).Y;
}
