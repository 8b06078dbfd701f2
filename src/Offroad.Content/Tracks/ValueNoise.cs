namespace Offroad.Content.Tracks;

/// <summary>
/// Smooth pseudo-random hills from a seed: the same seed always gives the same landscape, so a
/// track's routes, star times and tests stay valid from run to run.
/// </summary>
public readonly struct ValueNoise(int seed)
{
    /// <summary>Noise in [-1, 1] with features about one unit apart.</summary>
    public float Sample(float x, float z)
    {
        var x0 = (int)MathF.Floor(x);
        var z0 = (int)MathF.Floor(z);
        var u = Fade(x - x0);
        var v = Fade(z - z0);
        var a = Lattice(x0, z0);
        var b = Lattice(x0 + 1, z0);
        var c = Lattice(x0, z0 + 1);
        var d = Lattice(x0 + 1, z0 + 1);
        return a + (b - a) * u + (c - a) * v + (a - b - c + d) * u * v;
    }

    /// <summary>Several octaves summed, each twice as fine and half as strong; result in about [-1, 1].</summary>
    public float Fractal(float x, float z, int octaves = 4)
    {
        var sum = 0f;
        var amplitude = 1f;
        var norm = 0f;
        for (var o = 0; o < octaves; o++)
        {
            sum += amplitude * Sample(x + o * 17.3f, z - o * 11.1f);
            norm += amplitude;
            amplitude *= 0.5f;
            x *= 2.03f;
            z *= 2.03f;
        }
        return sum / norm;
    }

    /// <summary>Sharp crests (1 on a ridge line, 0 in between), for dunes and mountain ridges.</summary>
    public float Ridged(float x, float z, int octaves = 3)
    {
        var n = Fractal(x, z, octaves);
        var r = 1f - MathF.Abs(n);
        return r * r;
    }

    /// <summary>A repeatable value in [0, 1) for a pair of integers (jitter, scatter).</summary>
    public float Hash01(int i, int j) => (Hash(i, j) & 0xFFFFFF) / (float)0x1000000;

    private float Lattice(int i, int j) => Hash01(i, j) * 2f - 1f;

    private uint Hash(int i, int j)
    {
        unchecked
        {
            var h = (uint)seed * 0x9E3779B1u;
            h ^= (uint)i * 0x85EBCA77u;
            h = (h << 13) | (h >> 19);
            h ^= (uint)j * 0xC2B2AE3Du;
            h *= 0x27D4EB2Fu;
            h ^= h >> 15;
            h *= 0x165667B1u;
            h ^= h >> 13;
            return h;
        }
    }

    private static float Fade(float t) => t * t * (3f - 2f * t);
}
