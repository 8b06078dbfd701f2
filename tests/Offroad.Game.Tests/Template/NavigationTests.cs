/*
 * Covers the template's moves between scenes: where the back key leads, how pause state and the
 * single VersionController fare across loads, and what the menu title and level loader show. Most
 * tests register a small scene on a GameScope's host, while the pause and copy tests start the
 * real game through TemplateRun. Scene builders are registered before Start or LoadScene names
 * them, and values the scene reads, such as the stored level, are set before it starts. A short
 * run then lets the components act before the host's state is checked.
 */
using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Engine.Rendering;
using Offroad.Engine.UI;
using Offroad.Game.Template;
using Offroad.Game.Template.Menu;
using Offroad.Game.Template.Navigation;
using Offroad.Game.Template.State;
using Offroad.Game.Tests.Core;
using Offroad.Game.Tests.Frontend;

namespace Offroad.Game.Tests.Template;

public sealed class NavigationTests
{
    /// <summary>
    /// A null scene means the key loads nothing. The rows with two flags settle precedence: menu
    /// with garage stays put and shows the panel, and level select with garage goes to the garage.
    /// With no flag set the key does nothing.
    /// </summary>
    public static TheoryData<bool, bool, bool, string?, bool> BackKeyCases => new()
    {
        // isMenu, isLevelSelect, isGarage -> scene loaded, exit panel shown
        { true, false, false, null, true },
        { false, true, false, TemplateScenes.Garage, false },
        { false, false, true, TemplateScenes.Menu, false },
        { true, false, true, null, true },
        { false, true, true, TemplateScenes.Garage, false },
        { false, false, false, null, false },
    };

    [Theory]
    [MemberData(nameof(BackKeyCases))]
    public void TheBackKeyFollowsTheFirstFlagSetAndTheMenuWins(bool isMenu, bool isLevelSelect, bool isGarage, string? loads, bool exitShown)
    {
        using var scope = new GameScope();
        var host = scope.Host;
        foreach (var name in new[] { TemplateScenes.Menu, TemplateScenes.Garage, TemplateScenes.SelectLevel })
            host.Scenes.Registry.Add(name, h => h.CreateObject("Marker"));
        // The exit object starts inactive, so finding it active later can only come from the key.
        host.Scenes.Registry.Add("Probe", h =>
        {
            var exit = h.CreateObject("Exit");
            exit.SetActive(false);
            h.CreateObject("Navigation").AddComponent(new SceneNavigation { isMenu = isMenu, isLevelSelect = isLevelSelect, isGarage = isGarage, ExitObject = exit });
        });
        host.Start("Probe");
        scope.Run(0.1);
        // Taken before the key press, because the marker scenes hold no SceneNavigation to find
        // once one of them has been loaded.
        var exitObject = host.Scenes.FindObjectOfType<SceneNavigation>()!.ExitObject!;

        UiDriver.PressKey(host, Key.Escape);

        Assert.Equal(loads ?? "Probe", host.Scenes.ActiveSceneName);
        // Start already counts as one load, so a key that changes scene gives 2 and one that does
        // not leaves 1.
        Assert.Equal(1 + (loads is null ? 0 : 1), host.Scenes.LoadCount);
        // Checked only while Probe is still the active scene, since otherwise the panel belongs to
        // a scene that has been left.
        if (loads is null) Assert.Equal(exitShown, exitObject.ActiveSelf);
    }

    [Theory]
    [InlineData(TemplateScenes.Menu)]
    [InlineData(TemplateScenes.Garage)]
    [InlineData(TemplateScenes.SelectLevel)]
    public void AFrontEndSceneAfterAPausedGameRunsAtFullSpeedWithSound(string scene)
    {
        using var scope = TemplateRun.Start(TemplateScenes.Garage, displayVehicles: 5);
        var host = scope.Host;
        // What a paused game scene leaves behind when its menu button leaves it.
        host.Time.TimeScale = 0f;
        // Together with the zero time scale this is global host state, not part of a scene, so it
        // would carry over unless the next scene resets it.
        host.Audio.ListenerPaused = true;
        host.LoadScene(scene);
        scope.Run(0.1);

        Assert.Equal(scene, host.Scenes.ActiveSceneName);
        Assert.Equal(1f, host.Time.TimeScale);
        Assert.False(host.Audio.ListenerPaused);
    }

