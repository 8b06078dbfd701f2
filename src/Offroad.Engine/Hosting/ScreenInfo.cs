namespace Offroad.Engine;

/// <summary>Size of the drawing surface in pixels; headless runs keep the reference 1280x720.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool FullScreen { get; set; }
}
