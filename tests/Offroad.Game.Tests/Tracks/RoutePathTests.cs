/*
 * Pins down how a RoutePath measures, using small routes whose answers can be worked out by hand.
 * Each test builds a path from flat control points, where the second coordinate becomes Z, and
 * then asks it for distances, headings, projections or heights.
 */
using System.Numerics;
using Offroad.Content.Tracks;

namespace Offroad.Game.Tests.Tracks;

/// <summary>The route line that carving, placing and driving all measure along.</summary>
public sealed class RoutePathTests
{
    [Fact]
    public void CurveRunsThroughItsControlPointsInEvenSteps()
    {
        Vector2[] controls = [new(10, 10), new(60, 30), new(90, 90), new(40, 140)];
        var path = RoutePath.FromControlPoints(controls, spacing: 2f);

        Assert.Equal(new Vector3(10, 0, 10), path.Start);
        Assert.Equal(new Vector3(40, 0, 140), path.End);
        foreach (var c in controls)
            Assert.True(path.Project(new Vector3(c.X, 0, c.Y)).Offset < 0.05f, $"the curve misses {c}");
        // The loop ends before the final step, so that one is not held to 2 m.
        for (var i = 1; i < path.Count - 1; i++)
            Assert.Equal(2f, path.DistanceAt(i) - path.DistanceAt(i - 1), 0.05f);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]     // along +Z
    [InlineData(1f, 0f, 90f)]    // along +X: a positive heading turns +Z towards +X
    [InlineData(0f, -1f, 180f)]
    [InlineData(-1f, 0f, 270f)]
    public void HeadingFollowsTheRouteDirection(float dx, float dz, float heading)
    {
        var path = RoutePath.FromControlPoints([Vector2.Zero, new Vector2(50f * dx, 50f * dz)]);
        // Wrapped to a full turn first, so that -90 and 270 degrees compare as the same heading.
        Assert.Equal(heading, Engine.Rotations.Wrap360(path.HeadingAt(10f)), 0.5f);
    }

    [Theory]
    [InlineData(12f, 3f, 12f, 3f)]
    [InlineData(30f, -4f, 30f, 4f)]
    [InlineData(-5f, 0f, 0f, 5f)]     // before the start: the start is nearest
    [InlineData(60f, 2f, 40f, 20.1f)] // beyond the end: the end is nearest
    public void ProjectionGivesDistanceAlongAndOffset(float along, float side, float distance, float offset)
    {
        var path = RoutePath.FromControlPoints([new Vector2(0, 0), new Vector2(0, 40)]);
        // The route runs along +Z, so "along" is Z and "side" is X. The height of 5 must not
        // count: 3 m aside gives an offset of 3. From 60 m along and 2 m aside, the end at 40 is
        // the square root of 20² + 2², about 20.1 m away.
        var (d, o) = path.Project(new Vector3(side, 5f, along));
        Assert.Equal(distance, d, 0.05f);
        Assert.Equal(offset, o, 0.1f);
    }

    [Fact]
    public void HeightsComeFromTheGroundAndDoNotChangeTheLength()
    {
        var path = RoutePath.FromControlPoints([new Vector2(0, 0), new Vector2(0, 40)]);
        var lifted = path.WithHeights((x, z) => z * 0.5f);
        // The lifted route climbs 20 m over its 40 m; measured up the slope it would be about 44.7
        // m long, so equal lengths show that distance stays flat.
        Assert.Equal(path.Length, lifted.Length, 0.001f);
        Assert.Equal(10f, lifted.PointAt(20f).Y, 0.01f);
    }
}
