namespace Offroad.App.Tests;

public sealed class AppTests
{
    [Fact]
    public void HeadlessRunExitsCleanly() => Assert.Equal(0, Program.Main(["--headless", "--seconds", "1"]));
}
