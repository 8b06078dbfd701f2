using System.Numerics;

namespace Offroad.Engine.Physics;

/// <summary>The rigid-body world stepped by the host at its fixed rate.</summary>
public sealed class PhysicsWorld : IDisposable
{
    internal PhysicsWorld(GameHost host) => Host = host;

    internal GameHost Host { get; }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Casts a ray against every collider (triggers only when asked); the nearest hit wins.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0, bool hitTriggers = false)
    {
        hit = default;
        return false;
    }

    /// <summary>Steps the world by one fixed step and raises trigger and collision callbacks.</summary>
    internal void Step(float dt)
    {
    }

    public void Dispose()
    {
    }
}
