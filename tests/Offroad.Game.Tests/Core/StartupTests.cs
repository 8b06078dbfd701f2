/*
 * Starts the real game content in a host without a window and checks what start-up leaves behind:
 * defaults or stored progress in the statics, the sign-in request, the way to the menu and the
 * loader scene. Tests that need saved data write it in an earlier GameScope, close that, and boot
 * a new one over the same store. Frames advance when a test asks for them, through Frame,
 * HeadlessRunner.Run or scope.Run, so the seconds passed there decide which scene is reached. The
 * trace test reads its scene times from the log text.
 */
using System.Globalization;
using Offroad.Content;
using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Services;
using Offroad.Engine.Storage;
using Offroad.Game.Core;
using Offroad.Game.Platform;
using Offroad.Game.Services;

namespace Offroad.Game.Tests.Core;

public sealed class StartupTests
{
    /// <summary>The real content over a given store, with a game-services SDK that counts sign-in requests.</summary>
    private static GameScope Boot(IPreferenceStore store, out RecordingGameServices services)
    {
        services = new RecordingGameServices();
        var hostServices = new HostServices();
        hostServices.Register<IGameServicesSdk>(services);
        var scope = new GameScope(options: GameContent.CreateOptions(store, hostServices));
        scope.Host.Start(SceneNames.Boot);
        scope.Host.Frame(HeadlessRunner.FrameSeconds);
        return scope;
    }

    /// <summary>
    /// Named readers for the state after start-up. They are functions, so the statics are read
    /// after the boot and not when this table is built. The names must match those in FirstRun, or
    /// the lookup throws. Distinct folds a whole array into one text, so a single 9999 means that
    /// all best times are equal.
    /// </summary>
    private static readonly Dictionary<string, Func<RecordingGameServices, object>> Probes = new()
    {
        ["sensitivity"] = _ => Globals.sensitivity,
        ["control mode"] = _ => Globals.controlMode,
        ["rated flag"] = _ => Globals.appRated,
        ["music muted"] = _ => AudioManager.Instance.isMuted,
        ["music source muted"] = _ => AudioManager.Instance.menuMusicSource!.Mute,
        ["effects volume"] = _ => AudioManager.Instance.SfxVolume,
        ["engine source volume"] = _ => MathF.Round(AudioManager.Instance.engineSource!.Volume, 4),
        ["coins"] = _ => Globals.totalCoins,
        ["owned cars"] = _ => string.Join(",", Globals.availableCars),
        ["level 0 stars"] = _ => Globals.levelStars[0],
        ["stars of levels 1 to 19"] = _ => string.Join(",", Globals.levelStars[1..].Distinct()),
        ["best times"] = _ => string.Join(",", Globals.levelBestTimes.Distinct()),
        ["target frame rate"] = _ => GameHost.Current.Time.TargetFrameRate,
        ["ad wrapper interstitial id"] = _ => QzAdmobManager.INTERSTITIAL_ID ?? "",
        ["ad wrapper routine host"] = _ => QzAdmobManager.mono?.GetType().Name ?? "",
        ["scene"] = _ => GameHost.Current.Scenes.ActiveSceneName,
    };

    /// <summary>
    /// Each row boots the game anew and checks one probe. The engine source plays at 0.93 of the
    /// effects volume, so 0.85 gives 0.7905, which is why that probe rounds to four places. Car 0
    /// is owned here, although loading an empty store gives no cars, because start-up grants it.
    /// </summary>
    public static TheoryData<string, object> FirstRun() => new()
    {
        { "sensitivity", 0.5f },
        { "control mode", Globals.ControlMode.TOUCH },
        { "rated flag", false },
        { "music muted", false },
        { "music source muted", false },
        { "effects volume", 0.85f },
        { "engine source volume", 0.7905f },
        { "coins", 0 },
        { "owned cars", "True,False,False,False,False" },
        { "level 0 stars", 0 },
        { "stars of levels 1 to 19", "-1" },
        { "best times", "9999" },
        { "target frame rate", 60 },
        { "ad wrapper interstitial id", QzAdmobManager.INTERSTITIAL_ANDROID_ID },
        { "ad wrapper routine host", nameof(Initializer) },
        { "scene", SceneNames.Boot },
    };

    [Theory]
    [MemberData(nameof(FirstRun))]
    public void AFirstRunStartsFromTheDefaults(string probe, object expected)
    {
        using var scope = Boot(new MemoryPreferenceStore(), out var services);
        Assert.Equal(expected, Probes[probe](services));
        // Nothing stored counts as a wish to sign in, so a first run asks once.
        Assert.Equal(1, services.SignInRequests);
    }

    [Fact]
    public void TheStartUpAsksForSixtyFramesASecondWhateverTheHostHadBefore()
    {
        var scope = new GameScope(options: GameContent.CreateOptions(new MemoryPreferenceStore()));
        using (scope)
        {
            // Any rate other than 60 will do. It is set before Start, so that the 60 read
            // afterwards must come from start-up and not from the host's earlier value.
            scope.Host.Time.TargetFrameRate = 25;
            scope.Host.Start(SceneNames.Boot);
            Assert.Equal(60, scope.Host.Time.TargetFrameRate);
        }
    }

