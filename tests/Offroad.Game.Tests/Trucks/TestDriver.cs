using Offroad.Engine;
using Offroad.Game.Level;
using Offroad.Game.Level.Trucks;

namespace Offroad.Game.Tests.Trucks;

/// <summary>Plays a scripted driver: every frame it hands the truck the throttle, steering and hand brake of the script at the current time.</summary>
internal sealed class TestDriver : Behaviour
{
    public OffroadCarController? Truck { get; set; }
    public Func<float, (float Throttle, float Steer, bool Hand)> Script { get; set; } = _ => (0f, 0f, false);

    protected override void Update()
    {
        var (throttle, steer, hand) = Script(Host.Time.Time);
        Truck?.Move(throttle, steer, hand);
    }
}
