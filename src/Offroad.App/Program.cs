using Offroad.Content;
using Offroad.Engine;
using Offroad.Engine.Diagnostics;

namespace Offroad.App;

public static class Program
{
    public static int Main(string[] args)
    {
        var seconds = 3.0;
        for (var i = 0; i < args.Length - 1; i++)
            if (args[i] == "--seconds") seconds = double.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture);

        using var host = new GameHost(GameContent.CreateOptions());
        host.Log.AddSink(new TextLogSink(Console.Error, LogLevel.Trace));
        host.Start(GameContent.BootScene);
        var frames = (int)(seconds * 60);
        for (var f = 0; f < frames && !host.QuitRequested; f++) host.Frame(1 / 60.0);
        return 0;
    }
}
