using System.Numerics;
using Offroad.Engine.Terrain;

namespace Offroad.Engine.Rendering;

/// <summary>
/// Low-poly primitives for scenery and vehicles. Every shape carries per-vertex colours (one
/// colour for the whole shape; merge several with <see cref="MeshBuilder"/> to colour parts) and
/// keeps hard edges: faces do not share vertices across a crease, so flat shading stays crisp.
/// All winding follows <see cref="Mesh"/>: clockwise seen from outside.
/// </summary>
public static class MeshFactory
{
    /// <summary>A box of full edge lengths <paramref name="size"/>, centred on the origin.</summary>
    public static Mesh Box(Vector3 size, Color? color = null, string name = "Box")
    {
        var h = size * 0.5f;
        var vertices = new Vector3[24];
        var normals = new Vector3[24];
        var uvs = new Vector2[24];
        var indices = new int[36];
        ReadOnlySpan<Vector3> faceNormals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        for (var f = 0; f < 6; f++)
        {
            var n = faceNormals[f];
            // Two in-face axes (u to the right, v up when looking at the face from outside).
            var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(n, up);
            var centre = n * h;
            var hu = MathF.Abs(Vector3.Dot(right, h));
            var hv = MathF.Abs(Vector3.Dot(up, h));
            var b = f * 4;
            vertices[b] = centre - right * hu - up * hv;
            vertices[b + 1] = centre - right * hu + up * hv;
            vertices[b + 2] = centre + right * hu + up * hv;
            vertices[b + 3] = centre + right * hu - up * hv;
            uvs[b] = new Vector2(0, 1);
            uvs[b + 1] = new Vector2(0, 0);
            uvs[b + 2] = new Vector2(1, 0);
            uvs[b + 3] = new Vector2(1, 1);
            for (var k = 0; k < 4; k++) normals[b + k] = n;
            Quad(indices, f * 6, b, b + 1, b + 2, b + 3);
        }
        return new Mesh(name, vertices, indices, Fill(24, color), normals, uvs);
    }

    /// <summary>A prism of <paramref name="segments"/> sides along Y, centred on the origin, capped both ends.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 12, Color? color = null, string name = "Cylinder") =>
        Frustum(radius, radius, height, segments, color, name);

    /// <summary>A cone along Y centred on the origin: the base at -height/2, the tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 10, Color? color = null, string name = "Cone") =>
        Frustum(radius, 0f, height, segments, color, name);

