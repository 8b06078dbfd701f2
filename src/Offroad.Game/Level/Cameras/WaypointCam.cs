using Offroad.Engine;

namespace Offroad.Game.Level.Cameras;

/// <summary>Publishes its object and its active descendants, in hierarchy order, as the fly cameras' route.</summary>
public sealed class WaypointCam : Behaviour
{
    /// <summary>Shared by every fly camera; the last waypoint object created decides it.</summary>
    public static Transform[]? waypoints;

    protected override void Awake() => waypoints = GetComponentsInChildren<Transform>();

    internal static void ResetForTests() => waypoints = null;
}
