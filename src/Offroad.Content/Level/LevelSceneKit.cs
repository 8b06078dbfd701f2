using Offroad.Engine;

namespace Offroad.Content.Level;

/// <summary>What every track scene shares: the "Canvas" with the level controller and its UI, and the camera rig.</summary>
public static class LevelSceneKit
{
    /// <summary>Adds the level controller, its head-up display, menus and cameras to a track scene being built.</summary>
    public static void Build(GameHost host, TrackLayout layout)
    {
    }
}
