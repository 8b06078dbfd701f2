using System.Diagnostics;

namespace Offroad.Engine;

/// <summary>
/// Runs a host with no window and no sound on a virtual clock: every frame is exactly one 60th of a
/// second of game time, run as fast as the CPU allows.
/// </summary>
public static class HeadlessRunner
{
    public const double FrameSeconds = 1.0 / 60.0;

    /// <summary>
    /// Runs frames until the game quits or, when <paramref name="seconds"/> is given, that much game
    /// time has passed; returns the number of frames run.
    /// </summary>
    public static int Run(GameHost host, double? seconds, FrameStats? stats = null, FrameLog? frameLog = null)
    {
        // Counting frames, not adding up time, keeps the end exact: 3 s is 180 frames.
        var frameLimit = seconds is { } s ? (long)Math.Round(s / FrameSeconds) : long.MaxValue;
        var frames = 0;
        while (frames < frameLimit && !host.QuitRequested)
        {
            var start = Stopwatch.GetTimestamp();
            host.Frame(FrameSeconds);
            frames++;
            var took = Stopwatch.GetElapsedTime(start).TotalSeconds;
            stats?.RecordFrame(took, FrameSeconds);
            frameLog?.Record(host, took, took);
        }
        return frames;
    }
}
