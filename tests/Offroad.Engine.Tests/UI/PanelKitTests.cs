/*
 * Checks how panels open, close, fade and displace one another under a PanelRegistry. Menu builds
 * the common scene, and the tests then act on panels by name or click the panel buttons. Two
 * states are told apart throughout: IsOpen, which changes as soon as an open or close takes
 * effect, and the object's active flag, which drops only when the fade out ends. Tests therefore
 * step frames between an action and its final check; a frame is 1/60 s, so 20 frames are about
 * 0.33 s.
 */
using System.Numerics;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Panels;

namespace Offroad.Engine.Tests.UI;

public sealed class PanelKitTests
{
    /// <summary>
    /// A menu with a registry and panels: "MainMenu" (open at start), "Settings" and "Shop" (closed),
    /// "Coins" (additive, closed). "MainMenu" has a button that opens "Settings"; "Settings" one that closes it.
    /// </summary>
    private static UiTestScene Menu() => new(host =>
    {
        var canvas = UiBuilder.Canvas(host);
        canvas.GameObject.AddComponent<PanelRegistry>();
        // A closed panel is expressed by hiding its object instead of calling Close, so no fade is
        // running when a test starts.
        UiPanel Make(string name, bool open, bool additive = false)
        {
            var image = UiBuilder.Panel(canvas, name, UiColors.Panel, 20).At(UiAnchor.Center, 0, 0, 600, 400);
            var panel = image.GameObject.AddComponent<UiPanel>();
            panel.isAdditive = additive;
            if (!open) image.Hidden();
            return panel;
        }
        var main = Make("MainMenu", open: true);
        var settings = Make("Settings", open: false);
        Make("Shop", open: false);
        Make("Coins", open: false, additive: true);

        var openSettings = UiBuilder.Button(main, "SettingsButton", "SETTINGS").At(UiAnchor.Center, 0, 0, 200, 80);
        openSettings.GameObject.AddComponent<PanelButton>().panelsToOpen.Add(settings);
        var close = UiBuilder.Button(settings, "CloseButton", "X").At(UiAnchor.TopRight, 0, 0, 80, 80);
        close.GameObject.AddComponent<PanelButton>().panelsToClose.Add(settings);
    });

    /// <summary>
    /// Relies on the builder naming a canvas "Canvas" when no name is given, and on Menu adding the
    /// registry to that same object.
    /// </summary>
    private static PanelRegistry Registry(UiTestScene s) => s.Host.Find("Canvas")!.GetComponent<PanelRegistry>()!;

    /// <summary>
    /// Keeps the registry's own order, so the tests that use it check order as well as content.
    /// </summary>
    private static string OpenNames(UiTestScene s) => string.Join(",", Registry(s).openedPanels.Select(p => p.PanelName));

    [Theory]
    // Panels opened one after another (an "+" marks a forced-additive open) and which are open after the fades.
    [InlineData("Settings", "Settings")]
    [InlineData("Settings Shop", "Shop")]
    [InlineData("Coins", "MainMenu,Coins")]
    [InlineData("Coins Settings", "Settings,Coins")]
    [InlineData("+Shop", "MainMenu,Shop")]
    [InlineData("+Shop Settings", "Settings,Shop")]
    public void OpeningANonAdditivePanelClosesTheOtherNonAdditiveOnes(string opens, string expectedOpen)
    {
        using var scene = Menu();
        var registry = Registry(scene);
        foreach (var step in opens.Split(' '))
        {
            var additive = step.StartsWith('+');
            // The expected names follow the order in which Menu made the panels and not the order
            // of opening, so "Coins Settings" gives "Settings,Coins".
            registry.GetByName(step.TrimStart('+'))!.Open(additive);
            // Half a second lets the fades finish before the next panel opens.
            scene.Frame(30);
        }
        Assert.Equal(expectedOpen, OpenNames(scene));
        // Once the fades are over, the logical state and the active flag must agree again.
        foreach (var p in registry.panels) Assert.Equal(p.IsOpen, p.GameObject.ActiveSelf);
    }

