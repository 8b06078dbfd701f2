using System.Globalization;
using Offroad.Engine;
using Offroad.Engine.Services;
using Offroad.Engine.Storage;

namespace Offroad.Game.Platform;

/// <summary>
/// Stand-in for the game-services SDK on the desktop: a local profile (signed-in flag, best score per
/// leaderboard, unlocked achievements) kept in the preference store under its own plain keys.
/// Sign-in succeeds while <see cref="Available"/>, reported on the next frame as a real SDK would
/// report it later.
/// Scores and unlocks made while signed out are dropped, as the SDK drops them.
/// </summary>
public sealed class LocalGameServices : IGameServicesSdk, IHostBoundService
{
    private GameHost? _host;

    private const string Prefix = "gameservices.";
    private const string SignedInKey = Prefix + "signedIn";
    private const string ScorePrefix = Prefix + "best.";
    private const string AchievementPrefix = Prefix + "achievement.";

    /// <summary>Every achievement the game can unlock, with the title the stand-in's panel shows.</summary>
    public static IReadOnlyList<(string Id, string Title)> Achievements { get; } =
    [
        (ServiceIds.AchievementLevel5, "Finish level 5"),
        (ServiceIds.AchievementLevel10, "Finish level 10"),
        (ServiceIds.AchievementThreeStars, "Three stars on a level"),
        (ServiceIds.Achievement5000Coins, "Collect 5,000 coins"),
        (ServiceIds.Achievement10000Coins, "Collect 10,000 coins"),
        (ServiceIds.Achievement25000Coins, "Collect 25,000 coins"),
    ];

    public event Action<string>? SignInSucceeded;
    public event Action<string>? SignInFailed;

    /// <summary>Raised with "leaderboard:ID" or "achievements" when a display is asked for (an overlay may show it).</summary>
    public event Action<string>? DisplayRequested;

    public bool IsSignedIn => Store.GetInt(SignedInKey) == 1;

    /// <summary>False makes sign-in requests fail (as with no network), for trying the failure path.</summary>
    public bool Available { get; set; } = true;

    private GameHost Host => _host ?? GameHost.Current;
    private IPreferenceStore Store => Host.Preferences;

    public void Bind(GameHost host) => _host = host;

    public void SignIn()
    {
        var host = Host;
        host.MainThread.Post(() =>
        {
            if (!Available)
            {
                host.Log.Info("Game services: sign-in failed, services unavailable");
                SignInFailed?.Invoke("services unavailable");
                return;
            }
            Store.SetInt(SignedInKey, 1);
            host.Log.Info("Game services: signed in to the local profile");
            SignInSucceeded?.Invoke("local profile");
        });
    }

    /// <summary>Signs the local profile out (a settings action; the game itself never signs out).</summary>
    public void SignOut() => Store.SetInt(SignedInKey, 0);

    public void ReportScore(long score, string leaderboardId)
    {
        if (!IsValidId(leaderboardId) || !IsSignedIn) return;
        if (score <= BestScore(leaderboardId) && Store.HasKey(ScorePrefix + leaderboardId)) return;
        Store.SetString(ScorePrefix + leaderboardId, score.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The best score submitted to a leaderboard, 0 when none.</summary>
    public long BestScore(string leaderboardId) =>
        long.TryParse(Store.GetString(ScorePrefix + leaderboardId), NumberStyles.Integer, CultureInfo.InvariantCulture, out var best) ? best : 0;

    public void ShowLeaderboard(string leaderboardId)
    {
        Host.Log.Info($"Game services: leaderboard {leaderboardId}, best {BestScore(leaderboardId)}");
        DisplayRequested?.Invoke("leaderboard:" + leaderboardId);
        GameServicesPanel.ShowLeaderboard(Host, this, leaderboardId);
    }

    public void UnlockAchievement(string achievementId)
    {
        if (!IsValidId(achievementId) || !IsSignedIn || IsUnlocked(achievementId)) return;
        Store.SetInt(AchievementPrefix + achievementId, 1);
        Host.Log.Info($"Game services: achievement {achievementId} unlocked");
    }

    public bool IsUnlocked(string achievementId) => Store.GetInt(AchievementPrefix + achievementId) == 1;

    public void ShowAchievements()
    {
        Host.Log.Info("Game services: achievements");
        DisplayRequested?.Invoke("achievements");
        GameServicesPanel.ShowAchievements(Host, this);
    }

    private bool IsValidId(string id)
    {
        if (!string.IsNullOrWhiteSpace(id)) return true;
        Host.Log.Warning("Game services: empty identifier ignored");
        return false;
    }
}
