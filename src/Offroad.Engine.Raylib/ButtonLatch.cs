namespace Offroad.Engine.Raylib;

/// <summary>
/// Remembers what keys and buttons did between two frames. The window's state is read once a
/// frame, so a click pressed and released in between would otherwise never be seen: sampling the
/// devices while the frame waits catches it, and the frame then reports the change for one frame
/// before the state as it is now.
/// </summary>
internal sealed class ButtonLatch
{
    private readonly bool[] _seenDown;
    private readonly bool[] _seenUp;

    public ButtonLatch(int count)
    {
        _seenDown = new bool[count];
        _seenUp = new bool[count];
    }

    /// <summary>Between frames: notes the state of button <paramref name="index"/> right now.</summary>
    public void Sample(int index, bool down)
    {
        if (down) _seenDown[index] = true;
        else _seenUp[index] = true;
    }

    /// <summary>
    /// At the start of a frame: whether the frame should see the button down, given its state now
    /// and what the last frame was told. A press (or a release) caught in between counts for one
    /// frame even when the button is back as it was.
    /// </summary>
    public bool Take(int index, bool downNow, bool reportedDown)
    {
        var down = reportedDown ? !_seenUp[index] && downNow : _seenDown[index] || downNow;
        _seenDown[index] = false;
        _seenUp[index] = false;
        return down;
    }
}
