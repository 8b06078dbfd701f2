/*
 * Checks how a host merges static mesh renderers into batches and how those batches shrink, split
 * and get replaced. Forest builds a scene, starts a host and runs one frame, after which the
 * batches can be read. The tests then change a renderer, its object or the scene, run more frames,
 * and compare member counts, triangle sums and retired meshes. Expected triangle totals are
 * computed from the shared Trunk and Crown meshes, not written as numbers.
 */
using System.Numerics;
using Offroad.Engine.Rendering;
using Offroad.Engine.Scenes;

namespace Offroad.Engine.Tests.Rendering;

public sealed class StaticBatchTests
{
    private static readonly Color BarkBrown = new(0.4f, 0.3f, 0.2f);
    private static readonly Color LeafGreen = new(0.2f, 0.6f, 0.3f);
    private static readonly Mesh Trunk = MeshFactory.Cylinder(0.2f, 2f, 6);
    private static readonly Mesh Crown = MeshFactory.Cone(1f, 3f, 8);

    /// <summary>
    /// Builds a row of trees plus a sign, a distant trunk and a truck. The caller must dispose the
    /// host it gets back.
    /// </summary>
    private static GameHost Forest(int trees)
    {
        var bark = new Material("bark") { Color = BarkBrown };
        var leaves = new Material("leaves") { Color = LeafGreen };
        var sign = new Material("sign") { Texture = new Texture2D("sign", 2, 2) };
        var scenes = new SceneRegistry();
        scenes.Add("forest", h =>
        {
            for (var i = 0; i < trees; i++)
            {
                // At 3 m apart, 20 trees end at x = 57, within one 64 m patch. A much longer row
                // could spill into another patch and break the expected counts.
                h.CreateObject($"tree{i}").WithPosition(new Vector3(i * 3f, 0, 10))
                    .AddComponent(new MeshRenderer { Mesh = Trunk, Material = bark, IsStatic = true });
                h.CreateObject($"crown{i}").WithPosition(new Vector3(i * 3f, 2.5f, 10))
                    .AddComponent(new MeshRenderer { Mesh = Crown, Material = leaves, IsStatic = true });
            }
            // A textured material cannot share a batch with plain ones.
            h.CreateObject("sign").WithPosition(new Vector3(5, 0, 5))
                .AddComponent(new MeshRenderer { Mesh = MeshFactory.Box(Vector3.One), Material = sign, IsStatic = true });
            // Far away: a different patch of ground, so a batch of its own.
            h.CreateObject("far").WithPosition(new Vector3(500, 0, 500))
                .AddComponent(new MeshRenderer { Mesh = Trunk, Material = bark, IsStatic = true });
            // IsStatic is left unset here, so this renderer shares mesh and material with the
            // trunks and yet must stay out of the batches.
            h.CreateObject("truck").AddComponent(new MeshRenderer { Mesh = Trunk, Material = bark });
        });
        var host = new GameHost(new HostOptions { Scenes = scenes });
        host.Start("forest");
        host.Frame(1 / 60.0);
        return host;
    }

    [Fact]
    public void PlainMaterialsOnOnePatchMergeWithTheirColoursBakedIn()
    {
        using var host = Forest(20);
        var batches = host.Rendering.Batches;
        // One batch for the trees, one for the sign and one for the far trunk.
        Assert.Equal(3, batches.Count);
        // 20 trunks and 20 crowns make 40 members. Single also fails if two batches have that
        // count.
        var near = batches.Single(b => b.MemberCount == 40);
        Assert.Null(near.Material.Texture);
        // The colours now live in the vertices, so the batch material is plain white.
        Assert.Equal(Color.White, near.Material.Color);
        var colours = near.Chunks.SelectMany(c => c.Colors!).ToHashSet();
        // A HashSet has no order to rely on, so the colours are sorted by green: 0.3 for bark,
        // then 0.6 for leaves.
        Assert.Equal([BarkBrown, LeafGreen], colours.Order(Comparer<Color>.Create((a, b) => a.G.CompareTo(b.G))));
        Assert.Equal(20 * (Trunk.TriangleCount + Crown.TriangleCount), near.Chunks.Sum(c => c.TriangleCount));
        // Merged in world space: the last trunk's vertices sit around x = 57.
        Assert.InRange(near.Bounds.Max.X, 57.9f, 58.1f);
        Assert.Null(host.Find("truck")!.GetComponent<MeshRenderer>()!.Batch);
        Assert.Same(near, host.Find("tree3")!.GetComponent<MeshRenderer>()!.Batch);
        // The far trunk is also a batch of one, so the texture is what tells the sign's batch
        // apart.
        Assert.NotNull(batches.Single(b => b.MemberCount == 1 && b.Material.Texture is not null));
    }

