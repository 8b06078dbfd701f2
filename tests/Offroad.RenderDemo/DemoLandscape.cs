using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Engine.Terrain;

namespace Offroad.RenderDemo;

/// <summary>The demo's rolling ground: a 129x129 height field with a dirt track, painted per vertex.</summary>
internal static class DemoLandscape
{
    public const int Samples = 129;
    public const float Cell = 2f;
    public const float Size = (Samples - 1) * Cell;

    public static HeightField Field() => new HeightField(Samples, Samples, Cell).Fill(Height);

    /// <summary>Height at a local position: broad hills with smaller bumps on top.</summary>
    public static float Height(float x, float z) =>
        6f * MathF.Sin(x * 0.018f) * MathF.Cos(z * 0.015f) + 2.2f * MathF.Sin(x * 0.061f + 1.3f) * MathF.Sin(z * 0.047f) + 0.6f * MathF.Sin(x * 0.21f + z * 0.17f);

    /// <summary>Local x of the track's centre line at a local z.</summary>
    public static float TrackX(float z) => Size * 0.5f + 28f * MathF.Sin(z * 0.021f);

    public static Mesh Mesh(HeightField field) => MeshFactory.Terrain(field, Paint);

    private static Color Paint(Vector3 p, Vector3 n)
    {
        var jitter = Hash(p.X, p.Z) * 0.08f - 0.04f;
        var grassLight = new Color(0.52f, 0.76f, 0.38f);
        var grassDark = new Color(0.4f, 0.65f, 0.3f);
        var dirt = new Color(0.74f, 0.6f, 0.42f);
        var rock = new Color(0.55f, 0.55f, 0.52f);
        var c = Color.Lerp(grassLight, grassDark, 0.5f + 0.5f * MathF.Sin(p.X * 0.05f + MathF.Cos(p.Z * 0.04f) * 2f));
        var fromTrack = MathF.Abs(p.X - TrackX(p.Z));
        if (fromTrack < 5f) c = Color.Lerp(dirt, c, MathF.Max(0f, fromTrack - 3f) / 2f);
        if (n.Y < 0.86f) c = Color.Lerp(c, rock, 0.6f);
        return new Color(c.R + jitter, c.G + jitter, c.B + jitter * 0.5f);
    }

    /// <summary>A repeatable pseudo-random value in [0, 1) for a position.</summary>
    public static float Hash(float x, float z)
    {
        var h = MathF.Sin(x * 12.9898f + z * 78.233f) * 43758.5453f;
        return h - MathF.Floor(h);
    }
}
