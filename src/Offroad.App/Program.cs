using System.CommandLine;

namespace Offroad.App;

public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>Runs the game with the given arguments, writing to the given streams; returns the exit code.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, Func<string, string?>? environment = null)
    {
        var app = new GameApp(output, error, environment ?? Environment.GetEnvironmentVariable);
        var command = AppCommandLine.Build(app.Run);
        var result = command.Parse(args);
        if (result.Errors.Count > 0)
        {
            // One line per mistake, so a script or a launcher can show it as it is.
            foreach (var e in result.Errors) error.WriteLine($"offroad: {e.Message} See --help for the options.");
            error.Flush();
            return GameApp.ExitUsage;
        }
        return result.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }
}
