/*
 * Stands in for the game-services SDK in tests, counting sign-in calls, always reporting signed
 * out and ignoring everything else.
 */
using Offroad.Game.Platform;

namespace Offroad.Game.Tests.Core;

/// <summary>A game-services SDK that only counts what it is asked.</summary>
internal sealed class RecordingGameServices : IGameServicesSdk
{
    public int SignInRequests { get; private set; }
    public bool IsSignedIn => false;

    /// <summary>
    /// The empty accessors discard handlers, so a sign-in request never gets an answer.
    /// </summary>
    public event Action<string>? SignInSucceeded { add { } remove { } }
    public event Action<string>? SignInFailed { add { } remove { } }

    public void SignIn() => SignInRequests++;
    public void ReportScore(long score, string leaderboardId) { }
    public void ShowLeaderboard(string leaderboardId) { }
    public void UnlockAchievement(string achievementId) { }
    public void ShowAchievements() { }
}
