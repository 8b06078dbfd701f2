using Offroad.Engine;

namespace Offroad.RenderDemo;

internal static class StatsLine
{
    public static string Format(FrameStats stats) => stats.FormatLine();
}
