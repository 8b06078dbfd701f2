/*
 * Opens the local services' achievements and leaderboard panel in a hosted game and reads its text
 * back from the object tree. The service is registered in the options before the scope is built,
 * then signed in, and each request is followed by a frame before the panel is looked up.
 */
using Offroad.Engine;
using Offroad.Engine.Storage;
using Offroad.Engine.UI;
using Offroad.Game.Platform;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Platform;

/// <summary>The stand-in's leaderboard and achievements buttons bring up a panel that lists what the local profile holds.</summary>
public sealed class GameServicesPanelTests
{
    /// <summary>
    /// Rows count from 1. A missing row, part or text gives "(none)", so a failed comparison shows
    /// what was absent instead of throwing.
    /// </summary>
    private static string Row(GameObject panel, int row, string part) =>
        panel.Transform.Find($"{GameServicesPanel.CardName}/{GameServicesPanel.RowPrefix}{row}/{part}")?.GameObject.GetComponent<Text>()?.Content ?? "(none)";

    [Fact]
    public void TheAchievementsPanelListsEveryAchievementUnlockedOrLocked()
    {
        var services = new LocalGameServices();
        var options = new HostOptions { Preferences = new MemoryPreferenceStore() };
        options.Services.Register<IGameServicesSdk>(services);
        using var scope = new GameScope(options: options);
        services.SignIn();
        // Sign-in completes on the next frame, and an unlock made before that would be dropped.
        scope.Host.Frame(1 / 60.0);
        services.UnlockAchievement(ServiceIds.AchievementThreeStars);

        services.ShowAchievements();
        scope.Host.Frame(1 / 60.0);
        var panel = scope.Host.Find(GameServicesPanel.ObjectName);
        Assert.NotNull(panel);
        var achievements = LocalGameServices.Achievements;
        for (var i = 0; i < achievements.Count; i++)
        {
            Assert.Equal(achievements[i].Title, Row(panel, i + 1, "Label"));
            Assert.Equal(achievements[i].Id == ServiceIds.AchievementThreeStars ? "UNLOCKED" : "LOCKED", Row(panel, i + 1, "Value"));
        }
        Assert.Equal($"1 of {achievements.Count} unlocked", panel.Transform.Find($"{GameServicesPanel.CardName}/{GameServicesPanel.NoteName}")!.GameObject.GetComponent<Text>()!.Content);

        // The leaderboard takes its place; its close button takes it down.
        services.ReportScore(1200, ServiceIds.Leaderboard);
        services.ShowLeaderboard(ServiceIds.Leaderboard);
        scope.Host.Frame(1 / 60.0);
        var board = scope.Host.Find(GameServicesPanel.ObjectName)!;
        // Showing the leaderboard replaces the open panel; two must not be stacked.
        Assert.Single(scope.Host.Scenes.FindObjectsOfType<GameServicesPanel>());
        // The score 1200 is checked in two pieces, "1" and "200 coins", so the test does not
        // depend on the thousands separator.
        Assert.Contains("1", Row(board, 1, "Value"));
        Assert.Contains("200 coins", Row(board, 1, "Value"));
        board.GetComponent<GameServicesPanel>()!.Close();
        scope.Host.Frame(1 / 60.0);
        Assert.Null(scope.Host.Find(GameServicesPanel.ObjectName));
    }
}
