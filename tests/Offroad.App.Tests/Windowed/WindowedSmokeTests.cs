namespace Offroad.App.Tests.Windowed;

/// <summary>
/// Opens real windows (under Xvfb on CI), lets them run a few seconds, and judges the screenshot of
/// the last frame: the 3D scene must show sky above and ground below, and the HUD must sit where it
/// was laid out, text included. A renderer that draws nothing, loses the UI or flips the picture fails.
/// </summary>
public sealed class WindowedSmokeTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "offroad-smoke-" + Guid.NewGuid().ToString("N"));

    public WindowedSmokeTests() => Directory.CreateDirectory(_dir);

    [WindowedFact]
    public void TheDrawingDemoShowsTheSceneAndItsHud()
    {
        var shot = Path.Combine(_dir, "nested", "demo.png");
        var run = WindowedRun.Dotnet(typeof(Offroad.RenderDemo.Program).Assembly.Location, ["--seconds", "3", "--screenshot", shot], Timeout);
        Assert.True(run.ExitCode == 0, $"demo exited {run.ExitCode}\n{run.Error}");
        Assert.True(File.Exists(shot), $"no screenshot at {shot}\n{run.Error}");
        // The sound path ran against the null device instead of giving up.
        Assert.DoesNotContain("No sound device", run.Error);
        Assert.Matches(@"sound: [1-9]\d* clips made, [1-9]\d* sounds started", run.Error);

        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(new Region("whole", 0, 0, 1280, 720).DistinctColours(image) > 2000, "the picture is nearly uniform");

        // Above the HUD's top panels: sky, bluer than it is red.
        var sky = new Region("sky", 360, 4, 180, 12).Mean(image);
        Assert.True(sky.B > sky.R + 25 && sky.B > 150, $"no sky at the top: {sky}");
        // Between the bottom-left and bottom-right panels: ground (grass or dirt), never blue.
        var ground = new Region("ground", 400, 690, 260, 24).Mean(image);
        Assert.True(ground.G > ground.B + 20 && ground.R > ground.B, $"no ground at the bottom: {ground}");

        // The HUD: flat panel colour where nothing is written on it, and text where there is.
        var panel = ((byte)0x1E, (byte)0x25, (byte)0x30);
        Assert.InRange(new Region("speed panel", 240, 30, 60, 14).ShareNear(image, panel, 14), 0.9, 1.0);
        Assert.InRange(new Region("coin panel", 1220, 36, 24, 36).ShareNear(image, panel, 14), 0.9, 1.0);
        var pause = ((byte)0xF2, (byte)0xA8, (byte)0x1F);
        Assert.InRange(new Region("pause button", 1090, 646, 16, 44).ShareNear(image, pause, 14), 0.9, 1.0);
        var white = ((byte)255, (byte)255, (byte)255);
        var speedDigits = new Region("speed digits", 44, 40, 80, 64).ShareNear(image, white, 40);
        Assert.True(speedDigits > 0.12, $"the speed is not written: {speedDigits:P0} white");
        var ink = ((byte)0x23, (byte)0x26, (byte)0x2B);
        var pauseLabel = new Region("pause label", 1130, 650, 90, 32).ShareNear(image, ink, 40);
        Assert.True(pauseLabel > 0.08, $"the pause button has no label: {pauseLabel:P0} ink");
        // The coin icon is a picture uploaded from the CPU: gold, not blank.
        var coin = new Region("coin icon", 1064, 48, 16, 16).Mean(image);
        Assert.True(coin.R > 200 && coin.G > 140 && coin.B < 110, $"the coin icon is missing: {coin}");
    }

    [WindowedFact]
    public void TheGameOpensItsWindowAndSavesTheLastFrame()
    {
        var shot = Path.Combine(_dir, "game.png");
        var run = WindowedRun.Dotnet(typeof(Program).Assembly.Location, ["--seconds", "2", "--screenshot", shot, "--data-dir", Path.Combine(_dir, "data")], Timeout);
        Assert.True(run.ExitCode == 0, $"game exited {run.ExitCode}\n{run.Error}");
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // Whatever the opening scene shows, it is more than a cleared screen.
        Assert.True(new Region("whole", 0, 0, 1280, 720).DistinctColours(image) > 500, "the game's first screen is nearly uniform");
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
