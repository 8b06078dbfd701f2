using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Game.Template.BusStops;

namespace Offroad.Game.Tests.Template.BusStops;

/// <summary>
/// A bus driver at the keyboard: keeps to the middle of the road, reacts a quarter of a second late, and
/// brakes to a stand at the stop that is due, then waits until the bus may drive on.
/// </summary>
internal sealed class BusDriver(GameHost host, float laneX)
{
    private const float ReactionSeconds = 0.25f;
    private readonly Queue<(double At, Key? Steer, bool Brake)> _decisions = new();
    private Key? _steerHeld;
    private bool? _braking;

    public void Frame(Transform bus, carController stops, LevelController sequence)
    {
        var now = host.Time.UnscaledTimeAsDouble;
        var drift = bus.Position.X - laneX + 6f * bus.Forward.X;
        Key? steer = drift > 0.8f ? Key.A : drift < -0.8f ? Key.D : null;
        var due = sequence.DueIndex < sequence.busStopList.Count ? sequence.busStopList[sequence.DueIndex] : null;
        var ahead = due is { IsAlive: true, vailed: true } stop ? stop.Transform.Position.Z - bus.Position.Z : float.MaxValue;
        // Brake from 18 m before the stop until the bus stands inside it.
        var brake = stops.IsStopped || (ahead < 18f && ahead > -6f);
        _decisions.Enqueue((now + ReactionSeconds, steer, brake));
        while (_decisions.Count > 0 && _decisions.Peek().At <= now)
        {
            var (_, s, b) = _decisions.Dequeue();
            Apply(s, b);
        }
    }

    private void Apply(Key? steer, bool brake)
    {
        if (steer != _steerHeld)
        {
            if (_steerHeld is { } old) host.Input.SetKey(old, false);
            if (steer is { } key) host.Input.SetKey(key, true);
            _steerHeld = steer;
        }
        if (brake == _braking) return;
        _braking = brake;
        host.Input.SetKey(Key.W, !brake);
        host.Input.SetKey(Key.S, brake);
    }

    public void LetGo()
    {
        host.Input.SetKey(Key.W, false);
        host.Input.SetKey(Key.S, false);
        Apply(null, false);
        host.Input.SetKey(Key.W, false);
    }
}
