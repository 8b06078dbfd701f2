namespace Offroad.Engine.Audio.Synthesis;

/// <summary>Buffer arithmetic shared by every sound: placing, wrapping, levelling, finishing.</summary>
public static class Mixing
{
    /// <summary>Adds <paramref name="source"/> × <paramref name="gain"/> into <paramref name="target"/> from <paramref name="offset"/>; what runs past the end is dropped.</summary>
    public static void AddAt(Span<float> target, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var j = offset + i;
            if (j < 0) continue;
            if (j >= target.Length) break;
            target[j] += source[i] * gain;
        }
    }

    /// <summary>Like <see cref="AddAt"/>, but what runs past the end wraps to the start: for loops.</summary>
    public static void AddWrapped(Span<float> loop, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        if (loop.Length == 0) return;
        var j = ((offset % loop.Length) + loop.Length) % loop.Length;
        for (var i = 0; i < source.Length; i++)
        {
            loop[j] += source[i] * gain;
            if (++j == loop.Length) j = 0;
        }
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/> (silence stays silent).</summary>
    public static void Normalize(Span<float> buffer, float peak)
    {
        var max = 0f;
        foreach (var s in buffer) max = Math.Max(max, Math.Abs(s));
        if (max <= 1e-9f) return;
        var k = peak / max;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= k;
    }

    /// <summary>Rounds off peaks smoothly instead of clipping them hard.</summary>
    public static void SoftClip(Span<float> buffer, float drive = 1f)
    {
        var norm = (float)Math.Tanh(drive);
        for (var i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i] * drive) / norm;
    }

    /// <summary>Short linear fades at both ends so a one-shot starts and stops without a click.</summary>
    public static void FadeEdges(Span<float> buffer, int fadeIn, int fadeOut)
    {
        fadeIn = Math.Min(fadeIn, buffer.Length);
        fadeOut = Math.Min(fadeOut, buffer.Length);
        for (var i = 0; i < fadeIn; i++) buffer[i] *= i / (float)fadeIn;
        for (var i = 0; i < fadeOut; i++) buffer[buffer.Length - 1 - i] *= i / (float)fadeOut;
    }

    /// <summary>Removes the average, so a loop sits centred and pitching it never thumps.</summary>
    public static void RemoveDc(Span<float> buffer)
    {
        if (buffer.Length == 0) return;
        var mean = 0.0;
        foreach (var s in buffer) mean += s;
        var m = (float)(mean / buffer.Length);
        for (var i = 0; i < buffer.Length; i++) buffer[i] -= m;
    }

    public static int Samples(double seconds, int sampleRate) => (int)Math.Round(seconds * sampleRate);
}