    /// <summary>A cut cone along Y, centred on the origin (bottom radius, top radius).</summary>
    public static Mesh Frustum(float bottomRadius, float topRadius, float height, int segments, Color? color = null, string name = "Frustum")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var y0 = -height * 0.5f;
        var y1 = height * 0.5f;
        var hasTop = topRadius > 0f;
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        for (var s = 0; s < segments; s++)
        {
            // Each side gets its own four corners so neighbouring sides keep a hard edge.
            var a0 = Angle(s, segments);
            var a1 = Angle(s + 1, segments);
            var b = vertices.Count;
            vertices.Add(Ring(a0, bottomRadius, y0));
            vertices.Add(Ring(a0, topRadius, y1));
            vertices.Add(Ring(a1, topRadius, y1));
            vertices.Add(Ring(a1, bottomRadius, y0));
            var u0 = s / (float)segments;
            var u1 = (s + 1) / (float)segments;
            uvs.AddRange([new(u0, 1), new(u0, 0), new(u1, 0), new(u1, 1)]);
            if (hasTop) indices.AddRange([b, b + 2, b + 1, b, b + 3, b + 2]);
            else indices.AddRange([b, b + 3, b + 1]);
        }
        Cap(vertices, uvs, indices, bottomRadius, y0, segments, facingUp: false);
        if (hasTop) Cap(vertices, uvs, indices, topRadius, y1, segments, facingUp: true);
        return new Mesh(name, [.. vertices], [.. indices], Fill(vertices.Count, color), null, [.. uvs]);
    }

    /// <summary>A faceted sphere centred on the origin (longitude segments, latitude rings).</summary>
    public static Mesh Sphere(float radius, int segments = 12, int rings = 8, Color? color = null, string name = "Sphere")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        var vertices = new Vector3[(segments + 1) * (rings + 1)];
        var uvs = new Vector2[vertices.Length];
        for (var r = 0; r <= rings; r++)
        {
            var polar = MathF.PI * r / rings;
            var y = MathF.Cos(polar) * radius;
            var ringRadius = MathF.Sin(polar) * radius;
            for (var s = 0; s <= segments; s++)
            {
                var i = r * (segments + 1) + s;
                vertices[i] = Ring(Angle(s, segments), ringRadius, y);
                uvs[i] = new Vector2(s / (float)segments, r / (float)rings);
            }
        }
        var indices = new List<int>(segments * rings * 6);
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var top0 = r * (segments + 1) + s;
                var top1 = top0 + 1;
                var bottom0 = top0 + segments + 1;
                var bottom1 = bottom0 + 1;
                // Ring 0 is the north pole; the pole rows need one triangle per segment.
                if (r > 0) indices.AddRange([bottom0, top1, top0]);
                if (r < rings - 1) indices.AddRange([bottom0, bottom1, top1]);
            }
        }
        return new Mesh(name, vertices, [.. indices], Fill(vertices.Length, color), null, uvs);
    }

    /// <summary>A flat rectangle in the XZ plane facing +Y, centred on the origin, split into cells.</summary>
    public static Mesh Plane(float width, float depth, int cellsX = 1, int cellsZ = 1, Color? color = null, string name = "Plane")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cellsX, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(cellsZ, 1);
        var vertices = new Vector3[(cellsX + 1) * (cellsZ + 1)];
        var uvs = new Vector2[vertices.Length];
        var normals = new Vector3[vertices.Length];
        for (var j = 0; j <= cellsZ; j++)
        {
            for (var i = 0; i <= cellsX; i++)
            {
                var u = i / (float)cellsX;
                var v = j / (float)cellsZ;
                var k = j * (cellsX + 1) + i;
                vertices[k] = new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth);
                uvs[k] = new Vector2(u, 1f - v);
                normals[k] = Vector3.UnitY;
            }
        }
        return new Mesh(name, vertices, GridIndices(cellsX + 1, cellsZ + 1), Fill(vertices.Length, color), normals, uvs);
    }

    /// <summary>
    /// The surface of a height field in the field's own space (sample (i, j) at (i * cell, h, j * cell)),
    /// split along the same diagonal <see cref="HeightField.Sample"/> uses, so the drawn ground matches
    /// the ground the wheels touch. <paramref name="color"/> picks each vertex's colour from its local
    /// position and upward normal; with flat shading every triangle takes the colour of its last vertex.
    /// </summary>
    public static Mesh Terrain(HeightField field, Func<Vector3, Vector3, Color>? color = null, string name = "Terrain")
    {
        var nx = field.SamplesX;
        var nz = field.SamplesZ;
        var vertices = new Vector3[nx * nz];
        var normals = new Vector3[vertices.Length];
        var uvs = new Vector2[vertices.Length];
        var colors = new Color[vertices.Length];
        for (var j = 0; j < nz; j++)
        {
            for (var i = 0; i < nx; i++)
            {
                var k = j * nx + i;
                var x = i * field.CellSize;
                var z = j * field.CellSize;
                vertices[k] = new Vector3(x, field[i, j], z);
                normals[k] = field.Normal(x, z);
                uvs[k] = new Vector2(i / (float)(nx - 1), 1f - j / (float)(nz - 1));
                colors[k] = color?.Invoke(vertices[k], normals[k]) ?? Color.White;
            }
        }
        return new Mesh(name, vertices, GridIndices(nx, nz), colors, normals, uvs);
    }

    /// <summary>Two triangles per cell of a row-major grid, split along the (0,0)-(1,1) diagonal, facing +Y.</summary>
    private static int[] GridIndices(int nx, int nz)
    {
        var indices = new int[(nx - 1) * (nz - 1) * 6];
        var t = 0;
        for (var j = 0; j < nz - 1; j++)
        {
            for (var i = 0; i < nx - 1; i++)
            {
                var a = j * nx + i;       // (i, j)
                var b = a + 1;            // (i+1, j)
                var c = a + nx;           // (i, j+1)
                var d = c + 1;            // (i+1, j+1)
                indices[t++] = a;
                indices[t++] = d;
                indices[t++] = b;
                indices[t++] = a;
                indices[t++] = c;
                indices[t++] = d;
            }
        }
        return indices;
    }

    private static void Cap(List<Vector3> vertices, List<Vector2> uvs, List<int> indices, float radius, float y, int segments, bool facingUp)
    {
        var centre = vertices.Count;
        vertices.Add(new Vector3(0, y, 0));
        uvs.Add(new Vector2(0.5f, 0.5f));
        for (var s = 0; s < segments; s++)
        {
            var a = Angle(s, segments);
            vertices.Add(Ring(a, radius, y));
            uvs.Add(new Vector2(0.5f + 0.5f * MathF.Sin(a), 0.5f - 0.5f * MathF.Cos(a)));
        }
        for (var s = 0; s < segments; s++)
        {
            var p0 = centre + 1 + s;
            var p1 = centre + 1 + (s + 1) % segments;
            // The ring turns from +Z towards +X: that order faces up, reversed it faces down.
            if (facingUp) indices.AddRange([centre, p0, p1]);
            else indices.AddRange([centre, p1, p0]);
        }
    }

    /// <summary>Angle of ring point <paramref name="s"/>, turning from +Z towards +X.</summary>
    private static float Angle(int s, int segments) => MathF.Tau * (s % segments) / segments;

    private static Vector3 Ring(float angle, float radius, float y) => new(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);

    private static void Quad(int[] indices, int at, int a, int b, int c, int d)
    {
        indices[at] = a;
        indices[at + 1] = b;
        indices[at + 2] = c;
        indices[at + 3] = a;
        indices[at + 4] = c;
        indices[at + 5] = d;
    }

    private static Color[] Fill(int count, Color? color)
    {
        var colors = new Color[count];
        Array.Fill(colors, color ?? Color.White);
        return colors;
    }
}
