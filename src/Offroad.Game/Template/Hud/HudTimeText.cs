using System.Globalization;

namespace Offroad.Game.Template.Hud;

/// <summary>
/// The display's time texts. The count-down rounds the whole remaining time to tenths before it is
/// split into minutes and seconds, so 119.96 s reads "02:00" rather than "01:60", and a time below
/// zero reads as zero.
/// </summary>
public static class HudTimeText
{
    /// <summary>The count-down split: whole minutes and the seconds within the minute, both from the total rounded to tenths.</summary>
    public static (int Minutes, float Seconds) SplitRounded(float seconds)
    {
        var tenths = Math.Round(Math.Max(0.0, seconds) * 10.0, MidpointRounding.ToEven);
        var minutes = (int)(tenths / 600.0);
        var rest = (float)((tenths - minutes * 600.0) / 10.0);
        return (minutes, rest);
    }

    /// <summary>"mm:ss" or "mm:ss.t": 65.3 gives "01:05.3", 65.0 gives "01:05", 612.4 gives "10:12.4".</summary>
    public static string CountDown(float seconds, CultureInfo culture)
    {
        var (minutes, rest) = SplitRounded(seconds);
        return (minutes < 10 ? "0" : "") + minutes.ToString(culture) + (rest < 10f ? ":0" : ":") + Tenths(rest, culture);
    }

    /// <summary>Seconds with one decimal, or none when the tenths digit is 0.</summary>
    public static string Tenths(float seconds, CultureInfo culture) => seconds.ToString("0.#", culture);

    /// <summary>The seconds text of the end screens: the seconds, with ".0" after a whole number.</summary>
    public static string EndScreenSeconds(float seconds, string text) => seconds == MathF.Floor(seconds) ? text + ".0" : text;

    /// <summary>The elapsed-time clock: minutes and seconds of the span, two digits each; hours are dropped.</summary>
    public static string Elapsed(TimeSpan span)
    {
        if (span < TimeSpan.Zero) span = TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }

    /// <summary>What the clock shows before the player has tapped to start.</summary>
    public const string ClockBeforeStart = "00:00";
}
