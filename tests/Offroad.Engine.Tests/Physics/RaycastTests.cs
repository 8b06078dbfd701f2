/*
 * Casts rays at known geometry and checks which collider is hit, where, and when nothing is. One
 * set of tests shares a stack of slabs and varies the layer mask, the trigger flag and the ignored
 * body; the other sweeps a terrain grid at the places where its triangles meet.
 */
using System.Numerics;
using Offroad.Engine.Physics;
using Offroad.Engine.Terrain;

namespace Offroad.Engine.Tests.Physics;

public sealed class RaycastTests
{
    private static PhysicsScene Stack() => new(host =>
    {
        // Three slabs above each other: a trigger on top, a box on layer 8, and the ground.
        var trigger = host.CreateObject("trigger").WithPosition(new Vector3(0, 6, 0));
        trigger.AddComponent(new BoxCollider { Size = new Vector3(4, 1, 4), IsTrigger = true });
        var raised = host.CreateObject("raised").WithPosition(new Vector3(0, 4, 0));
        raised.Layer = 8;
        raised.AddComponent(new BoxCollider { Size = new Vector3(4, 1, 4) });
        raised.AddComponent(new Rigidbody { UseGravity = false, IsKinematic = true });
        host.CreateObject("ground").WithPosition(new Vector3(0, -0.5f, 0)).AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20) });
    });

    /// <summary>
    /// From y = 10 the tops lie at 6.5, 4.5 and 0, giving distances 3.5, 5.5 and 10. The mask ~(1
    /// &lt;&lt; 8) removes only layer 8, so the ray passes the raised box and reaches the ground,
    /// while 1 &lt;&lt; 8 alone leaves out the trigger even though triggers are allowed.
    /// </summary>
    [Theory]
    [InlineData(~0, false, false, "raised", 5.5f)]
    [InlineData(~0, true, false, "trigger", 3.5f)]
    [InlineData(~(1 << 8), false, false, "ground", 10f)]
    [InlineData(~0, false, true, "ground", 10f)]
    [InlineData(1 << 8, true, false, "raised", 5.5f)]
    public void TheNearestAllowedColliderIsHit(int mask, bool hitTriggers, bool ignoreRaised, string expected, float distance)
    {
        using var scene = Stack();
        var ignore = ignoreRaised ? scene.Host.Find("raised")!.GetComponent<Rigidbody>() : null;

        var found = scene.Host.Physics.Raycast(new Vector3(0.3f, 10, 0.2f), -Vector3.UnitY, out var hit, 50f, mask, hitTriggers, ignore);

        Assert.True(found);
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(10f - distance, hit.Point.Y, 3);
        Assert.True(hit.Normal.Y > 0.99f);
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(float.PositiveInfinity)]
    public void ARayThatEndsShortOrPointsAwayMisses(float maxDistance)
    {
        using var scene = Stack();

        Assert.False(scene.Host.Physics.Raycast(new Vector3(0, 10, 0), Vector3.UnitY, out _, maxDistance));
        // Four metres down ends at y = 6, inside the trigger but above the raised box's top at
        // 4.5, so it misses as long as triggers are skipped by default. The infinite ray must hit.
        Assert.Equal(float.IsFinite(maxDistance), !scene.Host.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out _, maxDistance));
    }

    [Fact]
    public void RaysExactlyOnTerrainVerticesAndEdgesStillHit()
    {
        var field = new HeightField(17, 17, 1f).Fill((x, z) => 0.3f * MathF.Sin(x) + 0.2f * z);
        using var scene = new PhysicsScene(host => host.CreateObject("terrain").AddComponent(new TerrainCollider { HeightField = field }));

        var misses = 0;
        // Indices 1 to 15 keep even the half-cell offsets, at most 15.5, inside the 16 m field, so
        // the outer border is not tested.
        for (var i = 1; i < 16; i++)
        {
            for (var j = 1; j < 16; j++)
            {
                // On a vertex, on a grid edge, and on a cell diagonal.
                foreach (var (x, z) in new[] { (i, (float)j), (i + 0.5f, j), (i + 0.5f, j + 0.5f) })
                {
                    // Misses are counted rather than asserted at once, so a failure shows how many
                    // of the 675 rays slipped through.
                    if (!scene.Host.Physics.Raycast(new Vector3(x, 20, z), -Vector3.UnitY, out var hit, 40f)) { misses++; continue; }
                    Assert.Equal(field.Sample(x, z), hit.Point.Y, 3);
                }
            }
        }
        Assert.Equal(0, misses);
    }
}
