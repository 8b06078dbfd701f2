namespace Offroad.App.Tests;

/// <summary>The README's input-script example is run as written, so it cannot drift from the game.</summary>
public sealed class ReadmeExampleTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "offroad-readme-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>The first fenced block under the README's "Input scripts" heading.</summary>
    private static string InputScriptExample()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "README.md"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var lines = File.ReadAllLines(Path.Combine(dir!.FullName, "README.md"));
        var section = Array.FindIndex(lines, l => l.Trim() == "## Input scripts");
        Assert.True(section >= 0, "the README has no input-script section");
        var open = Array.FindIndex(lines, section, l => l.StartsWith("```", StringComparison.Ordinal));
        var close = Array.FindIndex(lines, open + 1, l => l.StartsWith("```", StringComparison.Ordinal));
        Assert.True(open > section && close > open, "the input-script section has no example block");
        return string.Join('\n', lines[(open + 1)..close]) + "\n";
    }

    [Fact]
    public void TheReadmeInputScriptExampleReachesEveryObjectItNames()
    {
        Directory.CreateDirectory(_dir);
        var script = Path.Combine(_dir, "run.txt");
        var example = InputScriptExample();
        File.WriteAllText(script, example);

        var output = new StringWriter();
        var error = new StringWriter();
        var code = Program.Run(["--headless", "--seconds", "16", "--trace", "--data-dir", _dir, "--input-script", script], output, error);

        Assert.Equal(0, code);
        var log = error.ToString();
        Assert.DoesNotContain("no active object", log);
        Assert.DoesNotContain("Input script line", log);
        Assert.Contains("scene track", log);
    }
}