    /// <summary>
    /// The numbers are what stays in the batch. Four of the changes touch one trunk, leaving 39 of
    /// 40 members. Recolouring alters the bark material that all 20 trunks share, so they all leave
    /// and the 20 crowns remain.
    /// </summary>
    [Theory]
    [InlineData("hide", 39, 19, 20)]
    [InlineData("move", 39, 19, 20)]
    [InlineData("destroy", 39, 19, 20)]
    [InlineData("new mesh", 39, 19, 20)]
    [InlineData("recolour", 20, 0, 20)]
    public void AMemberThatChangesLeavesItsBatch(string change, int members, int trunks, int crowns)
    {
        using var host = Forest(20);
        var tree = host.Find("tree2")!;
        var renderer = tree.GetComponent<MeshRenderer>()!;
        var batch = renderer.Batch!;
        // Copied before the change, so the old chunks can still be compared once the batch has
        // been rebuilt.
        var before = batch.Chunks.ToArray();
        switch (change)
        {
            case "hide": tree.SetActive(false); break;
            case "move": tree.Transform.Position += Vector3.UnitX; break;
            case "destroy": host.Destroy(tree); break;
            case "new mesh": renderer.Mesh = MeshFactory.Box(Vector3.One); break;
            case "recolour": renderer.Material!.Color = Color.Red; break;
        }
        host.Frame(1 / 60.0);
        host.Frame(1 / 60.0);

        Assert.Equal(members, batch.MemberCount);
        Assert.Null(renderer.Batch);
        var retired = new List<Mesh>();
        host.Rendering.TakeRetiredMeshes(retired);
        // The first argument is the superset: every old chunk must have been retired, and other
        // retired meshes are allowed.
        Assert.Subset(retired.ToHashSet(), before.ToHashSet());
        Assert.Equal(trunks * Trunk.TriangleCount + crowns * Crown.TriangleCount, batch.Chunks.Sum(c => c.TriangleCount));
    }

    /// <summary>
    /// In the second case 64 m patches would need 16 × 16 = 256 and 128 m patches 64, both over 48.
    /// At 256 m it takes 4 × 4 = 16.
    /// </summary>
    [Theory]
    [InlineData(65, 4f, 4)]   // 256 m: the smallest patches, 64 m
    [InlineData(129, 8f, 4)]  // 1024 m: patches double until at most 48 are needed: 256 m
    public void GroundBiggerThanAPatchIsCutIntoPatchesThatLeaveTogether(int samples, float cell, int perSide)
    {
        var field = new Offroad.Engine.Terrain.HeightField(samples, samples, cell);
        var terrain = MeshFactory.Terrain(field);
        var half = field.SizeX / 2;
        var scenes = new SceneRegistry();
        // Centres the ground on the origin: the first case runs from -128 to 128 m, two 64 m
        // patches on either side.
        scenes.Add("ground", h => h.CreateObject("terrain").WithPosition(new Vector3(-half, 0, -half))
            .AddComponent(new MeshRenderer { Mesh = terrain, Material = new Material("ground"), IsStatic = true }));
        using var host = new GameHost(new HostOptions { Scenes = scenes });
        host.Start("ground");
        host.Frame(1 / 60.0);

        var batches = host.Rendering.Batches;
        var patch = host.Rendering.BatchCellSize;
        Assert.Equal(perSide * perSide, batches.Count);
        // An equal sum shows that cutting neither dropped a triangle nor put one in two patches.
        Assert.Equal(terrain.TriangleCount, batches.Sum(b => b.Chunks.Sum(c => c.TriangleCount)));
        // Each patch holds only its own ground (give or take the triangles straddling its edge).
        Assert.All(batches, b => Assert.True(b.Bounds.Size.X <= patch + cell + 0.01f && b.Bounds.Size.Z <= patch + cell + 0.01f, $"{b.Bounds}"));

        // One renderer feeds all the patches, so hiding it must empty the whole list.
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
        // The load takes effect at the end of this frame, so the next one is needed to batch the
        // new scene.
        host.Frame(1 / 60.0);
        host.Frame(1 / 60.0);
        var retired = new List<Mesh>();
        host.Rendering.TakeRetiredMeshes(retired);
        // Intersect ignores order and unrelated meshes, so the count matches only if every old
        // chunk was retired.
        Assert.Equal(old.Length, retired.Intersect(old).Count());
        Assert.Equal(3, host.Rendering.Batches.Count);
    }
}
