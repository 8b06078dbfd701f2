using Offroad.Engine.Audio.Synthesis;

namespace Offroad.Content.Audio;

/// <summary>
/// The menu's music: sixteen bars in F major at an easy tempo, a warm pad over a plucked bass and a
/// quiet arpeggio, with a soft flute-like melody. Notes that ring past the end wrap to the start
/// and the room is applied circularly, so the loop joins without a seam.
/// </summary>
internal static class MenuMusic
{
    private const double Bpm = 84;
    private const double Beat = 60 / Bpm;
    private const int BeatsPerChord = 8;

    /// <summary>Chord tones (MIDI) and the bass root of each two-bar chord.</summary>
    private static readonly (int[] Tones, int Bass)[] Chords =
    [
        ([53, 57, 60, 64], 41), // Fmaj7
        ([50, 53, 57, 60], 38), // Dm7
        ([46, 50, 53, 57], 46), // Bbmaj7
        ([48, 52, 55, 60], 36), // C
        ([53, 57, 60, 64], 41), // Fmaj7
        ([45, 48, 52, 55], 45), // Am7
        ([46, 50, 53, 57], 46), // Bbmaj7
        ([48, 53, 55, 60], 36), // Csus4, leaning back home
    ];

    /// <summary>The melody per chord: (beat within the chord, length in beats, MIDI note).</summary>
    private static readonly (double At, double Length, int Note)[][] Melody =
    [
        [(0, 1.5, 69), (1.5, 0.5, 72), (2, 1, 74), (3, 1, 72), (4, 3, 69)],
        [(0, 1, 65), (1, 1, 69), (2, 2, 72), (4, 1, 74), (5, 1, 72), (6, 2, 69)],
        [(0, 1.5, 74), (1.5, 0.5, 72), (2, 2, 70), (4, 1, 69), (5, 1, 67), (6, 2, 65)],
        [(0, 2, 67), (2, 1, 65), (3, 1, 67), (4, 4, 72)],
        [(0, 1, 76), (1, 1, 74), (2, 2, 72), (4, 1, 69), (5, 1, 72), (6, 2, 74)],
        [(0, 1.5, 76), (1.5, 0.5, 74), (2, 2, 72), (4, 4, 69)],
        [(0, 1, 70), (1, 1, 72), (2, 1, 74), (3, 1, 77), (4, 3, 74)],
        [(0, 2, 72), (2, 1, 70), (3, 1, 69), (4, 2, 67), (6, 2, 64)],
    ];

    private static readonly int[] ArpeggioOrder = [0, 1, 2, 3, 2, 1, 2, 3];

    // A saw's first four partials, softened; and the flute's near-sine.
    private static readonly Wavetable PadWave = new([0.64f, 0.32f, 0.21f, 0.16f]);
    private static readonly Wavetable FluteWave = new([1f, 0.05f, 0.12f]);
    private static readonly Wavetable BassWave = new([1f, 0.25f]);
    private static readonly Wavetable SineWave = new([1f]);

    public static float[] Render(int rate)
    {
        var totalBeats = Chords.Length * BeatsPerChord;
        var length = Mixing.Samples(totalBeats * Beat, rate);

        // The four layers are independent: render them side by side, then sum in a fixed order so
        // the result never depends on the scheduling.
        float[] pad = new float[length], bass = new float[length], arpeggio = new float[length], melody = new float[length];
        Parallel.Invoke(
            () => RenderPad(pad, rate),
            () => RenderBass(bass, rate),
            () => RenderArpeggio(arpeggio, rate),
            () => RenderMelody(melody, rate));
        var loop = new float[length];
        for (var i = 0; i < length; i++) loop[i] = pad[i] + bass[i] + arpeggio[i] + melody[i];

        LoopTools.Echo(loop, Mixing.Samples(Beat * 0.75, rate), 0.3f, 0.25f, 2500, rate);
        LoopTools.Room(loop, 0.35f, rate);
        var warm = new OnePoleLowPass(6000, rate);
        LoopTools.ProcessCircular(loop, warm.Process);
        Mixing.RemoveDc(loop);
        Mixing.SoftClip(loop, 0.8f);
        Mixing.Normalize(loop, 0.85f);
        return loop;
    }

