using System.Numerics;
using Offroad.Engine.Physics;
using Offroad.Engine.Terrain;

namespace Offroad.Engine.Tests.Physics;

public sealed class BroadPhaseAfterLoadTests
{
    /// <summary>
    /// A level's worth of resting shapes: bumpy ground of 32,768 triangles with rocks sunk into it,
    /// so every rock touches dozens of triangles, and a crate that falls onto one rock late.
    /// </summary>
    private static PhysicsScene Level(float crateHeight) => new(host =>
    {
        var field = new HeightField(129, 129, 2f).Fill((x, z) => 0.4f * MathF.Sin(x * 0.3f) * MathF.Cos(z * 0.25f));
        host.CreateObject("ground").WithPosition(new Vector3(-128.013f, 0, -128.017f)).AddComponent(new TerrainCollider { HeightField = field });
        for (var i = 0; i < 60; i++)
        {
            var x = -100f + (i % 10) * 20.3f;
            var z = -100f + (i / 10) * 33.7f;
            host.CreateObject($"rock{i}").WithPosition(new Vector3(x, 0.2f, z)).AddComponent(new BoxCollider { Size = new Vector3(3f, 2f, 3f) });
        }
        var crate = host.CreateObject("crate").WithPosition(new Vector3(-100f, crateHeight, -100f));
        crate.AddComponent(new BoxCollider());
        crate.AddComponent(new Rigidbody { Mass = 20f });
        crate.AddComponent<ContactRecorder>();
    });

    [Fact]
    public void PairsOfRestingShapesAreDroppedWithinTheFirstSteps()
    {
        using var scene = Level(crateHeight: 60f);
        // The rocks alone pair up with about 4,000 triangles when they are added.
        scene.Run(0.1);
        Assert.True(scene.Host.Physics.BroadPhasePairCount < 100, $"pairs after five steps: {scene.Host.Physics.BroadPhasePairCount}");
    }

    [Fact]
    public void PairsAreDroppedAgainWhenTheSameLevelIsLoadedOverItself()
    {
        // A restart loads the level over itself: as many shapes go as come, in one frame.
        using var scene = Level(crateHeight: 60f);
        scene.Run(0.1);
        scene.Host.LoadScene("test");
        scene.Run(0.1);
        Assert.True(scene.Host.Physics.BroadPhasePairCount < 100, $"pairs five steps after the reload: {scene.Host.Physics.BroadPhasePairCount}");
    }

    [Fact]
    public void AThingMovingAfterThePruneStillMeetsTheRestingShapes()
    {
        // Falling from 60 m it reaches the rock after about 3.4 s, long after the prune.
        using var scene = Level(crateHeight: 60f);
        var crate = scene.Host.Find("crate")!.GetComponent<ContactRecorder>()!;
        Assert.True(scene.RunUntil(() => crate.Collisions.Count > 0, 6), "the crate never landed");
        Assert.Equal("rock0", crate.Collisions[0].GameObject.Name);
        scene.Run(1);
        Assert.InRange(scene.Host.Find("crate")!.Transform.Position.Y, 1.6f, 1.9f);
    }
}
