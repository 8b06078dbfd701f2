using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Game.Level;
using Offroad.Game.Level.Cameras;

namespace Offroad.Content.Tracks;

/// <summary>
/// The static dressing of a track, built once per scene load: scattered props, ruts and rock beds
/// along the routes, fences, the water of the splashes and the far hills beyond the map. Opaque
/// geometry comes out merged per quarter of the map (few draw calls, still culled by view), the
/// water as one transparent mesh, and the solid props as boxes for the physics.
/// </summary>
public sealed class TrackScenery
{
    /// <summary>Half the spacing between a truck's left and right wheel tracks.</summary>
    public const float RutOffset = 0.85f;

    private const float RutWidth = 0.55f;
    private const float RutLift = 0.05f;

    /// <summary>How many pieces the far hills are cut into around the map, so the ones out of view or fogged are not drawn.</summary>
    public const int FarHillSectors = 8;

    private TrackScenery(IReadOnlyList<Mesh> opaque, IReadOnlyList<Mesh> farOpaque, IReadOnlyList<Mesh> farHills, Mesh? water, IReadOnlyList<SolidBox> solids, IReadOnlyList<Vector3> propPositions, IReadOnlyList<ViewObstacle> viewObstacles)
    {
        Opaque = opaque;
        FarOpaque = farOpaque;
        FarHills = farHills;
        Water = water;
        Solids = solids;
        PropPositions = propPositions;
        ViewObstacles = viewObstacles;
    }

    /// <summary>The map's scenery as seen up close: every prop in full, with the ruts, rock beds and fences.</summary>
    public IReadOnlyList<Mesh> Opaque { get; }

    /// <summary>
    /// What stands for <see cref="Opaque"/> far from the camera: plainer trees and fences, the large
    /// props as they are, none of the small ones. Meant to be drawn where <see cref="Opaque"/> is not.
    /// </summary>
    public IReadOnlyList<Mesh> FarOpaque { get; }

    /// <summary>
    /// The land beyond the map in pieces around it. Kept out of the merged scenery: it spans
    /// kilometres, and merging it would make every patch of the map's scenery as coarse as it.
    /// </summary>
    public IReadOnlyList<Mesh> FarHills { get; }
    public Mesh? Water { get; }

    /// <summary>
    /// Upright boxes of the props and fence rails a truck must not drive through, wherever they
    /// stand: a truck off the road can reach any of them.
    /// </summary>
    public IReadOnlyList<SolidBox> Solids { get; }

    /// <summary>Where each scattered prop stands (tests check none blocks a route).</summary>
    public IReadOnlyList<Vector3> PropPositions { get; }

    /// <summary>Crowns and other parts of the props without colliders, which the chase camera keeps out of.</summary>
    public IReadOnlyList<ViewObstacle> ViewObstacles { get; }

    public static TrackScenery Build(TrackGeometry geometry)
    {
        var definition = geometry.Definition;
        var field = geometry.Field;
        var random = new Random(definition.Seed);
        var quarters = new FacetMeshBuilder[4];
        var farQuarters = new FacetMeshBuilder[4];
        for (var q = 0; q < 4; q++) (quarters[q], farQuarters[q]) = (new FacetMeshBuilder(), new FacetMeshBuilder());
        int Quarter(Vector3 p) => (p.X < field.SizeX * 0.5f ? 0 : 1) + (p.Z < field.SizeZ * 0.5f ? 0 : 2);
        FacetMeshBuilder QuarterOf(Vector3 p) => quarters[Quarter(p)];
        FacetMeshBuilder FarQuarterOf(Vector3 p) => farQuarters[Quarter(p)];

        var solids = new List<SolidBox>();
        var positions = new List<Vector3>();
        var obstacles = new List<ViewObstacle>();
        var rockTint = definition.Style.Cliff;

        foreach (var rule in definition.Scenery)
            Scatter(geometry, rule, random, rockTint, QuarterOf, FarQuarterOf, solids, positions, obstacles);

        foreach (var route in geometry.Routes.Select((path, index) => (path, index)))
        {
            var authored = definition.Routes[route.index];
            Ruts(geometry, route.path, QuarterOf);
            foreach (var at in authored.RockBeds) RockBed(geometry, route.path, at * route.path.Length, random, rockTint, QuarterOf);
            if (definition.Fences) Fences(geometry, route.path, QuarterOf, FarQuarterOf, solids);
        }

        var water = new FacetMeshBuilder();
        foreach (var route in geometry.Routes.Select((path, index) => (path, index)))
            foreach (var at in definition.Routes[route.index].Splashes)
                Splash(route.path, at * route.path.Length, definition.Style.Water, water);

        var far = new FacetMeshBuilder[FarHillSectors];
        for (var k = 0; k < far.Length; k++) far[k] = new FacetMeshBuilder();
        BuildFarHills(geometry, far);
        var farHills = new List<Mesh>();
        for (var k = 0; k < far.Length; k++)
            if (!far[k].IsEmpty) farHills.AddRange(far[k].Build($"Far hills {k + 1}"));

        var opaque = new List<Mesh>();
        var farOpaque = new List<Mesh>();
        for (var q = 0; q < 4; q++)
        {
            if (!quarters[q].IsEmpty) opaque.AddRange(quarters[q].Build($"Scenery {q + 1}"));
            if (!farQuarters[q].IsEmpty) farOpaque.AddRange(farQuarters[q].Build($"Far scenery {q + 1}"));
        }
        return new TrackScenery(opaque, farOpaque, farHills, water.IsEmpty ? null : water.Build("Water")[0], solids, positions, obstacles);
    }

