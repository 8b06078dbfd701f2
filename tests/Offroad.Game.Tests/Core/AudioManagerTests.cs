/*
 * Tests the audio manager's volumes, mutes, buy-sound rotation, music fades and shared instance on
 * a host stepped frame by frame. SceneScope starts a scene whose manager comes from BuildManager,
 * and a second, empty scene is there for the scene-change test. Many tests run at time scale 1 and
 * again at 1e-7, nearly stopped, to separate what follows game time from what acts at once. The
 * manager is reached through static state, which GameScope resets, so only one scope may be live
 * at a time.
 */
using Offroad.Engine;
using Offroad.Engine.Audio;
using Offroad.Engine.Diagnostics;
using Offroad.Game.Core;

namespace Offroad.Game.Tests.Core;

public sealed class AudioManagerTests
{
    /// <summary>
    /// Silent and shared by all sources; 4,410,000 samples is 100 seconds at 44.1 kHz, so playback
    /// does not run out during a test.
    /// </summary>
    private static readonly AudioClip LongClip = new("test", new float[44100 * 100]);

    /// <summary>A complete manager with three buy sources, built as a scene would build it.</summary>
    private static AudioManager BuildManager(GameHost host)
    {
        var obj = host.CreateObject("AudioManager");
        AudioSource Source(string name, float volume)
        {
            var child = host.CreateObject(name, obj.Transform);
            return child.AddComponent(new AudioSource { Clip = LongClip, Volume = volume, Loop = true });
        }
        // The sources are filled in before the manager is attached to its object, so it is
        // complete from the moment the host knows it.
        var manager = new AudioManager
        {
            menuMusicSource = Source("Music", 0f),
            engineSource = Source("Engine", 1f),
            coinLoopSource = Source("CoinLoop", 1f),
            coinCollectSource = Source("Coin", 1f),
            fuelCollectSource = Source("Fuel", 1f),
            clockTickSource = Source("Clock", 1f),
        };
        manager.buySourceList.AddRange([Source("Buy0", 1f), Source("Buy1", 0.9f), Source("Buy2", 0.9f)]);
        obj.AddComponent(manager);
        return manager;
    }

    private static GameScope SceneScope(out AudioManager manager)
    {
        // A lambda cannot capture an out parameter, so the builder stores the manager here; Start
        // has to run the builder before the value is handed out.
        AudioManager? built = null;
        var options = new HostOptions();
        options.Scenes.Add("first", host => built = BuildManager(host));
        options.Scenes.Add("second", host => host.CreateObject("Empty"));
        var scope = new GameScope(options: options);
        scope.Host.Start("first");
        manager = built!;
        return scope;
    }

    /// <summary>
    /// The order must match the expected arrays in VolumeCases, which are compared by index. The
    /// music source is left out on purpose, as effect settings must not touch it.
    /// </summary>
    private static AudioSource[] Effects(AudioManager m) =>
        [m.engineSource!, m.coinLoopSource!, m.coinCollectSource!, m.fuelCollectSource!, .. m.buySourceList, m.clockTickSource!];

    public static TheoryData<float, float, float[]> VolumeCases()
    {
        var data = new TheoryData<float, float, float[]>();
        foreach (var scale in new[] { 1f, 1e-7f })
        {
            // Each value is the effects volume times a fixed base: 0.85 times 0.93, 0.75, 0.8,
            // 0.8, and 0.7 for the last four. The volumes set in BuildManager play no part, as
            // Buy0 starts at 1 and Buy1 at 0.9 yet both end at 0.595.
            data.Add(scale, 0.85f, [0.7905f, 0.6375f, 0.68f, 0.68f, 0.595f, 0.595f, 0.595f, 0.595f]);
            data.Add(scale, 0.5f, [0.465f, 0.375f, 0.4f, 0.4f, 0.35f, 0.35f, 0.35f, 0.35f]);
            data.Add(scale, 0f, [0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f]);
        }
        return data;
    }

