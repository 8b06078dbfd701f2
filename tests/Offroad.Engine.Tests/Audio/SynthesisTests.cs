/*
 * Checks the sound synthesis blocks by numbers rather than by ear: filters, loop tools, noise,
 * wavetables, mixing and envelopes. Most tests build a small buffer, pass it through one block and
 * compare the samples with a value worked out by hand or by a slower, plainer route. Tone and Rms
 * serve the filter test, which measures how much of a sine's level gets through.
 */
using Offroad.Engine.Audio.Synthesis;

namespace Offroad.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    private const int Rate = 44100;

    private static float[] Tone(double hz, double seconds)
    {
        var buffer = new float[Mixing.Samples(seconds, Rate)];
        // The phase is counted in cycles, not radians: hz * i / Rate grows by one for each period.
        for (var i = 0; i < buffer.Length; i++) buffer[i] = Waveforms.Sine(hz * i / Rate);
        return buffer;
    }

    private static double Rms(ReadOnlySpan<float> s)
    {
        var sum = 0.0;
        foreach (var x in s) sum += x * x;
        return Math.Sqrt(sum / s.Length);
    }

    // A 200 Hz corner: the low pass keeps 50 Hz and cuts 5 kHz, the high pass the other way round.
    [Theory]
    [InlineData("low", 50, 0.95, 1.0)]
    [InlineData("low", 5000, 0.0, 0.06)]
    [InlineData("high", 50, 0.0, 0.3)]
    [InlineData("high", 5000, 0.95, 1.01)]
    public void EachFilterKeepsItsOwnSideOfTheCornerAndCutsTheOther(string pass, double hz, double min, double max)
    {
        var buffer = Tone(hz, 0.5);
        // The first tenth of a second is left out before and after filtering, so the filter's
        // settling from silence doesn't distort the ratio.
        var before = Rms(buffer.AsSpan(Rate / 10));
        if (pass == "low") new OnePoleLowPass(200, Rate).Process(buffer);
        else new OnePoleHighPass(200, Rate).Process(buffer);
        Assert.InRange(Rms(buffer.AsSpan(Rate / 10)) / before, min, max);
    }

    [Fact]
    public void CircularProcessingMakesTheLoopItsOwnSteadyState()
    {
        // Noise does not repeat by itself; filtered circularly, the loop must equal what a filter
        // running over the loop again and again settles to, seam included.
        var loop = new float[4000];
        new NoiseSource(42).AddTo(loop, 1f);
        var repeated = new float[loop.Length * 4];
        for (var k = 0; k < 4; k++) loop.CopyTo(repeated, k * loop.Length);

        var circular = new OnePoleLowPass(300, Rate);
        LoopTools.ProcessCircular(loop, circular.Process);
        var straight = new OnePoleLowPass(300, Rate);
        straight.Process(repeated);

        // The fourth copy is compared, samples 12000 to 15999, because three passes give the
        // straight filter time to forget that it started from silence.
        for (var i = 0; i < loop.Length; i++) Assert.Equal(repeated[3 * loop.Length + i], loop[i], 1e-4f);
    }

    [Fact]
    public void AnEchoTailWrapsToTheLoopStart()
    {
        var loop = new float[1000];
        loop[900] = 1f;
        // Five steps of 200 make up the loop's 1000 samples, so the fifth repeat falls back on the
        // impulse at 900 and lifts it slightly above 1.
        LoopTools.Echo(loop, 200, 0.5f, 0.5f, 20000, Rate);
        // The first repeat lands 200 samples on: past the end, so at 100.
        Assert.InRange(loop[100], 0.4f, 0.55f);
        // Later repeats come round again, fainter each time.
        Assert.InRange(loop[900], 1f, 1.05f);
    }

    [Fact]
    public void NoiseIsRepeatableAndInRange()
    {
        var a = new NoiseSource(7);
        var b = new NoiseSource(7);
        var sum = 0.0;
        for (var i = 0; i < 100_000; i++)
        {
            var x = a.Next();
            Assert.Equal(x, b.Next());
            Assert.InRange(x, -1f, 1f);
            sum += x;
        }
        // The mean must stay near zero, or the noise would carry a constant offset.
        Assert.InRange(sum / 100_000, -0.01, 0.01);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.123)]
    [InlineData(0.5)]
    [InlineData(17.77)]
    [InlineData(-3.3)]
    public void AWavetableReadsBackItsHarmonics(double phase)
    {
        var table = new Wavetable([1f, 0.5f, 0.25f]);
        // Entry n of the table's list is the strength of harmonic n + 1. The phases include 17.77
        // and -3.3, so whole cycles and negative values must wrap as well.
        var exact = Waveforms.Sine(phase) + 0.5f * Waveforms.Sine(2 * phase) + 0.25f * Waveforms.Sine(3 * phase);
        Assert.Equal(exact, table.Sample(phase), 1e-3f);
    }

    [Fact]
    public void WrappedMixingCarriesPastTheEndToTheStart()
    {
        var loop = new float[10];
        // The first two samples, doubled, land in slots 8 and 9 as 2 and 4; the other two go on at
        // slots 0 and 1 as 6 and 8.
        Mixing.AddWrapped(loop, [1f, 2f, 3f, 4f], offset: 8, gain: 2f);
        Assert.Equal([6f, 8f, 0, 0, 0, 0, 0, 0, 2f, 4f], loop);

        var clipped = new float[10];
        // Unlike the wrapped form, this one drops what runs past the end.
        Mixing.AddAt(clipped, [1f, 2f, 3f, 4f], offset: 8);
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 1f, 2f], clipped);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.05)]
    public void AnAdsrReleasesFromWhereverTheNoteEnded(double length)
    {
        const double attack = 0.1, decay = 0.2, sustain = 0.6, release = 0.3;
        var atEnd = Envelopes.Adsr(length, length, attack, decay, sustain, release);
        // A note of 0.05 s ends halfway up the attack, at 0.5. A release that began at the sustain
        // level would jump to 0.6 here and be heard as a click.
        var justAfter = Envelopes.Adsr(length + 1e-6, length, attack, decay, sustain, release);
        Assert.Equal(atEnd, justAfter, 1e-4f);
        Assert.Equal(0f, Envelopes.Adsr(length + release, length, attack, decay, sustain, release));
        Assert.Equal(length < attack ? length / attack : sustain, atEnd, 1e-5);
    }
}
