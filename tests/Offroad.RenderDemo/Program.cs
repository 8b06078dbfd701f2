/*
 * Parses the command line, then runs the demo scene in a desktop window and returns the runner's
 * exit code. Options are checked first and the display second, so a bad argument returns 2 even on
 * a headless machine. Only after both checks is the host built, given its log sink and started on
 * the scene; the runner then drives it.
 */
using System.Globalization;
using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Raylib;

namespace Offroad.RenderDemo;

/// <summary>
/// Opens the drawing demo in a window: --seconds S, --screenshot FILE, --stats, --mute.
/// Used by the windowed smoke test and for the drawing performance figures.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        double? seconds = null;
        string? screenshot = null;
        var stats = false;
        var mute = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The value must parse as a positive number in invariant format, so "2.5" reads
                // the same in any locale; "0", "-1" or a missing value falls through to the
                // default case and returns 2.
                case "--seconds" when i + 1 < args.Length && double.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0:
                    seconds = s;
                    i++;
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = args[++i];
                    break;
                case "--stats":
                    stats = true;
                    break;
                case "--mute":
                    mute = true;
                    break;
                default:
                    Console.Error.WriteLine($"render demo: unknown or incomplete option '{args[i]}'");
                    return 2;
            }
        }
        if (!DesktopRunner.DisplayAvailable())
        {
            Console.Error.WriteLine("render demo: no display (DISPLAY and WAYLAND_DISPLAY are unset); run it under Xvfb.");
            return DesktopRunner.ExitNoDisplay;
        }

        var options = new HostOptions();
        options.Scenes.Add(DemoScene.Name, DemoScene.Build);
        using var host = new GameHost(options);
        host.Log.AddSink(new TextLogSink(Console.Error, LogLevel.Info));
        host.Start(DemoScene.Name);
        // Stays null without --stats, so the runner gets no collector and no stats line is
        // printed.
        var frameStats = stats ? new FrameStats() : null;
        var code = DesktopRunner.Run(host, new DesktopRunOptions { Title = "Offroad drawing demo", Seconds = seconds, ScreenshotPath = screenshot, Mute = mute }, frameStats);
        if (frameStats is not null) Console.WriteLine(StatsLine.Format(frameStats, host));
        return code;
    }
}
