using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Rendering;

namespace Offroad.Content.Tracks;

/// <summary>
/// The way along one route, marked for the driver: white posts with orange tops either side of the
/// track every so often, and arrow boards on the outside of every bend pointing the way round. They
/// belong to the route's own finish group, so only the level's route is marked and the roads of
/// the other routes that cross it stay plain.
/// </summary>
public static class RouteMarkers
{
    /// <summary>Distance between two pairs of posts along the route.</summary>
    public const float PostSpacing = 24f;

    /// <summary>How far from the route's centre the posts stand (on the flat, inside the fences).</summary>
    public const float Lateral = TrackGeometry.RouteHalfWidth + 0.9f;

    /// <summary>Turn over the next stretch, in degrees, from which a bend gets an arrow board.</summary>
    public const float BendDegrees = 22f;

    private static readonly Color Post = Color.FromHex("#F4F1EA");
    private static readonly Color Band = Color.FromHex("#F28C1F");
    private static readonly Color Board = Color.FromHex("#23262B");

    public static IReadOnlyList<Mesh> Build(TrackGeometry geometry, RoutePath path, string name)
    {
        var field = geometry.Field;
        var mesh = new FacetMeshBuilder();
        // Posts from just past the start to just short of the finish gate.
        for (var d = 30f; d < path.Length - RoutePlaces.FinishInset - 10f; d += PostSpacing)
        {
            var heading = path.HeadingAt(d);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var p = Ground(field, path.PointAt(d) + Side(path, d) * (side * Lateral));
                mesh.Box(p + Vector3.UnitY * 0.45f, new Vector3(0.16f, 0.9f, 0.16f), heading, Post, bottomFace: false);
                mesh.Box(p + Vector3.UnitY * 0.82f, new Vector3(0.18f, 0.2f, 0.18f), heading, Band, bottomFace: false);
            }
        }

        // Arrow boards: at the start of each bend, on its outside, facing the oncoming truck.
        var lastBoard = float.MinValue;
        for (var d = 30f; d < path.Length - 40f; d += 6f)
        {
            var turn = Rotations.WrapSigned(path.HeadingAt(d + 30f) - path.HeadingAt(d));
            if (MathF.Abs(turn) < BendDegrees || d - lastBoard < 45f) continue;
            lastBoard = d;
            var at = d + 12f;
            var outside = turn > 0f ? -1f : 1f; // a right-hand bend is marked on the left
            var p = Ground(field, path.PointAt(at) + Side(path, at) * (outside * (Lateral + 0.6f)));
            Arrow(mesh, p, path.DirectionAt(at), turn > 0f);
        }
        return mesh.IsEmpty ? [] : mesh.Build(name);
    }

    /// <summary>A dark board on two legs with two orange chevrons pointing the way the road turns.</summary>
    private static void Arrow(FacetMeshBuilder mesh, Vector3 foot, Vector3 along, bool right)
    {
        var flat = Vector3.Normalize(new Vector3(along.X, 0f, along.Z));
        var across = new Vector3(flat.Z, 0f, -flat.X); // to the right of the road
        var centre = foot + Vector3.UnitY * 1.35f;
        var heading = MathF.Atan2(flat.X, flat.Z) * Rotations.Rad2Deg;
        foreach (var leg in (ReadOnlySpan<float>)[-0.7f, 0.7f])
            mesh.Box(foot + across * leg + Vector3.UnitY * 0.55f, new Vector3(0.1f, 1.1f, 0.1f), heading, Post, bottomFace: false);
        mesh.Box(centre, across * 1.05f, Vector3.UnitY * 0.4f, flat * 0.05f, Board);
        var point = right ? 1f : -1f;
        foreach (var shift in (ReadOnlySpan<float>)[-0.4f, 0.3f])
        {
            // Each chevron is two short bars meeting at its tip, just in front of the board.
            var tip = centre + across * (point * (shift + 0.25f)) - flat * 0.09f;
            var upper = Vector3.Normalize(across * point + Vector3.UnitY);
            var lower = Vector3.Normalize(across * point - Vector3.UnitY);
            mesh.Box(tip - upper * 0.2f, upper * 0.22f, Vector3.Cross(upper, flat) * 0.06f, flat * 0.03f, Band);
            mesh.Box(tip - lower * 0.2f, lower * 0.22f, Vector3.Cross(lower, flat) * 0.06f, flat * 0.03f, Band);
        }
    }

    private static Vector3 Side(RoutePath path, float distance)
    {
        var d = path.DirectionAt(distance);
        return new Vector3(d.Z, 0, -d.X);
    }

    private static Vector3 Ground(Engine.Terrain.HeightField field, Vector3 p) => new(p.X, field.Sample(p.X, p.Z), p.Z);
}
