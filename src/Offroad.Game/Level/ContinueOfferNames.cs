namespace Offroad.Game.Level;

/// <summary>Names of the continue offer after an empty tank, shared by the content that builds it and the code that finds it.</summary>
public static class ContinueOfferNames
{
    public const string Panel = "ContinuePanel";
    public const string YesButton = "ContinueYesButton";
    public const string NoButton = "ContinueNoButton";
}
