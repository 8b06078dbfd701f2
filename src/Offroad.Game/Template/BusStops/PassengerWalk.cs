using System.Numerics;
using Offroad.Engine;

namespace Offroad.Game.Template.BusStops;

/// <summary>
/// A passenger's walk step: it turns toward the walk's direction by 3 x dt of the way each frame and
/// walks (3 m/s, never past the goal) only once it faces within the 0.9 dot-product cone, so a
/// passenger facing away first turns on the spot. A walk that cannot reach its trigger is ended
/// after <see cref="GiveUpSeconds"/> or within <see cref="ArrivedDistance"/> of the goal.
/// </summary>
public static class PassengerWalk
{
    public const float Speed = 3f;
    public const float TurnRate = 3f;
    public const float WalkCone = 0.9f;
    public const float GiveUpSeconds = 10f;
    public const float ArrivedDistance = 0.05f;

    /// <summary>The forward direction after one turn step toward <paramref name="direction"/>.</summary>
    public static Vector3 Turn(Vector3 forward, Vector3 direction, float dt)
    {
        // A blend from exactly the opposite direction stays on that line for ever: start it off to one side.
        if (Vector3.Dot(forward, direction) < -0.999f)
        {
            var side = Vector3.Cross(Vector3.UnitY, direction);
            forward = side.LengthSquared() > 1e-8f ? Vector3.Normalize(forward + 0.05f * Vector3.Normalize(side)) : direction;
        }
        var blended = Vector3.Lerp(forward, direction, Math.Clamp(TurnRate * dt, 0f, 1f));
        return blended.LengthSquared() > 1e-8f ? Vector3.Normalize(blended) : direction;
    }

    /// <summary>The position after one step: a walk of at most 3 x dt toward <paramref name="goal"/> once facing it.</summary>
    public static Vector3 Walk(Vector3 position, Vector3 forward, Vector3 direction, Vector3 goal, float dt)
    {
        if (Vector3.Dot(forward, direction) <= WalkCone) return position;
        var toGoal = goal - position;
        var distance = toGoal.Length();
        var step = Speed * MathF.Max(0f, dt);
        return distance <= step || distance < 1e-6f ? goal : position + toGoal / distance * step;
    }

    /// <summary>The rotation that faces <paramref name="forward"/>, upright.</summary>
    public static Quaternion Facing(Vector3 forward) => Rotations.LookRotation(forward, Vector3.UnitY);

    /// <summary>True when a walk must end without its trigger: at its goal, or walking too long.</summary>
    public static bool ShouldGiveUp(Vector3 position, Vector3 goal, float walkedSeconds) =>
        walkedSeconds >= GiveUpSeconds || Vector3.Distance(position, goal) <= ArrivedDistance;
}
