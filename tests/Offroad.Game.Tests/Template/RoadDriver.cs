using System.Numerics;
using Offroad.Content.Tracks;
using Offroad.Engine;
using Offroad.Engine.Input;

namespace Offroad.Game.Tests.Template;

/// <summary>
/// A player at the keyboard who follows a level's road: sees the road a fifth of a second late,
/// aims at a point ahead on it (further ahead the faster the vehicle goes), taps A or D until the
/// on-screen wheel shows the turn wanted, keeps a steady pace that eases for bends, and brakes to
/// a stand where <see cref="StopAhead"/> says a stop is due.
/// </summary>
internal sealed class RoadDriver(GameHost host, RoutePath road, float cruiseSpeed = 13f, float lateralGrip = 3.5f)
{
    private const float ReactionSeconds = 0.2f;
    private const float WheelBand = 0.06f;

    private readonly Queue<(double At, float Steer, float Speed)> _seen = new();
    private float _progress;
    private float _wantedSteer;
    private float _wantedSpeed;
    private Key? _steerHeld;
    private bool _gas;
    private bool _brake;

    /// <summary>Metres along the road to the next stop the driver must halt at, or null; asked every frame.</summary>
    public Func<float, float?>? StopAhead { get; init; }

    /// <summary>True while the vehicle must stand (a stop is being served).</summary>
    public Func<bool>? MustStand { get; init; }

    public float Progress => _progress;

    /// <summary>Looks at the vehicle, then moves the keys; <paramref name="wheel"/> is the wheel's turn now, -1 to 1.</summary>
    public void Frame(Transform vehicle, Vector3 velocity, float wheel)
    {
        var now = host.Time.UnscaledTimeAsDouble;
        var position = vehicle.Position;
        var from = road.IndexAt(_progress - 10f);
        var to = road.IndexAt(_progress + 30f) + 1;
        var (along, _) = road.Project(position, from, to);
        _progress = MathF.Max(_progress, along);

        var forward = vehicle.Forward;
        var flat = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z) + new Vector3(1e-6f, 0f, 0f));
        var speed = Vector3.Dot(velocity, flat);
        var target = road.PointAt(along + 7f + 0.6f * MathF.Max(speed, 0f));
        var local = vehicle.InverseTransformPoint(target);
        var steer = Math.Clamp(2.4f * MathF.Atan2(local.X, MathF.Max(local.Z, 0.1f)), -1f, 1f);

        var bend = 0f;
        var heading = road.HeadingAt(along);
        for (var d = 4f; d <= 44f; d += 4f)
            bend = MathF.Max(bend, MathF.Abs(Rotations.WrapSigned(road.HeadingAt(along + d) - heading)) / d);
        var curvature = bend * Rotations.Deg2Rad;
        var wanted = curvature > 1e-4f ? MathF.Min(cruiseSpeed, MathF.Sqrt(lateralGrip / curvature)) : cruiseSpeed;
        if (StopAhead?.Invoke(_progress) is { } stop) wanted = MathF.Min(wanted, MathF.Sqrt(MathF.Max(0f, 2f * 2.5f * (stop - 2f))));
        if (MustStand?.Invoke() == true) wanted = 0f;
        _seen.Enqueue((now + ReactionSeconds, steer, wanted));
        while (_seen.Count > 0 && _seen.Peek().At <= now) (_, _wantedSteer, _wantedSpeed) = _seen.Dequeue();

        Key? key = wheel < _wantedSteer - WheelBand ? Key.D : wheel > _wantedSteer + WheelBand ? Key.A : null;
        if (key != _steerHeld)
        {
            if (_steerHeld is { } old) host.Input.SetKey(old, false);
            if (key is { } k) host.Input.SetKey(k, true);
            _steerHeld = key;
        }
        // At a stop the foot stays on the brake until the bus may go.
        var stand = MustStand?.Invoke() == true;
        Pedals(gas: !stand && speed < _wantedSpeed - 0.3f, brake: stand || speed > _wantedSpeed + 1.5f || (_wantedSpeed == 0f && speed > 0.2f));
    }

    private void Pedals(bool gas, bool brake)
    {
        if (gas != _gas) host.Input.SetKey(Key.W, gas);
        if (brake != _brake) host.Input.SetKey(Key.S, brake);
        _gas = gas;
        _brake = brake;
    }

    public void LetGo()
    {
        Pedals(false, false);
        if (_steerHeld is { } old) host.Input.SetKey(old, false);
        _steerHeld = null;
    }
}
