using System.Numerics;
using Offroad.Content.Tracks;
using Offroad.Engine;
using Offroad.Engine.Input;

namespace Offroad.Game.Tests.Tracks;

/// <summary>
/// A player new to the game at the keyboard: looks at the screen a few times a second, acts on
/// what it saw a moment ago, and holds a key for a while once it presses it. It aims at the road
/// about 20 m ahead of the truck, lets go of the gas when it sees a sharp bend or drifts off the
/// road, and backs out with S when the truck is stuck.
/// </summary>
internal sealed class NewcomerDriver(RoutePath route)
{
    /// <summary>Frames between two looks at the screen (5 a second at 60 frames a second).</summary>
    public const int FramesPerDecision = 12;

    /// <summary>What the driver acts on is this many frames old (0.3 s).</summary>
    public const int ReactionFrames = 18;

    /// <summary>A key once pressed or let go stays so for at least this many frames (0.2 s).</summary>
    public const int MinimumHoldFrames = 12;

    public const float AimAhead = 20f;

    private const float SteerDeadZoneDegrees = 5f;
    private const float StuckSpeed = 1f;
    private const float StuckSeconds = 3f;
    private const int ReverseFrames = 90;

    private readonly Sighting[] _seen = new Sighting[ReactionFrames + 1];
    private readonly int[] _lastChange = new int[4];
    private int _frame;
    private float _progress;
    private float _stuckFor;
    private int _reverseUntil = -1;
    private bool _reverseLeft;
    private bool _gas, _left, _right, _back;

    public RoutePath Route => route;
    public float Progress => _progress;
    public int Recoveries { get; private set; }

    /// <summary>The most the truck strayed from the route's centre, as the driver saw it.</summary>
    public float WorstOffset { get; private set; }

    private readonly record struct Sighting(Vector3 Position, Quaternion Rotation, float Speed);

    /// <summary>Called every frame with the truck as it is now; presses and releases keys on the input.</summary>
    public void Frame(Transform truck, Vector3 velocity, InputState input)
    {
        var forward = truck.Forward;
        _seen[_frame % _seen.Length] = new Sighting(truck.Position, truck.Rotation, Vector3.Dot(velocity, forward));
        if (_frame >= ReactionFrames && _frame % FramesPerDecision == 0)
            Decide(_seen[(_frame - ReactionFrames) % _seen.Length]);
        _frame++;

        input.SetKey(Key.W, _gas);
        input.SetKey(Key.S, _back);
        input.SetKey(Key.A, _left);
        input.SetKey(Key.D, _right);
    }

    private void Decide(Sighting seen)
    {
        var from = route.IndexAt(_progress - 10f);
        var to = route.IndexAt(_progress + 30f) + 1;
        var (along, offset) = route.Project(seen.Position, from, to);
        _progress = MathF.Max(_progress, along);
        WorstOffset = MathF.Max(WorstOffset, offset);

        if (_frame < _reverseUntil)
        {
            Want(ref _gas, 0, false);
            Want(ref _back, 1, true);
            Want(ref _left, 2, _reverseLeft);
            Want(ref _right, 3, !_reverseLeft);
            return;
        }
        Want(ref _back, 1, false);

        var target = route.PointAt(along + AimAhead);
        var local = Vector3.Transform(target - seen.Position, Quaternion.Inverse(seen.Rotation));
        var angle = MathF.Atan2(local.X, local.Z) * Rotations.Rad2Deg;
        Want(ref _right, 3, angle > SteerDeadZoneDegrees);
        Want(ref _left, 2, angle < -SteerDeadZoneDegrees);

        // Foot down, except in what looks like a sharp bend or off the road, where it lets the truck slow to a crawl.
        var sharp = MathF.Abs(angle) > 25f || offset > 5f;
        Want(ref _gas, 0, !sharp || seen.Speed < 7f);

        if (MathF.Abs(seen.Speed) < StuckSpeed) _stuckFor += FramesPerDecision / 60f;
        else _stuckFor = 0f;
        if (_stuckFor > StuckSeconds)
        {
            _stuckFor = 0f;
            _reverseUntil = _frame + ReverseFrames;
            _reverseLeft = angle > 0f;
            Recoveries++;
        }
    }

    private void Want(ref bool key, int slot, bool down)
    {
        if (key == down || _frame - _lastChange[slot] < MinimumHoldFrames) return;
        key = down;
        _lastChange[slot] = _frame;
    }
}