    [Fact]
    public void OpenFadesInOnUnscaledTimeAndCloseFadesOutThenHides()
    {
        using var scene = Menu();
        scene.Host.Time.TimeScale = 0f; // a paused game still animates its menus
        var settings = Registry(scene).GetByName("Settings")!;
        settings.Open();
        var group = settings.GetComponent<CanvasGroup>()!;
        Assert.True(settings.IsOpen);
        Assert.Equal(0f, group.Alpha);
        scene.Frame(3);
        // Three frames are 0.05 s, so the fade must have begun but not ended. The wide range
        // avoids pinning its exact curve.
        Assert.InRange(group.Alpha, 0.05f, 0.99f);
        scene.Frame(20);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector3.One, settings.Transform.LocalScale);

        settings.Close();
        Assert.False(settings.IsOpen);
        Assert.True(settings.GameObject.ActiveSelf); // still fading out
        Assert.False(group.BlocksRaycasts);        // but no longer in the way
        scene.Frame(20);
        Assert.False(settings.GameObject.ActiveSelf);
    }

    [Fact]
    public void PanelThatRestoresReopensWhatItsOpeningClosed()
    {
        using var scene = Menu();
        var registry = Registry(scene);
        registry.GetByName("Coins")!.Open();
        scene.Frame(20);
        var shop = registry.GetByName("Shop")!;
        // With this set, opening Shop closes the others although Shop is additive, and even the
        // additive Coins goes. Both come back on close.
        shop.restorePanelsOnClose = true;
        shop.isAdditive = true;

        shop.Open();
        scene.Frame(20);
        Assert.Equal("Shop", OpenNames(scene));
        shop.Close();
        scene.Frame(20);
        Assert.Equal("MainMenu,Coins", OpenNames(scene));
    }

    [Fact]
    public void ReopeningWhileFadingOutCancelsTheClose()
    {
        using var scene = Menu();
        var main = Registry(scene).GetByName("MainMenu")!;
        main.Close();
        // Stops partway through the fade out, while the object is still active.
        scene.Frame(3);
        main.Open();
        // Long enough for the old fade out to have finished, so a close that was not cancelled
        // would have hidden the panel by now.
        scene.Frame(30);
        Assert.True(main.IsOpen);
        Assert.True(main.GameObject.ActiveSelf);
        Assert.Equal(1f, main.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void CloseWithADelayKeepsThePanelOpenUntilTheDelayHasPassed()
    {
        using var scene = Menu();
        var main = Registry(scene).GetByName("MainMenu")!;
        main.Close(0.5f);
        scene.Frame(27); // 0.45 s
        Assert.True(main.IsOpen);
        // Now 33 frames, 0.55 s, have passed. The panel counts as closed, but its fade out still
        // needs the frames that follow.
        scene.Frame(6);
        Assert.False(main.IsOpen);
        scene.Frame(20);
        Assert.False(main.GameObject.ActiveSelf);
    }

    [Fact]
    public void PanelButtonsOpenAndCloseTheirListsThroughTheManager()
    {
        using var scene = Menu();
        scene.Click(scene.CenterOf("SettingsButton"));
        scene.Frame(20);
        Assert.Equal("Settings", OpenNames(scene));

        scene.Click(scene.CenterOf("CloseButton"));
        scene.Frame(20);
        // MainMenu was closed when Settings opened and is not brought back, because Settings was
        // not told to restore panels.
        Assert.Equal("", OpenNames(scene));
    }

    [Fact]
    public void EveryPanelIsListedOnceAndUnknownNamesAreLogged()
    {
        using var scene = Menu();
        var registry = Registry(scene);
        var sink = new Offroad.Engine.Diagnostics.MemoryLogSink();
        scene.Host.Log.AddSink(sink);
        // The registry is already filled, so a second search must not add duplicates. Hidden
        // panels have to be listed too.
        registry.FindAllPanels();
        Assert.Equal(["MainMenu", "Settings", "Shop", "Coins"], registry.panels.Select(p => p.PanelName));
        Assert.Null(registry.GetByName("Nope"));
        Assert.True(sink.Contains(Offroad.Engine.Diagnostics.LogLevel.Info, "No panel found by name : Nope"));
    }
}
