using Offroad.Engine;

namespace Offroad.Game.Level.Pickups;

/// <summary>Spins a fuel can while a camera sees it, and holds how much fuel the can adds.</summary>
public sealed class FuelRotator : Behaviour
{
    /// <summary>Fuel units this can adds; 0 or less means the level's standard amount.</summary>
    public int fuelAmount;

    private bool canUpdate;
    private readonly float coinSpeed = 6f;
    private Transform? coinTrans;

    public bool IsSpinning => canUpdate;

    protected override void Start() => coinTrans = Transform;

    protected override void FixedUpdate()
    {
        if (canUpdate) coinTrans?.Rotate(new System.Numerics.Vector3(0f, coinSpeed, 0f));
    }

    protected override void OnBecameVisible() => canUpdate = true;

    protected override void OnBecameInvisible() => canUpdate = false;
}
