using Offroad.Content;
using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Input;
using Offroad.Engine.Raylib;
using Offroad.Engine.Services;
using Offroad.Engine.Storage;
using Offroad.Game.Core;

namespace Offroad.App;

/// <summary>Wires a run together from the options: data folder, log, store, content, input script and runner.</summary>
internal sealed class GameApp(TextWriter output, TextWriter error, Func<string, string?> environment)
{
    public const int ExitUsage = 2;
    public const string QuitLogLine = "The player quit the game.";

    public int Run(AppOptions options)
    {
        var dataDir = DataDirectory.Resolve(options.DataDir, environment);
        if (options.StoreWriteLoop) return StoreWriteLoop.Run(dataDir, output);

        if (options.Headless && options.ScreenshotPath is not null)
            return Usage("--screenshot needs a window; it cannot be used with --headless.");

        // Checked before anything starts: a bad script or scene name must not cost a half-started run.
        InputScript? script = null;
        if (options.InputScriptPath is { } scriptPath)
        {
            try
            {
                script = InputScript.Load(scriptPath);
            }
            catch (InputScriptException e)
            {
                return Usage(e.Message);
            }
        }

        var probe = new HostOptions();
        GameContent.Register(probe);
        var startScene = options.StartScene ?? SceneNames.Boot;
        if (!probe.Scenes.Contains(startScene))
            return Usage($"Unknown scene '{startScene}'. Known scenes: {string.Join(", ", probe.Scenes.Names.Order(StringComparer.OrdinalIgnoreCase).ThenBy(n => n, StringComparer.Ordinal))}.");

        if (!options.Headless && !DesktopRunner.DisplayAvailable())
            return Usage("No display found (DISPLAY and WAYLAND_DISPLAY are unset): the game cannot open a window. Run with --headless, or under a display server such as Xvfb.");

        // Taken before the log is rotated or the store opened: a second copy on this folder touches nothing.
        if (DataFolderLock.TryAcquire(dataDir, out var heldLock, out var lockProblem) == DataFolderLock.Outcome.InUse)
            return Usage(lockProblem!);
        using var folderLock = heldLock;

        var level = options.Trace ? LogLevel.Trace : LogLevel.Info;
        using var logFile = LogFile.TryOpen(dataDir, level, error, out var logProblem);
        var sinks = new List<ILogSink> { new FailSafeLogSink(new TextLogSink(error, level)) };
        if (logFile is not null) sinks.Add(logFile.Sink);

        using var store = new SqlitePreferenceStore(Path.Combine(dataDir, DataDirectory.StoreFileName));
        var hostOptions = new HostOptions
        {
            Preferences = store,
            LogSinks = sinks,
            Services = new HostServices
            {
                Platform = options.EmulatePhone ? HostPlatform.Phone : HostPlatform.Desktop,
                // Headless runs (CI, replays) must never open a browser.
                UrlOpener = options.Headless ? new RecordingUrlOpener() : new DesktopUrlOpener(),
                // Headless frames outrun real time: the clock the game sees follows the game time.
                Clock = options.Headless ? new GameTimeClock() : new SystemClock(),
            },
        };
        GameContent.Register(hostOptions);

        using var host = new GameHost(hostOptions);
        if (logProblem is not null) host.Log.Warning(logProblem);
        if (lockProblem is not null) host.Log.Warning(lockProblem);
        // Stop signals are caught before the run announces itself, so a stop sent on that line is never lost.
        using var stopSignals = new StopSignals(host);
        host.Log.Info($"data folder {dataDir}, platform {host.Services.Platform}");
        if (script is not null) new InputScriptPlayer(script).Attach(host);
        // Merged scenery batches exist only to be drawn; without a window nothing draws them.
        if (options.Headless) host.Rendering.StaticBatching = false;

        var stats = options.Stats ? new FrameStats() : null;
        var frameLog = options.FrameLogPath is null ? null : new FrameLog();
        int exitCode;
        try
        {
            host.Start(startScene);
            exitCode = options.Headless
                ? RunHeadless(host, options, stats, frameLog)
                : DesktopRunner.Run(host, new DesktopRunOptions
                {
                    Seconds = options.Seconds,
                    ScreenshotPath = options.ScreenshotPath,
                    FullScreen = options.FullScreen,
                    Mute = options.Mute,
                    FrameLog = frameLog,
                }, stats);
        }
        catch (Exception e)
        {
            host.Log.Error($"The game stopped on an unexpected fault: {e}");
            exitCode = 1;
        }
        if (host.QuitRequested && !stopSignals.Received) host.Log.Info(QuitLogLine);
        if (frameLog is not null && !TryWriteFrameLog(frameLog, options.FrameLogPath!, host.Log)) exitCode = 1;
        if (stats is not null)
        {
            try
            {
                output.WriteLine(stats.FormatLine());
                output.Flush();
            }
            catch (IOException)
            {
                // A report that cannot be printed is no reason to fail a run that went well.
            }
        }
        return exitCode;
    }

    private static int RunHeadless(GameHost host, AppOptions options, FrameStats? stats, FrameLog? frameLog)
    {
        HeadlessRunner.Run(host, options.Seconds, stats, frameLog);
        return 0;
    }

    /// <summary>A frame log that was asked for and could not be written fails the run, like a lost screenshot.</summary>
    private static bool TryWriteFrameLog(FrameLog frameLog, string path, Log log)
    {
        try
        {
            using (var writer = new StreamWriter(path))
                frameLog.WriteTo(writer);
            log.Info($"frame log {Path.GetFullPath(path)} ({frameLog.Count} frames)");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The frame log could not be written to {path}: {e.Message}");
            return false;
        }
    }

    private int Usage(string message)
    {
        error.WriteLine($"offroad: {message}");
        error.Flush();
        return ExitUsage;
    }
}
