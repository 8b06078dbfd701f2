/*
 * Gives the menu's object names one spelling, so that code building the scene and code searching
 * it cannot drift apart. The values are plain text compiled into their users, and nothing here
 * checks that a matching object exists.
 */
namespace Offroad.Game.Template.Menu;

/// <summary>Object names of the "Menu" scene, shared by the scene's content and whatever finds them (input scripts, tests).</summary>
public static class MenuNames
{
    public const string Canvas = "Canvas";
    public const string Play = "Play";
    public const string Store = "Store";
    public const string PlusButton = "PlusButton";
    public const string Title = "Title";
    public const string PointsPill = "PointsPill";
    public const string Points = "Points";
    public const string ExitPanel = "ExitPanel";
    public const string ExitYes = "ExitYes";
    public const string ExitNo = "ExitNo";
    public const string GiftDialog = "GiftDialog";
    public const string Offer1Button = "Offer1Button";
    public const string Offer2Button = "Offer2Button";
    public const string GiftVideoButton = "GiftVideoButton";
    public const string GiftClose = "GiftClose";
    public const string AwardedPanel = "AwardedPanel";
    public const string AwardedOk = "AwardedOk";
    /// <summary>
    /// SelectLevelNames uses the same text for its own scene, so this name alone does not identify
    /// the scene.
    /// </summary>
    public const string Loading = "Loading";
    public const string Navigation = "Navigation";
}
