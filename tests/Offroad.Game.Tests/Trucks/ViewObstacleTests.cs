using System.Numerics;
using Offroad.Game.Level;
using Offroad.Game.Level.Cameras;

namespace Offroad.Game.Tests.Trucks;

/// <summary>
/// The crowns the chase camera keeps out of: which points lie inside, where a sight line first
/// runs in, and the map's answers over many crowns (nearest entry, the look point's own crown
/// left out, crowns filed in several cells).
/// </summary>
public sealed class ViewObstacleTests
{
    // A round crown 3 m across and 2 m high about (0, 5, 0); a cone 2 m across at its base at 1 m, 4 m tall.
    private static readonly ViewObstacle Ball = ViewObstacle.Ball(new Vector3(0f, 5f, 0f), 3f, 2f);
    private static readonly ViewObstacle Cone = ViewObstacle.Cone(new Vector3(0f, 1f, 0f), 2f, 4f);

    public enum Shape
    {
        Ball,
        Cone,
    }

    private static ViewObstacle Of(Shape shape) => shape == Shape.Ball ? Ball : Cone;

    [Theory]
    [InlineData(Shape.Ball, 0f, 5f, 0f, true)]
    [InlineData(Shape.Ball, 2.9f, 5f, 0f, true)]
    [InlineData(Shape.Ball, 3.1f, 5f, 0f, false)]
    [InlineData(Shape.Ball, 0f, 6.9f, 0f, true)]
    [InlineData(Shape.Ball, 0f, 7.1f, 0f, false)]
    [InlineData(Shape.Ball, 2.2f, 6.4f, 0f, false)] // out past the curved side, inside its bounding box
    [InlineData(Shape.Cone, 0f, 1.05f, 1.9f, true)]
    [InlineData(Shape.Cone, 0f, 0.95f, 0f, false)] // under the base
    [InlineData(Shape.Cone, 0f, 4.9f, 0f, true)] // just under the tip
    [InlineData(Shape.Cone, 0.3f, 4.9f, 0f, false)] // beside the tip, where the cone is thin
    [InlineData(Shape.Cone, 0.9f, 3f, 0f, true)] // half way up, radius 1
    [InlineData(Shape.Cone, 1.1f, 3f, 0f, false)]
    public void PointsInsideAndOut(Shape shape, float x, float y, float z, bool inside) =>
        Assert.Equal(inside, Of(shape).Contains(new Vector3(x, y, z)));

    [Theory]
    // Level through the ball's middle from 10 m out: enters 3 m out, at 7 m along.
    [InlineData(Shape.Ball, -10f, 5f, 0f, 10f, 5f, 0f, 7f)]
    // Starting inside: at once.
    [InlineData(Shape.Ball, 1f, 5f, 0f, 10f, 5f, 0f, 0f)]
    // Passing over the top, and stopping short of it.
    [InlineData(Shape.Ball, -10f, 7.2f, 0f, 10f, 7.2f, 0f, -1f)]
    [InlineData(Shape.Ball, -10f, 5f, 0f, -4f, 5f, 0f, -1f)]
    // Down from above onto the ball's top (2 m above its middle).
    [InlineData(Shape.Ball, 0f, 12f, 0f, 0f, 0f, 0f, 5f)]
    // Level into the cone's side at 3 m high (radius 1 there).
    [InlineData(Shape.Cone, -6f, 3f, 0f, 6f, 3f, 0f, 5f)]
    // Down onto the tip from above.
    [InlineData(Shape.Cone, 0f, 9f, 0f, 0f, 0f, 0f, 4f)]
    // Up through the base from below: in where it crosses the base's height.
    [InlineData(Shape.Cone, 0.5f, -2f, 0f, 0.5f, 9f, 0f, 3f)]
    // Slanting past the tip, and level below the base.
    [InlineData(Shape.Cone, -6f, 4.8f, 1f, 6f, 4.8f, 1f, -1f)]
    [InlineData(Shape.Cone, -6f, 0.5f, 0f, 6f, 0.5f, 0f, -1f)]
    // A sight line from high behind down to the truck, cutting the cone's lower flank.
    [InlineData(Shape.Cone, -9f, 6f, 0f, 3f, 0f, 0f, 8.5f)]
    public void WhereASightLineRunsIn(Shape shape, float x0, float y0, float z0, float x1, float y1, float z1, float expected)
    {
        var from = new Vector3(x0, y0, z0);
        var to = new Vector3(x1, y1, z1);
        var enters = Of(shape).Entry(from, to, out var fraction);
        if (expected < 0f)
        {
            Assert.False(enters, $"entered at {fraction * Vector3.Distance(from, to):F2} m");
            return;
        }
        Assert.True(enters, "never entered");
        var along = fraction * Vector3.Distance(from, to);
        Assert.InRange(along, expected - 0.2f, expected + 0.2f);
        Assert.True(Of(shape).Contains(from + (to - from) * MathF.Min(1f, fraction + 0.01f)), "just after the entry the line is not inside");
    }

    [Fact]
    public void TheMapFindsTheNearestCrownAlongALongLineAndLeavesOutTheOneTheLineStartsIn()
    {
        // A row of crowns along +X, 20 m apart, so a 50 m line crosses several of the map's cells.
        var crowns = new List<ViewObstacle>();
        for (var k = 0; k < 6; k++) crowns.Add(ViewObstacle.Ball(new Vector3(k * 20f, 5f, 0f), 2f, 2f));
        crowns.Add(ViewObstacle.Cone(new Vector3(500f, 0f, 500f), 2f, 6f));
        var map = new ViewObstacleMap(crowns, cellSize: 16f);

        Assert.True(map.FirstEntry(new Vector3(25f, 5f, 0f), new Vector3(75f, 5f, 0f), out var d));
        Assert.Equal(13f, d, 0.05f); // the crown at 40 m, 2 m before its middle
        Assert.True(map.FirstEntry(new Vector3(75f, 5f, 0f), new Vector3(25f, 5f, 0f), out d));
        Assert.Equal(13f, d, 0.05f); // the other way, the crown at 60 m
        // Starting in the crown at 20 m: that one does not count, the next one does.
        Assert.True(map.FirstEntry(new Vector3(20f, 5f, 0f), new Vector3(75f, 5f, 0f), out d));
        Assert.Equal(18f, d, 0.05f);
        // Over them all, and far off the map.
        Assert.False(map.FirstEntry(new Vector3(-10f, 8f, 0f), new Vector3(120f, 8f, 0f), out _));
        Assert.False(map.FirstEntry(new Vector3(-900f, 5f, 0f), new Vector3(-850f, 5f, 0f), out _));

        Assert.True(map.Contains(new Vector3(81f, 5.5f, 0.5f)));
        Assert.True(map.Contains(new Vector3(500.2f, 4f, 500f)));
        Assert.False(map.Contains(new Vector3(90f, 5f, 0f)));
        Assert.False(map.Contains(new Vector3(-900f, 5f, 0f)));

        var empty = new ViewObstacleMap([]);
        Assert.False(empty.Contains(Vector3.Zero));
        Assert.False(empty.FirstEntry(Vector3.Zero, Vector3.One, out _));
    }
}
