namespace Offroad.Engine;

/// <summary>Anything the host can destroy: scene objects and their components.</summary>
public abstract class EngineObject
{
    /// <summary>False once the host has destroyed this object; calls on it are then ignored.</summary>
    public bool IsAlive { get; private protected set; } = true;

    /// <summary>True for a reference that holds a live object, false for null or destroyed ones.</summary>
    public static bool IsLive(EngineObject? obj) => obj is { IsAlive: true };
}
