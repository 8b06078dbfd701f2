namespace Offroad.Engine.Physics;

/// <summary>The rigid-body world stepped by the host at its fixed rate.</summary>
public sealed class PhysicsWorld : IDisposable
{
    internal PhysicsWorld(GameHost host) => Host = host;

    internal GameHost Host { get; }

    /// <summary>Steps the world by one fixed step and raises trigger and collision callbacks.</summary>
    internal void Step(float dt)
    {
    }

    public void Dispose()
    {
    }
}
