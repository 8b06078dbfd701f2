using Offroad.Engine;

namespace Offroad.Game.Level.Cameras;

/// <summary>
/// Holds a track's view obstacles (tree crowns and the like, which have no colliders) for the
/// chase camera, which keeps out of them and pulls in before one comes between it and the truck.
/// </summary>
public sealed class SceneryViewObstacles : Behaviour
{
    public ViewObstacleMap? obstacles;
}
