/*
 * Covers one-shot sounds: a call that makes a temporary object with a playing source at a point,
 * and removes it when the clip ends. The tests drive the host frame by frame and look at the
 * source, the scene's root objects and the audio system's list, which must agree on whether the
 * sound still exists.
 */
using System.Numerics;
using Offroad.Engine.Audio;

namespace Offroad.Engine.Tests.Audio;

public sealed class PlayClipAtPointTests
{
    /// <summary>
    /// Silence at 1000 samples a second, so 0.25 s gives 250 samples.
    /// </summary>
    private static AudioClip Clip(float seconds) => new("bang", new float[(int)(seconds * 1000)], 1000);

    private static int OneShotObjects(GameHost host) =>
        host.Scenes.Roots.Count(o => o.Name == AudioSource.OneShotObjectName);

    [Theory]
    // clip length, volume asked, time scale: the clip plays out in real time, also in slow motion.
    [InlineData(0.5f, 0.7f, 1f)]
    [InlineData(0.5f, 3f, 1f)]
    [InlineData(0.25f, 1f, 0.01f)]
    public void TheClipPlaysOnceAtThePointAndItsObjectGoesWhenItEnds(float seconds, float volume, float timeScale)
    {
        using var t = new TestHost();
        t.Host.Time.TimeScale = timeScale;
        var at = new Vector3(3, 1, -7);

        var source = AudioSource.PlayClipAtPoint(t.Host, Clip(seconds), at, volume);

        Assert.NotNull(source);
        Assert.True(source.IsPlaying);
        Assert.False(source.Loop);
        Assert.Equal(1f, source.Pitch);
        Assert.Equal(Math.Clamp(volume, 0f, 1f), source.Volume);
        Assert.Equal(at, source.Transform.Position);
        Assert.Contains(source, t.Host.Audio.Sources);

        // A clip of 0.25 s takes 15 frames, so it must play after 13 and be gone after 17; the
        // margin of two frames absorbs rounding. Were it tied to the time scale of 0.01, it would
        // last some 1500 frames.
        var framesToEnd = (int)Math.Ceiling(seconds / TestHost.FrameSeconds);
        t.Run(framesToEnd - 2);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, OneShotObjects(t.Host));

        t.Run(4);
        Assert.False(source.IsAlive);
        Assert.Equal(0, OneShotObjects(t.Host));
        Assert.DoesNotContain(source, t.Host.Audio.Sources);
    }

    [Fact]
    public void WithoutAClipNothingIsMade()
    {
        using var t = new TestHost();
        var before = t.Host.Scenes.Roots.Count;

        Assert.Null(AudioSource.PlayClipAtPoint(t.Host, null, Vector3.Zero));

        Assert.Equal(before, t.Host.Scenes.Roots.Count);
        Assert.Empty(t.Host.Audio.Sources);
    }

    [Fact]
    public void APausedListenerHoldsTheClipAndItsObjectUntilItResumes()
    {
        using var t = new TestHost();
        var source = AudioSource.PlayClipAtPoint(t.Host, Clip(0.2f), Vector3.Zero)!;
        t.Host.Audio.ListenerPaused = true;
        // Sixty frames are a full second, five times the clip's length.
        t.Run(60);
        Assert.True(source.IsAlive);
        Assert.True(source.IsPlaying);

        t.Host.Audio.ListenerPaused = false;
        t.Run(20);
        Assert.False(source.IsAlive);
    }
}
