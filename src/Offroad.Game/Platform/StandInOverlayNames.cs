namespace Offroad.Game.Platform;

/// <summary>Names of the stand-in advert's card: its view builds and refreshes the card by them, and tests find its parts by them.</summary>
public static class StandInOverlayNames
{
    public const string Cover = "Cover";
    public const string Card = "Card";
    public const string Badge = "Badge";
    public const string Title = "Title";
    public const string Note = "Note";
    public const string Countdown = "Countdown";
    public const string CountdownPath = Card + "/" + Countdown;
    public const string SkipButton = "SkipButton";
    public const string CloseButton = "CloseButton";
}
