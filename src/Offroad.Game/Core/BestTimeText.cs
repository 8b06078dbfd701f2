using System.Globalization;

namespace Offroad.Game.Core;

/// <summary>A stored best time as the player reads it: two decimals, or "----" for no time.</summary>
public static class BestTimeText
{
    /// <summary>Times from this on stand for no time (the stored no-time value is 9999).</summary>
    public const float NoTimeFrom = 1000f;

    public const string NoTime = "----";

    public static string Of(float seconds, CultureInfo culture) => seconds < NoTimeFrom ? seconds.ToString("f2", culture) : NoTime;
}
