/*
 * Fixes the garage's object names as compile-time constants, with no state or call order; C#
 * copies a constant's value into the code that uses it, so other assemblies must be rebuilt after
 * a change.
 */
namespace Offroad.Game.Template.Garage;

/// <summary>Object names of the "Garage" scene, shared by the scene's content and whatever finds them (input scripts, tests).</summary>
public static class GarageNames
{
    /// <summary>
    /// Starts in lower case, unlike the member's name, so an exact comparison with "Cheku" fails.
    /// </summary>
    public const string Cheku = "cheku";
    public const string Turntable = "Turntable";
    public const string PosterLeft = "PosterLeft";
    public const string PosterRight = "PosterRight";
    public const string XuanChe = "XuanChe";
    public const string Previous = "Previous";
    public const string Next = "Next";
    public const string Buy = "Buy";
    public const string Price = "Price";
    public const string PointsPill = "PointsPill";
    public const string PointsText = "PointsText";
    public const string Heading = "Heading";
    public const string WatchAd = "WatchAd";
    public const string Play = "Play";
    public const string FreeMode = "FreeMode";
    public const string Back = "Back";
    public const string ModeSelect = "ModeSelect";
    public const string LevelMode = "LevelMode";
    /// <summary>
    /// The prefix keeps this value distinct from FreeMode, as with ModeBack and Back, so an exact
    /// name match can't confuse them.
    /// </summary>
    public const string ModeFreeMode = "ModeFreeMode";
    public const string ModeBack = "ModeBack";
    public const string ADImage = "ADImage";
    public const string Loading = "Loading";
    /// <summary>
    /// The value is longer than the member's name: nameof(Controller) would give "Controller", not
    /// this string.
    /// </summary>
    public const string Controller = "GarageController";

    /// <summary>The free-mode buttons' label.</summary>
    public const string FreeRideLabel = "FREE RIDE";
}
