/*
 * Runs each truck through the game's own scene loading rather than building it from a template.
 * Globals picks the car, the loaded track spawns it, and the test then waits, holds the throttle
 * key and measures how far the truck got. Static game state is reset before and after the run.
 */
using Offroad.Content;
using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Input;
using Offroad.Game.Core;
using Offroad.Game.Level;
using Offroad.Game.Level.Trucks;

namespace Offroad.Game.Tests.Trucks;

/// <summary>Each truck as the level controller spawns it on a real track: it settles on its wheels and drives off.</summary>
public sealed class TrucksOnTracksTests
{
    [Theory]
    [InlineData(0, "track1")]
    [InlineData(1, "track2")]
    [InlineData(2, "track3")]
    [InlineData(3, "track4")]
    [InlineData(4, "track1")]
    public void SpawnedTruckSettlesAndDrivesAway(int car, string track)
    {
        GameStatics.ResetForTests();
        // Set before the track loads, since the truck found in the scene must match it.
        Globals.selectedCar = car;
        using var scene = TestScene.Start(h => { }, configure: GameContent.Register);
        scene.Host.LoadScene(track);
        scene.Frames(1);

        var truck = scene.Host.Scenes.FindObjectOfType<OffroadCarController>()!;
        // The instance may carry a "(Clone)" suffix, so it is removed before comparing.
        Assert.Equal($"car{car}", truck.Name.Replace("(Clone)", "", StringComparison.Ordinal));
        var spawn = truck.Transform.Position;
        scene.Frames(180); // the countdown
        Assert.True(truck.Transform.Up.Y > 0.9f, "settled upright");
        Assert.All(truck.Wheels, w => Assert.True(w.wheelCollider!.IsGrounded));

        // The key stays down for all 300 frames that follow.
        scene.Host.Input.SetKey(Key.W, true);
        scene.Frames(300);
        Assert.True((truck.Transform.Position - spawn).Length() > 15f, $"moved only {(truck.Transform.Position - spawn).Length()} m");
        Assert.True(truck.Transform.Up.Y > 0.5f);
        Assert.DoesNotContain(scene.Log.Entries, e => e.Level == LogLevel.Error);
        GameStatics.ResetForTests();
    }
}
