using System.Numerics;
using Offroad.Engine.Terrain;

namespace Offroad.Engine.Rendering;

/// <summary>
/// The ground as drawn far from the camera: the surface of a height field through every
/// <c>step</c>-th sample, cut into square patches of one mesh each. Along a side it shares with
/// another patch a patch keeps every sample, so its edge is the very edge of the full-detail ground
/// and of a coarse neighbour: no gap opens between patches whichever of them is drawn in full, and
/// none needs a skirt (a hanging strip would be lit as a wall and show as bright specks). Sides on
/// the field's border stay coarse. Everything is in the field's own space, like
/// <see cref="MeshFactory.Terrain"/>, whose colours and texture coordinates each sample repeats.
/// </summary>
public static class FarGround
{
    /// <summary>
    /// One mesh per patch, row by row from the field's origin. <paramref name="patchSize"/> must be a
    /// whole number of coarse cells, and so must each side of the field.
    /// </summary>
    public static IReadOnlyList<Mesh> Build(HeightField field, float patchSize, int step, Func<Vector3, Vector3, Color>? color = null, string name = "Far Terrain")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(step, 1);
        var cellsPerPatch = (int)MathF.Round(patchSize / field.CellSize);
        if (cellsPerPatch < step || MathF.Abs(cellsPerPatch * field.CellSize - patchSize) > 1e-3f * field.CellSize || cellsPerPatch % step != 0)
            throw new ArgumentException($"A patch of {patchSize} m is not a whole number of {step}-sample cells of {field.CellSize} m.", nameof(patchSize));
        if ((field.SamplesX - 1) % step != 0 || (field.SamplesZ - 1) % step != 0)
            throw new ArgumentException($"A field of {field.SamplesX}x{field.SamplesZ} samples does not split into {step}-sample cells.", nameof(step));

        var meshes = new List<Mesh>();
        for (var j0 = 0; j0 < field.SamplesZ - 1; j0 += cellsPerPatch)
            for (var i0 = 0; i0 < field.SamplesX - 1; i0 += cellsPerPatch)
            {
                var i1 = Math.Min(i0 + cellsPerPatch, field.SamplesX - 1);
                var j1 = Math.Min(j0 + cellsPerPatch, field.SamplesZ - 1);
                meshes.Add(new PatchBuilder(field, color, i0, j0, i1, j1).Build(step, $"{name} {i0 / cellsPerPatch},{j0 / cellsPerPatch}"));
            }
        return meshes;
    }

    private sealed class PatchBuilder(HeightField field, Func<Vector3, Vector3, Color>? color, int i0, int j0, int i1, int j1)
    {
        private readonly Dictionary<(int, int), int> _index = [];
        private readonly List<Vector3> _vertices = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector2> _uvs = [];
        private readonly List<Color> _colors = [];
        private readonly List<int> _indices = [];
        private readonly List<int> _outline = [];

        // Sides shared with another patch keep every sample.
        private readonly bool _west = i0 > 0;
        private readonly bool _east = i1 < field.SamplesX - 1;
        private readonly bool _south = j0 > 0;
        private readonly bool _north = j1 < field.SamplesZ - 1;

        public Mesh Build(int step, string name)
        {
            for (var j = j0; j < j1; j += step)
                for (var i = i0; i < i1; i += step)
                    Cell(i, j, step);
            return new Mesh(name, [.. _vertices], [.. _indices], [.. _colors], [.. _normals], [.. _uvs]);
        }

        /// <summary>
        /// A coarse cell: two triangles split along the same diagonal as the full-detail cells, or,
        /// when a side of it lies on a shared side of the patch, a fan over its outline with every
        /// sample of that side, from a corner that touches no such side (from its middle if none does).
        /// </summary>
        private void Cell(int i, int j, int step)
        {
            var (ie, jn) = (i + step, j + step);
            var west = _west && i == i0;
            var east = _east && ie == i1;
            var south = _south && j == j0;
            var north = _north && jn == j1;
            if (!west && !east && !south && !north)
            {
                int v00 = At(i, j), v10 = At(ie, j), v01 = At(i, jn), v11 = At(ie, jn);
                _indices.AddRange([v00, v11, v10, v00, v01, v11]);
                return;
            }

            // The outline clockwise seen from above (front faces), each corner followed by its side:
            // south-west, west side, north-west, north side, north-east, east side, south-east, south side.
            _outline.Clear();
            var corners = new int[4];
            corners[0] = Side(i, j, 0, 1, step, west);
            corners[1] = Side(i, jn, 1, 0, step, north);
            corners[2] = Side(ie, jn, 0, -1, step, east);
            corners[3] = Side(ie, j, -1, 0, step, south);
            // A corner whose two sides carry no extra samples gives a fan without flat slivers.
            var bare = new[] { !south && !west, !west && !north, !north && !east, !east && !south };
            var apex = Array.IndexOf(bare, true);
            if (apex >= 0)
            {
                var start = corners[apex];
                for (var k = 1; k < _outline.Count - 1; k++)
                    _indices.AddRange([_outline[start], _outline[(start + k) % _outline.Count], _outline[(start + k + 1) % _outline.Count]]);
                return;
            }
            var middle = step % 2 == 0 ? At(i + step / 2, j + step / 2) : Middle(i, j, step);
            for (var k = 0; k < _outline.Count; k++)
                _indices.AddRange([middle, _outline[k], _outline[(k + 1) % _outline.Count]]);
        }

        /// <summary>Adds a corner and, on a shared side, the samples after it; returns the corner's place in the outline.</summary>
        private int Side(int i, int j, int di, int dj, int step, bool everySample)
        {
            var place = _outline.Count;
            _outline.Add(At(i, j));
            if (everySample)
                for (var k = 1; k < step; k++) _outline.Add(At(i + di * k, j + dj * k));
            return place;
        }

        private int At(int i, int j)
        {
            if (_index.TryGetValue((i, j), out var v)) return v;
            v = Add(new Vector3(i * field.CellSize, field[i, j], j * field.CellSize), new Vector2(i / (float)(field.SamplesX - 1), 1f - j / (float)(field.SamplesZ - 1)));
            _index.Add((i, j), v);
            return v;
        }

        /// <summary>A vertex on the surface between samples, for a cell whose middle is no sample.</summary>
        private int Middle(int i, int j, int step)
        {
            var (x, z) = ((i + step * 0.5f) * field.CellSize, (j + step * 0.5f) * field.CellSize);
            return Add(new Vector3(x, field.Sample(x, z), z), new Vector2(x / field.SizeX, 1f - z / field.SizeZ));
        }

        /// <summary>A vertex with the look the full-detail ground has at its place.</summary>
        private int Add(Vector3 p, Vector2 uv)
        {
            var n = field.Normal(p.X, p.Z);
            _vertices.Add(p);
            _normals.Add(n);
            _uvs.Add(uv);
            _colors.Add(color?.Invoke(p, n) ?? Color.White);
            return _vertices.Count - 1;
        }
    }
}
