using System.Numerics;

namespace Offroad.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger on the screen this frame, in screen pixels (origin top-left, y down).</summary>
public readonly record struct Touch(int FingerId, Vector3 Position, Vector2 DeltaPosition, TouchPhase Phase)
{
    public Vector2 Position2 => new(Position.X, Position.Y);
}
