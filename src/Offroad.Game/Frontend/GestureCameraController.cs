/*
 * Places its camera on a sphere around the target, described by yaw, pitch and distance.
 * LateUpdate turns touches and scrolling into changes of those three values, and Apply then clamps
 * distance and pitch and moves the camera. Without a target neither does anything.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Input;

namespace Offroad.Game.Frontend;

/// <summary>
/// Orbits its camera around a target: drag with one finger (or the mouse) to turn, pinch or scroll
/// to zoom. Drags that start on the UI are left to the UI.
/// </summary>
public sealed class GestureCameraController : Behaviour
{
    public Transform? target;
    public float distance = 9.5f;
    public float minDistance = 6f;
    public float maxDistance = 14f;
    public float yaw = 215f;
    public float pitch = 14f;
    public float minPitch = 4f;
    public float maxPitch = 45f;
    public float degreesPerPixel = 0.25f;
    /// <summary>Slow turn while nobody touches the screen, so the truck shows all its sides.</summary>
    public float idleSpinDegreesPerSecond = 6f;

    private bool _dragging;
    private float _idle;
    private float _pinchDistance;

    protected override void Start() => Apply();

    protected override void LateUpdate()
    {
        if (target is null) return;
        var input = Host.Input;
        var dt = Host.Time.UnscaledDeltaTime;

        if (input.TouchCount >= 2)
        {
            var a = input.GetTouch(0).Position2;
            var b = input.GetTouch(1).Position2;
            var span = Vector2.Distance(a, b);
            // Spreading the fingers from 200 to 250 pixels brings the camera 1 unit nearer. The
            // first frame of a pinch only records the span, because there is nothing yet to
            // compare it with.
            if (_pinchDistance > 0f) distance -= (span - _pinchDistance) * 0.02f;
            _pinchDistance = span;
            _idle = 0f;
        }
        else
        {
            _pinchDistance = 0f;
        }

        if (input.TouchCount == 1)
        {
            var touch = input.GetTouch(0);
            // Decided once, when the finger lands, so a drag keeps its owner even if it later
            // crosses the UI.
            if (touch.Phase == TouchPhase.Began) _dragging = !Host.Ui.IsPointerOverUi(touch.FingerId);
            if (_dragging && touch.Phase == TouchPhase.Moved)
            {
                yaw += touch.DeltaPosition.X * degreesPerPixel;
                pitch += touch.DeltaPosition.Y * degreesPerPixel;
                _idle = 0f;
            }
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) _dragging = false;
        }

        var scroll = input.ScrollDelta;
        if (scroll != 0f && !Host.Ui.IsPointerOverUi())
        {
            distance -= scroll * 0.6f;
            _idle = 0f;
        }

        _idle += dt;
        // Only drags that move the camera, pinches and scrolling reset the count; a finger held
        // still does not stop the spin.
        if (_idle > 3f) yaw += idleSpinDegreesPerSecond * dt;
        Apply();
    }

    private void Apply()
    {
        if (target is null) return;
        distance = Math.Clamp(distance, minDistance, maxDistance);
        pitch = Math.Clamp(pitch, minPitch, maxPitch);
        var rotation = Rotations.Euler(pitch, yaw, 0f);
        var focus = target.Position + new Vector3(0f, 0.9f, 0f);
        // Steps back from the focus against the rotation's forward axis, so a larger distance
        // moves the camera away without changing its angle.
        Transform.Position = focus - Vector3.Transform(Vector3.UnitZ, rotation) * distance;
        Transform.LookAt(focus);
    }
}
