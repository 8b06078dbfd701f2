/*
 * Checks at which distances each DrawRange is shown, how the distance to a patch is measured, and
 * how static renderers are batched by range. The first two tests pass plain numbers to DrawRanges,
 * while the last runs a GameHost frame by frame and reads the batches its renderers ended up in.
 */
using System.Numerics;
using Offroad.Engine.Rendering;
using Offroad.Engine.Scenes;

namespace Offroad.Engine.Tests.Rendering;

public sealed class DrawRangeTests
{
    /// <summary>
    /// The limit itself belongs to Far: at 139.9 only Near is shown and at exactly 140 only Far, so
    /// the two neither overlap nor leave a gap there.
    /// </summary>
    [Theory]
    // range, distance, near range, shown
    [InlineData(DrawRange.Any, 0f, 140f, true)]
    [InlineData(DrawRange.Any, 5000f, 140f, true)]
    [InlineData(DrawRange.Near, 0f, 140f, true)]
    [InlineData(DrawRange.Near, 139.9f, 140f, true)]
    [InlineData(DrawRange.Near, 140f, 140f, false)]
    [InlineData(DrawRange.Far, 139.9f, 140f, false)]
    [InlineData(DrawRange.Far, 140f, 140f, true)]
    [InlineData(DrawRange.Far, 5000f, 140f, true)]
    // No near range set: the full models everywhere, their stand-ins nowhere.
    [InlineData(DrawRange.Near, 1e6f, float.PositiveInfinity, true)]
    [InlineData(DrawRange.Far, 1e6f, float.PositiveInfinity, false)]
    public void NearAndFarVersionsTakeTurnsAtTheNearRange(DrawRange range, float distance, float nearRange, bool shown) =>
        Assert.Equal(shown, DrawRanges.Shows(range, distance, nearRange));

    /// <summary>
    /// Over the patch the distance is 0. Off the corner it is the straight line, √(64² + 48²) = 80,
    /// and not the sum of both offsets.
    /// </summary>
    [Theory]
    [InlineData(50f, 100f, 50f, 0f)] // above the patch
    [InlineData(-30f, -500f, 50f, 30f)] // beside it, height ignored
    [InlineData(164f, 0f, 208f, 80f)] // off a corner: 64 and 48 along the ground
    public void DistanceIsMeasuredAlongTheGroundToThePatch(float x, float y, float z, float expected)
    {
        var patch = new Bounds(new Vector3(0f, 0f, 0f), new Vector3(100f, 0f, 160f));
        Assert.Equal(expected, DrawRanges.LevelDistance(patch, new Vector3(x, y, z)), 3);
    }

    [Fact]
    public void NearAndFarVersionsOfOnePatchMergeApartOnTheSameSquare()
    {
        var scenes = new SceneRegistry();
        var material = new Material("scenery");
        scenes.Add("hill", h =>
        {
            // The three objects share position, mesh shape, material and static flag, so only
            // DrawRange can keep their batches apart.
            foreach (var (name, range) in new[] { ("near", DrawRange.Near), ("far", DrawRange.Far), ("ground", DrawRange.Any) })
                h.CreateObject(name).WithPosition(new Vector3(10f, 0f, 20f))
                    .AddComponent(new MeshRenderer { Mesh = MeshFactory.Box(Vector3.One), Material = material, IsStatic = true, DrawRange = range });
        });
        using var host = new GameHost(new HostOptions { Scenes = scenes });
        host.Start("hill");
        host.Frame(1 / 60.0);

        var batches = host.Rendering.Batches;
        Assert.Equal(3, batches.Count);
        // Sorting makes the check independent of batch order, but it relies on the enum values
        // running Any, Near, Far.
        Assert.Equal([DrawRange.Any, DrawRange.Near, DrawRange.Far], batches.Select(b => b.DrawRange).Order());
        Assert.All(batches, b => Assert.Equal(batches[0].Patch, b.Patch));
        Assert.All(batches, b => Assert.True(DrawRanges.LevelDistance(b.Patch, new Vector3(10f, 0f, 20f)) == 0f));
        foreach (var name in (string[])["near", "far", "ground"])
        {
            var r = host.Find(name)!.GetComponent<MeshRenderer>()!;
            Assert.Equal(r.DrawRange, r.Batch!.DrawRange);
        }

        // A renderer whose range changes leaves its batch, like one that moves.
        host.Find("far")!.GetComponent<MeshRenderer>()!.DrawRange = DrawRange.Any;
        host.Frame(1 / 60.0);
        Assert.Null(host.Find("far")!.GetComponent<MeshRenderer>()!.Batch);
    }
}
