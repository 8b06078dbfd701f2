using Offroad.Engine;

namespace Offroad.Engine.Raylib;

/// <summary>What a windowed run is asked to do.</summary>
public sealed record DesktopRunOptions
{
    public string Title { get; init; } = "Offroad";
    /// <summary>Stop after this many seconds of game time; run until closed when null.</summary>
    public double? Seconds { get; init; }
    /// <summary>Write a PNG of the last frame, UI included.</summary>
    public string? ScreenshotPath { get; init; }
    public bool FullScreen { get; init; }
    public bool Mute { get; init; }
}

/// <summary>Runs a host in a desktop window with sound, drawing every frame.</summary>
public static class DesktopRunner
{
    /// <summary>False when there is no display to open a window on (the window library would kill the process).</summary>
    public static bool DisplayAvailable() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Opens the window and runs frames until it closes, the host quits or the time is up; returns the exit code.</summary>
    public static int Run(GameHost host, DesktopRunOptions options, FrameStats? stats)
    {
        host.Log.Error("The desktop window is not built yet.");
        return 1;
    }
}
