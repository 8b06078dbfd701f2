using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Terrain;

namespace Offroad.Content.Tracks;

/// <summary>A place on a route: ground position and the heading the route runs at there (degrees about +Y).</summary>
public readonly record struct RoutePlace(Vector3 Position, float Heading)
{
    public Quaternion Rotation => Rotations.Euler(0f, Heading, 0f);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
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

    /// <summary>Half the length of a coin group along its heading (five coins three metres apart).</summary>
    public const float CoinGroupHalfLength = 6f;

    /// <summary>How far a coin group may move from where it was authored to find a stretch it can lie straight and level on.</summary>
    private const float CoinSearch = 40f;

    /// <summary>Least distance along the route between two coin groups' centres.</summary>
    private const float CoinGroupGap = 18f;

    public static RoutePlaces For(TrackGeometry geometry, int route)
    {
        var path = geometry.Routes[route];
        var authored = geometry.Definition.Routes[route];
        const float spawnAt = 5f;
        var spawn = new RoutePlace(path.PointAt(spawnAt) + Vector3.UnitY * SpawnLift, path.HeadingAt(spawnAt + 4f));
        var finishAt = path.Length - FinishInset;
        var finish = new RoutePlace(path.PointAt(finishAt), path.HeadingAt(finishAt));
        var coins = new List<RoutePlace>();
        var taken = new List<float>();
        foreach (var f in authored.CoinGroups)
        {
            var (place, at) = CoinGroupNear(geometry.Field, path, f * path.Length, taken);
            coins.Add(place);
            taken.Add(at);
        }
        var cans = authored.FuelCans.Select(f => At(path, f * path.Length)).ToArray();
        return new RoutePlaces(spawn, finish, coins, cans);
    }

    /// <summary>
    /// A coin group is a straight row at one height: on a crest, in a dip or round a bend its end
    /// coins would sink into the ground or hang off the track. It goes to the nearest spot where
    /// the row fits.
    /// </summary>
    private static (RoutePlace Place, float Distance) CoinGroupNear(HeightField field, RoutePath path, float distance, List<float> taken)
    {
        var best = Level(field, At(path, distance));
        var bestAt = distance;
        var bestMisfit = float.MaxValue;
        for (var shift = 0f; shift <= CoinSearch && bestMisfit > 0.3f; shift += 2f)
        {
            foreach (var d in (ReadOnlySpan<float>)[distance + shift, distance - shift])
            {
                if (d < 20f || d > path.Length - 20f) continue;
                // Groups keep apart, so two never share a stretch of track.
                if (taken.Exists(t => MathF.Abs(t - d) < CoinGroupGap)) continue;
                var place = Level(field, At(path, d));
                var misfit = Misfit(field, path, place, d);
                if (misfit < bestMisfit)
                {
                    best = place;
                    bestAt = d;
                    bestMisfit = misfit;
                }
            }
        }
        return (best, bestAt);
    }

    /// <summary>Sets the row's height halfway between the lowest and highest ground under it, so neither end sinks far.</summary>
    private static RoutePlace Level(HeightField field, RoutePlace place)
    {
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var s = -CoinGroupHalfLength; s <= CoinGroupHalfLength; s += 1.5f)
        {
            var p = place.Position + place.Forward * s;
            var h = field.Sample(p.X, p.Z);
            low = MathF.Min(low, h);
            high = MathF.Max(high, h);
        }
        return place with { Position = place.Position with { Y = (low + high) * 0.5f } };
    }

    /// <summary>How badly a row of coins at this place misses the ground's height or the route's line, in metres.</summary>
    public static float Misfit(HeightField field, RoutePath path, RoutePlace place, float distance)
    {
        var worst = 0f;
        for (var s = -CoinGroupHalfLength; s <= CoinGroupHalfLength; s += 3f)
        {
            var p = place.Position + place.Forward * s;
            worst = MathF.Max(worst, MathF.Abs(field.Sample(p.X, p.Z) - place.Position.Y));
            var (_, offset) = path.Project(p, path.IndexAt(distance - 20f), path.IndexAt(distance + 20f) + 1);
            worst = MathF.Max(worst, offset * 0.5f);
        }
        return worst;
    }

    private static RoutePlace At(RoutePath path, float distance) => new(path.PointAt(distance), path.HeadingAt(distance));
}
