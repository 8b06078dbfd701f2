using Offroad.Content;
using Offroad.Engine;

namespace Offroad.Game.Tests;

public sealed class SmokeTests
{
    [Fact]
    public void BootSceneLoads()
    {
        using var host = new GameHost(GameContent.CreateOptions());
        host.Start(GameContent.BootScene);
        host.Frame(1 / 60.0);
        Assert.Equal(GameContent.BootScene, host.Scenes.ActiveSceneName);
    }
}
