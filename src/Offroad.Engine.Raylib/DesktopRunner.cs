using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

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
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>Records every frame's time and phases when given.</summary>
    public FrameLog? FrameLog { get; init; }
}

/// <summary>Runs a host in a desktop window with sound, drawing every frame.</summary>
public static class DesktopRunner
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitNoDisplay = 2;
    public const string WindowClosedLogLine = "The window was closed.";
    public const string WindowLostLogLine = "The window was destroyed by another program; the run ends as if it was closed.";
    public const string DisplayLostLogLine = "The connection to the display was lost; the game saves and ends.";

    /// <summary>False when there is no display to open a window on (the window library would kill the process).</summary>
    public static bool DisplayAvailable() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Opens the window and runs frames until it closes, the host quits or the time is up; returns the exit code.</summary>
    public static int Run(GameHost host, DesktopRunOptions options, FrameStats? stats)
    {
        if (!DisplayAvailable())
        {
            host.Log.Error("No display found (DISPLAY and WAYLAND_DISPLAY are unset): cannot open a window.");
            return ExitNoDisplay;
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        var (width, height) = WindowSizeLimits.Clamp(options.Width, options.Height);
        InitWindow(width, height, options.Title);
        if (!IsWindowReady())
        {
            host.Log.Error("The window could not be opened.");
            return ExitFailed;
        }
        // Another program destroying the window, or the display going away, ends the run like a close.
        X11WindowWatch.Install(() =>
        {
            host.Log.Warning(DisplayLostLogLine);
            host.Preferences.Dispose();
        });
        SetWindowMinSize(WindowSizeLimits.MinWidth, WindowSizeLimits.MinHeight);
        SetWindowMaxSize(WindowSizeLimits.MaxWidth, WindowSizeLimits.MaxHeight);
        // Escape is the game's back key, not a way out.
        SetExitKey(KeyboardKey.Null);
        // Frames are paced here, so the time spent waiting never counts as frame time.
        SetTargetFPS(0);
        if (options.FullScreen) ToggleBorderlessWindowed();

        var previousRenderer = host.Renderer;
        var previousMeasurer = host.Ui.TextMeasurer;
        var exitCode = ExitOk;
        try
        {
            using var renderer = new FrameRenderer(host);
            using var audio = new AudioDevice(host, options.Mute);
            host.Renderer = renderer;
            host.Ui.TextMeasurer = renderer.Fonts;
            exitCode = Loop(host, options, stats, renderer, audio);
        }
        finally
        {
            host.Renderer = previousRenderer;
            host.Ui.TextMeasurer = previousMeasurer;
            CloseWindow();
        }
        return exitCode;
    }

    private static int Loop(GameHost host, DesktopRunOptions options, FrameStats? stats, FrameRenderer renderer, AudioDevice audio)
    {
        var input = new RaylibInput();
        var screenshotWritten = false;
        var paused = false;
        var exitCode = ExitOk;
        var last = Stopwatch.GetTimestamp();
        var nextSlot = last;
        var waited = 0.0;
        var frameDelta = new LoadAwareFrameDelta();
        while (true)
        {
            if (X11WindowWatch.WindowLost)
            {
                host.Log.Warning(WindowLostLogLine);
                break;
            }
            if (WindowShouldClose())
            {
                host.Log.Info(WindowClosedLogLine);
                break;
            }
            var frameStart = Stopwatch.GetTimestamp();
            var realDelta = frameDelta.Next(Stopwatch.GetElapsedTime(last, frameStart).TotalSeconds,
                host.Scenes.LoadCount, 1.0 / (host.Time.TargetFrameRate > 0 ? host.Time.TargetFrameRate : 60));
            last = frameStart;

            input.Poll(host.Input);
            if (input.FullScreenPressed) ToggleBorderlessWindowed();
            KeepSizeInLimits();
            host.Screen.Width = Math.Max(1, GetScreenWidth());
            host.Screen.Height = Math.Max(1, GetScreenHeight());
            host.Screen.FullScreen = IsWindowFullscreen() || IsWindowState(ConfigFlags.BorderlessWindowMode);
            // A minimised window is the desktop's way of sending the game to the background.
            var minimised = IsWindowMinimized();
            if (minimised != paused)
            {
                paused = minimised;
                host.SetApplicationPaused(paused);
            }

            var hostStart = Stopwatch.GetTimestamp();
            host.Frame(realDelta);
            var audioStart = Stopwatch.GetTimestamp();
            audio.Update(host.Audio);
            var audioEnd = Stopwatch.GetTimestamp();

            var timeUp = options.Seconds is { } limit && host.Time.UnscaledTimeAsDouble >= limit - 1e-9;
            var lastFrame = timeUp || host.QuitRequested;
            renderer.EnsureFrameOpen();
            if (lastFrame && options.ScreenshotPath is { } path)
            {
                if (Screenshot.TrySave(path, out var problem))
                {
                    screenshotWritten = true;
                    host.Log.Info($"screenshot {Path.GetFullPath(path)}");
                }
                else
                {
                    host.Log.Error($"The screenshot could not be saved: {problem}");
                    exitCode = ExitFailed;
                }
            }
            var swapStart = Stopwatch.GetTimestamp();
            renderer.EndFrame();
            var frameEnd = Stopwatch.GetTimestamp();
            var frameSeconds = Stopwatch.GetElapsedTime(frameStart, frameEnd).TotalSeconds;
            stats?.RecordFrame(frameSeconds, realDelta);
            options.FrameLog?.Record(host, frameSeconds,
                hostSeconds: Stopwatch.GetElapsedTime(hostStart, audioStart).TotalSeconds,
                audioSeconds: Stopwatch.GetElapsedTime(audioStart, audioEnd).TotalSeconds,
                swapSeconds: Stopwatch.GetElapsedTime(swapStart, frameEnd).TotalSeconds,
                waitSeconds: waited);
            if (lastFrame) break;
            var waitStart = Stopwatch.GetTimestamp();
            Pace(host, input, ref nextSlot);
            waited = Stopwatch.GetElapsedTime(waitStart).TotalSeconds;
        }
        if (options.ScreenshotPath is not null && !screenshotWritten && exitCode == ExitOk)
        {
            host.Log.Warning("The window was closed before the last frame: no screenshot was written.");
            exitCode = ExitFailed;
        }
        return exitCode;
    }

    /// <summary>Longest wait between two looks at the devices while a frame waits for its slot.</summary>
    private const double InputSampleSeconds = 0.002;

    /// <summary>
    /// The window asks the desktop for sizes within the limits; this holds them where nothing
    /// enforces that request (no window manager, or one that ignores it).
    /// </summary>
    private static void KeepSizeInLimits()
    {
        if (IsWindowFullscreen() || IsWindowState(ConfigFlags.BorderlessWindowMode) || IsWindowMinimized()) return;
        var (width, height) = (GetScreenWidth(), GetScreenHeight());
        var allowed = WindowSizeLimits.Clamp(width, height);
        if (allowed != (width, height)) SetWindowSize(allowed.Width, allowed.Height);
    }

    /// <summary>
    /// Waits for the next frame's slot. Slots are fixed steps from the start, so a frame that ran
    /// late is made up by the next ones not waiting; after a long stall the schedule starts afresh
    /// rather than rushing many frames through. The wait is cut into short sleeps with the window's
    /// events pumped in between, so presses and releases that come and go inside it are kept.
    /// </summary>
    private static void Pace(GameHost host, RaylibInput input, ref long nextSlot)
    {
        var rate = host.Time.TargetFrameRate;
        var now = Stopwatch.GetTimestamp();
        if (rate <= 0)
        {
            nextSlot = now;
            return;
        }
        var period = (long)(Stopwatch.Frequency / (double)rate);
        nextSlot += period;
        if (now - nextSlot > period) nextSlot = now;
        while (true)
        {
            var wait = (nextSlot - Stopwatch.GetTimestamp()) / (double)Stopwatch.Frequency;
            if (wait <= 0) break;
            WaitTime(Math.Min(wait, InputSampleSeconds));
            PollInputEvents();
            input.SampleBetweenFrames();
        }
    }
}
