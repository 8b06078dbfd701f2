/*
 * Checks what the game scene builds for a stored level and mode: which level object is active, its
 * sky, its contents, and whether its landscape survives a restart. The stored index and the shown
 * one can differ, so the tests compare against the shown index. Levels that are not shown exist as
 * objects but have no children.
 */
using Offroad.Content.Template.GameScene;
using Offroad.Game.Template.Scene;
using Offroad.Game.Template.State;

namespace Offroad.Game.Tests.Template;

public sealed class GameSceneSetUpTests
{
    [Theory]
    // stored level, mode -> shown level object, sky
    [InlineData(0, SaveController.LEVEL_MODE, 0, "Sky Desert")]
    [InlineData(1, SaveController.LEVEL_MODE, 1, "Sky Other")]
    [InlineData(3, SaveController.LEVEL_MODE, 3, "Sky Snow")]
    [InlineData(6, SaveController.LEVEL_MODE, 6, "Sky Desert")]
    [InlineData(6, SaveController.FREE_MODE, 3, "Sky Snow")]
    [InlineData(1, 0, 1, "Sky Other")]
    public void Shows_the_chosen_level_only_with_the_sky_of_its_group(int stored, int mode, int shown, string sky)
    {
        using var run = new GameSceneRun(level: stored, mode: mode);
        run.Frames(1);
        var levels = run.SetUp.levels;
        // Checks every level, so a second active one fails as surely as the wrong one.
        for (var i = 0; i < levels.Length; i++) Assert.Equal(i == shown, levels[i]!.ActiveSelf);
        Assert.Equal(sky, run.Host.RenderSettings.Skybox?.Name);
        Assert.Equal(shown, run.SetUp.ShownLevelIndex);
        // A hidden level stays an empty shell.
        Assert.Equal(0, levels[(shown + 1) % levels.Length]!.Transform.ChildCount);
        Assert.NotNull(levels[shown]!.Transform.Find(GameSelectScene.StartPointName));
        Assert.NotNull(levels[shown]!.Transform.Find(TemplateLevelBuilder.FinishPlatformName));
    }

    [Fact]
    public void A_level_landscape_is_generated_once_and_reused_by_a_restart()
    {
        using var run = new GameSceneRun(level: 0);
        run.Frames(2);
        var field = run.SetUp.levels[0]!.Transform.Find(TemplateLevelBuilder.TerrainName)!.GameObject.GetComponent<Engine.Physics.TerrainCollider>()!.HeightField;
        Assert.True(TemplateLevels.IsGenerated(0));
        // The restart rebuilds the scene, so the level object is fetched again below. Getting the
        // very same height field back proves that it was kept outside the scene and not generated
        // a second time.
        run.Hud.RestartLevelClick();
        run.Frames(2);
        var again = run.SetUp.levels[0]!.Transform.Find(TemplateLevelBuilder.TerrainName)!.GameObject.GetComponent<Engine.Physics.TerrainCollider>()!.HeightField;
        Assert.Same(field, again);
        Assert.Equal("Level1", again!.Name);
    }
}
