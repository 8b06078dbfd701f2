using Offroad.Content.Template.Frontend;
using Offroad.Content.Tracks;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Game.Template;
using Offroad.Game.Template.BusStops;
using Offroad.Game.Template.Damage;
using Offroad.Game.Template.Scene;

namespace Offroad.Content.Template.GameScene;

/// <summary>
/// "GameScene": the thirty level objects "Level1".."Level30" under "Levels" (empty, inactive shells
/// that build their landscape when first shown), the set-up that shows the chosen one, the touch
/// controls "UI" and the head-up display "HUDController". Cameras come with the vehicles.
/// </summary>
public static class GameSceneBuilder
{
    public const string Name = TemplateScenes.GameScene;
    public const string LevelsName = "Levels";
    public const string SetUpName = "GameSelectScene";

    public static void Register(Engine.Scenes.SceneRegistry scenes) => scenes.Add(Name, Build);

    public static void Build(GameHost host)
    {
        TemplateRunObjects.Build(host);
        var levels = BuildLevels(host);
        var (controls, outside, inside) = GameSceneControls.Build(host);
        host.CreateObject(SetUpName).AddComponent(new GameSelectScene
        {
            levels = levels,
            SkyBoxes = Skies(),
            quenbyMobileCtrl = controls,
        });
        GameSceneHud.Build(host, controls, outside, inside);
        host.CreateObject(nameof(FreeModeHealth)).AddComponent<FreeModeHealth>();
    }

    private static GameObject?[] BuildLevels(GameHost host)
    {
        var root = host.CreateObject(LevelsName);
        root.AddComponent<definereadme>();
        var levels = new GameObject?[TemplateLevels.Count];
        for (var i = 0; i < levels.Length; i++)
        {
            var level = host.CreateObject(TemplateLevelDefinition.LevelObjectName(i), root.Transform);
            level.AddComponent(new TemplateLevelBuilder { levelIndex = i });
            level.AddComponent<LevelController>();
            level.SetActive(false);
            levels[i] = level;
        }
        return levels;
    }

    /// <summary>Sky 0 (other levels), 1 (desert), 2 (snow and free mode), in the landscapes' own colours.</summary>
    private static Skybox?[] Skies() =>
    [
        Sky("Sky Other", MeadowHills.Create().Style),
        Sky("Sky Desert", RedCanyon.Create().Style),
        Sky("Sky Snow", SnowPeaks.Create().Style),
    ];

    private static Skybox Sky(string name, LandscapeStyle style) => new(name) { TopColor = style.SkyTop, HorizonColor = style.SkyHorizon };
}
