using Offroad.Engine.Raylib;

namespace Offroad.App.Tests.Windowed;

/// <summary>
/// What the frames see of a button whose state is sampled between them: a click that comes and
/// goes between two frames is seen down for one frame, then up; a held button stays down; a quick
/// release and press again is seen as a release for one frame.
/// </summary>
public sealed class ButtonLatchTests
{
    // Each frame: the samples taken while it waited ('d' down, 'u' up), then '|' and the state at
    // the frame's start; the expected string holds what each frame was told ('1' down, '0' up).
    [Theory]
    [InlineData("uu|u uu|u", "00")]
    [InlineData("ud|u uu|u uu|u", "100")] // pressed and let go inside one wait
    [InlineData("udu|u uu|u", "10")]
    [InlineData("d|d dd|d ddu|u u|u", "1100")]
    [InlineData("d|d dud|d dd|d", "101")] // let go and pressed again inside one wait
    [InlineData("|d |d |u", "110")] // no samples at all: the state at each frame's start
    public void FramesSeeEveryPressAndRelease(string script, string expected)
    {
        var latch = new ButtonLatch(1);
        var reported = false;
        var seen = "";
        foreach (var frame in script.Split(' '))
        {
            var parts = frame.Split('|');
            foreach (var sample in parts[0]) latch.Sample(0, sample == 'd');
            reported = latch.Take(0, parts[1] == "d", reported);
            seen += reported ? '1' : '0';
        }
        Assert.Equal(expected, seen);
    }
}
