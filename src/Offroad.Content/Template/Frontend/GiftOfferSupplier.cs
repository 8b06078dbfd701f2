using Offroad.Engine;

namespace Offroad.Content.Template.Frontend;

/// <summary>
/// Supplies the gift dialog's offers: two video offers, 200 and 300 points. No direct gift is
/// offered: nothing records a taken direct gift, so it could be taken without end.
/// </summary>
public sealed class GiftOfferSupplier : Behaviour
{
    public const string OfferText =
        "video<->200 POINTS<->Watch a short video and get 200 points.<->200<->WATCH<->video<->"
        + "video<->300 POINTS<->Watch one more video for 300 points.<->300<->WATCH<->video";

    public Game.Template.Gift.Gift? gift;

    protected override void Start() => gift?.SetData(OfferText);
}
