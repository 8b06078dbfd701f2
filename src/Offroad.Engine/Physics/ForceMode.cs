namespace Offroad.Engine.Physics;

public enum ForceMode
{
    /// <summary>Newtons, applied over the step.</summary>
    Force,
    /// <summary>Newton-seconds, applied at once.</summary>
    Impulse,
    /// <summary>Metres per second squared, ignoring mass.</summary>
    Acceleration,
    /// <summary>Metres per second, ignoring mass, at once.</summary>
    VelocityChange,
}
