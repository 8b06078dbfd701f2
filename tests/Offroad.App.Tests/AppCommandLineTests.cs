using System.Globalization;
using System.Text.RegularExpressions;
using Offroad.Game.Services;

namespace Offroad.App.Tests;

public sealed partial class AppCommandLineTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "offroad-cli-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Program.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void AHeadlessTracedRunPrintsTheSceneAndTheStatsAndLogsBesideTheStore()
    {
        var (code, output, error) = Run("--headless", "--seconds", "3", "--trace", "--stats", "--data-dir", _dir, "--emulate-phone");
        Assert.Equal(0, code);
        Assert.Contains("[  0.00] scene boot", error);
        Assert.Contains("platform Phone", error);
        Assert.Matches(StatsLine(), output.Trim());
        Assert.Contains("simulated=3.00 ", output);
        Assert.True(File.Exists(Path.Combine(_dir, "preferences.db")));
        Assert.Contains("scene boot", File.ReadAllText(Path.Combine(_dir, "offroad.log")));
    }

    [Fact]
    public void ASecondRunKeepsThePreviousLog()
    {
        Assert.Equal(0, Run("--headless", "--seconds", "0.1", "--data-dir", _dir).Code);
        Assert.Equal(0, Run("--headless", "--seconds", "0.1", "--data-dir", _dir).Code);
        Assert.True(File.Exists(Path.Combine(_dir, "offroad.previous.log")));
    }

    [Theory]
    [InlineData("Unknown scene 'Nope'. Known scenes: boot", "--start-scene", "Nope")]
    [InlineData("--seconds must be a number of seconds above 0", "--seconds", "0")]
    [InlineData("--seconds must be a number of seconds above 0", "--seconds", "-2")]
    [InlineData("--screenshot needs a window", "--screenshot", "shot.png")]
    [InlineData("--bogus", "--bogus")]
    public void MistakesOnTheCommandLineAreClearErrorsWithCode2(string fragment, params string[] args)
    {
        var (code, _, error) = Run([.. args, "--headless", "--data-dir", _dir]);
        Assert.Equal(2, code);
        Assert.Contains(fragment, error);
        Assert.False(Directory.Exists(_dir), "nothing starts on a usage error");
    }

    public static TheoryData<string, string, string, string> BadValuesInTwoCultures()
    {
        var cases = new (string Option, string Value, string Fragment)[]
        {
            ("--seconds", "abc", "--seconds must be a number"),
            ("--seconds", "", "--seconds must be a number"),
            ("--seconds", "1,5", "got '1,5'"),
            ("--seconds", "NaN", "--seconds must be a number"),
            ("--seconds", "Infinity", "--seconds must be a number"),
            ("--data-dir", "", "--data-dir needs a value"),
            ("--data-dir", "  ", "--data-dir needs a value"),
            ("--start-scene", "", "--start-scene needs a value"),
            ("--input-script", "", "--input-script needs a value"),
        };
        var data = new TheoryData<string, string, string, string>();
        foreach (var culture in (string[])["de-DE", "fr-FR"])
            foreach (var (option, value, fragment) in cases) data.Add(culture, option, value, fragment);
        return data;
    }

    /// <summary>
    /// Whatever the player's language, a bad value is one line on stderr and code 2, nothing starts,
    /// and an empty --data-dir never falls back to the player's real save folder.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadValuesInTwoCultures))]
    public void EveryBadValueIsOneLineAndCode2InAnyCulture(string culture, string option, string value, string fragment)
    {
        var home = Path.Combine(_dir, "home");
        string[] args = option == "--data-dir" ? ["--headless", option, value] : ["--headless", "--data-dir", Path.Combine(_dir, "data"), option, value];
        var (code, error) = InCulture(culture, () =>
        {
            var err = new StringWriter();
            var c = Program.Run(args, new StringWriter(), err, name => name == "HOME" ? home : null);
            return (c, err.ToString());
        });
        Assert.Equal(2, code);
        Assert.Contains(fragment, error);
        Assert.Single(error.TrimEnd().Split('\n'));
        Assert.StartsWith("offroad: ", error);
        Assert.False(Directory.Exists(_dir), "nothing starts on a usage error, least of all in the real save folder");
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void SecondsAreReadWithADotInAnyCulture(string culture)
    {
        var (code, output) = InCulture(culture, () =>
        {
            var (c, o, _) = Run("--headless", "--seconds", "1.5", "--stats", "--data-dir", _dir);
            return (c, o);
        });
        Assert.Equal(0, code);
        Assert.Contains("simulated=1.50 ", output);
    }

    private static T InCulture<T>(string name, Func<T> action)
    {
        var (culture, ui) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(name);
        try
        {
            return action();
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (culture, ui);
        }
    }

    [Fact]
    public void QuittingFromTheMenuEndsTheRunAndIsLogged()
    {
        var script = Path.Combine(Path.GetTempPath(), "offroad-quit-" + Guid.NewGuid().ToString("N") + ".txt");
        // The menu is up from about 2 s; Escape there asks whether to quit.
        File.WriteAllText(script, $"3.0 key-down Escape\n3.1 key-up Escape\n4.0 tap-ui {QuitDialogNames.ExitButton}\n");
        try
        {
            var (code, output, _) = Run("--headless", "--seconds", "30", "--stats", "--data-dir", _dir, "--input-script", script);
            Assert.Equal(0, code);
            Assert.Matches(@"simulated=4\.\d\d ", output);
            Assert.Contains(GameApp.QuitLogLine, File.ReadAllText(Path.Combine(_dir, "offroad.log")));
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Fact]
    public void TheBusAndTruckGameStartsFromItsOwnMenuAndQuitsFromIt()
    {
        var script = Path.Combine(Path.GetTempPath(), "offroad-template-" + Guid.NewGuid().ToString("N") + ".txt");
        // Escape on the bus-and-truck menu asks whether to leave.
        File.WriteAllText(script, "1.0 key-down Escape\n1.1 key-up Escape\n2.0 tap-ui ExitYes\n");
        try
        {
            var (code, output, _) = Run("--headless", "--seconds", "30", "--stats", "--start-scene", "Menu", "--data-dir", _dir, "--input-script", script);
            Assert.Equal(0, code);
            Assert.Matches(@"simulated=2\.\d\d ", output);
            Assert.Contains(GameApp.QuitLogLine, File.ReadAllText(Path.Combine(_dir, "offroad.log")));
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Theory]
    [InlineData("0 key-down W\n1 key-down Shift\n", "line 2: unknown key 'Shift'")]
    [InlineData(null, "cannot read the input script")]
    [InlineData("oversized", "larger than 16 MiB")]
    [InlineData("endless", "larger than 16 MiB")]
    public void ABadInputScriptStopsTheGameFromStarting(string? text, string fragment)
    {
        var script = Path.Combine(Path.GetTempPath(), "offroad-script-" + Guid.NewGuid().ToString("N") + ".txt");
        if (text == "endless")
        {
            // A device with no end: its length says 0, reading it never stops.
            if (!File.Exists("/dev/zero")) return;
            var (endlessCode, _, endlessError) = Run("--headless", "--seconds", "1", "--data-dir", _dir, "--input-script", "/dev/zero");
            Assert.Equal(2, endlessCode);
            Assert.Contains(fragment, endlessError);
            return;
        }
        if (text == "oversized")
        {
            // Sparse: one byte over the limit costs no disk.
            using var file = File.Create(script);
            file.SetLength(16 * 1024 * 1024 + 1);
        }
        else if (text is not null)
        {
            File.WriteAllText(script, text);
        }
        try
        {
            var (code, _, error) = Run("--headless", "--seconds", "1", "--data-dir", _dir, "--input-script", script);
            Assert.Equal(2, code);
            Assert.Contains(fragment, error);
            Assert.False(Directory.Exists(_dir));
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Fact]
    public void AGoodInputScriptRuns()
    {
        var script = Path.Combine(_dir, "run.txt");
        Directory.CreateDirectory(_dir);
        File.WriteAllText(script, "0.5 hold-key 1 W\n1 tap 640 360\n");
        Assert.Equal(0, Run("--headless", "--seconds", "2", "--data-dir", _dir, "--input-script", script).Code);
    }

    [Fact]
    public void AFrameLogThatCannotBeWrittenFailsTheRunAndSaysWhere()
    {
        var path = Path.Combine(_dir, "no-such-folder", "frames.csv");
        var (code, output, error) = Run("--headless", "--seconds", "0.5", "--stats", "--data-dir", _dir, "--frame-log", path);
        Assert.Equal(1, code);
        Assert.Contains($"The frame log could not be written to {path}", error);
        // The rest of the run's report is still given.
        Assert.Matches(StatsLine(), output.Trim());
    }

    /// <summary>
    /// A second copy on a folder another copy is using stops before touching anything (its log,
    /// its store) and says why; once the first has gone, the folder is free again.
    /// </summary>
    [Fact]
    public void ASecondCopyOnTheSameDataFolderIsToldAndTouchesNothing()
    {
        using (var first = StartHoldingTheFolder())
        {
            try
            {
                var log = File.ReadAllText(Path.Combine(_dir, "offroad.log"));

                var (code, _, error) = Run("--headless", "--seconds", "1", "--data-dir", _dir);
                Assert.Equal(2, code);
                Assert.Contains("is in use by another copy of the game", error);
                Assert.Single(error.TrimEnd().Split('\n'));
                // The first copy's log goes on where it was, not moved aside by the second.
                Assert.StartsWith(log, File.ReadAllText(Path.Combine(_dir, "offroad.log")));
                Assert.False(File.Exists(Path.Combine(_dir, "offroad.previous.log")));
            }
            finally
            {
                first.Kill();
                first.WaitForExit();
            }
        }
        Assert.Equal(0, Run("--headless", "--seconds", "0.1", "--data-dir", _dir).Code);
    }

    /// <summary>The session ending or a plain kill is a request to stop: the run ends after its frame, store written, exit 0.</summary>
    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    // SIGINT is left out: a shell starts background jobs with it ignored, so whether it arrives depends on how the tests were started.
    public void AStopAskedForFromOutsideEndsTheRunNormally(string signal)
    {
        // A signal this test run was started with ignored (nohup ignores HUP) is ignored by the game too.
        if (!OperatingSystem.IsLinux() || SignalIgnoredHere(signal == "HUP" ? 1 : 15)) return;
        using var game = StartHoldingTheFolder();
        try
        {
            using (var kill = System.Diagnostics.Process.Start("kill", ["-" + signal, game.Id.ToString(CultureInfo.InvariantCulture)])) kill.WaitForExit();
            var rest = game.StandardError.ReadToEnd();
            Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "the game did not stop");
            Assert.Equal(0, game.ExitCode);
            Assert.Contains($"Asked to stop (SIG{signal})", rest);
            Assert.DoesNotContain(GameApp.QuitLogLine, rest);
        }
        finally
        {
            if (!game.HasExited) game.Kill();
        }
    }

    /// <summary>A headless copy of the game on this test's folder, returned once it holds the folder; it runs until stopped.</summary>
    private System.Diagnostics.Process StartHoldingTheFolder()
    {
        // The game time limit only keeps a lost signal from holding the test run for ever.
        var game = GameProcess.Start("--headless", "--seconds", "3600", "--data-dir", _dir);
        try
        {
            // This line comes once the copy holds the folder.
            while (game.StandardError.ReadLine() is { } line && !line.Contains("data folder")) { }
            return game;
        }
        catch
        {
            game.Kill();
            game.Dispose();
            throw;
        }
    }

    private static bool SignalIgnoredHere(int number)
    {
        var mask = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return mask is not null && (Convert.ToUInt64(mask["SigIgn:".Length..].Trim(), 16) & (1UL << (number - 1))) != 0;
    }

    [Theory]
    [InlineData("/explicit", "/xdg", "/home/u", "/explicit")]
    [InlineData(null, "/xdg", "/home/u", "/xdg/offroad")]
    [InlineData(null, "relative/xdg", "/home/u", "/home/u/.local/share/offroad")]
    [InlineData(null, "", "/home/u", "/home/u/.local/share/offroad")]
    [InlineData(null, null, "/home/u", "/home/u/.local/share/offroad")]
    public void TheDataFolderFollowsTheUsualRule(string? explicitDir, string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataDirectory.Resolve(explicitDir, name => env.GetValueOrDefault(name)));
    }

    [GeneratedRegex(@"^stats: simulated=\d+\.\d\d wall=\d+\.\d+ ratio=\d+\.\d frame_p50_ms=\d+\.\d+ frame_p99_ms=\d+\.\d+ alloc_per_frame_bytes=\d+ peak_rss_mb=\d+\.\d$")]
    private static partial Regex StatsLine();
}
