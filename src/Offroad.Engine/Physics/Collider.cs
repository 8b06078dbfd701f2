namespace Offroad.Engine.Physics;

/// <summary>Base of every collision shape on an object.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger { get; set; }
}