    /// <summary>Engine, coin counter, coin, fuel, the three buy sources and clock tick, in that order.</summary>
    [Theory]
    [MemberData(nameof(VolumeCases))]
    public void EffectsVolumeScalesEachListedSourceByItsBaseVolume(float timeScale, float sfx, float[] expected)
    {
        using var scope = SceneScope(out var m);
        scope.Host.Time.TimeScale = timeScale;
        m.menuMusicSource!.Volume = 0.3f;

        m.SfxVolume = sfx;
        m.UpperMenuMusic();
        // Five real seconds outlast the music fade at scale 1, which ends at 0.53. At 1e-7 only
        // 0.0000005 s of game time passes, so the music stays at 0.3 while the effects still reach
        // their volumes.
        scope.Run(5);

        var actual = Effects(m).Select(s => s.Volume).ToArray();
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], actual[i], 1e-5f);
        Assert.Equal(sfx, m.SfxVolume);
        Assert.Equal(timeScale == 1f ? 0.53f : 0.3f, m.menuMusicSource.Volume, 1e-4f);
        // The loop above stops at the expected length, so this catches an extra source.
        Assert.Equal(expected.Length, actual.Length);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1e-7f)]
    public void EffectsMuteMutesEveryEffectAndLeavesTheMusicAlone(float timeScale)
    {
        using var scope = SceneScope(out var m);
        scope.Host.Time.TimeScale = timeScale;

        m.SfxMute = true;
        scope.Run(1);
        Assert.All(Effects(m), s => Assert.True(s.Mute));
        Assert.False(m.menuMusicSource!.Mute);

        // Checked without running a frame, so unmuting has to take effect inside the setter.
        m.SfxMute = false;
        Assert.All(Effects(m), s => Assert.False(s.Mute));
    }

    [Fact]
    public void BuySoundsPlayInTurn()
    {
        using var scope = SceneScope(out var m);
        var played = new List<int>();
        for (var n = 0; n < 5; n++)
        {
            var before = m.buySourceList.Select(s => s.PlayVersion).ToArray();
            m.PlayBuy();
            // Finds the source whose play count moved; Single throws if none or more than one did,
            // so each call must start exactly one.
            played.Add(Enumerable.Range(0, before.Length).Single(i => m.buySourceList[i].PlayVersion != before[i]));
        }
        Assert.Equal([0, 1, 2, 0, 1], played);
    }

    [Fact]
    public void StopAllSfxStopsEveryEffectAndLeavesTheMusicPlaying()
    {
        using var scope = SceneScope(out var m);
        m.PlayMenuMusic();
        m.PlayEngineSound(LongClip);
        m.PlayCoinCounter();
        m.PlayCoinCollect();
        m.PlayFuelCollect();
        m.PlayClockTick();
        // Started directly so that all three are playing; one PlayBuy call would start only one.
        foreach (var buy in m.buySourceList) buy.Play();

        m.StopAllSFX();

        Assert.All(Effects(m), s => Assert.False(s.IsPlaying));
        Assert.True(m.menuMusicSource!.IsPlaying);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1e-7f)]
    public void MusicFadesRunInScaledTime(float timeScale)
    {
        using var scope = SceneScope(out var m);
        var music = m.menuMusicSource!;
        scope.Host.Time.TimeScale = timeScale;
        m.SfxVolume = 0.85f;

        m.UpperMenuMusic();
        // One second is a quarter of the 4 s rise: 0.53 × (1 - 0.421875) is about 0.306. The next
        // 3.1 s carry it just past its end.
        scope.Run(1);
        // Cubic ease-out: a quarter of the way in time is 1 - 0.75^3 of the way in volume.
        var quarter = timeScale == 1f ? 0.53f * (1f - 0.75f * 0.75f * 0.75f) : 0f;
        Assert.Equal(quarter, music.Volume, 0.01f);
        scope.Run(3.1);
        Assert.Equal(timeScale == 1f ? 0.53f : 0f, music.Volume, 0.001f);

        m.LowerMenuMusic();
        scope.Run(3.1);
        Assert.Equal(timeScale == 1f ? 0.14f : 0f, music.Volume, 0.001f);
        // The effects volume set at the start still holds, 0.85 × 0.93, so the music fades leave
        // effects alone.
        Assert.Equal(0.7905f, m.engineSource!.Volume, 1e-5f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1e-7f)]
    public void MutedMusicStillFadesUpButStaysMuted(float timeScale)
    {
        using var scope = SceneScope(out var m);
        scope.Host.Time.TimeScale = timeScale;
        m.MuteMenuMusic(true);
        m.PlayMenuMusic();

        m.UpperMenuMusic();
        scope.Run(4.1);

        Assert.Equal(timeScale == 1f ? 0.53f : 0f, m.menuMusicSource!.Volume, 0.001f);
        Assert.True(m.menuMusicSource.Mute);
        Assert.True(m.isMuted);

        // The temporary call changes the source's mute but not isMuted, which keeps the player's
        // lasting choice.
        m.MuteMenuMusicTemporarily(false);
        Assert.False(m.menuMusicSource.Mute);
        Assert.True(m.isMuted);
    }

    [Fact]
    public void ASceneChangeCutsAFadeOffWhereItStands()
    {
        using var scope = SceneScope(out var m);
        var music = m.menuMusicSource!;
        m.UpperMenuMusic();
        scope.Run(1);

        scope.Host.LoadScene("second");
        scope.Host.Frame(1 / 60.0);
        // Read after the frame that follows the load, so the comparison starts once the old
        // scene's fade has been cut.
        var reached = music.Volume;
        scope.Run(4);

        Assert.InRange(reached, 0.2f, 0.53f);
        // Exact equality, with no tolerance: even one more write by the old fade would show.
        Assert.Equal(reached, music.Volume);
        Assert.Same(m, AudioManager.Instance);

        // The same manager outlives its scene and can start a new fade from the level where the
        // old one stopped.
        m.LowerMenuMusic();
        scope.Run(1.5);
        Assert.InRange(music.Volume, 0.14f, reached);
        scope.Run(1.6);
        Assert.Equal(0.14f, music.Volume, 0.001f);
    }

    [Fact]
    public void TwoFadesBothWriteInTheOrderTheyStarted()
    {
        using var scope = SceneScope(out var m);
        m.menuMusicSource!.Volume = 0.3f;

        m.UpperMenuMusic();
        m.LowerMenuMusic();
        scope.Run(3.05);
        // The later fade writes last each frame and ends first; the earlier one then finishes alone.
        Assert.InRange(m.menuMusicSource.Volume, 0.14f, 0.53f);
        // Brings the total to 4.15 s, past the end of the 4 s rise.
        scope.Run(1.1);
        Assert.Equal(0.53f, m.menuMusicSource.Volume, 0.001f);
    }

    [Fact]
    public void InstanceFindsTheSceneManagerOrMakesASilentOne()
    {
        // The block disposes the first scope before the bare one is made; overlapping them would
        // let one reset the other's static state.
        using (var scope = SceneScope(out var m))
            Assert.Same(m, AudioManager.Instance);

        using var bare = new GameScope();
        var made = AudioManager.Instance;
        Assert.Equal("AudioManager", made.Name);
        Assert.Same(made, AudioManager.Instance);
        Assert.True(bare.Log.Contains(LogLevel.Warning, "AudioManager"));
        // Nothing to play, and nothing breaks.
        made.PlayBuy();
        made.PlayCoinCollect();
        made.UpperMenuMusic();
        made.StopAllSFX();
        made.SfxVolume = 0.5f;
        made.MuteMenuMusic(true);
        Assert.True(made.isMuted);
    }
}
