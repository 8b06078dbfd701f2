/*
 * Checks how the clip player poses an object's children over time, switches clips, and reports
 * unknown or failing ones. The tests share a two-part passenger whose clips write their own number
 * and time into the leg's position, so a pose tells which clip ran and how far. Each test starts a
 * clip, runs whole frames of a sixtieth of a second, and compares the player's state with the leg
 * or the log.
 */
using System.Numerics;
using Offroad.Engine.Animation;
using Offroad.Engine.Diagnostics;
using ClipPlayer = Offroad.Engine.Animation.Animation;

namespace Offroad.Engine.Tests.Animations;

public sealed class AnimationTests
{
    /// <summary>A passenger with one leg; every clip writes its own time into the leg's height and its number into the leg's x.</summary>
    private static (TestHost Host, ClipPlayer Player, Transform Leg) Passenger()
    {
        // The scene function builds the objects; the lookups below fetch them from the finished
        // scene. The host goes back to the caller, which must dispose it.
        var t = new TestHost(("s", host =>
        {
            var body = host.CreateObject("passenger");
            host.CreateObject("leg", body.Transform);
            var player = body.AddComponent<ClipPlayer>();
            player.AddClip(new AnimationClip("walk", 1f, Mark(1)));
            player.AddClip(new AnimationClip("idle", 2f, Mark(2), loop: false));
        }
        ));
        var passenger = t.Host.Find("passenger")!;
        return (t, passenger.GetComponent<ClipPlayer>()!, passenger.Transform.Find("leg")!);
    }

    private static AnimationSampler Mark(int clip) => (root, time) => root.Find("leg")!.LocalPosition = new Vector3(clip, time, 0);

    private static int ClipNumber(string clip) => clip == "walk" ? 1 : 2;

    [Theory]
    // clip, time scale, seconds played: clip time and whether it still plays. "walk" loops every
    // second; "idle" runs once for 2 s and holds its last pose.
    [InlineData("walk", 1f, 2.5, 0.5f, true)]
    [InlineData("walk", 0.5f, 2.5, 0.25f, true)]
    [InlineData("idle", 1f, 1.5, 1.5f, true)]
    [InlineData("idle", 1f, 3.0, 2f, false)]
    public void AClipPosesTheChildrenOverScaledTime(string clip, float timeScale, double seconds, float expectedTime, bool playing)
    {
        var (t, player, leg) = Passenger();
        using var host = t;
        t.Host.Time.TimeScale = timeScale;

        Assert.True(player.Play(clip));
        // Posed at once, before the next frame.
        Assert.Equal(0f, leg.LocalPosition.Y);
        Assert.Equal(ClipNumber(clip), leg.LocalPosition.X);

        // At 60 frames a second, 2.5 s is 150 frames. With time scale 0.5 the clip advances 1.25
        // s, and the one-second loop wraps that to 0.25.
        t.Run((int)Math.Round(seconds * 60));

        Assert.Equal(expectedTime, player.Time, 3);
        Assert.Equal(expectedTime, leg.LocalPosition.Y, 3);
        Assert.Equal(playing, player.IsPlaying);
        Assert.Equal(playing, player.IsPlayingClip(clip));
    }

    [Fact]
    public void SwitchingClipsStartsTheNewOneAndAskingForTheSameOneCarriesOn()
    {
        var (t, player, leg) = Passenger();
        using var host = t;
        player.Play("walk");
        t.Run(30);
        // Thirty frames have brought the clip to 0.5 s; a restart here would put the time back to
        // 0.
        player.Play("walk");
        Assert.Equal(0.5f, player.Time, 3);

        player.Play("idle");
        Assert.Equal("idle", player.CurrentClip!.Name);
        Assert.Equal(0f, leg.LocalPosition.Y);
        Assert.Equal(2f, leg.LocalPosition.X);
    }

    [Fact]
    public void AnUnknownClipIsReportedOnceAndChangesNothing()
    {
        var (t, player, _) = Passenger();
        using var host = t;
        player.Play("walk");
        t.Run(6);

        Assert.False(player.Play("run"));
        Assert.False(player.Play("run"));
        t.Run(6);

        var warnings = t.Log.Entries.Where(e => e.Level == LogLevel.Warning).ToList();
        // Two failed requests for the same name may leave only one warning, so a caller that asks
        // in every frame doesn't flood the log.
        var warning = Assert.Single(warnings);
        Assert.Contains("'run'", warning.Message, StringComparison.Ordinal);
        Assert.True(player.IsPlayingClip("walk"));
        // The 6 frames before and the 6 after the failed requests add up to 0.2 s, so the running
        // clip was neither stopped nor restarted.
        Assert.Equal(0.2f, player.Time, 3);
    }

    [Fact]
    public void AFailingClipIsStoppedWithOneError()
    {
        var (t, player, _) = Passenger();
        using var host = t;
        var calls = 0;
        player.AddClip(new AnimationClip("broken", 1f, (_, time) =>
        {
            calls++;
            if (time > 0.1f) throw new InvalidOperationException("no arm");
        }));
        player.Play("broken");
        t.Run(30);

        Assert.False(player.IsPlaying);
        Assert.Single(t.Log.Entries, e => e.Level == LogLevel.Error);
        // Play poses once at time 0, then each frame adds a call. The sixth frame lands on 0.1 s,
        // where rounding decides whether it already exceeds the limit: the throw comes on call 7
        // or 8. A clip that kept being sampled would reach about 31 calls.
        Assert.InRange(calls, 7, 8);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void AClipMustLastAPositiveTime(float length) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("x", length, (_, _) => { }));
}
