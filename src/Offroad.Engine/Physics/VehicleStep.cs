namespace Offroad.Engine.Physics;

/// <summary>Runs the wheels of one body before the world steps.</summary>
internal static class VehicleStep
{
    public static void Run(PhysicsWorld world, Rigidbody body, float dt)
    {
    }
}