    private static void Scatter(TrackGeometry geometry, SceneryRule rule, Random random, Color rockTint,
        Func<Vector3, FacetMeshBuilder> quarterOf, Func<Vector3, FacetMeshBuilder> farQuarterOf, List<SolidBox> solids, List<Vector3> positions, List<ViewObstacle> obstacles)
    {
        var field = geometry.Field;
        const float border = 6f;
        var placed = 0;
        for (var attempt = 0; attempt < rule.Count * 12 && placed < rule.Count; attempt++)
        {
            var x = border + (float)random.NextDouble() * (field.SizeX - 2 * border);
            var z = border + (float)random.NextDouble() * (field.SizeZ - 2 * border);
            var d = geometry.RouteDistanceAt(x, z);
            // The nearest sample can be up to half a diagonal cell closer to a route than the prop itself.
            var slack = field.CellSize * 0.71f;
            if (d - slack < rule.MinRouteDistance || d > rule.MaxRouteDistance) continue;
            var slope = MathF.Acos(field.Normal(x, z).Y) * Rotations.Rad2Deg;
            if (slope > rule.MaxSlopeDegrees) continue;
            var h = field.Sample(x, z);
            if (h < rule.MinHeight || h > rule.MaxHeight) continue;
            var scale = rule.MinScale + (float)random.NextDouble() * (rule.MaxScale - rule.MinScale);
            var ground = new Vector3(x, h, z);
            var solid = PropModels.Build(quarterOf(ground), rule.Kind, ground, scale, rockTint, random, obstacles, farQuarterOf(ground));
            if (solid is { } s) solids.Add(new SolidBox(s.Centre, s.Size, 0f));
            positions.Add(ground);
            placed++;
        }
    }

    /// <summary>Two dark strips where the wheels have pressed the track down.</summary>
    private static void Ruts(TrackGeometry geometry, RoutePath path, Func<Vector3, FacetMeshBuilder> quarterOf)
    {
        var field = geometry.Field;
        var color = FacetMeshBuilder.Shade(geometry.Definition.Style.Track, 0.72f);
        for (var k = 0; k < path.Count - 1; k++)
        {
            var d0 = path.DistanceAt(k);
            var d1 = path.DistanceAt(k + 1);
            var p0 = path.Points[k];
            var p1 = path.Points[k + 1];
            var s0 = Side(path, d0);
            var s1 = Side(path, d1);
            var mesh = quarterOf(p0);
            foreach (var offset in (ReadOnlySpan<float>)[-RutOffset, RutOffset])
            {
                var a = OnGround(field, p0 + s0 * (offset - RutWidth * 0.5f));
                var b = OnGround(field, p0 + s0 * (offset + RutWidth * 0.5f));
                var c = OnGround(field, p1 + s1 * (offset + RutWidth * 0.5f));
                var e = OnGround(field, p1 + s1 * (offset - RutWidth * 0.5f));
                mesh.Quad(a, b, c, e, color, Vector3.UnitY);
            }
        }
    }

    /// <summary>Stones lining both sides of the track and lying flat in its ruts over about 24 m.</summary>
    private static void RockBed(TrackGeometry geometry, RoutePath path, float centre, Random random, Color tint, Func<Vector3, FacetMeshBuilder> quarterOf)
    {
        var field = geometry.Field;
        for (var n = 0; n < 16; n++)
        {
            var d = centre + ((float)random.NextDouble() - 0.5f) * 24f;
            var sideSign = n % 2 == 0 ? -1f : 1f;
            var lateral = sideSign * (TrackGeometry.RouteHalfWidth - 0.3f + (float)random.NextDouble() * 2f);
            var p = OnGround(field, path.PointAt(d) + Side(path, d) * lateral, 0f);
            PropModels.Build(quarterOf(p), PropKind.Rock, p, 0.5f + (float)random.NextDouble() * 0.6f, tint, random);
        }
        for (var n = 0; n < 8; n++)
        {
            var d = centre + ((float)random.NextDouble() - 0.5f) * 20f;
            var lateral = (n % 2 == 0 ? -1f : 1f) * (RutOffset + ((float)random.NextDouble() - 0.5f) * 0.6f);
            var p = OnGround(field, path.PointAt(d) + Side(path, d) * lateral, -0.04f);
            PropModels.FlatStone(quarterOf(p), p, 0.7f + (float)random.NextDouble() * 0.5f, tint, random);
        }
    }

