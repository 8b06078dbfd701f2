using Offroad.Engine;

namespace Offroad.Game.Level.Trucks;

/// <summary>Makes a wheel model copy the local turn of the part it follows.</summary>
public sealed class RotateWheel : Behaviour
{
    public Transform? followTran;

    protected override void Update()
    {
        if (followTran is { IsAlive: true }) Transform.LocalRotation = followTran.LocalRotation;
    }
}
