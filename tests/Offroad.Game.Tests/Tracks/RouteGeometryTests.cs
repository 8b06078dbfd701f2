/*
 * Checks the shape of the routes on their tracks without driving a truck. Landscapes hands out the
 * geometry and scenery of a track, and the theories run once per track or once per pair of track
 * and route. The route number is a zero-based index into the geometry's routes and also into the
 * catalog's. Slopes are sampled from the height field under the route, while spawn, finish,
 * pickups and props are projected onto the route to get a distance along it and an offset from it.
 * Name turns a pair into the label used in failure messages.
 */
using System.Numerics;
using Offroad.Content.Tracks;

namespace Offroad.Game.Tests.Tracks;

/// <summary>Every route can be driven by its shape alone: on the map, not too steep, its pickups on it, nothing solid in the way.</summary>
public sealed class RouteGeometryTests
{
    /// <summary>
    /// Limit on the slope between neighbouring samples along the direction of travel: 22 degrees is
    /// a rise of about 0.4 m per metre.
    /// </summary>
    private const float MaxGradeDegrees = 22f;
    /// <summary>
    /// Limit on how far the ground's normal leans from upright, so it counts slopes in every
    /// direction, sideways ones included.
    /// </summary>
    private const float MaxTiltDegrees = 25f;

    public static TheoryData<int, int> Routes => Landscapes.AllRoutes();
    public static TheoryData<int> Tracks => Landscapes.AllTracks();

    [Theory]
    [MemberData(nameof(Routes))]
    public void RouteStaysOnTheMapWithRoomToSpare(int track, int route)
    {
        var geometry = Landscapes.Geometry(track);
        var path = geometry.Routes[route];
        var margin = TrackGeometry.EdgeMargin;
        foreach (var p in path.Points)
        {
            Assert.InRange(p.X, margin, geometry.Field.SizeX - margin);
            Assert.InRange(p.Z, margin, geometry.Field.SizeZ - margin);
        }
    }

    [Theory]
    [MemberData(nameof(Routes))]
    public void RouteNeverClimbsOrLeansTooSteeply(int track, int route)
    {
        var geometry = Landscapes.Geometry(track);
        var field = geometry.Field;
        var path = geometry.Routes[route];
        // Centre line and both wheel tracks: a truck straddles the centre, so its wheels roll on the ruts.
        foreach (var lateral in (ReadOnlySpan<float>)[0f, -TrackScenery.RutOffset, TrackScenery.RutOffset])
        {
            // Starts empty for each of the three lines, so no grade is measured from the end of
            // one line to the start of the next.
            Vector3? previous = null;
            for (var d = 0f; d <= path.Length; d += 1f)
            {
                var dir = path.DirectionAt(d);
                // Turns the direction a quarter turn on the flat to step sideways: on a stretch
                // heading +Z a positive lateral moves towards +X, a negative one towards -X.
                var flat = path.PointAt(d) + new Vector3(dir.Z, 0, -dir.X) * lateral;
                // The height is read from the field at the shifted spot, because the path's own
                // height belongs to the centre line and not to the ruts.
                var p = new Vector3(flat.X, field.Sample(flat.X, flat.Z), flat.Z);
                var tilt = MathF.Acos(field.Normal(p.X, p.Z).Y) * 180f / MathF.PI;
                Assert.True(tilt <= MaxTiltDegrees, $"{Name(track, route)} leans {tilt:F1} degrees at {d:F0} m");
                if (previous is { } q)
                {
                    // The flat run is measured rather than taken as the 1 m step, since on a bend
                    // the outer wheel track covers more than the centre line and the inner one
                    // less.
                    var run = new Vector2(p.X - q.X, p.Z - q.Z).Length();
                    // Taking the absolute rise holds descents to the same limit as climbs.
                    var grade = MathF.Atan2(MathF.Abs(p.Y - q.Y), run) * 180f / MathF.PI;
                    Assert.True(grade <= MaxGradeDegrees, $"{Name(track, route)} climbs {grade:F1} degrees at {d:F0} m");
                }
                previous = p;
            }
        }
    }

