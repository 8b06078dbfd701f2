namespace Offroad.Engine.Rendering;

/// <summary>
/// Says when to hand the triangles submitted so far to the rasteriser. A software rasteriser bins
/// a frame's triangles on the drawing thread and only starts filling pixels on its worker threads
/// when told to (or at the buffer swap): handing work over every few thousand triangles lets the
/// workers fill the near scenery while the drawing thread is still submitting the far.
/// </summary>
public sealed class SubmissionBudget(int trianglesPerHandOver)
{
    private int _pending;

    /// <summary>Triangles submitted before each hand-over; 0 or less hands over only when the frame ends.</summary>
    public int TrianglesPerHandOver { get; } = trianglesPerHandOver;

    /// <summary>Counts a draw; true when the work so far should be handed over now (the count starts again).</summary>
    public bool Add(int triangles)
    {
        if (TrianglesPerHandOver <= 0) return false;
        _pending += Math.Max(0, triangles);
        if (_pending < TrianglesPerHandOver) return false;
        _pending = 0;
        return true;
    }

    /// <summary>Forgets what was counted (the work was handed over for another reason).</summary>
    public void Reset() => _pending = 0;
}
