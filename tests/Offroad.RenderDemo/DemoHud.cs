using Offroad.Engine;

namespace Offroad.RenderDemo;

/// <summary>The demo's head-up display.</summary>
internal static class DemoHud
{
    public static void Build(GameHost host)
    {
    }
}
