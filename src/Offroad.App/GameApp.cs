using Offroad.Content;
using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Input;
using Offroad.Engine.Physics;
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

    /// <summary>What the checks before a run found to start with.</summary>
    private sealed record Launch(string StartScene, InputScript? Script);

    public int Run(AppOptions options)
    {
        var dataDir = DataDirectory.Resolve(options.DataDir, environment);
        if (options.StoreWriteLoop) return StoreWriteLoop.Run(dataDir, output);

        // Checked before anything starts: a bad script or scene name must not cost a half-started run.
        var problem = CheckLaunch(options, out var launch);
        if (problem is not null) return Usage(problem);

        // Taken before the log is rotated or the store opened: a second copy on this folder touches nothing.
        if (DataFolderLock.TryAcquire(dataDir, out var heldLock, out var lockProblem) == DataFolderLock.Outcome.InUse)
            return Usage(lockProblem!);
        using var folderLock = heldLock;

        return RunInDataFolder(options, launch, dataDir, lockProblem);
    }

    /// <summary>The command line's problem that stops the run before it starts, or null when it may go ahead.</summary>
    private static string? CheckLaunch(AppOptions options, out Launch launch)
    {
        launch = new Launch(options.StartScene ?? SceneNames.Boot, Script: null);
        if (options.Headless && options.ScreenshotPath is not null)
            return "--screenshot needs a window; it cannot be used with --headless.";

        if (options.InputScriptPath is { } scriptPath)
        {
            try
            {
                launch = launch with { Script = InputScript.Load(scriptPath) };
            }
            catch (InputScriptException e)
            {
                return e.Message;
            }
        }

        var probe = new HostOptions();
        GameContent.Register(probe);
        if (!probe.Scenes.Contains(launch.StartScene))
            return $"Unknown scene '{launch.StartScene}'. Known scenes: {string.Join(", ", probe.Scenes.Names.Order(StringComparer.OrdinalIgnoreCase).ThenBy(n => n, StringComparer.Ordinal))}.";

        if (!options.Headless && !DesktopRunner.DisplayAvailable())
            return "No display found (DISPLAY and WAYLAND_DISPLAY are unset): the game cannot open a window. Run with --headless, or under a display server such as Xvfb.";

        return null;
    }

    /// <summary>Opens the log and the store of the locked data folder, builds the host on them and runs the game.</summary>
    private int RunInDataFolder(AppOptions options, Launch launch, string dataDir, string? lockProblem)
    {
        var level = options.Trace ? LogLevel.Trace : LogLevel.Info;
        using var logFile = LogFile.TryOpen(dataDir, level, error, out var logProblem);
        using var store = new SqlitePreferenceStore(Path.Combine(dataDir, DataDirectory.StoreFileName));
        using var host = BuildHost(options, store, LogSinks(level, logFile));
        if (logProblem is not null) host.Log.Warning(logProblem);
        if (lockProblem is not null) host.Log.Warning(lockProblem);
        // Stop signals are caught before the run announces itself, so a stop sent on that line is never lost.
        using var stopSignals = new StopSignals(host);
        host.Log.Info($"data folder {dataDir}, platform {host.Services.Platform}");
        if (launch.Script is not null) new InputScriptPlayer(launch.Script).Attach(host);

        // Compiled beside the first scene's load, so the truck's first bump or pickup costs no frame.
        if (!options.Headless)
            PhysicsWarmUp.StartInBackground(e => host.MainThread.Post(() => host.Log.Warning($"The physics warm-up stopped early: {e.Message}")));
        var stats = options.Stats ? new FrameStats() : null;
        var frameLog = options.FrameLogPath is null ? null : new FrameLog();
        var exitCode = Play(host, options, launch.StartScene, stats, frameLog);
        if (host.QuitRequested && !stopSignals.Received) host.Log.Info(QuitLogLine);
        if (frameLog is not null && !TryWriteFrameLog(frameLog, options.FrameLogPath!, host.Log)) exitCode = 1;
        if (stats is not null) Report(stats);
        return exitCode;
    }

    private List<ILogSink> LogSinks(LogLevel level, LogFile? logFile)
    {
        var sinks = new List<ILogSink> { new FailSafeLogSink(new TextLogSink(error, level)) };
        if (logFile is not null) sinks.Add(logFile.Sink);
        return sinks;
    }

    private static GameHost BuildHost(AppOptions options, SqlitePreferenceStore store, List<ILogSink> sinks)
    {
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
        var host = new GameHost(hostOptions);
        // Merged scenery batches exist only to be drawn; without a window nothing draws them.
        if (options.Headless) host.Rendering.StaticBatching = false;
        return host;
    }

    /// <summary>Starts the scene and runs frames until the run ends; a fault escaping the game is logged and ends it with 1.</summary>
    private static int Play(GameHost host, AppOptions options, string startScene, FrameStats? stats, FrameLog? frameLog)
    {
        try
        {
            host.Start(startScene);
            if (options.Headless)
            {
                HeadlessRunner.Run(host, options.Seconds, stats, frameLog);
                return 0;
            }
            return DesktopRunner.Run(host, new DesktopRunOptions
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
            return 1;
        }
    }

    private void Report(FrameStats stats)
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