    [Fact]
    public void TheFirstHolderIsKeptAndALaterCopyIsGoneBeforeItsSiblingsRun()
    {
        using var scope = TemplateRun.Start(TemplateScenes.Menu);
        var host = scope.Host;
        var first = VersionController.instance;
        Assert.NotNull(first);
        // Created outside the scene builder so that its count can still be read after the copy's
        // object is gone.
        var probe = new SiblingProbe();
        host.Scenes.Registry.Add("Copy", h =>
        {
            var copy = h.CreateObject(VersionController.ObjectName);
            // The copy has a different edition from the first holder, so the BusEdition check
            // below would show if the copy had taken over.
            copy.AddComponent(new VersionController { version = VersionType.Standard });
            // Added after the VersionController on the same object; a count of 0 shows that the
            // object was removed before this sibling's own Awake.
            copy.AddComponent(probe);
        });
        host.LoadScene("Copy");
        scope.Run(0.1);

        Assert.Same(first, VersionController.instance);
        Assert.True(first!.IsVersion(VersionType.BusEdition));
        Assert.Equal(0, probe.Calls);
        Assert.Single(host.Scenes.FindObjectsOfType<VersionController>());

        host.LoadScene(TemplateScenes.Menu);
        scope.Run(0.1);
        Assert.Same(first, VersionController.instance);
    }

    private sealed class SiblingProbe : Behaviour
    {
        /// <summary>
        /// One counter serves all three callbacks, so zero proves that none of them ran.
        /// </summary>
        public int Calls;
        protected override void Awake() => Calls++;
        protected override void Start() => Calls++;
        protected override void Update() => Calls++;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMenuTitleShowsTheEditionPictureOrIsHidden(bool withPicture)
    {
        using var scope = new GameScope();
        var host = scope.Host;
        var picture = Sprite.Of(new Texture2D("title", 4, 4));
        host.Scenes.Registry.Add(TemplateScenes.Menu, h =>
        {
            h.CreateObject(VersionController.ObjectName).AddComponent(new VersionController { TitleImage = withPicture ? picture : null });
            var canvas = UiBuilder.Canvas(h);
            // The title is built without a sprite, so a picture found on it must have come from
            // the VersionController's TitleImage.
            var title = UiBuilder.Image(canvas, MenuNames.Title, null);
            canvas.GameObject.AddComponent(new CoverSetting { Title = title });
        });
        host.Start(TemplateScenes.Menu);
        scope.Run(0.1);

        var shown = host.Find(MenuNames.Title);
        // Find passes over inactive objects, so a hidden title reads as null.
        Assert.Equal(withPicture, shown is not null);
        if (withPicture) Assert.Same(picture, shown!.GetComponent<Image>()!.Sprite);
    }

    /// <summary>
    /// A null shown value means that no level is switched on. With three levels the valid range is
    /// 0..2, so 7 and -1 both fall back to level 0 with one warning. The last row shows that "menu"
    /// is treated as an ordinary scene, unlike "MainMenu".
    /// </summary>
    [Theory]
    [InlineData("GameScene", 0, 0, null)]
    [InlineData("GameScene", 2, 2, null)]
    [InlineData("GameScene", 7, 0, "template store: LevelID 7 out of range 0..2, using 0")]
    [InlineData("GameScene", -1, 0, "template store: LevelID -1 out of range 0..2, using 0")]
    [InlineData("TestGarage2", 1, null, null)]
    [InlineData("MainMenu", 1, null, null)]
    [InlineData("menu", 1, 1, null)]
    public void TheLevelLoaderShowsTheStoredLevelOutsideTheGarageAndTheMenu(string scene, int stored, int? shown, string? warning)
    {
        using var scope = new GameScope();
        var host = scope.Host;
        scope.Store.SetInt(SaveController.LevelIdKey, stored);
        host.Scenes.Registry.Add(scene, h =>
        {
            var holder = h.CreateObject("Levels");
            var levels = new GameObject?[3];
            for (var i = 0; i < levels.Length; i++)
            {
                levels[i] = h.CreateObject("Level" + i, holder.Transform).WithPosition(new System.Numerics.Vector3(i, 0, 0));
                // Every level begins inactive, so any level found after the run was switched on by
                // the loader.
                levels[i]!.SetActive(false);
            }
            h.CreateObject("Loader").AddComponent(new LevelLoader { Levels = levels });
        });
        host.Start(scene);
        scope.Run(0.1);

        var active = Enumerable.Range(0, 3).Where(i => host.Find("Level" + i) is not null).ToArray();
        Assert.Equal(shown is { } s ? [s] : [], active);
        // The shown level must also have been detached from the "Levels" holder it was created
        // under.
        if (shown is { } index) Assert.Null(host.Find("Level" + index)!.Transform.Parent);
        var warnings = scope.Log.Entries.Where(e => e.Level == Engine.Diagnostics.LogLevel.Warning).Select(e => e.Message);
        Assert.Equal(warning is null ? [] : [warning], warnings);
    }
}
