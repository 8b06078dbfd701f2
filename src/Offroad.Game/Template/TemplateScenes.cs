namespace Offroad.Game.Template;

/// <summary>The bus-and-truck game's scenes, by the names they are loaded with (case matters).</summary>
public static class TemplateScenes
{
    public const string Menu = "Menu";
    public const string Garage = "Garage";
    public const string SelectLevel = "SelectLevel";
    public const string GameScene = "GameScene";
}
