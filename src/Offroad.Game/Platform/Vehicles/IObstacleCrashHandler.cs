using Offroad.Engine.Physics;

namespace Offroad.Game.Platform.Vehicles;

/// <summary>
/// A component on a vehicle that is told of the vehicle's first collision with an obstacle tagged
/// "RigidObject", before the visual effects handle the impact (the crash rule ends the run there).
/// </summary>
public interface IObstacleCrashHandler
{
    void OnObstacleCrash(Collision collision);
}
