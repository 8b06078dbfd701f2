using System.Numerics;

namespace Offroad.Engine.Rendering;

/// <summary>
/// Prepares a mesh for flat shading on hardware that takes per-face values from one corner of each
/// triangle (the last one, as GL does by default): every triangle's last corner gets the face's
/// normal, and corners that end triangles facing different ways get copies so each keeps its own.
/// Lighting can then run once per vertex instead of once per pixel, with the same faceted look.
/// </summary>
public static class FlatShading
{
    /// <summary>
    /// A copy of <paramref name="mesh"/> with each triangle's face normal at its last corner, and
    /// with as few vertices as flat shading allows. Only a
    /// triangle's last corner carries its look (face normal and colour); the other two only place
    /// it, so they may use any vertex at the same spot (and texture coordinate). Each triangle is
    /// turned (its winding kept) so it ends on a corner that already has its normal and colour
    /// where one exists, as the two halves of a quad do. Merged facet scenery, where every triangle
    /// had three corners of its own, comes out with about a third of the vertices: the software
    /// rasteriser shades, clips and transforms every vertex it is given on the drawing thread.
    /// </summary>
    /// <remarks>The colour a triangle shows is that of its last corner in the source, as before.</remarks>
    public static Mesh ForLastCorner(Mesh mesh)
    {
        var src = mesh.Vertices;
        var srcUvs = mesh.Uvs is { } u && u.Length == src.Length ? u : null;
        var srcColors = mesh.Colors;
        var capacity = Math.Min(src.Length, mesh.Indices.Length);
        var vertices = new List<Vector3>(capacity);
        var normals = new List<Vector3>(capacity);
        var colors = srcColors is null ? null : new List<Color>(capacity);
        var uvs = srcUvs is null ? null : new List<Vector2>(capacity);
        // Any vertex at a corner; vertices with a given look; vertices no triangle ends on yet, whose look is still free.
        var anyAt = new Dictionary<Corner, int>(capacity);
        var lookAt = new Dictionary<(Corner, Vector3, Color), int>(capacity);
        var freeAt = new Dictionary<Corner, int>(capacity);
        var indices = new int[mesh.Indices.Length];
        var corners = new Corner[3];
        var cornerColors = new Color[3];

        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var v = mesh.Indices[t + k];
                corners[k] = new Corner(src[v], srcUvs is null ? default : srcUvs[v]);
                cornerColors[k] = srcColors is null ? default : v < srcColors.Length ? srcColors[v] : Color.White;
            }
            var n = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
            n = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
            // Faces of one plane work their normals out from different corners: tell them apart only beyond rounding.
            var facing = new Vector3(MathF.Round(n.X * 65536f), MathF.Round(n.Y * 65536f), MathF.Round(n.Z * 65536f));
            var color = cornerColors[2];

            // The turn needing the fewest new vertices; the source's own order on a tie.
            var bestTurn = 0;
            var bestCost = int.MaxValue;
            for (var turn = 0; turn < 3; turn++)
            {
                var end = corners[(turn + 2) % 3];
                var cost = lookAt.ContainsKey((end, facing, color)) || FreeWithColor(end) >= 0 ? 0 : 1;
                if (!anyAt.ContainsKey(corners[turn])) cost++;
                if (!anyAt.ContainsKey(corners[(turn + 1) % 3])) cost++;
                if (cost >= bestCost) continue;
                bestCost = cost;
                bestTurn = turn;
            }
            indices[t] = Place(bestTurn, needsLook: false);
            indices[t + 1] = Place((bestTurn + 1) % 3, needsLook: false);
            indices[t + 2] = Place((bestTurn + 2) % 3, needsLook: true);

            int FreeWithColor(Corner corner) =>
                freeAt.TryGetValue(corner, out var free) && (colors is null || colors[free] == color) ? free : -1;

            int Place(int k, bool needsLook)
            {
                var corner = corners[k];
                if (!needsLook) return anyAt.TryGetValue(corner, out var any) ? any : Add(corner, cornerColors[k], free: true);
                if (lookAt.TryGetValue((corner, facing, color), out var same)) return same;
                var free = FreeWithColor(corner);
                if (free < 0) return Add(corner, color, free: false);
                // The first triangle to end on a vertex of its own colour gives it its normal.
                freeAt.Remove(corner);
                normals[free] = n;
                lookAt.TryAdd((corner, facing, color), free);
                return free;
            }

            int Add(Corner corner, Color vertexColor, bool free)
            {
                var index = vertices.Count;
                vertices.Add(corner.Position);
                normals.Add(n);
                colors?.Add(vertexColor);
                uvs?.Add(corner.Uv);
                anyAt.TryAdd(corner, index);
                if (free) freeAt.TryAdd(corner, index);
                else lookAt.TryAdd((corner, facing, color), index);
                return index;
            }
        }
        return new Mesh(mesh.Name, [.. vertices], indices, colors is null ? null : [.. colors], [.. normals], uvs is null ? null : [.. uvs]);
    }

    private readonly record struct Corner(Vector3 Position, Vector2 Uv);
}
