using Offroad.Engine.Raylib;

namespace Offroad.App.Tests;

public sealed class WindowSizeLimitsTests
{
    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(800, 600, 800, 600)]
    [InlineData(900, 1200, 900, 1200)]
    [InlineData(640, 480, 800, 600)]
    [InlineData(1, 1, 800, 600)]
    [InlineData(16000, 16000, 7680, 4320)]
    [InlineData(3840, 16000, 3840, 4320)]
    [InlineData(700, 5000, 800, 4320)]
    public void AWindowKeepsASizeTheScreensFitAndTheMemoryAllows(int width, int height, int expectedWidth, int expectedHeight) =>
        Assert.Equal((expectedWidth, expectedHeight), WindowSizeLimits.Clamp(width, height));
}
