using System.Numerics;
using Offroad.Engine;

namespace Offroad.Game.Level.Cameras;

/// <summary>
/// An orbit camera around a target: mouse or one-finger drag turns and tilts it with momentum,
/// a two-finger pinch zooms.
/// </summary>
public sealed class CameraController : Behaviour
{
    /// <summary>Highest tilt, degrees; the camera never looks up from below the target either.</summary>
    public const float MaxTilt = 60f;

    public Transform? target;

    /// <summary>x: turn speed about the vertical, y: tilt speed, z: a zoom step cleared every frame.</summary>
    public Vector3 cursorVelocity;

    /// <summary>x and y: drag sensitivity, z: pinch sensitivity.</summary>
    public Vector3 cursorSpeed = Vector3.One;

    public float targetDistance = 10f;
    public float distance = 10f;
    public float minDistance = 3f;
    public float maxDistance = 30f;
    public float zoomSpeed = 10f;
    public float _pinchDist;

    /// <summary>Decay rates of the turn and tilt speeds, per second.</summary>
    public Vector2 dampening = new(3f, 3f);

    public bool canMove = true;

    private Transform? _transform;
    private Vector3 lastMousePos;

    protected override void Start() => _transform = Transform;

    protected override void LateUpdate()
    {
        if (_transform is null) return;
        var input = Host.Input;
        var dt = Host.Time.DeltaTime;

        if (canMove)
        {
            if (input.TouchCount == 0 && input.GetMouseButton(0))
                Drag(new Vector2(input.MousePosition.X - lastMousePos.X, input.MousePosition.Y - lastMousePos.Y));
            else if (input.TouchCount == 1)
                Drag(input.GetTouch(0).DeltaPosition);

            if (input.TouchCount == 2)
            {
                var pinch = Vector2.Distance(input.GetTouch(0).Position2, input.GetTouch(1).Position2);
                if (_pinchDist != 0f) targetDistance += cursorSpeed.Z * ((_pinchDist - pinch) * 0.01f);
                _pinchDist = pinch;
                if (targetDistance < minDistance) targetDistance = minDistance;
                else if (targetDistance > maxDistance) targetDistance = maxDistance;
            }
            else
            {
                _pinchDist = 0f;
            }

            var turn = cursorVelocity.X * dt;
            _transform.Rotation = CameraDamping.Heading(turn) * _transform.Rotation;

            var tiltStep = cursorVelocity.Y * dt;
            var tilt = _transform.EulerAngles.X + tiltStep;
            if (tilt > 0f && tilt < MaxTilt) _transform.Rotate(new Vector3(tiltStep, 0f, 0f));

            targetDistance = Math.Clamp(targetDistance + cursorVelocity.Z, minDistance, MathF.Max(minDistance, maxDistance));
            distance = CameraDamping.Lerp(distance, targetDistance, dt * zoomSpeed);
        }

        cursorVelocity.X = CameraDamping.Lerp(cursorVelocity.X, 0f, dt * dampening.X);
        cursorVelocity.Y = CameraDamping.Lerp(cursorVelocity.Y, 0f, dt * dampening.Y);

        if (target is { IsAlive: true })
        {
            // Looking along the world's side axis the camera stands a unit further back than along its front axis.
            var c = MathF.Cos(MathF.PI * MathF.Abs(Vector3.Dot(_transform.Forward, Vector3.UnitX)));
            _transform.Position = target.Position + Vector3.Transform(new Vector3(0f, 0f, (c - 1f) * 0.5f - distance), _transform.Rotation);
        }

        cursorVelocity.Z = 0f;
        lastMousePos = new Vector3(input.MousePosition, 0f);
    }

    // Screen y grows downwards here; the drag is read y-up, as the sensitivities were tuned for.
    private void Drag(Vector2 delta)
    {
        cursorVelocity.X += delta.X * cursorSpeed.X * 0.2f;
        cursorVelocity.Y -= -delta.Y * cursorSpeed.Y * 0.2f;
    }
}
