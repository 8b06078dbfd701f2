namespace Offroad.Engine.Physics;

/// <summary>
/// Tyre grip along one direction as a multiple of the load: it rises with slip up to the extremum,
/// then falls to the asymptote as the tyre slides. Forward slip is the wheel's slip speed over the
/// road speed; sideways slip is the sideways speed over the road speed (both with a 1 m/s floor).
/// </summary>
public readonly record struct WheelFrictionCurve(float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness)
{
    public static readonly WheelFrictionCurve DefaultForward = new(0.4f, 1f, 0.8f, 0.8f, 1f);
    public static readonly WheelFrictionCurve DefaultSideways = new(0.2f, 1f, 0.5f, 0.8f, 1f);

    /// <summary>Grip at the peak, as a multiple of the load.</summary>
    public float Peak => MathF.Max(0f, ExtremumValue * Stiffness);

    /// <summary>Grip at a slip, as a multiple of the load.</summary>
    public float Evaluate(float slip)
    {
        slip = MathF.Abs(slip);
        float value;
        if (slip <= ExtremumSlip) value = ExtremumSlip > 0f ? ExtremumValue * slip / ExtremumSlip : ExtremumValue;
        else if (slip >= AsymptoteSlip) value = AsymptoteValue;
        else value = ExtremumValue + (AsymptoteValue - ExtremumValue) * (slip - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
        return MathF.Max(0f, value * Stiffness);
    }
}
