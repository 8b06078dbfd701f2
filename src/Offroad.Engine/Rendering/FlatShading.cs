using System.Numerics;

namespace Offroad.Engine.Rendering;

/// <summary>
/// Prepares a mesh for flat shading on hardware that takes per-face values from one corner of each
/// triangle (the last one, as GL does by default): every triangle's last corner gets the face's
/// normal, and corners that end triangles facing different ways are copied so each keeps its own.
/// Lighting can then run once per vertex instead of once per pixel, with the same faceted look.
/// </summary>
public static class FlatShading
{
    /// <summary>A copy of <paramref name="mesh"/> whose normals are face normals at each triangle's last corner.</summary>
    public static Mesh ForLastCorner(Mesh mesh)
    {
        var src = mesh.Vertices;
        var vertices = new List<Vector3>(src.Length + src.Length / 2);
        var colors = mesh.Colors is null ? null : new List<Color>(src.Length);
        var uvs = mesh.Uvs is null ? null : new List<Vector2>(src.Length);
        var normals = new List<Vector3>(src.Length);
        vertices.AddRange(src);
        for (var i = 0; i < src.Length; i++) normals.Add(Vector3.Zero);
        if (colors is not null) for (var i = 0; i < src.Length; i++) colors.Add(i < mesh.Colors!.Length ? mesh.Colors[i] : Color.White);
        if (uvs is not null) for (var i = 0; i < src.Length; i++) uvs.Add(i < mesh.Uvs!.Length ? mesh.Uvs[i] : default);

        // Which source vertices already end a triangle, and with what normal.
        var claimed = new bool[src.Length];
        var indices = (int[])mesh.Indices.Clone();
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            var a = src[indices[t]];
            var b = src[indices[t + 1]];
            var last = indices[t + 2];
            var n = Vector3.Cross(b - a, src[last] - a);
            n = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
            if (!claimed[last])
            {
                claimed[last] = true;
                normals[last] = n;
                continue;
            }
            if (Vector3.DistanceSquared(normals[last], n) < 1e-8f) continue;
            // Another face already ends here facing another way: this triangle gets its own corner.
            var copy = vertices.Count;
            vertices.Add(src[last]);
            normals.Add(n);
            colors?.Add(colors[last]);
            uvs?.Add(uvs[last]);
            indices[t + 2] = copy;
        }
        return new Mesh(mesh.Name, [.. vertices], indices, colors is null ? null : [.. colors], [.. normals], uvs is null ? null : [.. uvs]);
    }
}
