namespace Offroad.Engine;

/// <summary>
/// The real time a windowed frame hands to the game. A scene load, and the new scene's first frame
/// (its start-up calls), take far longer than a frame; handing that time on would make the next
/// frame catch up with a burst of physics steps (up to a third of a second of them) and jump every
/// clock while the player has not yet seen the scene. So the two frames whose time covers a load
/// and the first frame after it each count as one ordinary frame.
/// </summary>
public sealed class LoadAwareFrameDelta
{
    private int _seenLoads;
    private int _calmFrames;

    /// <param name="measured">Real seconds since the last frame started.</param>
    /// <param name="loadCount">Scene loads so far (<see cref="Scenes.SceneManager.LoadCount"/>), read as this frame starts.</param>
    /// <param name="nominal">One ordinary frame (a second over the target frame rate).</param>
    public double Next(double measured, int loadCount, double nominal)
    {
        if (loadCount != _seenLoads)
        {
            _seenLoads = loadCount;
            _calmFrames = 2;
        }
        if (_calmFrames > 0)
        {
            _calmFrames--;
            return nominal;
        }
        return measured > 0 ? measured : nominal;
    }
}
