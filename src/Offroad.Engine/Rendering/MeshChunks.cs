namespace Offroad.Engine.Rendering;

/// <summary>Splits meshes for backends whose indices are 16-bit.</summary>
public static class MeshChunks
{
    /// <summary>Most vertices one 16-bit indexed mesh can address.</summary>
    public const int MaxVertices = 65535;

    /// <summary>
    /// The mesh itself when it fits, else pieces of whole triangles in their original order, each
    /// with at most <paramref name="maxVertices"/> vertices (shared corners are copied into each piece).
    /// </summary>
    public static IReadOnlyList<Mesh> Split(Mesh mesh, int maxVertices = MaxVertices)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVertices, 3);
        if (mesh.Vertices.Length <= maxVertices) return [mesh];

        var chunks = new List<Mesh>();
        var remap = new int[mesh.Vertices.Length];
        Array.Fill(remap, -1);
        var used = new List<int>();
        var indices = new List<int>();
        var src = mesh.Indices;
        for (var t = 0; t < src.Length; t += 3)
        {
            var fresh = 0;
            for (var k = 0; k < 3; k++)
                if (remap[src[t + k]] < 0) fresh++;
            if (used.Count + fresh > maxVertices) Flush();
            for (var k = 0; k < 3; k++)
            {
                var v = src[t + k];
                if (remap[v] < 0)
                {
                    remap[v] = used.Count;
                    used.Add(v);
                }
                indices.Add(remap[v]);
            }
        }
        Flush();
        return chunks;

        void Flush()
        {
            if (indices.Count == 0) return;
            var n = used.Count;
            var vertices = new System.Numerics.Vector3[n];
            var colors = mesh.Colors is null ? null : new Color[n];
            var normals = mesh.Normals is null ? null : new System.Numerics.Vector3[n];
            var uvs = mesh.Uvs is null ? null : new System.Numerics.Vector2[n];
            for (var i = 0; i < n; i++)
            {
                var v = used[i];
                vertices[i] = mesh.Vertices[v];
                if (colors is not null) colors[i] = mesh.Colors![v];
                if (normals is not null) normals[i] = mesh.Normals![v];
                if (uvs is not null) uvs[i] = mesh.Uvs![v];
                remap[v] = -1;
            }
            chunks.Add(new Mesh($"{mesh.Name}#{chunks.Count}", vertices, [.. indices], colors, normals, uvs));
            used.Clear();
            indices.Clear();
        }
    }
}
