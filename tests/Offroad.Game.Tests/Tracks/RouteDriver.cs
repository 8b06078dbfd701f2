using System.Numerics;
using Offroad.Content.Tracks;
using Offroad.Engine;

namespace Offroad.Game.Tests.Tracks;

/// <summary>What a driver wants from the truck this frame: throttle on or off, steering -1 (left) to 1 (right), braking.</summary>
internal readonly record struct DriverCommand(bool Throttle, float Steer, bool Brake);

/// <summary>
/// A steady test driver that follows a route: it steers at a point a little way ahead on the route
/// (further ahead the faster it goes), slows for bends, and backs out when it gets stuck. It only
/// looks at the truck's pose and speed, as a player looking at the screen would.
/// </summary>
internal sealed class RouteDriver(RoutePath route, float cruiseSpeed = 16f)
{
    private const float LateralGrip = 4f;
    private const float StuckSpeed = 0.8f;
    private const float StuckSeconds = 2.5f;
    private const float ReverseSeconds = 1.6f;

    private float _progress;
    private float _stuckFor;
    private float _reverseFor;
    private float _reverseSteer;

    public RoutePath Route => route;

    /// <summary>Distance along the route the truck has reached.</summary>
    public float Progress => _progress;

    public bool Finished => _progress >= route.Length - 2f;

    /// <summary>How far off the route's centre the truck was when last seen, in metres.</summary>
    public float Offset { get; private set; }

    /// <summary>The most the truck strayed from the route's centre so far.</summary>
    public float WorstOffset { get; private set; }

    /// <summary>Times the driver had to back out of a spot.</summary>
    public int Recoveries { get; private set; }

    public DriverCommand Decide(Transform truck, Vector3 velocity, float dt)
    {
        var position = truck.Position;
        // Search near the last known place only, so a route crossing itself cannot make the driver jump.
        var from = route.IndexAt(_progress - 10f);
        var to = route.IndexAt(_progress + 30f) + 1;
        var (along, offset) = route.Project(position, from, to);
        _progress = MathF.Max(_progress, along);
        Offset = offset;
        WorstOffset = MathF.Max(WorstOffset, offset);

        var forward = truck.Forward;
        var flatForward = Vector3.Normalize(new Vector3(forward.X, 0, forward.Z) + new Vector3(1e-6f, 0, 0));
        var speed = Vector3.Dot(velocity, flatForward);

        if (_reverseFor > 0f)
        {
            _reverseFor -= dt;
            return new DriverCommand(false, _reverseSteer, true);
        }

        var lookAhead = 6f + 0.55f * MathF.Max(speed, 0f);
        var target = route.PointAt(along + lookAhead);
        var local = truck.InverseTransformPoint(target);
        var angle = MathF.Atan2(local.X, MathF.Max(local.Z, 0.1f));
        var steer = Math.Clamp(angle * 2.2f, -1f, 1f);

        // Slow down for the sharpest bend in the next stretch so the truck neither slides nor rolls.
        var bend = 0f;
        var heading = route.HeadingAt(along);
        for (var d = 4f; d <= 40f; d += 4f)
            bend = MathF.Max(bend, MathF.Abs(Rotations.WrapSigned(route.HeadingAt(along + d) - heading)) / d);
        var curvature = bend * Rotations.Deg2Rad;
        var targetSpeed = MathF.Min(cruiseSpeed, curvature > 1e-4f ? MathF.Sqrt(LateralGrip / curvature) : cruiseSpeed);
        if (offset > 3f) targetSpeed = MathF.Min(targetSpeed, 8f);

        if (MathF.Abs(speed) < StuckSpeed && !Finished) _stuckFor += dt;
        else _stuckFor = 0f;
        if (_stuckFor > StuckSeconds)
        {
            _stuckFor = 0f;
            _reverseFor = ReverseSeconds;
            _reverseSteer = -steer;
            Recoveries++;
            return new DriverCommand(false, _reverseSteer, true);
        }

        var throttle = speed < targetSpeed;
        var brake = speed > targetSpeed + 1.5f;
        return new DriverCommand(throttle, steer, brake);
    }
}
