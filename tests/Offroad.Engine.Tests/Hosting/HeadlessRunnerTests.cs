/*
 * Checks that a headless run advances the game in fixed steps of a sixtieth of a second, and that
 * its statistics are counted and printed correctly. The first test drives a host through
 * HeadlessRunner and compares the returned frame count with the stats and the unscaled clock. The
 * second feeds FrameStats by hand, so its percentiles are known in advance.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Offroad.Engine.Tests.Hosting;

public sealed partial class HeadlessRunnerTests
{
    private sealed class QuitAfter : Behaviour
    {
        public int Frames { get; init; }
        protected internal override void Update()
        {
            // FrameCount is still 0 in the first update, so Frames = 25 quits when it reads 24,
            // and that frame still counts.
            if (Host.Time.FrameCount + 1 >= Frames) Host.Quit();
        }
    }

    /// <summary>
    /// 3 s make 180 frames, 0.01 s is rounded up to one whole frame, and quitting ends the 600
    /// frames of the last case at 25.
    /// </summary>
    [Theory]
    [InlineData(3.0, 0, 180)]
    [InlineData(0.01, 0, 1)]
    [InlineData(10.0, 25, 25)]
    public void RunsWholeFramesOfGameTimeOrUntilTheGameQuits(double seconds, int quitAfter, int expectedFrames)
    {
        using var t = new TestHost(("s", host =>
        {
            if (quitAfter > 0) host.CreateObject("q").AddComponent(new QuitAfter { Frames = quitAfter });
        }
        ));
        t.Host.Time.TimeScale = 0.5f; // the limit is game-clock time, not scaled time
        var stats = new FrameStats();
        var frames = HeadlessRunner.Run(t.Host, seconds, stats);
        Assert.Equal(expectedFrames, frames);
        Assert.Equal(expectedFrames, stats.Frames);
        Assert.Equal(expectedFrames / 60.0, stats.SimulatedSeconds, 9);
        Assert.Equal(expectedFrames / 60.0, t.Host.Time.UnscaledTimeAsDouble, 9);
    }

    [Fact]
    public void TheStatsLineHasEveryFieldInInvariantForm()
    {
        var previous = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so any number formatted with the current culture would
        // fail the pattern.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var stats = new FrameStats();
            // With 99 frames of 1 ms and one of 10 ms, only the 100th percentile reaches the slow
            // frame; 100 / 60 s prints as 1.67.
            for (var i = 0; i < 100; i++) stats.RecordFrame(i < 99 ? 0.001 : 0.010, 1 / 60.0);
            Assert.Equal(1.0, stats.PercentileMilliseconds(0.5), 6);
            Assert.Equal(1.0, stats.PercentileMilliseconds(0.99), 6);
            Assert.Equal(10.0, stats.PercentileMilliseconds(1.0), 6);
            var line = stats.FormatLine();
            Assert.Matches(StatsLine(), line);
            Assert.Contains("simulated=1.67 ", line);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [GeneratedRegex(@"^stats: simulated=\d+\.\d\d wall=\d+\.\d+ ratio=\d+\.\d frame_p50_ms=\d+\.\d+ frame_p99_ms=\d+\.\d+ alloc_per_frame_bytes=\d+ peak_rss_mb=\d+\.\d$")]
    private static partial Regex StatsLine();
}
