namespace Offroad.Game.Platform;

/// <summary>Identifiers of the game-services account: build settings, kept in one place.</summary>
public static class ServiceIds
{
    /// <summary>Leaderboard of the lifetime coin total.</summary>
    public const string Leaderboard = "offroad.leaderboard.coins";
}