    private static double ChordStart(int chord) => chord * BeatsPerChord * Beat;

    private static void RenderPad(float[] loop, int rate)
    {
        for (var c = 0; c < Chords.Length; c++)
            foreach (var tone in Chords[c].Tones) AddNote(loop, rate, ChordStart(c), BeatsPerChord * Beat, tone, 0.075f, Pad);
    }

    private static void RenderBass(float[] loop, int rate)
    {
        for (var c = 0; c < Chords.Length; c++)
        {
            var root = Chords[c].Bass - (Chords[c].Bass > 40 ? 12 : 0);
            for (var b = 0; b < BeatsPerChord; b += 2)
                AddNote(loop, rate, ChordStart(c) + b * Beat, 1.8 * Beat, root, b == 0 ? 0.32f : 0.22f, Bass);
        }
    }

    private static void RenderArpeggio(float[] loop, int rate)
    {
        for (var c = 0; c < Chords.Length; c++)
            for (var e = 0; e < BeatsPerChord * 2; e++)
            {
                var tone = Chords[c].Tones[ArpeggioOrder[e % ArpeggioOrder.Length]] + 12;
                AddNote(loop, rate, ChordStart(c) + e * Beat / 2, Beat / 2, tone, e % 4 == 0 ? 0.07f : 0.05f, Pluck, tail: 1.3);
            }
    }

    private static void RenderMelody(float[] loop, int rate)
    {
        for (var c = 0; c < Chords.Length; c++)
            foreach (var (at, length, note) in Melody[c])
                AddNote(loop, rate, ChordStart(c) + at * Beat, length * Beat, note, 0.16f, Flute);
    }

    private delegate float Voice(double t, double length, double f);

    private static void AddNote(float[] loop, int rate, double start, double length, int midi, float gain, Voice voice, double tail = 1.05)
    {
        var f = Waveforms.NoteFrequency(midi);
        // Long enough for the release to finish; what rings past the loop's end wraps to its start.
        var samples = Mixing.Samples(length + tail, rate);
        var j = Mixing.Samples(start, rate) % loop.Length;
        for (var i = 0; i < samples; i++)
        {
            loop[j] += voice(i / (double)rate, length, f) * gain;
            if (++j == loop.Length) j = 0;
        }
    }

    /// <summary>Two slightly detuned soft tones that swell in and out: a warm pad.</summary>
    private static float Pad(double t, double length, double f)
    {
        var env = Envelopes.Adsr(t, length, 0.9, 1.0, 0.8, 1.0);
        if (env == 0f) return 0f;
        var s = PadWave.Sample(f * 1.0015 * t) + PadWave.Sample(f * 0.9985 * t + 0.3);
        return 0.5f * s * env;
    }

    private static float Bass(double t, double length, double f)
    {
        var env = Envelopes.Adsr(t, length, 0.01, 0.6, 0.4, 0.25);
        return env == 0f ? 0f : BassWave.Sample(f * t) * env;
    }

    /// <summary>A soft electric-piano pluck: a sine lightly modulated by its octave, decaying fast.</summary>
    private static float Pluck(double t, double length, double f)
    {
        var env = Envelopes.Percussive(t, 0.004, 0.35);
        var mod = 0.8 * Math.Exp(-t / 0.15) * SineWave.Sample(2 * f * t);
        return SineWave.Sample(f * t + mod / (2 * Math.PI)) * env;
    }

    /// <summary>A breathy flute: a near-sine with a touch of its third, gentle vibrato that comes in late.</summary>
    private static float Flute(double t, double length, double f)
    {
        var env = Envelopes.Adsr(t, length * 0.95, 0.07, 0.2, 0.85, 0.3);
        if (env == 0f) return 0f;
        // Phase of a frequency that wavers by half a percent five times a second.
        var depth = 0.005 * Math.Min(1, t / 0.5);
        var phase = f * t + f * depth * Math.Sin(2 * Math.PI * 5 * t) / (2 * Math.PI * 5);
        return FluteWave.Sample(phase) * env;
    }
}
