using System.Globalization;
using Offroad.Engine.Storage;

namespace Offroad.App.Tests;

/// <summary>A game killed outright in the middle of saving must leave a store that opens with its last commit.</summary>
public sealed class StoreCrashTests
{
    [Theory]
    [InlineData(20)]
    [InlineData(2000)]
    public void AStoreKilledMidWriteOpensWithTheLastCommittedValues(int commitsBeforeKill)
    {
        var dir = Path.Combine(Path.GetTempPath(), "offroad-kill-" + Guid.NewGuid().ToString("N"));
        try
        {
            var lastSeen = 0;
            using (var child = GameProcess.Start("--dev-store-write-loop", "--data-dir", dir))
            {
                try
                {
                    while (lastSeen < commitsBeforeKill && child.StandardOutput.ReadLine() is { } line)
                        lastSeen = int.Parse(line["committed ".Length..], CultureInfo.InvariantCulture);
                }
                finally
                {
                    child.Kill(); // SIGKILL: no chance to close or flush anything
                    child.WaitForExit();
                }
            }
            Assert.True(lastSeen >= commitsBeforeKill, "the child stopped committing early");

            using var store = new SqlitePreferenceStore(Path.Combine(dir, "preferences.db"));
            Assert.Null(store.MovedAsidePath);
            var counter = store.GetInt("counter");
            // Commits printed before the kill are kept; more may have landed after the last line was read.
            Assert.True(counter >= lastSeen, $"counter {counter} < last commit seen {lastSeen}");
            Assert.Equal(StoreWriteLoop.Text(counter), store.GetString("text"));
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
