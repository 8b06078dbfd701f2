/*
 * Starts an assembly in a child dotnet process that has a screen to draw on, and returns its exit
 * code and both output streams. The path of xvfb-run is searched for once, when the class is first
 * used, while the display variables are read again at each call. Dotnet picks the way to start
 * from these two, drains both pipes while it waits, and kills the whole process tree at the
 * timeout. Call it only where CanRun holds.
 */
using System.Diagnostics;
using System.Text;

namespace Offroad.App.Tests.Windowed;

/// <summary>Runs a windowed program as a child process, under Xvfb when there is no display, with a null sound device.</summary>
internal static class WindowedRun
{
    private static readonly string? XvfbRun = FindOnPath("xvfb-run");

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static bool CanRun => HasDisplay || XvfbRun is not null;

    public sealed record Result(int ExitCode, string Output, string Error);

    /// <summary>Runs <c>dotnet exec <paramref name="assembly"/></c> with <paramref name="args"/>, killing it after <paramref name="timeout"/>.</summary>
    public static Result Dotnet(string assembly, IEnumerable<string> args, TimeSpan timeout)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var command = new List<string>();
        string program;
        if (HasDisplay)
        {
            program = dotnet;
        }
        else
        {
            // Reached only without a display, so CanRun guarantees that the path was found.
            program = XvfbRun!;
            // With -a, xvfb-run looks for a free server number, so parallel runs don't collide; -s
            // hands the next argument to Xvfb itself.
            command.AddRange(["-a", "-s", "-screen 0 1280x720x24", dotnet]);
        }
        command.AddRange(["exec", assembly]);
        command.AddRange(args);

        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in command) start.ArgumentList.Add(a);
        // A sound device that accepts and drops everything, so the audio path runs without a sound card.
        start.Environment["ALSA_CONFIG_PATH"] = Path.Combine(AppContext.BaseDirectory, "Windowed", "alsa-null.conf");

        using var child = Process.Start(start)!;
        var output = new StringBuilder();
        var error = new StringBuilder();
        child.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        child.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (error) error.AppendLine(e.Data); };
        // Both pipes are read as data comes in; a child that filled an unread pipe would block and
        // run into the timeout.
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (!child.WaitForExit(timeout))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            throw new TimeoutException($"{Path.GetFileName(assembly)} did not finish within {timeout.TotalSeconds} s.\n{error}");
        }
        // The wait with a timeout can return before the asynchronous readers reach the end of the
        // streams; this one waits for them, so the result holds all the text.
        child.WaitForExit();
        return new Result(child.ExitCode, output.ToString(), error.ToString());
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
