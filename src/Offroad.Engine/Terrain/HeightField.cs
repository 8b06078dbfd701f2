using System.Numerics;

namespace Offroad.Engine.Terrain;

/// <summary>
/// A square-celled grid of heights, used both for the terrain's collider and its mesh. Sample
/// (i, j) sits at world offset (i * CellSize, height, j * CellSize) from the field's origin.
/// </summary>
public sealed class HeightField
{
    private readonly float[] _heights;

    public HeightField(int samplesX, int samplesZ, float cellSize)
    {
        if (samplesX < 2 || samplesZ < 2) throw new ArgumentOutOfRangeException(nameof(samplesX), "At least 2x2 samples.");
        if (cellSize <= 0) throw new ArgumentOutOfRangeException(nameof(cellSize));
        SamplesX = samplesX;
        SamplesZ = samplesZ;
        CellSize = cellSize;
        _heights = new float[samplesX * samplesZ];
    }

    /// <summary>What the terrain data is called, for logs and scene scripts that tell landscapes apart.</summary>
    public string Name { get; set; } = "";

    public int SamplesX { get; }
    public int SamplesZ { get; }
    public float CellSize { get; }
    public float SizeX => (SamplesX - 1) * CellSize;
    public float SizeZ => (SamplesZ - 1) * CellSize;

    public float this[int i, int j]
    {
        get => _heights[j * SamplesX + i];
        set => _heights[j * SamplesX + i] = value;
    }

    /// <summary>A copy of every sample, row by row (j then i).</summary>
    internal float[] CopyHeights() => (float[])_heights.Clone();

    /// <summary>Whether the samples are still exactly <paramref name="heights"/>, as copied earlier.</summary>
    internal bool HasHeights(float[] heights) => _heights.AsSpan().SequenceEqual(heights);

    /// <summary>Fills every sample from a function of its local (x, z) position.</summary>
    public HeightField Fill(Func<float, float, float> height)
    {
        for (var j = 0; j < SamplesZ; j++)
            for (var i = 0; i < SamplesX; i++)
                this[i, j] = height(i * CellSize, j * CellSize);
        return this;
    }

    /// <summary>Height at a local position, interpolated on the same two triangles per cell the meshes use.</summary>
    public float Sample(float x, float z)
    {
        var fx = Math.Clamp(x / CellSize, 0f, SamplesX - 1.0001f);
        var fz = Math.Clamp(z / CellSize, 0f, SamplesZ - 1.0001f);
        var i = (int)fx;
        var j = (int)fz;
        var u = fx - i;
        var v = fz - j;
        var h00 = this[i, j];
        var h10 = this[i + 1, j];
        var h01 = this[i, j + 1];
        var h11 = this[i + 1, j + 1];
        // Each cell is split along its (0,0)-(1,1) diagonal.
        return u >= v
            ? h00 + (h10 - h00) * u + (h11 - h10) * v
            : h00 + (h11 - h01) * u + (h01 - h00) * v;
    }

    /// <summary>Upward surface normal at a local position (central differences).</summary>
    public Vector3 Normal(float x, float z)
    {
        var d = CellSize;
        var hx = Sample(x + d, z) - Sample(x - d, z);
        var hz = Sample(x, z + d) - Sample(x, z - d);
        return Vector3.Normalize(new Vector3(-hx, 2f * d, -hz));
    }
}
