using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Physics;

namespace Offroad.Game.Level.Cameras;

/// <summary>
/// Sits after <see cref="SmoothFollow"/> on the chase camera and corrects where it put the camera:
/// never below the ground under it, and pulled in towards the truck when the ground, a rock, a
/// trunk or a tree's crown stands between them, easing back out once the view is clear. Crowns
/// have no colliders (the truck drives under them), so the track's <see cref="SceneryViewObstacles"/>
/// stands in for them here; a track without it just has none.
/// </summary>
public sealed class ChaseCameraClearance : Behaviour
{
    /// <summary>Least height of the camera above whatever lies under it.</summary>
    public float groundClearance = 1.4f;

    /// <summary>How close to the look point the camera may be pulled.</summary>
    public float minimumDistance = 2.5f;

    /// <summary>Gap kept between the camera and what blocked its view.</summary>
    public float margin = 0.5f;

    /// <summary>Metres per second the camera drifts back out once nothing blocks it.</summary>
    public float recoverySpeed = 6f;

    private SmoothFollow? _follow;
    private Rigidbody? _targetBody;
    private Transform? _bodyOf;
    private float _allowed = float.MaxValue;
    private ViewObstacleMap? _obstacles;

    /// <summary>How far from the look point the camera may be at present (infinite while nothing is in the way).</summary>
    internal float AllowedDistance => _allowed;

    protected override void Awake() => _follow = GetComponent<SmoothFollow>();

    protected override void Start() => _obstacles = Host.Scenes.FindObjectOfType<SceneryViewObstacles>()?.obstacles;

    /// <summary>
    /// The nearest point round the look point, at the same reach and height, that is out of the
    /// crowns, above the ground and has a clear line to the look point; <paramref name="camera"/>
    /// itself when there is none.
    /// </summary>
    private Vector3 SwungClear(Vector3 look, Vector3 camera)
    {
        var offset = camera - look;
        var reach = offset.Length();
        if (reach < 1e-3f) return camera;
        const float step = 10f;
        for (var k = 1; k * step <= 180f; k++)
            foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
            {
                var turned = Vector3.Transform(offset, CameraDamping.Heading(sign * k * step));
                var candidate = look + turned;
                if (_obstacles!.Contains(candidate) || _obstacles.FirstEntry(look, candidate, out _)) continue;
                if (SolidInTheWay(look, turned / reach, reach, out _) || candidate.Y < LowestAt(candidate)) continue;
                return candidate;
            }
        return camera;
    }

    /// <summary>The first solid thing (not the truck) on the line from the look point, within <paramref name="reach"/> and the margin.</summary>
    private bool SolidInTheWay(Vector3 look, Vector3 direction, float reach, out RaycastHit hit) =>
        Host.Physics.Raycast(look, direction, out hit, reach + margin, ~0, false, _targetBody);

    /// <summary>
    /// The lowest the camera may be at this point: the clearance over whatever lies under it, sampled
    /// from well above, so a point already inside a bank still finds the surface.
    /// </summary>
    private float LowestAt(Vector3 point)
    {
        const float probe = 60f;
        return Host.Physics.Raycast(point + Vector3.UnitY * probe, -Vector3.UnitY, out var ground, probe + groundClearance, ~0, false, _targetBody)
            ? ground.Point.Y + groundClearance
            : float.MinValue;
    }

    protected override void LateUpdate()
    {
        if (_follow?.target is not { IsAlive: true } target) return;
        if (!ReferenceEquals(_bodyOf, target))
        {
            _bodyOf = target;
            _targetBody = target.GetComponent<Rigidbody>();
        }

        var look = target.Position + Vector3.Transform(_follow.offset, CameraDamping.Heading(target.EulerAngles.Y));
        var camera = Transform.Position;
        var toCamera = camera - look;
        var full = toCamera.Length();
        if (full < 1e-3f) return;
        var direction = toCamera / full;

        var wanted = full;
        if (SolidInTheWay(look, direction, full, out var blocked))
            wanted = MathF.Max(minimumDistance, blocked.Distance - margin);
        if (_obstacles is not null && _obstacles.FirstEntry(look, look + direction * (full + margin), out var entry))
            wanted = MathF.Min(wanted, MathF.Max(minimumDistance, entry - margin));
        _allowed = wanted < _allowed ? wanted : MathF.Min(full, _allowed + recoverySpeed * Host.Time.DeltaTime);
        if (_allowed >= full) _allowed = float.MaxValue;
        else camera = look + direction * _allowed;

        camera.Y = MathF.Max(camera.Y, LowestAt(camera));

        // Lifted over the ground into a crown: in front of it, along the new line of sight.
        if (_obstacles is not null && _obstacles.FirstEntry(look, camera, out var lifted))
        {
            var reach = MathF.Max(minimumDistance, lifted - margin);
            camera = look + Vector3.Normalize(camera - look) * reach;
            _allowed = MathF.Min(_allowed, reach);
        }

        // Still in a crown or behind one (the truck up against a tree, its crown nearer than the
        // closest the camera may come): round the truck to the nearest side with a clear view.
        if (_obstacles is not null && (_obstacles.Contains(camera) || _obstacles.FirstEntry(look, camera, out _)))
            camera = SwungClear(look, camera);

        if (camera == Transform.Position) return;
        Transform.Position = camera;
        Transform.LookAt(look);
    }
}
