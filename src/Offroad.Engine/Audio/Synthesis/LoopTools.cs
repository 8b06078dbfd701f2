namespace Offroad.Engine.Audio.Synthesis;

/// <summary>Helpers that keep loops seamless: stateful effects run round the loop until the end meets the start.</summary>
public static class LoopTools
{
    /// <summary>
    /// Runs a stateful per-sample process over the loop's last <paramref name="warmUpSamples"/> (all
    /// of it by default) and then over the whole loop, keeping the second pass: the state at the
    /// loop's end carries into its start, so filter and echo tails wrap round. A warm-up a few times
    /// longer than the process's memory is as good as a full pass.
    /// </summary>
    public static void ProcessCircular(Span<float> loop, Func<float, float> process, int warmUpSamples = int.MaxValue)
    {
        var from = Math.Max(0, loop.Length - warmUpSamples);
        for (var i = from; i < loop.Length; i++) process(loop[i]);
        for (var i = 0; i < loop.Length; i++) loop[i] = process(loop[i]);
    }

    /// <summary>A feedback echo with a damped repeat; applied circularly its tail wraps to the loop start.</summary>
    public static void Echo(Span<float> loop, int delaySamples, float feedback, float mix, double dampHz, int sampleRate)
    {
        if (delaySamples <= 0 || loop.Length == 0) return;
        var line = new float[delaySamples];
        var index = 0;
        var damp = new OnePoleLowPass(dampHz, sampleRate);
        // Enough repeats for the echo to die away under the hearing threshold.
        var memory = (int)Math.Min(int.MaxValue, delaySamples * (Math.Log(1e-4) / Math.Log(Math.Clamp(feedback, 1e-3f, 0.99f)) + 1));
        ProcessCircular(loop, x =>
        {
            var delayed = line[index];
            line[index] = x + damp.Process(delayed) * feedback;
            if (++index == line.Length) index = 0;
            return x + delayed * mix;
        }, memory);
    }

    /// <summary>
    /// A small room: four parallel damped combs and two all-passes (mutually prime lengths), run
    /// circularly. Gives the music air without a hard echo.
    /// </summary>
    public static void Room(Span<float> loop, float wet, int sampleRate)
    {
        if (loop.Length == 0) return;
        var scale = sampleRate / 44100.0;
        int[] combLengths = [(int)(1557 * scale), (int)(1617 * scale), (int)(1491 * scale), (int)(1422 * scale)];
        int[] allPassLengths = [(int)(556 * scale), (int)(441 * scale)];
        var combs = combLengths.Select(n => new float[n]).ToArray();
        var combIndex = new int[combs.Length];
        var combLow = new float[combs.Length];
        var allPasses = allPassLengths.Select(n => new float[n]).ToArray();
        var allPassIndex = new int[allPasses.Length];
        ProcessCircular(loop, x =>
        {
            var sum = 0f;
            for (var c = 0; c < combs.Length; c++)
            {
                var buf = combs[c];
                var y = buf[combIndex[c]];
                combLow[c] += 0.35f * (y - combLow[c]);
                buf[combIndex[c]] = x * 0.25f + combLow[c] * 0.82f;
                if (++combIndex[c] == buf.Length) combIndex[c] = 0;
                sum += y;
            }
            for (var a = 0; a < allPasses.Length; a++)
            {
                var buf = allPasses[a];
                var delayed = buf[allPassIndex[a]];
                var input = sum;
                sum = delayed - 0.5f * input;
                buf[allPassIndex[a]] = input + 0.5f * delayed;
                if (++allPassIndex[a] == buf.Length) allPassIndex[a] = 0;
            }
            return x + sum * wet;
        }, 4 * sampleRate);
    }
}
