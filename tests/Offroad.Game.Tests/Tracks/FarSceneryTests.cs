using System.Numerics;
using Offroad.Content.Tracks;
using Offroad.Engine;
using Offroad.Engine.Rendering;

namespace Offroad.Game.Tests.Tracks;

public sealed class FarSceneryTests
{
    /// <summary>
    /// None expects an empty far builder, Same an equal triangle count, and Plainer at least one
    /// triangle but no more than two thirds of the near count.
    /// </summary>
    public enum FarModel { None, Same, Plainer }

    [Theory]
    [InlineData(PropKind.RoundTree, FarModel.Plainer)]
    [InlineData(PropKind.PineTree, FarModel.Plainer)]
    [InlineData(PropKind.SnowyPine, FarModel.Plainer)]
    [InlineData(PropKind.Cactus, FarModel.Plainer)]
    [InlineData(PropKind.Boulder, FarModel.Same)]
    [InlineData(PropKind.DeadTree, FarModel.Same)]
    [InlineData(PropKind.Rock, FarModel.None)]
    [InlineData(PropKind.Bush, FarModel.None)]
    [InlineData(PropKind.Stump, FarModel.None)]
    public void LargePropsStandInFarAwayWithTheirOutlineAndSmallOnesAreLeftOut(PropKind kind, FarModel expected)
    {
        var near = new FacetMeshBuilder();
        var far = new FacetMeshBuilder();
        var ground = new Vector3(120.3f, 14f, 77.9f);
        PropModels.Build(near, kind, ground, 1.2f, Color.FromHex("#8C7B63"), new Random(5), far: far);

        // The near model is untouched by drawing a far one as well.
        var alone = new FacetMeshBuilder();
        // Seeding with 5 again repeats the same random sequence, so a differing count would come
        // from passing the far builder.
        PropModels.Build(alone, kind, ground, 1.2f, Color.FromHex("#8C7B63"), new Random(5));
        Assert.Equal(alone.TriangleCount, near.TriangleCount);

        switch (expected)
        {
            case FarModel.None:
                Assert.True(far.IsEmpty);
                return;
            case FarModel.Same:
                Assert.Equal(near.TriangleCount, far.TriangleCount);
                break;
            case FarModel.Plainer:
                // Integer arithmetic rounds the limit down: 100 near triangles allow at most 66
                // far ones.
                Assert.InRange(far.TriangleCount, 1, near.TriangleCount * 2 / 3);
                break;
        }
        // Seen from afar, the stand-in fills about the same space in about the same colours.
        var n = near.Build("near")[0];
        var f = far.Build("far")[0];
        Assert.True(Vector3.Distance(n.Bounds.Min, f.Bounds.Min) < 0.6f && Vector3.Distance(n.Bounds.Max, f.Bounds.Max) < 0.6f,
            $"{kind}: near {n.Bounds}, far {f.Bounds}");
        var (nearColour, farColour) = (SeenColour(n), SeenColour(f));
        Assert.True(Vector3.Distance(nearColour, farColour) < 0.06f, $"{kind}: near colour {nearColour}, far {farColour}");
    }

    /// <summary>The colour of the faces a distant camera, level with the prop or above it, sees: weighted by area, undersides left out.</summary>
    private static Vector3 SeenColour(Mesh mesh)
    {
        var sum = Vector3.Zero;
        var area = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);
            // The cross product's length is twice the triangle's area; the factor cancels in the
            // final division.
            var cross = Vector3.Cross(b - a, c - a);
            // Slivers are skipped because normalising a zero vector gives NaN, which would spoil
            // the whole sum. Faces tilted more than about 17 degrees below horizontal count as
            // undersides; upright sides still count.
            if (cross.LengthSquared() < 1e-12f || Vector3.Normalize(cross).Y < -0.3f) continue;
            var colour = mesh.Colors![mesh.Indices[t + 2]];
            sum += new Vector3(colour.R, colour.G, colour.B) * cross.Length();
            area += cross.Length();
        }
        return sum / area;
    }

    [Theory]
    [MemberData(nameof(Landscapes.AllTracks), MemberType = typeof(Landscapes))]
    public void FarSceneryCostsFarFewerTrianglesThanTheNearView(int track)
    {
        var scenery = Landscapes.Scenery(track);
        var near = scenery.Opaque.Sum(m => m.TriangleCount);
        var far = scenery.FarOpaque.Sum(m => m.TriangleCount);
        // The lower bound matters too: it fails if far scenery has almost vanished.
        Assert.InRange(far, near / 10, near / 2);
    }
}
