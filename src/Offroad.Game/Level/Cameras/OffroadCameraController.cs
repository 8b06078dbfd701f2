/*
 * Each LateUpdate runs the current mode, which the Set methods only record. The free and rotating
 * modes share one orbit around the target, with yaw, tilt and distance kept in fields and eased
 * towards, so returning from a fixed point glides back from the camera's present rotation. The
 * point modes place the camera directly, without easing.
 */
using System.Numerics;
using Offroad.Engine;

namespace Offroad.Game.Level.Cameras;

/// <summary>A viewing camera: free (right mouse drag and wheel), slowly rotating, or at one of three fixed points.</summary>
public sealed class OffroadCameraController : Behaviour
{
    public enum CamType
    {
        Free = 0,
        Rotating = 1,
        Point1 = 2,
        Point2 = 3,
        Point3 = 4,
    }

    public CamType camType;
    public Transform? Target;
    public Transform? Point1;
    public Transform? Point2;
    public Transform? Point3;

    /// <summary>
    /// Distance in use, which eases towards DistanceCam; it starts at 0, so the first orbit moves
    /// outwards from the target.
    /// </summary>
    private float DistanceCam1;
    private float DistanceCam = 5f;
    private float rotX = 45f;
    private float rotY = 30f;

    public float MouseSpeed = 4f;
    public float MouseScrollSpeed = 2f;
    public float MinDistance = 3f;
    public float MaxDistance = 5f;
    public float RotatingSpeed = 10f;

    internal float Tilt => rotY;
    internal float WantedDistance => DistanceCam;

    public void SetFreeCamera() => camType = CamType.Free;
    public void SetRotatingCamera() => camType = CamType.Rotating;
    public void SetPoint1Camera() => camType = CamType.Point1;
    public void SetPoint2Camera() => camType = CamType.Point2;
    public void SetPoint3Camera() => camType = CamType.Point3;

    protected override void LateUpdate()
    {
        switch (camType)
        {
            case CamType.Free:
            case CamType.Rotating:
                Orbit();
                break;
            case CamType.Point1:
                StandAt(Point1);
                break;
            case CamType.Point2:
                StandAt(Point2);
                break;
            case CamType.Point3:
                StandAt(Point3);
                break;
        }
    }

    private void Orbit()
    {
        if (Target is not { IsAlive: true }) return;
        var input = Host.Input;
        var dt = Host.Time.DeltaTime;

        if (input.GetMouseButton(1))
        {
            rotX += input.GetAxis("Mouse X") * MouseSpeed;
            rotY -= input.GetAxis("Mouse Y") * MouseSpeed;
        }
        // Added to the same yaw the mouse drag changes, so dragging still works while the camera
        // rotates.
        if (camType == CamType.Rotating) rotX += dt * RotatingSpeed;
        rotY = Math.Clamp(rotY, 0f, 70f);

        // The inner Max matters because Math.Clamp throws when its minimum exceeds its maximum.
        DistanceCam = Math.Clamp(DistanceCam - input.GetAxis("Mouse ScrollWheel") * MouseScrollSpeed, MinDistance, MathF.Max(MinDistance, MaxDistance));
        // With dt 0.02 the factor is 0.14, so 14% of the remaining gap closes in this frame.
        DistanceCam1 = CameraDamping.Lerp(DistanceCam1, DistanceCam, dt * 7f);

        var rotation = CameraDamping.Slerp(Transform.Rotation, Rotations.Euler(rotY, rotX, 0f), dt * 6f);
        Transform.Rotation = rotation;
        // Uses the eased rotation, not the wanted one, so the target stays on the view axis during
        // the turn.
        Transform.Position = Target.Position + Vector3.Transform(new Vector3(0f, 0f, -DistanceCam1), rotation);
    }

    private void StandAt(Transform? point)
    {
        if (point is not { IsAlive: true }) return;
        Transform.Position = point.Position;
        // Without a live target the camera still moves to the point but keeps its previous
        // rotation.
        if (Target is { IsAlive: true }) Transform.LookAt(Target.Position);
    }
}
