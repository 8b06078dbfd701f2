namespace Offroad.Game.Template.Gift;

/// <summary>One offer of the gift dialog: picture key, texts, points, and the address field that marks a video offer.</summary>
public sealed record GiftOffer(string Icon, string Title, string Description, int Coins, string Button, string Url);
