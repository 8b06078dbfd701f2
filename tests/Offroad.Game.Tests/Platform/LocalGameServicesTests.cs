/*
 * Checks the local game services: sign-in events, the stored profile and display requests. Create
 * registers the service with a host over a given preference store, and passing the same store to a
 * second host stands for a later run of the game.
 */
using Offroad.Engine;
using Offroad.Engine.Storage;
using Offroad.Game.Platform;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Platform;

public sealed class LocalGameServicesTests
{
    /// <summary>
    /// The caller owns the returned scope and must dispose it.
    /// </summary>
    private static (GameScope Scope, LocalGameServices Services) Create(IPreferenceStore store)
    {
        var services = new LocalGameServices();
        var options = new HostOptions { Preferences = store };
        options.Services.Register<IGameServicesSdk>(services);
        return (new GameScope(options: options), services);
    }

    [Theory]
    [InlineData(true, "ok:local profile", true)]
    [InlineData(false, "failed:services unavailable", false)]
    public void SignInIsReportedOnTheNextFrame(bool available, string outcome, bool signedIn)
    {
        var (scope, services) = Create(new MemoryPreferenceStore());
        using (scope)
        {
            services.Available = available;
            var outcomes = new List<string>();
            services.SignInSucceeded += m => outcomes.Add("ok:" + m);
            services.SignInFailed += m => outcomes.Add("failed:" + m);

            services.SignIn();
            // Nothing may be raised inside SignIn itself; the outcome, good or bad, arrives with
            // the next frame.
            Assert.Empty(outcomes);
            scope.Host.Frame(1 / 60.0);

            Assert.Equal([outcome], outcomes);
            Assert.Equal(signedIn, services.IsSignedIn);
        }
    }

    /// <summary>
    /// The first run signs in and stores progress; the second must find it without signing in
    /// again.
    /// </summary>
    [Fact]
    public void TheProfileKeepsTheBestScoreAndUnlocksAcrossRuns()
    {
        var store = new MemoryPreferenceStore();
        var (first, services) = Create(store);
        using (first)
        {
            services.ReportScore(500, "coins"); // signed out: dropped
            services.UnlockAchievement("level_5");
            Assert.Equal(0, services.BestScore("coins"));

            services.SignIn();
            first.Host.Frame(1 / 60.0);
            services.ReportScore(1200, "coins");
            // A lower score must not replace the 1200 already held.
            services.ReportScore(800, "coins");
            services.UnlockAchievement("level_5");
            // A blank id has to be accepted without an exception.
            services.UnlockAchievement(" ");
        }

        var (second, again) = Create(store);
        using (second)
        {
            Assert.True(again.IsSignedIn);
            Assert.Equal(1200, again.BestScore("coins"));
            Assert.True(again.IsUnlocked("level_5"));
            Assert.False(again.IsUnlocked("three_stars"));
            // Both calls reach listeners through DisplayRequested as plain strings, with the board
            // id after the colon.
            var shown = new List<string>();
            again.DisplayRequested += shown.Add;
            again.ShowLeaderboard("coins");
            again.ShowAchievements();
            Assert.Equal(["leaderboard:coins", "achievements"], shown);
        }
    }
}
