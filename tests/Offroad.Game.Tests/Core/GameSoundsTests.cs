/*
 * Checks the samples of each game sound for level, length and clean ends. Clips lists property
 * names with a flag for looping, Get turns a name into its clip by reflection, and the flag picks
 * which end rule applies.
 */
using Offroad.Content.Audio;
using Offroad.Engine.Audio;

namespace Offroad.Game.Tests.Core;

public sealed class GameSoundsTests
{
    public static TheoryData<string, bool> Clips() => new()
    {
        { nameof(GameSounds.MenuMusicLoop), true },
        { nameof(GameSounds.ClockTick), true },
        { nameof(GameSounds.CoinCounter), true },
        { nameof(GameSounds.Coin), false },
        { nameof(GameSounds.Fuel), false },
        { nameof(GameSounds.Buy), false },
        { nameof(GameSounds.UiClick), false },
    };

    /// <summary>
    /// The properties are static, so GetValue takes no target; nameof in Clips makes a renamed
    /// property a compile error instead of a null here.
    /// </summary>
    private static AudioClip Get(string name) => (AudioClip)typeof(GameSounds).GetProperty(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryClipIsAudibleAndNeverClips(string name, bool loops)
    {
        var clip = Get(name);
        Assert.Equal(GameSounds.SampleRate, clip.SampleRate);
        Assert.True(clip.Length > 0.03f);
        // Takes the largest absolute sample, so negative swings count as well.
        var peak = clip.Samples.Max(Math.Abs);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(peak, 0.3f, 0.95f);
        if (loops) Assert.True(clip.Length >= 0.45f, "a loop shorter than this would buzz");
    }

    /// <summary>
    /// A loop joins without a click: the jump from its last sample to its first is no bigger than the
    /// steps the sound takes anyway. A one-shot starts and ends in silence.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clips))]
    public void LoopsAreSeamlessAndOneShotsEndInSilence(string name, bool loops)
    {
        var s = Get(name).Samples;
        if (loops)
        {
            var steps = new float[s.Length - 1];
            for (var i = 0; i < steps.Length; i++) steps[i] = Math.Abs(s[i + 1] - s[i]);
            Array.Sort(steps);
            // The 99th percentile step, not the largest, so a few sharp jumps cannot excuse a bad
            // seam: of 1000 sorted steps it takes index 990, leaving nine above it.
            var typicalLargeStep = steps[(int)(steps.Length * 0.99)];
            Assert.True(Math.Abs(s[0] - s[^1]) <= typicalLargeStep, $"seam jump {Math.Abs(s[0] - s[^1])} against {typicalLargeStep}");
        }
        else
        {
            Assert.InRange(Math.Abs(s[0]), 0f, 0.01f);
            Assert.InRange(Math.Abs(s[^1]), 0f, 0.01f);
        }
    }

}
