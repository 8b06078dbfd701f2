using System.Globalization;

namespace Offroad.Game.Core;

/// <summary>The offroad game's scene names, used by the content that registers them and the code that loads them.</summary>
public static class SceneNames
{
    /// <summary>The scene the offroad game starts in.</summary>
    public const string Boot = "boot";
    public const string Menu = "menu";

    /// <summary>The loading scene every later scene change passes through.</summary>
    public const string Loader = "loader";

    public const string TrackPrefix = "track";

    /// <summary>The scene of a track: "track" followed by the track number.</summary>
    public static string Track(int trackNo) => TrackPrefix + trackNo.ToString(CultureInfo.InvariantCulture);
}
