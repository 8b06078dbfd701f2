using System.Numerics;
using Offroad.Content.Tracks;
using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Engine.Physics;
using Offroad.Game.Level;

namespace Offroad.Game.Tests.Tracks;

/// <summary>
/// A truck driven away from the routes on purpose, flat out: the map's edge holds it on the land,
/// and a fence far from any route stops it as one beside the road would.
/// </summary>
public sealed class WorldEdgeTests
{
    // track, and the way the truck heads from the middle of one side of the map: towards that edge
    [Theory]
    [InlineData(1, 270f)]
    [InlineData(2, 180f)]
    [InlineData(3, 90f)]
    [InlineData(4, 0f)]
    public void DrivingFlatOutAtTheEdgeNeverLeavesTheMap(int track, float heading)
    {
        using var run = new LevelRun(LevelTable.FirstRowOfTrack(track));
        var (truck, body) = StartDriving(run);
        var field = Landscapes.Geometry(track).Field;
        var outward = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, heading, 0f));
        var centre = new Vector3(field.SizeX * 0.5f, 0f, field.SizeZ * 0.5f);
        var start = centre + outward * (field.SizeX * 0.5f - 15f) + new Vector3(0.37f, 0f, 0.21f);
        Place(truck, body, start, heading, field);

        run.Host.Input.SetKey(Key.W, true);
        for (var i = 0; i < 12 / LevelRun.FrameTime; i++)
        {
            run.Host.Frame(LevelRun.FrameTime);
            var p = truck.Transform.Position;
            Assert.True(p.X > 0f && p.Z > 0f && p.X < field.SizeX && p.Z < field.SizeZ, $"the truck left track {track} at {p}");
            Assert.True(p.Y > field.Sample(p.X, p.Z) - 1.5f, $"the truck fell through the ground at {p}");
        }
    }

    [Fact]
    public void AFenceFarFromTheRoutesStopsTheTruck()
    {
        const int track = 1;
        using var run = new LevelRun(LevelTable.FirstRowOfTrack(track));
        var (truck, body) = StartDriving(run);
        var geometry = Landscapes.Geometry(track);
        // A long fence rail on level ground, well away from where the level's truck starts.
        var rail = Landscapes.Scenery(track).Solids
            .Where(s => s.Size.Z > 2.5f && s.Size.X < 0.5f)
            .Where(s => geometry.Field.Normal(s.Centre.X, s.Centre.Z).Y > 0.97f)
            .OrderByDescending(s => Vector3.Distance(s.Centre, truck.Transform.Position))
            .First();
        var along = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, rail.Heading, 0f));
        var across = new Vector3(along.Z, 0f, -along.X);
        // Off the side of the fence that faces away from the route, driving straight at it.
        var side = geometry.RouteDistanceAt(rail.Centre.X + across.X * 6f, rail.Centre.Z + across.Z * 6f) > geometry.RouteDistanceAt(rail.Centre.X, rail.Centre.Z) ? 1f : -1f;
        var start = rail.Centre + across * (side * 9f);
        var heading = MathF.Atan2(-across.X * side, -across.Z * side) * Rotations.Rad2Deg;
        Place(truck, body, start, heading, geometry.Field);

        run.Host.Input.SetKey(Key.W, true);
        for (var i = 0; i < 4 / LevelRun.FrameTime; i++) run.Host.Frame(LevelRun.FrameTime);
        var beyond = Vector3.Dot(truck.Transform.Position - rail.Centre, across) * side;
        Assert.True(beyond > 0f, $"the truck went {-beyond:F1} m through the fence");
    }

    private static (GameObject Truck, Rigidbody Body) StartDriving(LevelRun run)
    {
        Assert.True(run.RunUntil(() => GameHandler.gameState == GameHandler.GameState.PLAYING, 12), "the countdown never said GO!");
        var truck = run.Handler.ourCar ?? throw new InvalidOperationException("no truck was spawned");
        return (truck, truck.GetComponent<Rigidbody>()!);
    }

    private static void Place(GameObject truck, Rigidbody body, Vector3 at, float heading, Engine.Terrain.HeightField field)
    {
        at.Y = field.Sample(at.X, at.Z) + 1f;
        truck.Transform.SetPositionAndRotation(at, Rotations.Euler(0f, heading, 0f));
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }
}
