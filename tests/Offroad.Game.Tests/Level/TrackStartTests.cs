/*
 * Runs the real track1 scene in a GameHost, stepping frames of 1/60 s, to check driving, saved
 * progress and sound. Progress and settings tests use two hosts on one preference store: the first
 * writes, the statics are reset as if the program had restarted, and the second starts the track
 * and must pick up the stored values. GameStatics is reset before and after each test, since the
 * static game state would otherwise leak into the next one.
 */
using System.Numerics;
using Offroad.Content;
using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Input;
using Offroad.Engine.Services;
using Offroad.Engine.Storage;
using Offroad.Engine.UI;
using Offroad.Game.Core;
using Offroad.Game.Level;

namespace Offroad.Game.Tests.Level;

/// <summary>The level kit inside a real track scene of the game, driven as a player would.</summary>
public sealed class TrackStartTests
{
    /// <summary>
    /// W is held from the first frame, so the countdown has to hold the truck against a pressed
    /// throttle. On the phone the key is then released and the pedal alone must move it.
    /// </summary>
    [Theory]
    [InlineData(HostPlatform.Desktop)]
    [InlineData(HostPlatform.Phone)]
    public void TheTruckHoldsStillThroughTheCountdownAndDrivesFromGoWithTheKeyOrThePedal(HostPlatform platform)
    {
        GameStatics.ResetForTests();
        try
        {
            using var host = new GameHost(GameContent.CreateOptions(services: new HostServices { Platform = platform }));
            host.Start("track1");
            var handler = host.Scenes.FindObjectOfType<GameHandler>()!;
            var start = handler.ourCar!.Transform.Position;
            host.Input.SetKey(Key.W, true);
            // The limit of 600 frames, or 10 s, makes a stuck countdown fail at the assertion
            // below instead of looping for ever.
            for (var i = 0; i < 600 && GameHandler.gameState != GameHandler.GameState.PLAYING; i++) host.Frame(1 / 60.0);
            Assert.Equal(GameHandler.GameState.PLAYING, GameHandler.gameState);
            var atGo = handler.ourCar.Transform.Position;
            Assert.True(Flat(atGo - start) < 0.5f, $"moved {Flat(atGo - start):F2} m before GO!");

            if (platform == HostPlatform.Phone)
            {
                host.Input.SetKey(Key.W, false);
                // The pedal is pressed through the pointer at its real screen position, so layout
                // and hit testing are covered too.
                Assert.True(host.Find(LevelHudNames.Gas)!.GetComponent<RectTransform>()!.TryGetScreenPoint(out var pedal));
                host.Input.SetMousePosition(pedal);
                host.Input.SetMouseButton(0, true);
            }
            // Two seconds of driving must cover more than 3 m on the ground.
            for (var i = 0; i < 120; i++) host.Frame(1 / 60.0);
            Assert.True(Flat(handler.ourCar.Transform.Position - atGo) > 3f, "the truck did not drive after GO!");
        }
        finally
        {
            GameStatics.ResetForTests();
        }
    }

    /// <summary>
    /// A track started directly must load the stored progress before it saves. Otherwise the 1000
    /// coins would be replaced by the 25 just collected, and the stars and time of row 5 would be
    /// lost.
    /// </summary>
    [Fact]
    public void ATrackStartedOnItsOwnAddsToTheStoredProgressInsteadOfOverwritingIt()
    {
        GameStatics.ResetForTests();
        var store = new MemoryPreferenceStore();
        try
        {
            using (var earlier = new GameHost(GameContent.CreateOptions(store)))
            {
                Globals.totalCoins = 1000;
                SaveManager.SaveCoins();
                Globals.levelStars[5] = 2;
                Globals.levelBestTimes[5] = 61.5f;
                SaveManager.SaveLevelStars();
            }
            // Clears the values from memory, so the next host can only get them from the store.
            GameStatics.ResetForTests();

            using var host = new GameHost(GameContent.CreateOptions(store));
            host.Start("track1");
            var handler = host.Scenes.FindObjectOfType<GameHandler>()!;
            for (var i = 0; i < 600 && GameHandler.gameState != GameHandler.GameState.PLAYING; i++) host.Frame(1 / 60.0);
            handler.CoinCollected(host.CreateObject("Coin").WithTag("coin"));
            Assert.Equal(25, handler.coinsCollected);
            handler.DoGameOverThings();
            host.Frame(1 / 60.0);

            // Reset again before loading, so that the figures compared are the ones written to the
            // store: 1000 + 25 = 1025 coins.
            GameStatics.ResetForTests();
            SaveManager.LoadCoins();
            SaveManager.LoadLevelStars();
            Assert.Equal(1025, Globals.totalCoins);
            Assert.Equal((2, 61.5f), (Globals.levelStars[5], Globals.levelBestTimes[5]));
        }
        finally
        {
            GameStatics.ResetForTests();
        }
    }

    /// <summary>
    /// Sound must come out the same whether the manager arrives from the boot scene or the track
    /// starts without it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATrackStartedOnItsOwnSoundsAsOneReachedFromTheMenu(bool throughTheMenu)
    {
        GameStatics.ResetForTests();
        var store = new MemoryPreferenceStore();
        try
        {
            using (var earlier = new GameHost(GameContent.CreateOptions(store)))
            {
                AudioManager.Instance.SfxVolume = 0.2f;
                AudioManager.Instance.MuteMenuMusic(true);
                SaveManager.SaveSettings();
            }
            GameStatics.ResetForTests();

            using var host = new GameHost(GameContent.CreateOptions(store));
            var log = new MemoryLogSink();
            host.Log.AddSink(log);
            if (throughTheMenu)
            {
                host.Start(SceneNames.Boot);
                // Gives the boot scene 2.5 s before the loader is asked for the track.
                for (var i = 0; i < 150; i++) host.Frame(1 / 60.0);
                Globals.sceneToLoad = "track1";
                host.LoadScene(SceneNames.Loader);
                for (var i = 0; i < 30; i++) host.Frame(1 / 60.0);
            }
            else
            {
                host.Start("track1");
            }
            Assert.Equal("track1", host.Scenes.ActiveSceneName);
            for (var i = 0; i < 600 && GameHandler.gameState != GameHandler.GameState.PLAYING; i++) host.Frame(1 / 60.0);

            var audio = AudioManager.Instance;
            // Coming through the menu must not leave a second manager beside the first.
            Assert.Single(host.Scenes.FindObjectsOfType<AudioManager>());
            Assert.True(audio.isMuted);
            Assert.Equal(0.2f, audio.SfxVolume);
            // A source's volume is the saved effects volume times that sound's own constant. The
            // saved mute covers menu music only, so the engine is still heard.
            Assert.Equal(0.2f * AudioManager.engineVolume, audio.engineSource!.Volume, 1e-5f);
            Assert.Equal(0.2f * AudioManager.buyVolume, audio.buySourceList[^1].Volume, 1e-5f);
            Assert.True(audio.engineSource.IsPlaying, "the truck's engine is not heard");
            Assert.False(log.Contains(LogLevel.Warning, "silent manager"));
        }
        finally
        {
            GameStatics.ResetForTests();
        }
    }

    /// <summary>
    /// Distance on the ground; height is dropped so that vertical movement does not count as
    /// driving.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
