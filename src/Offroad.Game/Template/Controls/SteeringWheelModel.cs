using System.Numerics;

namespace Offroad.Game.Template.Controls;

/// <summary>
/// The on-screen steering wheel's arithmetic, in y-down screen pixels. The finger angle is measured
/// from screen-up (0, -1) and signed by the side of the centre, so a finger moving clockwise around
/// the centre turns the wheel clockwise (a positive angle, steering right) on either side. A held
/// steering key counts as a held wheel turning toward its lock; a released wheel springs back.
/// </summary>
public sealed class SteeringWheelModel
{
    /// <summary>Within this distance of the centre a finger does not turn the wheel.</summary>
    public const float DeadZonePixels = 20f;

    /// <summary>How fast a held steering key turns the wheel, degrees per second.</summary>
    public const float KeyTurnSpeed = 400f;

    private float _prevAngle;

    public float MaximumSteeringAngle { get; set; } = 200f;
    public float WheelReleasedSpeed { get; set; } = 200f;

    /// <summary>Current turn in degrees; positive is clockwise on screen.</summary>
    public float WheelAngle { get; private set; }

    public bool BeingHeld { get; private set; }

    /// <summary>The point the finger turns around, screen pixels.</summary>
    public Vector2 Center { get; set; }

    /// <summary>The turn from -1 (full left) to 1 (full right).</summary>
    public float ClampedValue => MaximumSteeringAngle > 0f ? WheelAngle / MaximumSteeringAngle : 0f;

    /// <summary>Unsigned angle in degrees (0 to 180) between screen-up and the finger's direction from the centre.</summary>
    public float FingerAngle(Vector2 position)
    {
        var d = position - Center;
        if (d.LengthSquared() < 1e-12f) return 0f;
        var cos = Math.Clamp(Vector2.Dot(Vector2.Normalize(d), new Vector2(0f, -1f)), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    public void Press(Vector2 position)
    {
        BeingHeld = true;
        _prevAngle = FingerAngle(position);
    }

    public void Drag(Vector2 position)
    {
        var a = FingerAngle(position);
        if (Vector2.Distance(position, Center) > DeadZonePixels)
        {
            var d = a - _prevAngle;
            WheelAngle += position.X > Center.X ? d : -d;
        }
        WheelAngle = Math.Clamp(WheelAngle, -MaximumSteeringAngle, MaximumSteeringAngle);
        _prevAngle = a;
    }

    public void Release(Vector2 position)
    {
        Drag(position);
        BeingHeld = false;
    }

    /// <summary>No finger holds the wheel any more, wherever it was: it springs back from where it stands.</summary>
    public void LetGo() => BeingHeld = false;

    /// <summary>
    /// One frame of <paramref name="dt"/> scaled seconds. <paramref name="keySteer"/> is -1, 0 or 1
    /// for the steering keys held; a held key turns toward its lock, otherwise a wheel no finger
    /// holds springs back toward 0.
    /// </summary>
    public void Tick(float dt, int keySteer)
    {
        if (keySteer != 0)
        {
            WheelAngle = Math.Clamp(WheelAngle + keySteer * KeyTurnSpeed * dt, -MaximumSteeringAngle, MaximumSteeringAngle);
            return;
        }
        if (BeingHeld || WheelAngle == 0f) return;
        var step = WheelReleasedSpeed * dt;
        // A remainder too small to see counts as centred, so a released wheel settles on exactly 0.
        if (MathF.Abs(step) > MathF.Abs(WheelAngle) || MathF.Abs(WheelAngle) < 1e-3f) WheelAngle = 0f;
        else WheelAngle += WheelAngle > 0f ? -step : step;
    }
}
