namespace Offroad.Game.Platform;

/// <summary>
/// Every identifier the game hands to the advertising, video-ads and game-services platforms, in one
/// place: build settings, never literals in game code. The desktop build talks only to local
/// stand-ins, so these name the stand-ins' test units.
/// </summary>
public static class ServiceIds
{
    /// <summary>Leaderboard of the lifetime coin total.</summary>
    public const string Leaderboard = "offroad.leaderboard.coins";

    public const string Achievement5000Coins = "offroad.achievement.coins5000";
    public const string Achievement10000Coins = "offroad.achievement.coins10000";
    public const string Achievement25000Coins = "offroad.achievement.coins25000";
    public const string AchievementLevel5 = "offroad.achievement.level5";
    public const string AchievementLevel10 = "offroad.achievement.level10";
    public const string AchievementThreeStars = "offroad.achievement.threestars";

    /// <summary>Interstitial ad unit of the advertising SDK.</summary>
    public const string InterstitialAdUnit = "local-interstitial";

    /// <summary>Rewarded-video ad unit of the advertising SDK; empty leaves that SDK out of rewarded videos.</summary>
    public const string RewardedVideoAdUnit = "local-rewarded-video";

    /// <summary>Game identifier of the video-ads service.</summary>
    public const string VideoAdsGameId = "local-video-game";

    /// <summary>Placement asked for when a rewarded video is wanted from the video-ads service.</summary>
    public const string RewardedVideoPlacement = "rewardedVideo";

    /// <summary>Account name of the developer page in the app store.</summary>
    public const string DeveloperName = "Offroad Games";

    /// <summary>Scheme and host of the app store in front of its page paths.</summary>
    public const string StoreAddress = "https://store.example.com";
}
