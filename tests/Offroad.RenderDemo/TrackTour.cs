/*
 * Moves the demo's objects frame by frame: one behaviour travels the track, one holds a camera
 * behind a target, one spins. The chase view relies on LateUpdate coming after Update, so that it
 * reads where the target has moved to in this frame. Travel and spin scale with delta time, which
 * makes their rates per second, not per frame.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Terrain;

namespace Offroad.RenderDemo;

/// <summary>Drives its object along the demo track at a steady speed, following the ground.</summary>
internal sealed class TrackTour : Behaviour
{
    public HeightField? Ground { get; set; }
    public Vector3 GroundOrigin { get; set; }
    public float Speed { get; set; } = 9f;
    public float StartZ { get; set; } = 30f;

    private float _z;

    protected override void Start() => _z = StartZ;

    protected override void Update()
    {
        if (Ground is null) return;
        _z += Speed * Host.Time.DeltaTime;
        // Wraps to z = 20 once within 20 units of the far edge, which keeps the 3-unit look-ahead
        // below from passing that edge.
        if (_z > DemoLandscape.Size - 20f) _z = 20f;
        var here = Point(_z);
        var ahead = Point(_z + 3f);
        Transform.SetPositionAndRotation(here, Rotations.LookRotation(ahead - here, Vector3.UnitY));
    }

    private Vector3 Point(float z)
    {
        var x = DemoLandscape.TrackX(z);
        return GroundOrigin + new Vector3(x, Ground!.Sample(x, z), z);
    }
}

/// <summary>Keeps the camera behind and above a target, looking a little ahead of it.</summary>
internal sealed class ChaseView : Behaviour
{
    public Transform? Target { get; set; }
    public float Distance { get; set; } = 11f;
    public float Height { get; set; } = 4.5f;

    protected override void LateUpdate()
    {
        if (Target is null) return;
        var flat = Target.Forward with { Y = 0 };
        // A target facing almost straight up or down has a horizontal length under 0.01 (1e-4
        // squared); normalising a zero vector would give NaN, so +Z is used instead.
        if (flat.LengthSquared() < 1e-4f) flat = Vector3.UnitZ;
        flat = Vector3.Normalize(flat);
        Transform.Position = Target.Position - flat * Distance + Vector3.UnitY * Height;
        Transform.LookAt(Target.Position + flat * 6f + Vector3.UnitY * 1.2f);
    }
}

/// <summary>Turns its object about the vertical axis.</summary>
internal sealed class Spin : Behaviour
{
    public float DegreesPerSecond { get; set; } = 120f;

    protected override void Update() => Transform.Rotate(new Vector3(0, DegreesPerSecond * Host.Time.DeltaTime, 0));
}
