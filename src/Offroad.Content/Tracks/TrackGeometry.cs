using System.Numerics;
using Offroad.Engine.Terrain;

namespace Offroad.Content.Tracks;

/// <summary>
/// The ground of a track once its routes are carved in: the height field shared by the collider and
/// the terrain mesh, each route as a path at ground height, and how far every sample lies from
/// the nearest route (the painter and the scatter use it).
/// </summary>
public sealed class TrackGeometry
{
    public const int DefaultSamples = 129;
    public const float DefaultCellSize = 4f;

    /// <summary>Flat width either side of a route's centre line.</summary>
    public const float RouteHalfWidth = 6f;

    /// <summary>Over this distance beyond the flat part the route blends back into the land.</summary>
    public const float RouteBlend = 16f;

    /// <summary>Routes keep at least this far from the map edge.</summary>
    public const float EdgeMargin = 28f;

    /// <summary>Length of level ground at the start of every route, where the truck waits for "GO!".</summary>
    public const float SpawnLanding = 18f;

    /// <summary>How deep a water splash dips below the route, and over what length.</summary>
    public const float SplashDepth = 0.55f;
    public const float SplashLength = 16f;

    /// <summary>Carving passes; each lets crossing routes agree a little more on their shared ground.</summary>
    private const int Passes = 6;

    private TrackGeometry(TrackDefinition definition, HeightField field, RoutePath[] routes, float[] routeDistance)
    {
        Definition = definition;
        Field = field;
        Routes = routes;
        _routeDistance = routeDistance;
    }

    private readonly float[] _routeDistance;

    public TrackDefinition Definition { get; }
    public HeightField Field { get; }

    /// <summary>Route i of the definition, at ground height.</summary>
    public IReadOnlyList<RoutePath> Routes { get; }

    /// <summary>Distance over the ground plan from sample (i, j) to the nearest route centre line.</summary>
    public float RouteDistance(int i, int j) => _routeDistance[j * Field.SamplesX + i];

    /// <summary>Distance from a map position to the nearest route (nearest sample; props use it).</summary>
    public float RouteDistanceAt(float x, float z)
    {
        var i = Math.Clamp((int)MathF.Round(x / Field.CellSize), 0, Field.SamplesX - 1);
        var j = Math.Clamp((int)MathF.Round(z / Field.CellSize), 0, Field.SamplesZ - 1);
        return RouteDistance(i, j);
    }

    public float Height(float x, float z) => Field.Sample(x, z);

    public static TrackGeometry Generate(TrackDefinition definition)
    {
        var samples = definition.Samples;
        var cell = definition.CellSize;
        var natural = new HeightField(samples, samples, cell).Fill(definition.NaturalHeight);
        var plans = definition.Routes.Select(r => RoutePath.FromControlPoints(r.ControlPoints)).ToArray();
        var maxGrade = MathF.Tan(definition.MaxGradeDegrees * MathF.PI / 180f);

        // Later passes take their profiles from the ground carved before, so where routes cross
        // each other they settle on one shared height instead of leaving a step.
        var carved = natural;
        float[] distance = [];
        float[] corridor = [];
        for (var pass = 0; pass < Passes; pass++)
        {
            var source = carved;
            var profiles = new float[plans.Length][];
            for (var r = 0; r < plans.Length; r++)
                profiles[r] = Profile(plans[r], definition.Routes[r], source, maxGrade);
            (carved, distance, corridor) = Carve(natural, plans, profiles);
        }
        EaseCorridors(carved, corridor, MathF.Tan((definition.MaxGradeDegrees + 3f) * MathF.PI / 180f));

        var routes = plans.Select(p => p.WithHeights(carved.Sample)).ToArray();
        return new TrackGeometry(definition, carved, routes, distance);
    }

