namespace Offroad.Game.Platform;

/// <summary>
/// Every identifier the game hands to the advertising, video-ads and game-services platforms, in one
/// place: build settings, never literals in game code. The desktop build talks only to local
/// stand-ins, so these name the stand-ins' test units.
/// </summary>
public static class ServiceIds
{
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

    /// <summary>Leaderboard of lifetime collected coins.</summary>
    public const string Leaderboard = "leaderboard_collected_coins";

    public const string Achievement5000Coins = "achievement_5000_coins";
    public const string Achievement10000Coins = "achievement_10000_coins";
    public const string Achievement25000Coins = "achievement_25000_coins";
    public const string AchievementLevel5 = "achievement_level_5";
    public const string AchievementLevel10 = "achievement_level_10";
    public const string AchievementThreeStars = "achievement_three_stars";
}