    [Theory]
    [MemberData(nameof(FirstRun))]
    public void AStoredWishOfFalseSkipsOnlyTheSignIn(string probe, object expected)
    {
        var store = new MemoryPreferenceStore();
        // The scope closes at the end of this statement, so the boot below finds the wish in the
        // store.
        using (new GameScope(store)) SaveManager.SaveWillAuthGoogle(false);

        using var scope = Boot(store, out var services);

        // The same expectations as for a first run: turning the sign-in off must not change any
        // other start value.
        Assert.Equal(expected, Probes[probe](services));
        Assert.Equal(0, services.SignInRequests);
    }

    [Fact]
    public void CarZeroIsOwnedInMemoryWhateverTheStoreSays()
    {
        var store = new MemoryPreferenceStore();
        using (new GameScope(store))
        {
            // Only car 3 is marked, so SaveCars writes false for car 0.
            Globals.availableCars[3] = true;
            SaveManager.SaveCars();
        }

        using var scope = Boot(store, out _);

        Assert.Equal([true, false, false, true, false], Globals.availableCars);
        // The default passed is true, so false can only come from the stored entry. Start-up
        // grants car 0 in memory and does not write that back.
        Assert.False(SaveHelper.LoadBool(SaveConstants.carAvail + 0, true));
    }

    [Fact]
    public void StoredProgressReachesMemoryBeforeTheMenu()
    {
        var store = new MemoryPreferenceStore();
        using (new GameScope(store))
        {
            // AddCoins saves the balance itself, while the stars, times and settings below need
            // their own save calls.
            SaveManager.AddCoins(4200);
            Globals.levelStars[0] = 3;
            Globals.levelStars[1] = 0;
            Globals.levelBestTimes[0] = 48.25f;
            SaveManager.SaveLevelStars();
            AudioManager.Instance.SfxVolume = 0.5f;
            AudioManager.Instance.MuteMenuMusic(true);
            SaveManager.SaveSettings();
        }

        using var scope = Boot(store, out _);

        Assert.Equal(4200, Globals.totalCoins);
        Assert.Equal([3, 0, -1], Globals.levelStars[..3]);
        Assert.Equal(48.25f, Globals.levelBestTimes[0]);
        var audio = AudioManager.Instance;
        Assert.Equal(0.5f, audio.SfxVolume);
        Assert.True(audio.isMuted);
        Assert.True(audio.menuMusicSource!.Mute);
        // The stored volume has to reach the audio source as well: 0.5 * 0.93 = 0.465, with a
        // small tolerance for float rounding.
        Assert.Equal(0.465f, audio.engineSource!.Volume, 1e-5f);
    }

    /// <summary>What "--headless --seconds 3 --trace" from the default start shows.</summary>
    [Fact]
    public void TheTraceShowsTheMenuAtTwoSecondsAndALoaderHopOfAtLeastAFifth()
    {
        var trace = new StringWriter();
        var options = GameContent.CreateOptions(new MemoryPreferenceStore());
        using var scope = new GameScope(options: options);
        // Added before Start, or the load of the boot scene would be missing from the trace and
        // the list of four scenes below would not match.
        scope.Host.Log.AddSink(new TextLogSink(trace, LogLevel.Trace));
        var host = scope.Host;
        // Keeps the handler to the first menu. Without it the second menu load would start the
        // effects again.
        var loaderStarted = false;
        AudioManager? audio = null;
        host.Scenes.SceneLoaded += name =>
        {
            if (name == SceneNames.Menu && !loaderStarted)
            {
                // Effects running when the player leaves: the loader must silence them, not the music.
                audio = AudioManager.Instance;
                audio.PlayEngineSound(audio.engineSource!.Clip!);
                audio.PlayCoinCounter();
                audio.PlayClockTick();
            }
        };

        host.Start(SceneNames.Boot);
        // The menu comes at about 2.0 seconds, so 2.3 leaves time for it to load and for the
        // handler to start the effects.
        HeadlessRunner.Run(host, 2.3);
        // Must be set before the loader scene starts, since this is where the loader learns which
        // scene comes next.
        Globals.sceneToLoad = SceneNames.Menu;
        host.LoadScene(SceneNames.Loader);
        loaderStarted = true;
        host.Frame(HeadlessRunner.FrameSeconds);
        host.Frame(HeadlessRunner.FrameSeconds);
        // Checked two frames into the loader, before its wait of at least 0.2 seconds is over, so
        // it is the loader and not the next menu that stopped the effects.
        Assert.False(audio!.engineSource!.IsPlaying);
        Assert.False(audio.coinLoopSource!.IsPlaying);
        Assert.False(audio.clockTickSource!.IsPlaying);
        Assert.True(audio.menuMusicSource!.IsPlaying);
        // Runs what is left of three seconds after the 2.3 and the two single frames. Change this
        // sum together with those steps.
        HeadlessRunner.Run(host, 3.0 - 2.3 - 2 * HeadlessRunner.FrameSeconds);

        var loads = SceneLoads(trace.ToString());
        Assert.Equal([SceneNames.Boot, SceneNames.Menu, SceneNames.Loader, SceneNames.Menu], loads.Select(l => l.Scene));
        // A scene change falls on a frame, so the time may be off by one frame either way, with
        // 0.005 of extra slack at the top.
        Assert.InRange(loads[1].Time, 2.0 - HeadlessRunner.FrameSeconds, 2.0 + HeadlessRunner.FrameSeconds + 0.005);
        // Measured from load to load. The hop may not be shorter than 0.2 seconds, and may be
        // longer by two frames and the slack.
        Assert.InRange(loads[3].Time - loads[2].Time, 0.2, 0.2 + 2 * HeadlessRunner.FrameSeconds + 0.005);
        Assert.True(audio.menuMusicSource.IsPlaying);
        // The audio manager taken at the first menu is still the current one after two more scene
        // loads, which is how the music can play on.
        Assert.Same(audio, AudioManager.Instance);
    }