    /// <summary>
    /// The height the route should run at along its length: the land's average across the route,
    /// smoothed so it does not follow every bump, limited to the steepest grade, with the dips of
    /// the water splashes.
    /// </summary>
    private static float[] Profile(RoutePath plan, TrackRoute route, HeightField land, float maxGrade)
    {
        var n = plan.Count;
        var raw = new float[n];
        for (var k = 0; k < n; k++)
        {
            var p = plan.Points[k];
            var d = plan.DirectionAt(plan.DistanceAt(k));
            var side = new Vector3(d.Z, 0, -d.X) * RouteHalfWidth;
            raw[k] = (land.Sample(p.X, p.Z) * 2f + land.Sample(p.X + side.X, p.Z + side.Z) + land.Sample(p.X - side.X, p.Z - side.Z)) / 4f;
        }

        // Moving average over about +-18 m of route.
        const int window = 9;
        var smooth = new float[n];
        for (var k = 0; k < n; k++)
        {
            var sum = 0f;
            var count = 0;
            for (var m = Math.Max(0, k - window); m <= Math.Min(n - 1, k + window); m++)
            {
                sum += raw[m];
                count++;
            }
            smooth[k] = sum / count;
        }

        // The truck waits out the countdown at the spawn point without brakes: it must stand level there.
        var landing = smooth[plan.IndexAt(SpawnLanding * 0.5f)];
        for (var k = 0; k < n && plan.DistanceAt(k) <= SpawnLanding; k++) smooth[k] = landing;

        // Grade limit: forward then backward, so no step climbs more than maxGrade either way.
        for (var k = 1; k < n; k++)
        {
            var run = plan.DistanceAt(k) - plan.DistanceAt(k - 1);
            smooth[k] = Math.Clamp(smooth[k], smooth[k - 1] - maxGrade * run, smooth[k - 1] + maxGrade * run);
        }
        for (var k = n - 2; k >= 0; k--)
        {
            var run = plan.DistanceAt(k + 1) - plan.DistanceAt(k);
            smooth[k] = Math.Clamp(smooth[k], smooth[k + 1] - maxGrade * run, smooth[k + 1] + maxGrade * run);
        }

        foreach (var at in route.Splashes)
        {
            var centre = at * plan.Length;
            for (var k = 0; k < n; k++)
            {
                var u = (plan.DistanceAt(k) - centre) / (SplashLength * 0.5f);
                if (MathF.Abs(u) < 1f) smooth[k] -= SplashDepth * 0.5f * (1f + MathF.Cos(u * MathF.PI));
            }
        }
        return smooth;
    }

    /// <summary>
    /// Lays every route's profile into a copy of the land, flat across its width and blending out
    /// beside it. Where routes overlap their heights are averaged by weight, so a crossing is one
    /// patch of ground both profiles move towards on the next pass.
    /// </summary>
    private static (HeightField Field, float[] Distance, float[] Weight) Carve(HeightField natural, RoutePath[] plans, float[][] profiles)
    {
        var sx = natural.SamplesX;
        var sz = natural.SamplesZ;
        var cell = natural.CellSize;
        var count = sx * sz;
        var nearest = new float[count];
        Array.Fill(nearest, float.MaxValue);
        var weightSum = new float[count];
        var weightMax = new float[count];
        var heightSum = new float[count];
        var routeDist = new float[count];
        var routeHeight = new float[count];
        var reach = RouteHalfWidth + RouteBlend;

        for (var r = 0; r < plans.Length; r++)
        {
            var plan = plans[r];
            var profile = profiles[r];
            Array.Fill(routeDist, float.MaxValue);
            for (var k = 0; k < plan.Count - 1; k++)
            {
                var a = new Vector2(plan.Points[k].X, plan.Points[k].Z);
                var b = new Vector2(plan.Points[k + 1].X, plan.Points[k + 1].Z);
                var i0 = Math.Max(0, (int)MathF.Floor((MathF.Min(a.X, b.X) - reach) / cell));
                var i1 = Math.Min(sx - 1, (int)MathF.Ceiling((MathF.Max(a.X, b.X) + reach) / cell));
                var j0 = Math.Max(0, (int)MathF.Floor((MathF.Min(a.Y, b.Y) - reach) / cell));
                var j1 = Math.Min(sz - 1, (int)MathF.Ceiling((MathF.Max(a.Y, b.Y) + reach) / cell));
                var ab = b - a;
                var len2 = MathF.Max(ab.LengthSquared(), 1e-9f);
                for (var j = j0; j <= j1; j++)
                    for (var i = i0; i <= i1; i++)
                    {
                        var q = new Vector2(i * cell, j * cell);
                        var t = Math.Clamp(Vector2.Dot(q - a, ab) / len2, 0f, 1f);
                        var d = Vector2.Distance(q, a + ab * t);
                        var idx = j * sx + i;
                        if (d >= routeDist[idx]) continue;
                        routeDist[idx] = d;
                        routeHeight[idx] = profile[k] + (profile[k + 1] - profile[k]) * t;
                    }
            }

            for (var idx = 0; idx < count; idx++)
            {
                var d = routeDist[idx];
                if (d >= reach) continue;
                nearest[idx] = MathF.Min(nearest[idx], d);
                var w = d <= RouteHalfWidth ? 1f : SmoothStep(1f - (d - RouteHalfWidth) / RouteBlend);
                // Squaring favours the route whose centre is nearer where two corridors overlap.
                var share = w * w + 1e-4f;
                weightSum[idx] += share;
                heightSum[idx] += share * routeHeight[idx];
                weightMax[idx] = MathF.Max(weightMax[idx], w);
            }
        }

        var result = new HeightField(sx, sz, cell);
        for (var j = 0; j < sz; j++)
            for (var i = 0; i < sx; i++)
            {
                var idx = j * sx + i;
                var h = natural[i, j];
                if (weightSum[idx] > 0f) h += (heightSum[idx] / weightSum[idx] - h) * weightMax[idx];
                result[i, j] = h;
            }
        return (result, nearest, weightMax);
    }

