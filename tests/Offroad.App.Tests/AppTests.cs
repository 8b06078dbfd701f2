namespace Offroad.App.Tests;

public sealed class AppTests
{
    [Fact]
    public void HeadlessRunExitsCleanly()
    {
        var dir = Path.Combine(Path.GetTempPath(), "offroad-app-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(0, Program.Main(["--headless", "--seconds", "1", "--data-dir", dir]));
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(dir, recursive: true);
        }
    }
}
