using Offroad.Engine;
using Offroad.Game.Template.State;

namespace Offroad.Game.Template.Navigation;

/// <summary>
/// Shows one of several level roots, chosen by the stored "LevelID", and makes it a root of the
/// scene; does nothing in the garage or the menu (any scene whose name holds either word).
/// </summary>
public sealed class LevelLoader : Behaviour
{
    public GameObject?[] Levels = [];

    protected override void Start()
    {
        var scene = Host.Scenes.ActiveSceneName;
        if (scene.Contains(TemplateScenes.Garage, StringComparison.Ordinal)) return;
        if (scene.Contains(TemplateScenes.Menu, StringComparison.Ordinal)) return;
        if (Levels.Length == 0)
        {
            Host.Log.Error("Level loader has no levels to show");
            return;
        }
        var level = Levels[SaveController.ReadIndex(SaveController.LevelIdKey, Levels.Length)];
        if (level is null)
        {
            Host.Log.Error("Level loader: the chosen level is missing from the scene");
            return;
        }
        level.SetActive(true);
        level.Transform.SetParent(null, worldPositionStays: true);
    }
}
