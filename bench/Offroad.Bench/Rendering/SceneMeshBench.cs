using System.Numerics;
using BenchmarkDotNet.Attributes;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Engine.Terrain;

namespace Offroad.Bench.Rendering;

/// <summary>
/// What a scene load pays for its meshes: the 129x129 terrain mesh with vertex colours, its far
/// ground, and 300 props merged into one batch. Goal: each well under 50 ms, so loading stays quick.
/// </summary>
[MemoryDiagnoser]
public class SceneMeshBench
{
    private HeightField _field = null!;
    private Mesh _pine = null!;
    private Matrix4x4[] _poses = null!;

    [GlobalSetup]
    public void Setup()
    {
        _field = new HeightField(129, 129, 2f).Fill((x, z) => MathF.Sin(x * 0.02f) * 5f + MathF.Cos(z * 0.03f) * 3f);
        _pine = new MeshBuilder()
            .Add(MeshFactory.Cylinder(0.2f, 2f, 6, new Color(0.4f, 0.3f, 0.2f)), new Vector3(0, 1, 0), Color.White)
            .Add(MeshFactory.Cone(1.5f, 4f, 7, new Color(0.2f, 0.5f, 0.25f)), new Vector3(0, 4, 0), Color.White)
            .Build("pine");
        _poses = new Matrix4x4[300];
        for (var i = 0; i < _poses.Length; i++)
            _poses[i] = Matrix4x4.CreateRotationY(i) * Matrix4x4.CreateTranslation(i % 20 * 10f, 0, i / 20 * 10f);
    }

    [Benchmark]
    public Mesh Terrain() => MeshFactory.Terrain(_field, (p, n) => n.Y > 0.9f ? new Color(0.5f, 0.75f, 0.35f) : new Color(0.55f, 0.55f, 0.5f));

    /// <summary>The same field's far ground: 64 m patches through every second sample.</summary>
    [Benchmark]
    public IReadOnlyList<Mesh> FarTerrain() => FarGround.Build(_field, 64f, 2, (p, n) => n.Y > 0.9f ? new Color(0.5f, 0.75f, 0.35f) : new Color(0.55f, 0.55f, 0.5f));

    [Benchmark]
    public IReadOnlyList<Mesh> MergeProps()
    {
        var builder = new MeshBuilder();
        foreach (var pose in _poses) builder.Add(_pine, pose);
        return MeshChunks.Split(builder.Build("props"));
    }
}
