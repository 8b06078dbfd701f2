/*
 * Starts the host on the boot scene, runs one sixtieth of a second, and checks that scene is still
 * active.
 */
using Offroad.Content;
using Offroad.Engine;
using Offroad.Game.Core;

namespace Offroad.Game.Tests;

public sealed class SmokeTests
{
    [Fact]
    public void BootSceneLoads()
    {
        using var host = new GameHost(GameContent.CreateOptions());
        host.Start(SceneNames.Boot);
        host.Frame(1 / 60.0);
        Assert.Equal(SceneNames.Boot, host.Scenes.ActiveSceneName);
    }
}
