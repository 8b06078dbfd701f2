using System.Diagnostics;

namespace Offroad.Engine;

/// <summary>
/// Where the last frame's time went inside the host: the physics steps it ran and the drawing
/// step. Kept as raw timestamps so measuring costs next to nothing when nobody reads them.
/// </summary>
public sealed class FramePhases
{
    internal long PhysicsTicks;
    internal long DrawTicks;

    /// <summary>Fixed physics steps the last frame ran (0 when the frame fell between two).</summary>
    public int PhysicsSteps { get; internal set; }

    /// <summary>Seconds spent in the last frame's fixed steps (fixed-step calls and the physics world).</summary>
    public double PhysicsSeconds => PhysicsTicks / (double)Stopwatch.Frequency;

    /// <summary>Seconds spent in the last frame's drawing step (handing the scene and the UI to the renderer).</summary>
    public double DrawSeconds => DrawTicks / (double)Stopwatch.Frequency;

    internal void Reset()
    {
        PhysicsSteps = 0;
        PhysicsTicks = 0;
        DrawTicks = 0;
    }
}
