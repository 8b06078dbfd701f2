using Offroad.Engine;

namespace Offroad.Content.Scenes;

/// <summary>The first scene: start-up objects and the title while progress loads.</summary>
internal static class BootScene
{
    public static void Build(GameHost host)
    {
        host.CreateObject("Startup");
    }
}
