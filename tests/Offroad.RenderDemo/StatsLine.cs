using System.Globalization;
using Offroad.Engine;

namespace Offroad.RenderDemo;

/// <summary>The host's stats line plus what a window delivers: frames shown per real second, overall and after start-up.</summary>
internal static class StatsLine
{
    public static string Format(FrameStats stats, GameHost host)
    {
        var steady = host.Scenes.FindObjectOfType<FrameCounter>()?.SteadyFps ?? 0;
        // In a window the simulated time is the real time the frames covered.
        var fps = stats.SimulatedSeconds > 0 ? stats.Frames / stats.SimulatedSeconds : 0;
        return stats.FormatLine() + string.Create(CultureInfo.InvariantCulture, $" frames={stats.Frames} fps={fps:F1} draw_capacity_fps={1000.0 / Math.Max(0.001, stats.PercentileMilliseconds(0.5)):F0} steady_fps={steady:F1}");
    }
}
