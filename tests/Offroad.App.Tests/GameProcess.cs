using System.Diagnostics;

namespace Offroad.App.Tests;

/// <summary>The game in a process of its own, run by the same dotnet host as the tests, its output piped back.</summary>
internal static class GameProcess
{
    public static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var a in (string[])["exec", typeof(Program).Assembly.Location, .. args]) start.ArgumentList.Add(a);
        return Process.Start(start) ?? throw new InvalidOperationException("the game process did not start");
    }
}
