using System.Numerics;
using Offroad.Engine;

namespace Offroad.Game.Level.Cameras;

/// <summary>Flies a camera round the waypoint route forever, turning smoothly toward the next point.</summary>
public sealed class FlyCam : Behaviour
{
    private int currentWaypoint;
    public float rotateSpeed = 1f;
    public float moveSpeed = 10f;

    /// <summary>How close counts as having reached a waypoint.</summary>
    public float magnitudeMax = 10f;

    internal int CurrentWaypoint => currentWaypoint;

    protected override void Update()
    {
        var route = WaypointCam.waypoints;
        if (route is null || route.Length == 0) return;
        if (currentWaypoint >= route.Length) currentWaypoint = 0;
        // The route outlives its scene; a stale one is ignored.
        if (route[currentWaypoint] is not { IsAlive: true } waypoint) return;

        var dt = Host.Time.DeltaTime;
        var p = waypoint.Position;
        var r = Transform.InverseTransformPoint(p);
        var towards = p - Transform.Position;
        if (towards.LengthSquared() > 1e-12f)
            Transform.Rotation = CameraDamping.Slerp(Transform.Rotation, Rotations.LookRotation(towards, Vector3.UnitY), dt * rotateSpeed);
        Transform.Position += Transform.Forward * (moveSpeed * dt);

        if (r.Length() < magnitudeMax) currentWaypoint = currentWaypoint + 1 < route.Length ? currentWaypoint + 1 : 0;
    }
}