    /// <summary>
    /// Where crossing routes still disagree the ground can keep a short steep step; this flattens
    /// every ground triangle inside the corridors that is steeper than allowed, about its own mean
    /// height, until none is left (or the passes run out).
    /// </summary>
    private static void EaseCorridors(HeightField field, float[] corridor, float maxGrade)
    {
        var sx = field.SamplesX;
        var sz = field.SamplesZ;
        for (var iteration = 0; iteration < 100; iteration++)
        {
            var changed = false;
            for (var j = 0; j < sz - 1; j++)
                for (var i = 0; i < sx - 1; i++)
                {
                    // Only the flat of the corridors: the banks beside them may be steep.
                    if (corridor[j * sx + i] < 0.9f || corridor[j * sx + i + 1] < 0.9f
                        || corridor[(j + 1) * sx + i] < 0.9f || corridor[(j + 1) * sx + i + 1] < 0.9f) continue;
                    // The two triangles of the cell, split as the meshes and the collider split it.
                    changed |= EaseTriangle(field, maxGrade, i, j, i + 1, j, i + 1, j + 1);
                    changed |= EaseTriangle(field, maxGrade, i, j, i, j + 1, i + 1, j + 1);
                }
            if (!changed) break;
        }
    }

    private static bool EaseTriangle(HeightField f, float maxGrade, int ai, int aj, int bi, int bj, int ci, int cj)
    {
        var cell = f.CellSize;
        var pa = new Vector3(ai * cell, f[ai, aj], aj * cell);
        var pb = new Vector3(bi * cell, f[bi, bj], bj * cell);
        var pc = new Vector3(ci * cell, f[ci, cj], cj * cell);
        var n = Vector3.Cross(pb - pa, pc - pa);
        var grade = MathF.Sqrt(n.X * n.X + n.Z * n.Z) / MathF.Max(MathF.Abs(n.Y), 1e-6f);
        if (grade <= maxGrade + 1e-4f) return false;
        // Scaling the heights about their mean scales the triangle's slope by the same factor.
        var k = maxGrade / grade;
        var mean = (pa.Y + pb.Y + pc.Y) / 3f;
        f[ai, aj] = mean + (pa.Y - mean) * k;
        f[bi, bj] = mean + (pb.Y - mean) * k;
        f[ci, cj] = mean + (pc.Y - mean) * k;
        return true;
    }

    private static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
