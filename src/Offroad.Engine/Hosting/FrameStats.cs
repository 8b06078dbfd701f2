using System.Diagnostics;
using System.Globalization;

namespace Offroad.Engine;

/// <summary>
/// Frame timings and memory of a run, printed by --stats as one line. Allocation is counted on the
/// calling (main) thread between frames, leaving out the first second so start-up work does not count.
/// </summary>
public sealed class FrameStats
{
    private const int WarmUpFrames = 60;

    private double[] _frameSeconds = new double[4096];
    private long _lastAllocated = GC.GetAllocatedBytesForCurrentThread();
    private long _steadyAllocated;
    private int _steadyFrames;

    public int Frames { get; private set; }
    public double WallSeconds { get; private set; }
    public double SimulatedSeconds { get; private set; }

    /// <summary>Mean bytes allocated on the main thread per frame after the warm-up; 0 when too short to tell.</summary>
    public double AllocatedBytesPerFrame => _steadyFrames == 0 ? 0 : (double)_steadyAllocated / _steadyFrames;

    /// <summary>Game seconds run per wall-clock second.</summary>
    public double Ratio => WallSeconds > 0 ? SimulatedSeconds / WallSeconds : 0;

    /// <summary>Records one frame: the wall time it took to run and draw, and the game time it covered.</summary>
    public void RecordFrame(double wallSeconds, double simulatedSeconds)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (Frames >= WarmUpFrames)
        {
            _steadyAllocated += allocated - _lastAllocated;
            _steadyFrames++;
        }
        if (Frames == _frameSeconds.Length) Array.Resize(ref _frameSeconds, _frameSeconds.Length * 2);
        _frameSeconds[Frames++] = wallSeconds;
        WallSeconds += wallSeconds;
        SimulatedSeconds += simulatedSeconds;
        // Taken last so the bookkeeping above never counts as the game's allocation.
        _lastAllocated = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>The frame time below which <paramref name="fraction"/> of frames fall, in milliseconds.</summary>
    public double PercentileMilliseconds(double fraction)
    {
        if (Frames == 0) return 0;
        var sorted = _frameSeconds[..Frames];
        Array.Sort(sorted);
        var index = (int)Math.Ceiling(Math.Clamp(fraction, 0, 1) * Frames) - 1;
        return sorted[Math.Clamp(index, 0, Frames - 1)] * 1000.0;
    }

    public static double PeakResidentMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>"stats: simulated=S wall=W ratio=R frame_p50_ms=A frame_p99_ms=B alloc_per_frame_bytes=C peak_rss_mb=D".</summary>
    public string FormatLine() => string.Create(CultureInfo.InvariantCulture,
        $"stats: simulated={SimulatedSeconds:0.00} wall={WallSeconds:0.000} ratio={Ratio:0.0} " +
        $"frame_p50_ms={PercentileMilliseconds(0.5):0.000} frame_p99_ms={PercentileMilliseconds(0.99):0.000} " +
        $"alloc_per_frame_bytes={AllocatedBytesPerFrame:0} peak_rss_mb={PeakResidentMegabytes():0.0}");
}
