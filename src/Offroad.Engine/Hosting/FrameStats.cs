namespace Offroad.Engine;

/// <summary>Frame timings and memory of a run, printed by --stats.</summary>
public sealed class FrameStats
{
    /// <summary>Records one frame: the wall time it took to run and draw.</summary>
    public void RecordFrame(double wallSeconds, double simulatedSeconds)
    {
    }
}
