using Offroad.Engine;

namespace Offroad.Game.Level.Pickups;

/// <summary>
/// Spins a coin about its own vertical axis while some camera sees it. Coins start at staggered
/// angles so that a row of them does not turn in lock-step.
/// </summary>
public sealed class Rotator : Behaviour
{
    /// <summary>Start angle in degrees of the next coin that starts; lives for the whole run.</summary>
    public static int turnCount;

    private bool canUpdate;
    private readonly float coinSpeed = 6f;
    private Transform? coinTrans;

    /// <summary>True while a camera sees the coin.</summary>
    public bool IsSpinning => canUpdate;

    protected override void Start()
    {
        coinTrans = Transform;
        coinTrans.Rotate(new System.Numerics.Vector3(0f, turnCount, 0f));
        turnCount += 8;
    }

    protected override void FixedUpdate()
    {
        if (canUpdate) coinTrans?.Rotate(new System.Numerics.Vector3(0f, coinSpeed, 0f));
    }

    protected override void OnBecameVisible() => canUpdate = true;

    protected override void OnBecameInvisible() => canUpdate = false;
}
