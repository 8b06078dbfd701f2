using System.Numerics;
using Offroad.Engine;

namespace Offroad.Content.Tracks;

/// <summary>A place on a route: ground position and the heading the route runs at there (degrees about +Y).</summary>
public readonly record struct RoutePlace(Vector3 Position, float Heading)
{
    public Quaternion Rotation => Rotations.Euler(0f, Heading, 0f);
}

/// <summary>
/// Where one level's things stand on its route once the ground is carved: the spawn point, the
/// finish, the coin groups (turned to run along the route) and the fuel cans.
/// </summary>
public sealed record RoutePlaces(RoutePlace Spawn, RoutePlace Finish, IReadOnlyList<RoutePlace> CoinGroups, IReadOnlyList<RoutePlace> FuelCans)
{
    /// <summary>How high above the ground a truck is placed, so it settles onto its wheels instead of starting inside the ground.</summary>
    public const float SpawnLift = 0.3f;

    /// <summary>The finish gate stands this far before the route's end, so the truck meets it on the carved track.</summary>
    public const float FinishInset = 6f;

    public static RoutePlaces For(RoutePath path, TrackRoute route)
    {
        var spawnAt = 1f;
        var spawn = new RoutePlace(path.PointAt(spawnAt) + Vector3.UnitY * SpawnLift, path.HeadingAt(spawnAt + 4f));
        var finishAt = path.Length - FinishInset;
        var finish = new RoutePlace(path.PointAt(finishAt), path.HeadingAt(finishAt));
        return new RoutePlaces(spawn, finish, Along(path, route.CoinGroups), Along(path, route.FuelCans));
    }

    private static RoutePlace[] Along(RoutePath path, float[] fractions) =>
        [.. fractions.Select(f => new RoutePlace(path.PointAt(f * path.Length), path.HeadingAt(f * path.Length)))];
}
