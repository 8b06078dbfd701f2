namespace Offroad.Game.Template.Controls;

/// <summary>What the button-and-key input writes into the car: the gear and the two pedals.</summary>
public readonly record struct PedalCommand(int Gear, float Motor, float Brake);

/// <summary>
/// The button-and-key input's rules: steering that ramps at 6 per second, and a brake that turns
/// into reverse drive once the vehicle no longer moves forward.
/// </summary>
public static class ExternalInputModel
{
    public const float SteerRate = 6f;

    /// <summary>The gear and pedals for forward speed <paramref name="forwardSpeed"/> and pedal values <paramref name="gas"/> and <paramref name="brake"/>.</summary>
    public static PedalCommand Decide(float forwardSpeed, float gas, float brake, float gearSpeedMin)
    {
        if (forwardSpeed > gearSpeedMin) return new PedalCommand(1, gas, brake);
        if (brake > gearSpeedMin) return new PedalCommand(-1, brake, 0f);
        if (gas > gearSpeedMin) return new PedalCommand(1, gas, 0f);
        return new PedalCommand(1, 0f, 0f);
    }

    /// <summary>
    /// One frame of the steering ramp. It is not clamped: the last step toward a side may pass -1
    /// or 1 by up to one frame's step, and stays there while the button is held.
    /// </summary>
    public static float Steer(float horizontal, bool left, bool right, float dt)
    {
        if (left && !right)
            return horizontal > -1f ? horizontal - SteerRate * dt : horizontal;
        if (right && !left)
            return horizontal < 1f ? horizontal + SteerRate * dt : horizontal;
        if (horizontal > 0f) return MathF.Max(0f, horizontal - SteerRate * dt);
        if (horizontal < 0f) return MathF.Min(0f, horizontal + SteerRate * dt);
        return horizontal;
    }
}
