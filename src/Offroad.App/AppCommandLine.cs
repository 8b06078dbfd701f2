/*
 * Declares the command line and hands a parsed one to the caller's run function as a single
 * options object. Build creates the options, attaches the empty-value check, lists them on the
 * root command and sets the action that copies each value across. Bad values are reported as parse
 * errors, and the library then prints those instead of calling the action, so run only sees input
 * that passed the checks. A new option has to be declared, listed on the root and copied in the
 * action.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Offroad.App;

/// <summary>The options the game takes, and how they turn into <see cref="AppOptions"/>.</summary>
internal static class AppCommandLine
{
    public static RootCommand Build(Func<AppOptions, int> run)
    {
        var startScene = new Option<string?>("--start-scene") { Description = "Start in this scene instead of the boot scene", HelpName = "NAME" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep saves and the log here (default: $XDG_DATA_HOME/offroad or ~/.local/share/offroad)", HelpName = "DIR" };
        var headless = new Option<bool>("--headless") { Description = "No window and no sound: a virtual clock at 60 fps, as fast as the CPU allows" };
        var seconds = new Option<double?>("--seconds") { Description = "Stop after this many seconds of game time", HelpName = "S", CustomParser = ParseSeconds };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the last frame (windowed runs only)", HelpName = "FILE" };
        var trace = new Option<bool>("--trace") { Description = "Print a line per scene load and per log entry, stamped with the game time" };
        var stats = new Option<bool>("--stats") { Description = "Print frame-time percentiles, speed, allocations per frame and peak memory at exit" };
        var frameLog = new Option<string?>("--frame-log") { Description = "Write each frame's time, its phases, collections and compiled methods to this CSV file at exit", HelpName = "FILE" };
        var emulatePhone = new Option<bool>("--emulate-phone") { Description = "Present the game as running on the phone (with stand-in ads and game services)" };
        var mute = new Option<bool>("--mute") { Description = "Play no sound" };
        var fullScreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 toggles)" };
        var inputScript = new Option<string?>("--input-script") { Description = "Replay timed input from this file (format in README.md)", HelpName = "FILE" };
        // Hidden only keeps it out of the help text; it still parses like the others.
        var storeWriteLoop = new Option<bool>("--dev-store-write-loop") { Hidden = true };

        // These are the five options that take text. --seconds has its own parser and the rest are
        // switches, so a new text option must be added here to be checked.
        foreach (var option in (Option<string?>[])[startScene, dataDir, screenshot, inputScript, frameLog]) RejectEmpty(option);

        var root = new RootCommand("An off-road driving game.")
        {
            startScene, dataDir, headless, seconds, screenshot, trace, stats, frameLog, emulatePhone, mute, fullScreen, inputScript, storeWriteLoop,
        };
        // The number run returns becomes the exit code of the invocation. An option that was not
        // given arrives as null or false, which leaves the choice of a default to run.
        root.SetAction(result => run(new AppOptions
        {
            StartScene = result.GetValue(startScene),
            DataDir = result.GetValue(dataDir),
            Headless = result.GetValue(headless),
            Seconds = result.GetValue(seconds),
            ScreenshotPath = result.GetValue(screenshot),
            Trace = result.GetValue(trace),
            Stats = result.GetValue(stats),
            FrameLogPath = result.GetValue(frameLog),
            EmulatePhone = result.GetValue(emulatePhone),
            Mute = result.GetValue(mute),
            FullScreen = result.GetValue(fullScreen),
            InputScriptPath = result.GetValue(inputScript),
            StoreWriteLoop = result.GetValue(storeWriteLoop),
        }));
        return root;
    }

    /// <summary>
    /// Seconds are written with a dot whatever the player's language: under a decimal-comma culture
    /// "1.5" must not turn into 15, and "1,5" is refused rather than guessed at.
    /// </summary>
    private static double? ParseSeconds(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
        // Without AllowThousands a comma fails the parse, where it could otherwise be skipped as a
        // group separator. "1e2" gives 100; "0" and "-3" parse but fail the test above zero; "NaN"
        // and "1e999", which overflows to infinity, are stopped by IsFinite.
        if (double.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out var s)
            && double.IsFinite(s) && s > 0)
            return s;
        // The error is what stops the run; the null returned after it is never taken as "no
        // limit".
        result.AddError($"--seconds must be a number of seconds above 0 with a dot for decimals, such as 2.5 (got '{text}').");
        return null;
    }

    /// <summary>An empty name or path would quietly mean "the default" (for --data-dir, the player's real saves).</summary>
    private static void RejectEmpty(Option<string?> option) => option.Validators.Add(r =>
    {
        // Blanks count as empty too. An option with no value at all is passed over here, since the
        // library's own count of arguments reports it.
        if (r.Tokens.Count > 0 && string.IsNullOrWhiteSpace(r.Tokens[^1].Value))
            r.AddError($"{option.Name} needs a value; an empty one is not allowed.");
    });
}
