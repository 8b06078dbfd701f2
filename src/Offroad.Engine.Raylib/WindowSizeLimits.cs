namespace Offroad.Engine.Raylib;

/// <summary>
/// The sizes a game window may take. Below the minimum the screens' controls no longer fit; above
/// the maximum a window costs gigabytes of frame buffer and seconds per frame for no gain.
/// </summary>
public static class WindowSizeLimits
{
    public const int MinWidth = 800;
    public const int MinHeight = 600;
    public const int MaxWidth = 7680;
    public const int MaxHeight = 4320;

    /// <summary>The nearest allowed size; the same size when it is allowed already.</summary>
    public static (int Width, int Height) Clamp(int width, int height) =>
        (Math.Clamp(width, MinWidth, MaxWidth), Math.Clamp(height, MinHeight, MaxHeight));
}
