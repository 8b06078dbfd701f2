namespace Offroad.Game.Frontend;

/// <summary>Names of the menu's settings dialog: the content builds it under them and the code and tests find them by them.</summary>
public static class SettingsNames
{
    public const string Panel = "Settings";
    public const string Card = MenuDialogNames.Card;
    public const string CardPath = MainMenuNames.Canvas + "/" + Panel + "/" + Card;
    public const string MusicToggle = "MusicToggle";
    public const string SoundSlider = "SoundSlider";
    public const string CloseButton = MenuDialogNames.CloseButton;
}