    [Fact]
    public void AFailingSignInDoesNotHoldUpTheMenu()
    {
        var services = new HostServices();
        services.Register<IGameServicesSdk>(new ThrowingGameServices());
        using var scope = new GameScope(options: GameContent.CreateOptions(new MemoryPreferenceStore(), services));
        scope.Host.Start(SceneNames.Boot);
        // Just past the two seconds after which the menu is due, so a delay caused by the failed
        // sign-in would show.
        HeadlessRunner.Run(scope.Host, 2.05);

        Assert.Equal(SceneNames.Menu, scope.Host.Scenes.ActiveSceneName);
        Assert.True(scope.Log.Contains(LogLevel.Error, "sign-in request failed"));
    }

    /// <summary>
    /// Throws straight out of SignIn, not through the SignInFailed event, so start-up has to catch
    /// the exception itself. The event accessors are empty because nothing is ever raised, and the
    /// other methods do nothing.
    /// </summary>
    private sealed class ThrowingGameServices : IGameServicesSdk
    {
        public bool IsSignedIn => false;
        public event Action<string>? SignInSucceeded { add { } remove { } }
        public event Action<string>? SignInFailed { add { } remove { } }
        public void SignIn() => throw new InvalidOperationException("no network stack");
        public void ReportScore(long score, string leaderboardId) { }
        public void ShowLeaderboard(string leaderboardId) { }
        public void UnlockAchievement(string achievementId) { }
        public void ShowAchievements() { }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("track99")]
    public void ALoaderWithNoSceneToLoadGoesToTheMenu(string? target)
    {
        using var scope = new GameScope(options: GameContent.CreateOptions(new MemoryPreferenceStore()));
        scope.Host.Start(SceneNames.Boot);
        // Set after Start and before the loader scene is loaded, so the loader sees this target.
        // Null, empty and an unknown name must all end in the menu with an error in the log.
        Globals.sceneToLoad = target;
        scope.Host.LoadScene(SceneNames.Loader);
        // Half a second is more than the 0.2 seconds or so that the loader takes before it moves
        // on.
        scope.Run(0.5);

        Assert.Equal(SceneNames.Menu, scope.Host.Scenes.ActiveSceneName);
        Assert.True(scope.Log.Contains(LogLevel.Error, "Loader"));
    }

    [Fact]
    public void TheLocalGameServicesAnswerTheStartUpSignIn()
    {
        var store = new MemoryPreferenceStore();
        using var scope = new GameScope(options: GameContent.CreateOptions(store));
        // No services were passed to CreateOptions, so the local ones are in use. The cast fails
        // the test if that default changes.
        var services = (LocalGameServices)scope.Host.Services.Get<IGameServicesSdk>()!;
        var outcomes = new List<string>();
        // Both handlers are attached before Start, because the sign-in is requested during
        // start-up and an earlier answer would be missed.
        services.SignInSucceeded += m => outcomes.Add("ok " + m);
        services.SignInFailed += m => outcomes.Add("failed " + m);

        scope.Host.Start(SceneNames.Boot);
        scope.Run(0.1);

        Assert.True(services.IsSignedIn);
        // Exactly one entry, so the sign-in is answered once and no failure is reported beside the
        // success.
        Assert.Equal(["ok local profile"], outcomes);
    }

    /// <summary>
    /// Takes time and scene from trace lines such as [2.017] scene X, which gives 2.017 and X. The
    /// number lies between the first character and the first closing bracket, and the name starts 8
    /// characters after the marker begins, that being the marker's length. Trim removes the
    /// carriage return that Windows line ends leave after the split, and the invariant culture
    /// reads the decimal point whatever the machine's settings are.
    /// </summary>
    private static List<(double Time, string Scene)> SceneLoads(string trace) =>
        [.. trace.Split('\n')
            .Select(line => line.Trim())
            .Where(line => line.Contains("] scene ", StringComparison.Ordinal))
            .Select(line => (double.Parse(line[1..line.IndexOf(']')], CultureInfo.InvariantCulture), line[(line.IndexOf("] scene ", StringComparison.Ordinal) + 8)..]))];
}
