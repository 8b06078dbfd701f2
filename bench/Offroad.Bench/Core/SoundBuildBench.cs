using BenchmarkDotNet.Attributes;
using Offroad.Content.Audio;

namespace Offroad.Bench.Core;

/// <summary>
/// Synthesis of the sounds the first scene needs before its first frame. Goal: the menu music
/// under 1.5 s and every other sound under 100 ms, since the title waits for them.
/// </summary>
[MemoryDiagnoser]
public class SoundBuildBench
{
    [Benchmark]
    public float[] MenuMusic() => Offroad.Content.Audio.MenuMusic.Render(GameSounds.SampleRate);

    [Benchmark]
    public float[] Buy() => Effects.Buy(GameSounds.SampleRate);
}
