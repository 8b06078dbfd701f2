using System.Numerics;
using Offroad.Engine.Rendering;
using Offroad.Engine.Terrain;

namespace Offroad.Engine.Tests.Rendering;

public sealed class FarGroundTests
{
    /// <summary>Ridges and hollows a few metres across, so the coarse surface lies both above and below the fine one.</summary>
    private static HeightField Bumpy(int samplesX, int samplesZ, float cell) =>
        new HeightField(samplesX, samplesZ, cell).Fill((x, z) => MathF.Sin(x * 0.9f) * 2.5f + MathF.Cos(z * 1.3f + x * 0.2f) * 1.5f + z * 0.3f);

    private static Color Paint(Vector3 p, Vector3 n) => new(p.X / 100f, p.Z / 100f, n.Y);

    public static TheoryData<int, int, float, float, int, int> Layouts => new()
    {
        // samples x, samples z, cell, patch, step, triangles
        { 33, 33, 4f, 64f, 2, 576 },  // 2x2 whole patches: a quarter of 2,048, and one more per coarse cell on a shared side
        { 25, 17, 2f, 16f, 2, 248 },  // 3x2 patches, not square
        { 33, 21, 1f, 12f, 4, 188 },  // a narrower last patch on both axes
        { 13, 13, 3f, 36f, 3, 32 },   // one patch: no shared side, nothing kept beyond the coarse samples
        { 9, 9, 1f, 2f, 2, 104 },     // patches one coarse cell wide: shared opposite sides, fanned from the middle sample
        { 10, 10, 1f, 3f, 3, 76 },    // the same with a middle that is no sample
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void PatchesKeepTheCoarseSamplesAndEverySampleOfTheSidesTheyShare(int samplesX, int samplesZ, float cell, float patchSize, int step, int triangles)
    {
        var field = Bumpy(samplesX, samplesZ, cell);
        var patches = FarGround.Build(field, patchSize, step, Paint);
        var fine = MeshFactory.Terrain(field, Paint);

        var perPatch = (int)MathF.Round(patchSize / cell);
        Assert.Equal(((samplesX - 2) / perPatch + 1) * ((samplesZ - 2) / perPatch + 1), patches.Count);
        Assert.Equal(triangles, patches.Sum(p => p.TriangleCount));

        var coarse = new HashSet<(int, int)>();
        foreach (var mesh in patches)
        {
            var patch = mesh.Bounds;
            bool Shared(float x, float z) =>
                (MathF.Abs(x - patch.Min.X) < 1e-3f && x > 1e-3f) || (MathF.Abs(x - patch.Max.X) < 1e-3f && x < field.SizeX - 1e-3f) ||
                (MathF.Abs(z - patch.Min.Z) < 1e-3f && z > 1e-3f) || (MathF.Abs(z - patch.Max.Z) < 1e-3f && z < field.SizeZ - 1e-3f);
            for (var v = 0; v < mesh.Vertices.Length; v++)
            {
                var p = mesh.Vertices[v];
                var (i, j) = ((int)MathF.Round(p.X / cell), (int)MathF.Round(p.Z / cell));
                var onSample = MathF.Abs(p.X - i * cell) < 1e-4f && MathF.Abs(p.Z - j * cell) < 1e-4f;
                Assert.Equal(onSample ? field[i, j] : field.Sample(p.X, p.Z), p.Y, 4);
                var middle = perPatch == step && MathF.Abs(p.X - patch.Center.X) < 1e-3f && MathF.Abs(p.Z - patch.Center.Z) < 1e-3f;
                Assert.True(middle || (onSample && ((i % step == 0 && j % step == 0) || Shared(p.X, p.Z))), $"{mesh.Name} holds {p}");
                if (!onSample) continue;
                if (i % step == 0 && j % step == 0) coarse.Add((i, j));
                // The same colour and texture position as the full-detail ground at that sample.
                Assert.Equal(fine.Colors![j * samplesX + i], mesh.Colors![v]);
                Assert.Equal(fine.Uvs![j * samplesX + i], mesh.Uvs![v]);
            }

            // Every triangle faces up and together they cover the patch's square once.
            var area = 0f;
            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                var (a, b, c) = (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);
                var up = Vector3.Cross(b - a, c - a).Y;
                Assert.True(up > 1e-4f, $"{mesh.Name} triangle {t / 3} faces down or is flat");
                area += up / 2f;
            }
            Assert.Equal(patch.Size.X * patch.Size.Z, area, 2);
        }
        Assert.Equal(((samplesX - 1) / step + 1) * ((samplesZ - 1) / step + 1), coarse.Count);
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void ASharedSideIsTheFullDetailEdgeSoNoGapOpensWhicheverSideIsNear(int samplesX, int samplesZ, float cell, float patchSize, int step, int triangles)
    {
        _ = triangles;
        var field = Bumpy(samplesX, samplesZ, cell);
        foreach (var mesh in FarGround.Build(field, patchSize, step))
        {
            var patch = mesh.Bounds;
            var sides = new (Vector3 From, Vector3 To, bool Shared)[]
            {
                (new(patch.Min.X, 0f, patch.Min.Z), new(patch.Min.X, 0f, patch.Max.Z), patch.Min.X > 0f),
                (new(patch.Max.X, 0f, patch.Min.Z), new(patch.Max.X, 0f, patch.Max.Z), patch.Max.X < field.SizeX),
                (new(patch.Min.X, 0f, patch.Min.Z), new(patch.Max.X, 0f, patch.Min.Z), patch.Min.Z > 0f),
                (new(patch.Min.X, 0f, patch.Max.Z), new(patch.Max.X, 0f, patch.Max.Z), patch.Max.Z < field.SizeZ),
            };
            foreach (var (from, to, shared) in sides)
            {
                // The triangle edges lying on the side, as pairs of sample numbers along it: on a
                // shared side exactly the full-detail ground's edges, so the two meet without a gap
                // or a T-junction; on the field's border the coarse ones.
                var drawn = new HashSet<(int, int)>();
                for (var t = 0; t < mesh.Indices.Length; t += 3)
                    for (var e = 0; e < 3; e++)
                    {
                        var (p, q) = (mesh.Vertices[mesh.Indices[t + e]], mesh.Vertices[mesh.Indices[t + (e + 1) % 3]]);
                        if (!OnSide(p, from, to) || !OnSide(q, from, to)) continue;
                        var (u, w) = (Along(p, from, cell), Along(q, from, cell));
                        drawn.Add((Math.Min(u, w), Math.Max(u, w)));
                    }
                var length = (int)MathF.Round(Vector3.Distance(from, to) / cell);
                var each = shared ? 1 : step;
                var expected = Enumerable.Range(0, length / each).Select(k => (k * each, (k + 1) * each)).ToHashSet();
                Assert.True(expected.SetEquals(drawn), $"{mesh.Name} side {from}-{to}: edges {string.Join(" ", drawn.Order())}");
            }
        }
    }

    [Theory]
    // samples, cell, patch, step
    [InlineData(33, 4f, 62f, 2)]  // not a whole number of cells
    [InlineData(33, 4f, 12f, 2)]  // three cells: not whole coarse cells
    [InlineData(34, 4f, 64f, 2)]  // the field's 33 cells do not split in twos
    [InlineData(33, 4f, 64f, 0)]
    public void RefusesPatchesThatDoNotSplitIntoWholeCoarseCells(int samples, float cell, float patchSize, int step)
    {
        var field = Bumpy(samples, samples, cell);
        Assert.ThrowsAny<ArgumentException>(() => FarGround.Build(field, patchSize, step));
    }

    private static bool OnSide(Vector3 p, Vector3 from, Vector3 to) =>
        MathF.Abs(from.X - to.X) < 1e-3f ? MathF.Abs(p.X - from.X) < 1e-3f : MathF.Abs(p.Z - from.Z) < 1e-3f;

    private static int Along(Vector3 p, Vector3 from, float cell) => (int)MathF.Round((MathF.Abs(p.X - from.X) + MathF.Abs(p.Z - from.Z)) / cell);
}
