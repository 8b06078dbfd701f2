namespace Offroad.Game.Platform;

/// <summary>
/// The game-services SDK: sign-in, a leaderboard and achievements. Outcomes arrive later, on the
/// host's main thread; nothing waits for them.
/// </summary>
public interface IGameServicesSdk
{
    bool IsSignedIn { get; }

    /// <summary>Raised with a short description when a sign-in request succeeds.</summary>
    event Action<string>? SignInSucceeded;

    /// <summary>Raised with the reason when a sign-in request fails.</summary>
    event Action<string>? SignInFailed;

    /// <summary>Asks to sign the player in; the outcome comes through the two events.</summary>
    void SignIn();

    /// <summary>Submits a score; the leaderboard keeps the player's best.</summary>
    void ReportScore(long score, string leaderboardId);

    void ShowLeaderboard(string leaderboardId);

    void UnlockAchievement(string achievementId);

    void ShowAchievements();
}
