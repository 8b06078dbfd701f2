using System.CommandLine;

namespace Offroad.App;

/// <summary>The options the game takes, and how they turn into <see cref="AppOptions"/>.</summary>
internal static class AppCommandLine
{
    public static RootCommand Build(Func<AppOptions, int> run)
    {
        var startScene = new Option<string?>("--start-scene") { Description = "Start in this scene instead of the boot scene", HelpName = "NAME" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep saves and the log here (default: $XDG_DATA_HOME/offroad or ~/.local/share/offroad)", HelpName = "DIR" };
        var headless = new Option<bool>("--headless") { Description = "No window and no sound: a virtual clock at 60 fps, as fast as the CPU allows" };
        var seconds = new Option<double?>("--seconds") { Description = "Stop after this many seconds of game time", HelpName = "S" };
        seconds.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<double?>() is { } s && (!double.IsFinite(s) || s <= 0))
                r.AddError("--seconds must be a number of seconds above 0.");
        });
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the last frame (windowed runs only)", HelpName = "FILE" };
        var trace = new Option<bool>("--trace") { Description = "Print a line per scene load and per log entry, stamped with the game time" };
        var stats = new Option<bool>("--stats") { Description = "Print frame-time percentiles, speed, allocations per frame and peak memory at exit" };
        var emulatePhone = new Option<bool>("--emulate-phone") { Description = "Present the game as running on the phone (with stand-in ads and game services)" };
        var mute = new Option<bool>("--mute") { Description = "Play no sound" };
        var fullScreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 toggles)" };
        var inputScript = new Option<string?>("--input-script") { Description = "Replay timed input from this file (format in README.md)", HelpName = "FILE" };
        var storeWriteLoop = new Option<bool>("--dev-store-write-loop") { Hidden = true };

        var root = new RootCommand("An off-road driving game.")
        {
            startScene, dataDir, headless, seconds, screenshot, trace, stats, emulatePhone, mute, fullScreen, inputScript, storeWriteLoop,
        };
        root.SetAction(result => run(new AppOptions
        {
            StartScene = result.GetValue(startScene),
            DataDir = result.GetValue(dataDir),
            Headless = result.GetValue(headless),
            Seconds = result.GetValue(seconds),
            ScreenshotPath = result.GetValue(screenshot),
            Trace = result.GetValue(trace),
            Stats = result.GetValue(stats),
            EmulatePhone = result.GetValue(emulatePhone),
            Mute = result.GetValue(mute),
            FullScreen = result.GetValue(fullScreen),
            InputScriptPath = result.GetValue(inputScript),
            StoreWriteLoop = result.GetValue(storeWriteLoop),
        }));
        return root;
    }
}
