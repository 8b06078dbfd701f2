using System.Text.RegularExpressions;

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

    [Theory]
    [InlineData("0 key-down W\n1 key-down Shift\n", "line 2: unknown key 'Shift'")]
    [InlineData(null, "cannot read the input script")]
    public void ABadInputScriptStopsTheGameFromStarting(string? text, string fragment)
    {
        var script = Path.Combine(Path.GetTempPath(), "offroad-script-" + Guid.NewGuid().ToString("N") + ".txt");
        if (text is not null) File.WriteAllText(script, text);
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
