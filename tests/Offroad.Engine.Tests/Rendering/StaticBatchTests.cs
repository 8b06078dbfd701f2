using System.Numerics;
using Offroad.Engine.Rendering;
using Offroad.Engine.Scenes;

namespace Offroad.Engine.Tests.Rendering;

public sealed class StaticBatchTests
{
    private static GameHost Forest(int trees, bool addMovingTree = false)
    {
        var bark = new Material("bark");
        var leaves = new Material("leaves");
        var trunk = MeshFactory.Cylinder(0.2f, 2f, 6);
        var crown = MeshFactory.Cone(1f, 3f, 8);
        var scenes = new SceneRegistry();
        scenes.Add("forest", h =>
        {
            for (var i = 0; i < trees; i++)
            {
                var tree = h.CreateObject($"tree{i}").WithPosition(new Vector3(i * 3f, 0, 10));
                tree.AddComponent(new MeshRenderer { Mesh = trunk, Material = bark, IsStatic = true });
                var top = h.CreateObject("crown", tree.Transform).WithPosition(new Vector3(0, 2.5f, 0));
                top.AddComponent(new MeshRenderer { Mesh = crown, Material = leaves, IsStatic = true });
            }
            // Far away: a different patch of ground, so a batch of its own.
            h.CreateObject("far").WithPosition(new Vector3(500, 0, 500))
                .AddComponent(new MeshRenderer { Mesh = trunk, Material = bark, IsStatic = true });
            h.CreateObject("truck").AddComponent(new MeshRenderer { Mesh = trunk, Material = bark });
        });
        var host = new GameHost(new HostOptions { Scenes = scenes });
        host.Start("forest");
        host.Frame(1 / 60.0);
        return host;
    }

    [Fact]
    public void StaticRenderersMergeByMaterialAndGround()
    {
        using var host = Forest(20);
        var batches = host.Rendering.Batches;
        Assert.Equal(3, batches.Count);
        var barkNear = batches.Single(b => b.Material.Name == "bark" && b.MemberCount == 20);
        Assert.Equal(20 * MeshFactory.Cylinder(0.2f, 2f, 6).TriangleCount, barkNear.Chunks.Sum(c => c.TriangleCount));
        // Merged in world space: the last trunk's vertices sit around x = 57.
        Assert.InRange(barkNear.Bounds.Max.X, 57.1f, 57.3f);
        Assert.Null(host.Find("truck")!.GetComponent<MeshRenderer>()!.Batch);
        Assert.Same(barkNear, host.Find("tree3")!.GetComponent<MeshRenderer>()!.Batch);
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("move")]
    [InlineData("destroy")]
    [InlineData("new mesh")]
    public void AMemberThatChangesLeavesItsBatch(string change)
    {
        using var host = Forest(5);
        var tree = host.Find("tree2")!;
        var renderer = tree.GetComponent<MeshRenderer>()!;
        var batch = renderer.Batch!;
        var before = batch.Chunks.ToArray();
        switch (change)
        {
            case "hide": tree.SetActive(false); break;
            case "move": tree.Transform.Position += Vector3.UnitX; break;
            case "destroy": host.Destroy(tree); break;
            case "new mesh": renderer.Mesh = MeshFactory.Box(Vector3.One); break;
        }
        host.Frame(1 / 60.0);
        host.Frame(1 / 60.0);

        Assert.Equal(4, batch.MemberCount);
        Assert.Null(renderer.Batch);
        var retired = new List<Mesh>();
        host.Rendering.TakeRetiredMeshes(retired);
        Assert.Subset(retired.ToHashSet(), before.ToHashSet());
        Assert.Equal(4 * MeshFactory.Cylinder(0.2f, 2f, 6).TriangleCount, batch.Chunks.Sum(c => c.TriangleCount));
    }

    [Fact]
    public void GroundBiggerThanAPatchIsCutIntoPatchesThatLeaveTogether()
    {
        var field = new Offroad.Engine.Terrain.HeightField(65, 65, 4f); // 256 m square
        var terrain = MeshFactory.Terrain(field);
        var scenes = new SceneRegistry();
        scenes.Add("ground", h => h.CreateObject("terrain").WithPosition(new Vector3(-128, 0, -128))
            .AddComponent(new MeshRenderer { Mesh = terrain, Material = new Material("ground"), IsStatic = true }));
        using var host = new GameHost(new HostOptions { Scenes = scenes });
        host.Start("ground");
        host.Frame(1 / 60.0);

        var batches = host.Rendering.Batches;
        var perSide = (int)(256 / RenderWorld.BatchCellSize);
        Assert.Equal(perSide * perSide, batches.Count);
        Assert.Equal(terrain.TriangleCount, batches.Sum(b => b.Chunks.Sum(c => c.TriangleCount)));
        // Each patch holds only its own ground (give or take the triangles straddling its edge).
        Assert.All(batches, b => Assert.True(b.Bounds.Size.X <= RenderWorld.BatchCellSize + 4.01f && b.Bounds.Size.Z <= RenderWorld.BatchCellSize + 4.01f, $"{b.Bounds}"));

        host.Find("terrain")!.SetActive(false);
        host.Frame(1 / 60.0);
        Assert.Empty(host.Rendering.Batches);
    }

    [Fact]
    public void ANewSceneReplacesEveryBatch()
    {
        using var host = Forest(3);
        var old = host.Rendering.Batches.SelectMany(b => b.Chunks).ToArray();
        host.LoadScene("forest");
        host.Frame(1 / 60.0);
        host.Frame(1 / 60.0);
        var retired = new List<Mesh>();
        host.Rendering.TakeRetiredMeshes(retired);
        Assert.Equal(old.Length, retired.Intersect(old).Count());
        Assert.Equal(3, host.Rendering.Batches.Count);
    }
}
