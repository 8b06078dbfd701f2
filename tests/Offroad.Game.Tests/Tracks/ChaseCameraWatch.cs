using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Engine.Rendering;
using Offroad.Game.Level;
using Offroad.Game.Level.Cameras;

namespace Offroad.Game.Tests.Tracks;

/// <summary>
/// Watches the level's chase camera frame by frame against the track's crowns and other view
/// obstacles: the camera must never stand inside one, and none may stand between the camera and
/// the truck for longer than a glance.
/// </summary>
internal sealed class ChaseCameraWatch(GameHost host, Transform truck, IReadOnlyList<ViewObstacle> obstacles)
{
    /// <summary>Longest a crown may hide the truck before a player loses sight of it.</summary>
    public const double MostHiddenSeconds = 0.5;

    private readonly ViewObstacleMap _obstacles = new(obstacles);
    private readonly BoxCollider? _body = truck.GetComponent<BoxCollider>();
    private double _time;
    private double _hiddenSince = -1;

    public int FramesInside { get; private set; }
    public string? FirstInside { get; private set; }
    public double LongestHidden { get; private set; }
    public string? LongestHiddenAt { get; private set; }

    /// <summary>Call after each frame of the level.</summary>
    public void Frame(double frameTime)
    {
        _time += frameTime;
        Assert.True(host.Rendering.MainCamera is not null, "the level has no main camera");
        var eye = host.Rendering.MainCamera.Transform.Position;
        if (_obstacles.Contains(eye))
        {
            FramesInside++;
            FirstInside ??= $"the camera at {eye} stood in a crown after {_time:F1} s";
        }

        // The truck is hidden when a crown stands on the line to the top of its body and on the line to its middle.
        var middle = truck.TransformPoint(_body?.Center ?? Vector3.UnitY);
        var top = truck.TransformPoint((_body?.Center ?? Vector3.UnitY) + Vector3.UnitY * ((_body?.Size.Y ?? 1f) * 0.5f));
        var hidden = Blocked(eye, middle) && Blocked(eye, top);
        if (!hidden)
        {
            _hiddenSince = -1;
            return;
        }
        if (_hiddenSince < 0) _hiddenSince = _time;
        if (_time - _hiddenSince > LongestHidden)
        {
            LongestHidden = _time - _hiddenSince;
            LongestHiddenAt = $"a crown hid the truck at {truck.Position} from the camera at {eye} for {LongestHidden:F2} s up to {_time:F1} s";
        }
    }

    private bool Blocked(Vector3 eye, Vector3 point) =>
        _obstacles.FirstEntry(point, eye, out _) || _obstacles.Contains(eye);

    public string Summary => $"camera in a crown {FramesInside} frames, truck hidden at most {LongestHidden:F2} s";

    public void AssertClear()
    {
        Assert.True(FramesInside == 0, FirstInside);
        Assert.True(LongestHidden <= MostHiddenSeconds, LongestHiddenAt);
    }
}
