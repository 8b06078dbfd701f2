namespace Offroad.Engine.Audio.Synthesis;

/// <summary>Deterministic white noise in [-1, 1]: the same seed always gives the same sound.</summary>
public struct NoiseSource(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        // xorshift32: cheap, and plenty random for the ear.
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (float)(_state / (double)uint.MaxValue * 2 - 1);
    }

    /// <summary>Adds noise of the given amplitude into <paramref name="buffer"/>.</summary>
    public void AddTo(Span<float> buffer, float amplitude)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] += Next() * amplitude;
    }
}
