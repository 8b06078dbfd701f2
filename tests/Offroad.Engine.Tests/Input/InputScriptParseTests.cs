/*
 * Checks how the text of an input script becomes a list of timed events, and how bad text is
 * refused. The first test parses one script that uses every command. The others expect an
 * InputScriptException whose line number and message lead the reader to the mistake.
 */
using System.Numerics;
using Offroad.Engine.Input;

namespace Offroad.Engine.Tests.Input;

public sealed class InputScriptParseTests
{
    [Fact]
    public void EveryCommandParsesWithCommentsBlankLinesAndStableTimeOrder()
    {
        var script = InputScript.Parse("""
            # warm up, then drive
            0.5 key-down w
            2   key-up W      # let go

            1.0 hold-key 0.25 Space
            1.0 tap 640 360.5
            3 hold 1.5 10 20
            4 tap-ui Play Button
            4 hold-ui 2 Gas
            """);
        // Events are sorted by time, so the key-up at 2 moves behind both events at 1.0, and those
        // two keep the order they were written in.
        Assert.Equal(
            [InputScriptAction.KeyDown, InputScriptAction.HoldKey, InputScriptAction.Tap, InputScriptAction.KeyUp,
             InputScriptAction.Hold, InputScriptAction.TapUi, InputScriptAction.HoldUi],
            script.Events.Select(e => e.Action));
        var e = script.Events;
        Assert.Equal(Key.W, e[0].Key);
        Assert.Equal((Key.Space, 0.25), (e[1].Key, e[1].Duration));
        Assert.Equal(new Vector2(640, 360.5f), e[2].Point);
        Assert.Equal((new Vector2(10, 20), 1.5), (e[4].Point, e[4].Duration));
        // The name is the whole rest of the line, so it may contain spaces.
        Assert.Equal("Play Button", e[5].ObjectName);
        Assert.Equal(("Gas", 2.0), (e[6].ObjectName, e[6].Duration));
        // Comment lines count too, so the number matches what an editor shows.
        Assert.Equal(3, e[3].Line);
    }

    /// <summary>
    /// .NET's own parsers accept some of these: a digit passes as an enum value, and NaN and
    /// Infinity as floating-point numbers. The script parser has to refuse them itself.
    /// </summary>
    [Theory]
    [InlineData("0 key-down W\nfast key-down W", 2, "time 'fast'")]
    [InlineData("-1 key-down W", 1, "0 or more")]
    [InlineData("1 key-down Shift", 1, "unknown key 'Shift'")]
    [InlineData("1 key-down 7", 1, "unknown key '7'")]
    [InlineData("1 key-down", 1, "key-down KEY")]
    [InlineData("1 key-down W S", 1, "key-down KEY")]
    [InlineData("1 hold-key 0 W", 1, "more than 0")]
    [InlineData("1 tap 10", 1, "tap X Y")]
    [InlineData("1 tap ten 10", 1, "x 'ten'")]
    [InlineData("1 hold 2 NaN 10", 1, "x 'NaN'")]
    [InlineData("1 tap-ui", 1, "tap-ui NAME")]
    [InlineData("1 hold-ui 2", 1, "hold-ui SECONDS NAME")]
    [InlineData("\n\n# fine\n1 jump", 4, "unknown command 'jump'")]
    [InlineData("1", 1, "TIME COMMAND")]
    [InlineData("Infinity tap 1 1", 1, "not a number")]
    public void ABadLineIsAnErrorNamingItsLine(string text, int line, string fragment)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(text, "run.txt"));
        Assert.Equal(line, e.LineNumber);
        Assert.Contains($"run.txt line {line}:", e.Message);
        Assert.Contains(fragment, e.Message);
    }

    [Fact]
    public void AnUnreadableFileIsAClearError()
    {
        // The fresh GUID makes sure that no such file exists.
        var path = Path.Combine(Path.GetTempPath(), "offroad-missing-" + Guid.NewGuid().ToString("N") + ".txt");
        var e = Assert.Throws<InputScriptException>(() => InputScript.Load(path));
        // Zero stands for no line, because the failure concerns the file as a whole.
        Assert.Equal(0, e.LineNumber);
        Assert.Contains(path, e.Message);
        Assert.Contains("cannot read", e.Message);
    }
}