    /// <summary>Post-and-rail fences beside some stretches, never where another route passes; far away, only their rails.</summary>
    private static void Fences(TrackGeometry geometry, RoutePath path, Func<Vector3, FacetMeshBuilder> quarterOf, Func<Vector3, FacetMeshBuilder> farQuarterOf, List<SolidBox> solids)
    {
        var field = geometry.Field;
        var wood = Color.FromHex("#8A6A48");
        const float spacing = 3f;
        const float lateral = TrackGeometry.RouteHalfWidth + 3f;
        Vector3? previous = null;
        for (var d = 20f; d < path.Length - 20f; d += spacing)
        {
            var phase = d % 150f;
            var side = phase is > 30f and < 80f ? -1f : phase is > 95f and < 125f ? 1f : 0f;
            var post = side == 0f ? (Vector3?)null : OnGround(field, path.PointAt(d) + Side(path, d) * (side * lateral), 0f);
            if (post is { } pp && geometry.RouteDistanceAt(pp.X, pp.Z) < TrackGeometry.RouteHalfWidth + 1.5f) post = null;
            if (post is { } p)
            {
                var mesh = quarterOf(p);
                mesh.Box(p + Vector3.UnitY * 0.55f, new Vector3(0.16f, 1.3f, 0.16f), path.HeadingAt(d), wood, bottomFace: false);
                if (previous is { } q && Vector3.Distance(p, q) < spacing * 1.6f)
                {
                    foreach (var height in (ReadOnlySpan<float>)[0.5f, 0.95f])
                    {
                        var a = q + Vector3.UnitY * height;
                        var b = p + Vector3.UnitY * height;
                        var along = (b - a) * 0.5f;
                        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along)) * 0.04f;
                        mesh.Box((a + b) * 0.5f, along, Vector3.UnitY * 0.06f, across, wood, endFacesX: false);
                        // Far away the posts are under a pixel wide and nobody sees a rail from below.
                        farQuarterOf(p).Box((a + b) * 0.5f, along, Vector3.UnitY * 0.06f, across, wood, bottomFace: false, endFacesX: false);
                    }
                    // One solid from post to post, as high as the top rail, so the truck stops at the fence.
                    var span = p - q;
                    var heading = MathF.Atan2(span.X, span.Z) * Rotations.Rad2Deg;
                    var length = new Vector2(span.X, span.Z).Length() + 0.16f;
                    solids.Add(new SolidBox((p + q) * 0.5f + Vector3.UnitY * 0.55f, new Vector3(0.2f, 1.3f, length), heading));
                }
            }
            previous = post;
        }
    }

    /// <summary>
    /// An oval pool lying in a splash's dip, a little below the track either side of it: deeper and
    /// darker in the middle, lighter towards the shore, with a pale line of foam where it meets the
    /// ground and a few bright ripples on top, so it reads as water rather than a flat sheet.
    /// </summary>
    private static void Splash(RoutePath path, float centre, Color color, FacetMeshBuilder water)
    {
        var half = TrackGeometry.SplashLength * 0.5f;
        var before = path.PointAt(centre - half).Y;
        var after = path.PointAt(centre + half).Y;
        var reach = half * 0.85f;
        var width = TrackGeometry.RouteHalfWidth + 1f;
        const int steps = 12;
        var deep = Color.Lerp(color, new Color(0.05f, 0.12f, 0.2f, 1f), 0.35f) with { A = MathF.Min(1f, color.A + 0.12f) };
        var shallow = Color.Lerp(color, Color.White, 0.12f) with { A = color.A * 0.85f };
        var foam = Color.Lerp(color, Color.White, 0.7f) with { A = 0.8f };
        var ripple = Color.Lerp(color, Color.White, 0.45f) with { A = 0.55f };
        Vector3 Surface(float at, float lateral, float lift = 0f)
        {
            var t = (at - (centre - half)) / (2f * half);
            var p = path.PointAt(at) + Side(path, at) * lateral;
            return new Vector3(p.X, before + (after - before) * t - TrackGeometry.SplashDepth * 0.5f + lift, p.Z);
        }
        // Bands across the pool from the middle out, as fractions of its half-width at that point.
        ReadOnlySpan<float> edges = [0f, 0.5f, 0.82f, 0.93f, 1f];
        for (var k = 0; k < steps; k++)
        {
            // Rounded ends: the pool is widest in the middle of the dip.
            var u0 = -1f + 2f * k / steps;
            var u1 = -1f + 2f * (k + 1) / steps;
            var w0 = width * MathF.Sqrt(MathF.Max(0f, 1f - u0 * u0));
            var w1 = width * MathF.Sqrt(MathF.Max(0f, 1f - u1 * u1));
            var d0 = centre + u0 * reach;
            var d1 = centre + u1 * reach;
            // The ends of the pool are shallow too: the middle colour only where it is deep both ways.
            var endDepth = 1f - MathF.Max(MathF.Abs(u0), MathF.Abs(u1));
            for (var b = 0; b < edges.Length - 1; b++)
            {
                var band = b == 0 ? (endDepth > 0.35f ? deep : shallow) : b == 1 ? shallow : b == 2 ? Color.Lerp(shallow, foam, 0.4f) : foam;
                foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var a0 = Surface(d0, sign * w0 * edges[b]);
                    var a1 = Surface(d0, sign * w0 * edges[b + 1]);
                    var c1 = Surface(d1, sign * w1 * edges[b + 1]);
                    var c0 = Surface(d1, sign * w1 * edges[b]);
                    if (sign < 0f) water.Quad(a1, a0, c0, c1, band, Vector3.UnitY);
                    else water.Quad(a0, a1, c1, c0, band, Vector3.UnitY);
                }
            }
        }
        // Ripples: thin bright arcs lying just on the surface.
        foreach (var (at, across) in (ReadOnlySpan<(float, float)>)[(-0.35f, 0.45f), (0.1f, 0.6f), (0.45f, 0.35f)])
        {
            var d = centre + at * reach;
            var span = width * across;
            water.Quad(Surface(d - 0.12f, -span, 0.01f), Surface(d - 0.12f, span, 0.01f), Surface(d + 0.12f, span, 0.01f), Surface(d + 0.12f, -span, 0.01f), ripple, Vector3.UnitY);
        }
    }

    /// <summary>Land beyond the map's edge rising to distant hills, so the horizon never shows an end of the world.</summary>
    private static void BuildFarHills(TrackGeometry geometry, FacetMeshBuilder[] sectors)
    {
        var field = geometry.Field;
        var style = geometry.Definition.Style;
        var noise = new ValueNoise(geometry.Definition.Seed + 99);
        var centre = new Vector3(field.SizeX * 0.5f, 0, field.SizeZ * 0.5f);
        var edge = new List<Vector3>();
        var n = field.SamplesX - 1;
        for (var i = 0; i < n; i += 2) edge.Add(new Vector3(i * field.CellSize, field[i, 0], 0));
        for (var j = 0; j < n; j += 2) edge.Add(new Vector3(field.SizeX, field[n, j], j * field.CellSize));
        for (var i = n; i > 0; i -= 2) edge.Add(new Vector3(i * field.CellSize, field[i, n], field.SizeZ));
        for (var j = n; j > 0; j -= 2) edge.Add(new Vector3(0, field[0, j], j * field.CellSize));

        ReadOnlySpan<float> rings = [0f, 140f, 420f, 1200f];
        var previous = edge.ToArray();
        for (var r = 1; r < rings.Length; r++)
        {
            var ring = new Vector3[edge.Count];
            for (var k = 0; k < edge.Count; k++)
            {
                var outward = Vector3.Normalize(new Vector3(edge[k].X - centre.X, 0, edge[k].Z - centre.Z));
                var p = edge[k] + outward * rings[r];
                var lift = r switch { 1 => 10f, 2 => 30f, _ => 70f } * (0.6f + 0.8f * (0.5f + 0.5f * noise.Fractal(p.X / 160f, p.Z / 160f, 3)));
                ring[k] = new Vector3(p.X, edge[k].Y + lift, p.Z);
            }
            var color = r switch { 1 => style.Mid, 2 => style.High, _ => Color.Lerp(style.High, style.Fog, 0.4f) };
            for (var k = 0; k < edge.Count; k++)
            {
                var k1 = (k + 1) % edge.Count;
                sectors[k * sectors.Length / edge.Count].Quad(previous[k], ring[k], ring[k1], previous[k1], FacetMeshBuilder.Shade(color, 0.9f + 0.1f * noise.Hash01(k, r)), Vector3.UnitY);
            }
            previous = ring;
        }
    }

    /// <summary>Unit vector to the right of the route at a distance along it.</summary>
    private static Vector3 Side(RoutePath path, float distance)
    {
        var d = path.DirectionAt(distance);
        return new Vector3(d.Z, 0, -d.X);
    }

    private static Vector3 OnGround(Engine.Terrain.HeightField field, Vector3 p, float lift = RutLift) =>
        new(p.X, field.Sample(p.X, p.Z) + lift, p.Z);
}
