using Offroad.Engine;
using Offroad.Game.Core;

namespace Offroad.Content.Scenes;

/// <summary>The loading scene every scene change passes through: a loading screen while it waits.</summary>
internal static class LoaderScene
{
    public static void Build(GameHost host)
    {
        var canvas = CalmBackdrop.Build(host);
        CalmBackdrop.Title(canvas, "LoadingText", "LOADING...", 64, -120);
        host.CreateObject("Loader").AddComponent<Loader>();
    }
}