    [Theory]
    [MemberData(nameof(Routes))]
    public void SpawnFinishAndPickupsLieOnTheRouteInDrivingOrder(int track, int route)
    {
        var geometry = Landscapes.Geometry(track);
        var path = geometry.Routes[route];
        var places = RoutePlaces.For(geometry, route);

        var spawn = path.Project(places.Spawn.Position);
        // The spawn may stand a few metres into the route, but must be within half a metre of its
        // centre.
        Assert.True(spawn.Distance < 8f && spawn.Offset < 0.5f, $"{Name(track, route)} spawns off its start");
        var spawnGround = geometry.Height(places.Spawn.Position.X, places.Spawn.Position.Z);
        // Above the ground but by no more than a metre, so the truck neither starts in the terrain
        // nor drops far.
        Assert.InRange(places.Spawn.Position.Y - spawnGround, 0.1f, 1f);
        // The truck starts facing along the route.
        var facing = Vector3.Transform(Vector3.UnitZ, places.Spawn.Rotation);
        // A dot product over 0.95 allows about 18 degrees between the truck's nose and the route 5
        // m in.
        Assert.True(Vector3.Dot(facing, path.DirectionAt(5f)) > 0.95f, $"{Name(track, route)} spawns facing away from its route");

        var finish = path.Project(places.Finish.Position);
        Assert.True(finish.Distance > path.Length - 10f && finish.Offset < 0.5f, $"{Name(track, route)} finish is not at its end");

        // Starting from the spawn's distance makes a pickup behind the truck's start fail.
        var previous = spawn.Distance;
        // Coins and cans are merged and sorted by distance, so the order within either list plays
        // no part; the range check below then holds each one between spawn and finish.
        foreach (var pickup in places.CoinGroups.Concat(places.FuelCans).OrderBy(p => path.Project(p.Position).Distance))
        {
            var (along, offset) = path.Project(pickup.Position);
            Assert.True(offset < 0.5f, $"{Name(track, route)} has a pickup {offset:F1} m off its route");
            Assert.Equal(geometry.Height(pickup.Position.X, pickup.Position.Z), pickup.Position.Y, 0.8f);
            Assert.InRange(along, previous, finish.Distance);
            previous = along;
        }
        Assert.NotEmpty(places.CoinGroups);
        // Every coin of a group is within the truck's reach: the row neither sinks into the ground nor leaves the track.
        foreach (var group in places.CoinGroups)
        {
            var misfit = RoutePlaces.Misfit(geometry.Field, path, group, path.Project(group.Position).Distance);
            Assert.True(misfit <= 0.6f, $"{Name(track, route)} has a coin group {misfit:F2} m off the ground or the track");
        }
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void NoSolidPropStandsInAnyRoute(int track)
    {
        var geometry = Landscapes.Geometry(track);
        var scenery = Landscapes.Scenery(track);
        foreach (var (centre, size, _) in scenery.Solids)
        {
            // Half the longer flat side counts whichever way the box is turned: a box of 3 m by
            // 0.4 m reaches 1.5 m.
            var reach = MathF.Max(size.X, size.Z) * 0.5f;
            foreach (var path in geometry.Routes)
            {
                var (_, offset) = path.Project(centre);
                // The offset runs to the prop's centre, so its reach is taken off first: with a
                // reach of 1.5 m the centre must stand more than 1.5 m beyond the route's half
                // width.
                Assert.True(offset - reach > TrackGeometry.RouteHalfWidth, $"track {track}: a solid prop stands {offset:F1} m from a route ({centre}, {size})");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void EachTrackIsItsOwnLandscapeWithSeveralLevels(int track)
    {
        var definition = TrackCatalog.Find(track)!;
        Assert.True(definition.Routes.Count >= 4, $"track {track} has only {definition.Routes.Count} routes");
        // Exactly one catalog entry may have this style, and that is the track itself, so two
        // tracks sharing a style both fail.
        Assert.Single(TrackCatalog.All, t => t.Style == definition.Style);
        var geometry = Landscapes.Geometry(track);
        Assert.Equal(TrackGeometry.DefaultSamples, geometry.Field.SamplesX);
        Assert.True(geometry.Routes.All(r => r.Length > 300f), $"track {track} has a route under 300 m");
    }

    /// <summary>
    /// Adds one to the zero-based index, so route 0 reads as "route 1" in messages.
    /// </summary>
    private static string Name(int track, int route) => $"track {track} route {route + 1} ({TrackCatalog.Find(track)!.Routes[route].Name})";
}
