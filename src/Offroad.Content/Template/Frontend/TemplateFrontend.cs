using Offroad.Engine.Scenes;

namespace Offroad.Content.Template.Frontend;

/// <summary>The bus-and-truck front end's scenes; reached with "--start-scene Menu" only.</summary>
public static class TemplateFrontend
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Add(TemplateMenuScene.Name, TemplateMenuScene.Build);
        scenes.Add(TemplateGarageScene.Name, TemplateGarageScene.Build);
        scenes.Add(TemplateSelectLevelScene.Name, TemplateSelectLevelScene.Build);
    }
}
