using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.UI;
using Offroad.Game.Core;
using Offroad.Game.Frontend;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Frontend;

public sealed class ToggleEventTriggerTests
{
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
            runs.Clear();

            toggle.IsOn = !isOn;
            toggle.IsOn = !isOn; // no change, nothing raised
            toggle.IsOn = isOn;

            Assert.Equal(isOn ? "false,true" : "true,false", string.Join(",", runs));
        }
    }

    [Fact]
    public void AnActionListThatIsNotSetIsSkipped()
    {
        using var scope = new GameScope();
        var obj = scope.Host.CreateObject("Car2");
        var toggle = obj.AddComponent<Toggle>();
        var trigger = new ToggleEventTrigger { onTrueValue = null, onFalseValue = null };
        obj.AddComponent(trigger);
        toggle.IsOn = true;
        toggle.IsOn = false;
        Assert.True(trigger.Enabled);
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
        var options = new HostOptions();
        options.Scenes.Add("menu", host =>
        {
            for (var i = 0; i < 3; i++)
            {
                var obj = host.CreateObject("Level" + i);
                obj.AddComponent<Toggle>();
                obj.AddComponent(new ToggleEventTrigger
                {
                    trackNo = 10 + i,
                    spawnPoint = i,
                    spawnLevel = 2 * i,
                    timeTo1Stars = 90 + i,
                    timeTo2Stars = 60 + i,
                    timeTo3Stars = 45 + i,
                });
            }
        });
        options.Scenes.Add("track11", host => host.CreateObject("Canvas"));
        using var scope = new GameScope(options: options);
        scope.Host.Start("menu");
        Globals.levelToggleTriggers = [.. scope.Host.Scenes.FindObjectsOfType<ToggleEventTrigger>().Select(t => t.ToRecord())];

        scope.Host.LoadScene("track11");
        scope.Host.Frame(1 / 60.0);

        Assert.Empty(scope.Host.Scenes.FindObjectsOfType<ToggleEventTrigger>(includeInactive: true));
        var next = Globals.levelToggleTriggers[2];
        Assert.Equal((12, 2, 4, 92f, 62f, 47f), (next.trackNo, next.spawnPoint, next.spawnLevel, next.timeTo1Stars, next.timeTo2Stars, next.timeTo3Stars));
        Assert.Equal("track11", Globals.levelToggleTriggers[1].SceneName);
    }
}
