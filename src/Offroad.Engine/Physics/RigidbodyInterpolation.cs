namespace Offroad.Engine.Physics;

/// <summary>How a body's object is placed between physics steps.</summary>
public enum RigidbodyInterpolation
{
    /// <summary>The object shows the pose of the last step.</summary>
    None,
    /// <summary>
    /// The object moves smoothly between the last two steps' poses, one step behind; frames that
    /// fall between steps then show motion instead of a repeated pose.
    /// </summary>
    Interpolate,
}
