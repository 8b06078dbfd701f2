namespace Offroad.App.Tests;

/// <summary>The README's examples are run as written, so they cannot drift from the game.</summary>
public sealed class ReadmeExampleTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "offroad-readme-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private static string[] ReadmeLines()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "README.md"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return File.ReadAllLines(Path.Combine(dir!.FullName, "README.md"));
    }

    /// <summary>The first fenced block under the README's "Input scripts" heading.</summary>
    private static string InputScriptExample()
    {
        var lines = ReadmeLines();
        var section = Array.FindIndex(lines, l => l.Trim() == "## Input scripts");
        Assert.True(section >= 0, "the README has no input-script section");
        var open = Array.FindIndex(lines, section, l => l.StartsWith("```", StringComparison.Ordinal));
        var close = Array.FindIndex(lines, open + 1, l => l.StartsWith("```", StringComparison.Ordinal));
        Assert.True(open > section && close > open, "the input-script section has no example block");
        return string.Join('\n', lines[(open + 1)..close]) + "\n";
    }

    /// <summary>The options the README says the saved example plays with, the script's name swapped for <paramref name="script"/>.</summary>
    private static string[] InputScriptRun(string script)
    {
        const string saved = "--input-script run.txt";
        var line = Array.Find(ReadmeLines(), l => l.Contains("it plays with `", StringComparison.Ordinal) && l.Contains(saved, StringComparison.Ordinal));
        Assert.NotNull(line);
        var start = line!.IndexOf("it plays with `", StringComparison.Ordinal) + "it plays with `".Length;
        var options = line[start..line.IndexOf('`', start)];
        return [.. options.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(a => a == "run.txt" ? script : a)];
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
        var code = Program.Run([.. InputScriptRun(script), "--trace", "--data-dir", _dir], output, error);

        Assert.Equal(0, code);
        var log = error.ToString();
        Assert.DoesNotContain("no active object", log);
        Assert.DoesNotContain("Input script line", log);
        Assert.Contains("scene track", log);
    }

    [Fact]
    public void TheReadmeFrameLogExampleWritesARowPerFrameWithItsPhysicsSteps()
    {
        var lines = ReadmeLines();
        var section = Array.FindIndex(lines, l => l.Trim() == "## Frame log");
        Assert.True(section >= 0, "the README has no frame-log section");
        var command = Array.Find(lines[section..], l => l.Contains("--frame-log", StringComparison.Ordinal) && l.Contains(" -- ", StringComparison.Ordinal));
        Assert.NotNull(command);
        Directory.CreateDirectory(_dir);
        var file = Path.Combine(_dir, "frames.csv");
        var args = command![(command.IndexOf(" -- ", StringComparison.Ordinal) + 4)..]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(a => a == "frames.csv" ? file : a)
            .Concat(["--data-dir", _dir])
            .ToArray();

        var error = new StringWriter();
        Assert.Equal(0, Program.Run(args, new StringWriter(), error));

        var rows = File.ReadAllLines(file);
        Assert.Equal(Offroad.Engine.FrameLog.Header, rows[0]);
        var columns = rows[0].Split(',');
        var table = rows[1..].Select(r => r.Split(',')).ToArray();
        Assert.All(table, r => Assert.Equal(columns.Length, r.Length));
        // 3 s at 60 frames a second, with a 0.02 s physics step: 180 frames, 150 steps, never two in one frame.
        Assert.Equal(180, table.Length);
        Assert.Equal(Enumerable.Range(0, 180).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), table.Select(r => r[0]));
        var steps = Array.IndexOf(columns, "physics_steps");
        Assert.Equal(150, table.Sum(r => int.Parse(r[steps], System.Globalization.CultureInfo.InvariantCulture)));
        Assert.All(table, r => Assert.InRange(int.Parse(r[steps], System.Globalization.CultureInfo.InvariantCulture), 0, 1));
        var time = Array.IndexOf(columns, "time_s");
        Assert.Equal(3.0, double.Parse(table[^1][time], System.Globalization.CultureInfo.InvariantCulture), 3);
        // The first frame of a level compiles much of the game.
        Assert.True(long.Parse(table[0][Array.IndexOf(columns, "jit_methods")], System.Globalization.CultureInfo.InvariantCulture) > 0);
        Assert.Contains("frame log", error.ToString());
    }

    [Fact]
    public void TheReadmeNamesEveryColumnOfTheFrameLog()
    {
        var lines = ReadmeLines();
        var section = Array.FindIndex(lines, l => l.Trim() == "## Frame log");
        var next = Array.FindIndex(lines, section + 1, l => l.StartsWith("## ", StringComparison.Ordinal));
        var text = string.Join(' ', lines[section..next]);
        Assert.All(Offroad.Engine.FrameLog.Header.Split(','), column => Assert.Contains($"`{column}`", text));
    }
}
