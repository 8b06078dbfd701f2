using System.Numerics;
using Offroad.Engine;

namespace Offroad.Game.Template.Garage;

/// <summary>Turns the garage's display slowly about the vertical axis.</summary>
public sealed class Turntable : Behaviour
{
    public float degreesPerSecond = 14f;

    protected override void Update() =>
        Transform.Rotate(new Vector3(0f, degreesPerSecond * Host.Time.DeltaTime, 0f));
}
