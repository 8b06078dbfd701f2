/*
 * Checks the component that turns a toggle's changes into one of two action lists, and the level
 * records that must outlive the menu's buttons. Build sets up a one-toggle menu whose actions
 * write "true" or "false" to a list, so a test can compare the order of runs as text. Two tests
 * attach the trigger by hand to cover missing lists and a missing toggle. The last one boots the
 * real menu with altered records, starts a level and compares Globals with what went in.
 */
using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.UI;
using Offroad.Game.Core;
using Offroad.Game.Frontend;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Frontend;

public sealed class ToggleEventTriggerTests
{
    /// <summary>
    /// The toggle and list are filled by the scene's build function, which runs inside Start, so
    /// toggle is null until then. The caller must dispose the returned scope.
    /// </summary>
    private static (GameScope Scope, Toggle Toggle, List<string> Runs) Build(bool isOn, bool checkOnAwake)
    {
        var runs = new List<string>();
        Toggle? toggle = null;
        var options = new HostOptions();
        options.Scenes.Add("menu", host =>
        {
            var canvas = UiBuilder.Canvas(host);
            toggle = UiBuilder.Toggle(canvas, "Level1", isOn);
            var trigger = new ToggleEventTrigger { checkOnAwake = checkOnAwake };
            trigger.onTrueValue!.AddListener(() => runs.Add("true"));
            trigger.onFalseValue!.AddListener(() => runs.Add("false"));
            // Attached last, with its flag and listeners already in place; a run at creation would
            // otherwise find no one listening.
            toggle.GameObject.AddComponent(trigger);
        });
        var scope = new GameScope(options: options);
        scope.Host.Start("menu");
        return (scope, toggle!, runs);
    }

    [Theory]
    [InlineData(true, true, "true")]
    [InlineData(false, true, "false")]
    [InlineData(true, false, "")]
    [InlineData(false, false, "")]
    public void CreationRunsTheMatchingActionOnlyWhenAsked(bool isOn, bool checkOnAwake, string atCreation)
    {
        var (scope, toggle, runs) = Build(isOn, checkOnAwake);
        using (scope)
        {
            Assert.Equal(atCreation, string.Join(",", runs));
            // Runs from creation are dropped so that the next check sees changes only.
            runs.Clear();

            toggle.IsOn = !isOn;
            toggle.IsOn = !isOn; // no change, nothing raised
            toggle.IsOn = isOn;

            // Starting on, the toggle goes off, is set off again without effect, and goes on:
            // "false,true". Starting off gives the reverse.
            Assert.Equal(isOn ? "false,true" : "true,false", string.Join(",", runs));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnActionListThatIsNotSetIsSkipped(bool checkOnAwake)
    {
        using var scope = new GameScope();
        var obj = scope.Host.CreateObject("Car2");
        var toggle = obj.AddComponent<Toggle>();
        obj.AddComponent(new ToggleEventTrigger { onTrueValue = null, onFalseValue = null, checkOnAwake = checkOnAwake });
        var seen = new List<bool>();
        // This listener shows that the change still reaches others when the trigger has no lists
        // to run.
        toggle.onValueChanged.AddListener(seen.Add);

        toggle.IsOn = true;
        toggle.IsOn = false;

        // A missing list must be passed over, not thrown at the toggle (which would only log it).
        Assert.DoesNotContain(scope.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void WithoutAToggleTheTriggerSaysSoAndDisablesItself()
    {
        using var scope = new GameScope();
        var trigger = scope.Host.CreateObject("Broken").AddComponent<ToggleEventTrigger>();
        Assert.False(trigger.Enabled);
        Assert.True(scope.Log.Contains(LogLevel.Error, "no toggle"));
    }

    [Fact]
    public void TheLevelTableKeepsTheRecordsAfterTheMenuIsGone()
    {
        // A level list of its own (every star time off by a few seconds, so nothing else can stand
        // in for it), built by the real menu; a level then replaces the menu scene.
        var rows = Content.Tracks.LevelTable.Levels.Select((r, i) => new Content.Frontend.MenuLevel("Row " + i, new LevelRecord
        {
            trackNo = r.trackNo,
            spawnPoint = r.spawnPoint,
            spawnLevel = r.spawnLevel,
            timeTo1Stars = r.timeTo1Stars + 3 + i,
            timeTo2Stars = r.timeTo2Stars + 2 + i,
            timeTo3Stars = r.timeTo3Stars + 1 + i,
        })).ToList();
        var options = Content.GameContent.CreateOptions(new Engine.Storage.MemoryPreferenceStore());
        // The menu of this run is built from rows, whose star times are shifted: row 0 by 3, 2 and
        // 1 seconds, row 4 by 7, 6 and 5.
        options.Scenes.Add(SceneNames.Menu, host => Content.Frontend.MenuScene.Build(host, rows));
        using var scope = new GameScope(options: options);
        scope.Host.Start(SceneNames.Boot);
        scope.Run(2.5);
        // References are taken while the menu exists, so that their end can be checked once the
        // level has replaced it.
        var buttons = scope.Host.Scenes.FindObjectOfType<LevelManager>(includeInactive: true)!.levelList.Select(b => b.GetComponent<ToggleEventTrigger>()!).ToList();
        Assert.Equal(rows.Count, buttons.Count);

        UiDriver.Tap(scope.Host, MainMenuNames.NextButton);
        scope.Run(0.4);
        UiDriver.Tap(scope.Host, LevelListNames.PlayButton);
        scope.Run(1);
        Assert.StartsWith("track", scope.Host.Scenes.ActiveSceneName);
        // The buttons must be dead here, or the comparison below would not show that the records
        // survive without them.
        Assert.All(buttons, b => Assert.False(b.IsAlive));

        Assert.Equal(rows.Count, Globals.levelToggleTriggers.Count);
        for (var row = 0; row < rows.Count; row++)
        {
            var (kept, record) = (Globals.levelToggleTriggers[row], rows[row].Record);
            Assert.Equal((record.trackNo, record.spawnPoint, record.spawnLevel), (kept.trackNo, kept.spawnPoint, kept.spawnLevel));
            Assert.Equal((record.timeTo1Stars, record.timeTo2Stars, record.timeTo3Stars), (kept.timeTo1Stars, kept.timeTo2Stars, kept.timeTo3Stars));
        }
    }
}
