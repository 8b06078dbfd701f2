/*
 * Drives three toggles, T0 to T2, by clicks and by direct sets, then checks both the resulting
 * on/off pattern and the order of change notices. Build makes the scene and points each toggle's
 * callback at one log; Row pairs that log with the scene and reads the states back as text such as
 * "010". Row does not dispose the scene, so each test does that itself.
 */
using System.Numerics;
using Offroad.Engine.UI;

namespace Offroad.Engine.Tests.UI;

public sealed class ToggleGroupTests
{
    private sealed class Row(UiTestScene scene, List<string> log)
    {
        public UiTestScene Scene { get; } = scene;
        public List<string> Log { get; } = log;
        public Toggle this[int i] => Scene.Host.Find($"T{i}")!.GetComponent<Toggle>()!;
        public string States => string.Concat(Enumerable.Range(0, 3).Select(i => this[i].IsOn ? "1" : "0"));
        public void Click(int i) => Scene.Click(Scene.CenterOf($"T{i}"));
    }

    /// <summary>Three toggles in a row (T0..T2), optionally in one group; every change is logged.</summary>
    private static Row Build(bool grouped, bool allowSwitchOff, string initial)
    {
        var log = new List<string>();
        var scene = new UiTestScene(host =>
        {
            var canvas = UiBuilder.Canvas(host);
            // With no group the toggles are independent, and allowSwitchOff then has no effect.
            var group = grouped ? UiBuilder.ToggleGroup(canvas, allowSwitchOff: allowSwitchOff) : null;
            for (var i = 0; i < 3; i++)
            {
                // Declared inside the loop so that each callback captures its own name; capturing
                // i instead would log T3 for every toggle.
                var name = $"T{i}";
                UiBuilder.Toggle(canvas, name, initial[i] == '1', group: group, onChanged: v => log.Add($"{name}={(v ? 1 : 0)}"))
                    .At(UiAnchor.TopLeft, 100 + i * 100, 100, 60, 60);
            }
        });
        return new Row(scene, log);
    }

    /// <summary>
    /// In a group the toggle going off reports before the one coming on: from "010", clicking T2
    /// logs T1=0 then T2=1, and clicking T1 logs T2=0 then T1=1.
    /// </summary>
    [Theory]
    // grouped, allow off, start, clicks, end states, changes logged in order
    [InlineData(false, false, "000", "0", "100", "T0=1")]
    [InlineData(false, false, "100", "00", "100", "T0=0,T0=1")]
    [InlineData(true, false, "100", "1", "010", "T0=0,T1=1")]
    [InlineData(true, false, "100", "0", "100", "")]                 // the one on cannot be switched off
    [InlineData(true, true, "100", "0", "000", "T0=0")]              // unless the group allows it
    [InlineData(true, false, "000", "", "100", "T0=1")]              // an empty group turns its first on at start
    [InlineData(true, true, "000", "", "000", "")]
    [InlineData(true, false, "010", "21", "010", "T1=0,T2=1,T2=0,T1=1")]
    public void ClicksFollowTheGroupRules(bool grouped, bool allowSwitchOff, string start, string clicks, string end, string changes)
    {
        // The log is not cleared after building, so a notice raised while the scene starts counts
        // too, as in the row that expects T0=1 without a click.
        var row = Build(grouped, allowSwitchOff, start);
        using var _ = row.Scene;
        foreach (var c in clicks) row.Click(c - '0');
        Assert.Equal(end, row.States);
        Assert.Equal(changes, string.Join(",", row.Log));
    }

    [Fact]
    public void SettingTheSameValueOrSettingWithoutNoticeRaisesNothing()
    {
        var row = Build(grouped: true, allowSwitchOff: false, "100");
        using var _ = row.Scene;
        row[0].IsOn = true;
        // Skipping the notice does not skip the group rule: T0 still goes off, also silently,
        // which gives "010" and an empty log.
        row[1].SetIsOnWithoutNotify(true);
        Assert.Equal("010", row.States);
        Assert.Empty(row.Log);
        row[2].IsOn = true;
        Assert.Equal("001", row.States);
        Assert.Equal("T1=0,T2=1", string.Join(",", row.Log));
    }

    [Fact]
    public void ToggleThatIsNotInteractableIgnoresClicksAndHidesItsCheckmarkWhenOff()
    {
        var row = Build(grouped: false, allowSwitchOff: false, "000");
        using var _ = row.Scene;
        row[0].Interactable = false;
        row.Click(0);
        Assert.Equal("000", row.States);
        Assert.Equal(0f, row[0].Graphic!.AlphaMultiplier);
        // Interactable blocks the pointer only; a set from code still works, and the checkmark
        // shows without another frame being run.
        row[0].IsOn = true;
        Assert.Equal(1f, row[0].Graphic!.AlphaMultiplier);
    }
}
