using System.Globalization;
using System.Runtime;

namespace Offroad.Engine;

/// <summary>
/// One row per frame of a run, for finding the slow frames and what they spent their time on:
/// the host's phases, the runner's own (sound, buffer swap, the wait before the frame) and what the
/// runtime did meanwhile (collections, methods compiled). Rows are kept in memory and written once
/// at the end, so the log itself never slows a frame.
/// </summary>
public sealed class FrameLog
{
    /// <summary>The first line of the file; one column per field of a row, in this order.</summary>
    public const string Header =
        "frame,time_s,frame_ms,host_ms,physics_steps,physics_ms,draw_ms,audio_ms,swap_ms,wait_ms," +
        "gc0,gc1,gc2,gc_pause_ms,alloc_bytes,jit_methods,jit_ms";

    private Row[] _rows = new Row[4096];
    private int _gen0 = GC.CollectionCount(0);
    private int _gen1 = GC.CollectionCount(1);
    private int _gen2 = GC.CollectionCount(2);
    private TimeSpan _pause = GC.GetTotalPauseDuration();
    private long _allocated = GC.GetAllocatedBytesForCurrentThread();
    private long _jitMethods = JitInfo.GetCompiledMethodCount();
    private TimeSpan _jitTime = JitInfo.GetCompilationTime();

    public int Count { get; private set; }

    /// <summary>
    /// Records the frame <paramref name="host"/> has just run. Times are in seconds: the whole frame,
    /// the host's part of it, the runner's sound update and buffer swap, and the wait before it started.
    /// </summary>
    public void Record(GameHost host, double frameSeconds, double hostSeconds, double audioSeconds = 0, double swapSeconds = 0, double waitSeconds = 0)
    {
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        var pause = GC.GetTotalPauseDuration();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var jitMethods = JitInfo.GetCompiledMethodCount();
        var jitTime = JitInfo.GetCompilationTime();
        if (Count == _rows.Length) Array.Resize(ref _rows, _rows.Length * 2);
        _rows[Count++] = new Row(
            host.Time.UnscaledTimeAsDouble, frameSeconds, hostSeconds,
            host.Phases.PhysicsSteps, host.Phases.PhysicsSeconds, host.Phases.DrawSeconds,
            audioSeconds, swapSeconds, waitSeconds,
            gen0 - _gen0, gen1 - _gen1, gen2 - _gen2, (pause - _pause).TotalSeconds,
            allocated - _allocated, jitMethods - _jitMethods, (jitTime - _jitTime).TotalSeconds);
        (_gen0, _gen1, _gen2, _pause, _jitMethods, _jitTime) = (gen0, gen1, gen2, pause, jitMethods, jitTime);
        // Taken last, so growing the table never counts as the frame's allocation.
        _allocated = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Writes the header and every row as comma-separated values.</summary>
    public void WriteTo(TextWriter writer)
    {
        writer.WriteLine(Header);
        var culture = CultureInfo.InvariantCulture;
        for (var i = 0; i < Count; i++)
        {
            ref readonly var r = ref _rows[i];
            writer.WriteLine(string.Create(culture,
                $"{i},{r.Time:0.0000},{Ms(r.Frame)},{Ms(r.Host)},{r.PhysicsSteps},{Ms(r.Physics)},{Ms(r.Draw)},{Ms(r.Audio)},{Ms(r.Swap)},{Ms(r.Wait)}," +
                $"{r.Gen0},{r.Gen1},{r.Gen2},{Ms(r.GcPause)},{r.Allocated},{r.JitMethods},{Ms(r.Jit)}"));
        }
    }

    private static string Ms(double seconds) => (seconds * 1000.0).ToString("0.000", CultureInfo.InvariantCulture);

    private readonly record struct Row(
        double Time, double Frame, double Host, int PhysicsSteps, double Physics, double Draw,
        double Audio, double Swap, double Wait, int Gen0, int Gen1, int Gen2, double GcPause,
        long Allocated, long JitMethods, double Jit);
}
