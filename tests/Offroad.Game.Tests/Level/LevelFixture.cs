using System.Numerics;
using Offroad.Content.Art;
using Offroad.Content.Level;
using Offroad.Engine;
using Offroad.Engine.Audio;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Physics;
using Offroad.Engine.Services;
using Offroad.Engine.Storage;
using Offroad.Engine.UI;
using Offroad.Game.Core;
using Offroad.Game.Frontend;
using Offroad.Game.Level;
using Offroad.Game.Level.Pickups;
using Offroad.Game.Level.Trucks;
using Offroad.Game.Platform;
using Offroad.Game.Services;

namespace Offroad.Game.Tests.Level;

/// <summary>
/// One run of a small track scene: a flat stage with spawn points, finish points and finish groups
/// wired through the level scene kit, a stand-in truck, and a level table of twenty records.
/// </summary>
internal sealed class LevelFixture : IDisposable
{
    public const string Track = "track1";
    public const double Frame = 1 / 60.0;

    /// <summary>The painted icons never change, so every run of the suite shares one set.</summary>
    private static readonly GameArt SharedArt = new();

    public LevelFixture(Action<LevelFixture>? configure = null)
    {
        ResetRunState();
        for (var i = 0; i < Globals.LevelCount; i++)
            Globals.levelToggleTriggers.Add(new LevelRecord
            {
                trackNo = 1 + i % 2,
                spawnPoint = i % SpawnPointCount,
                spawnLevel = i % FinishGroupCount,
                timeTo1Stars = 60 + i,
                timeTo2Stars = 45 + i,
                timeTo3Stars = 30 + i,
            });
        Array.Fill(Globals.levelBestTimes, Globals.NoBestTime);
        Globals.coinMultiplier = 1;
        Select(0);
        configure?.Invoke(this);

        var services = new HostServices { Platform = Platform, Clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc)) };
        services.Register<IAdvertisingSdk>(Ads);
        services.Register<IVideoAdsService>(new LocalVideoAdsService());
        services.Register<IPhoneBridge>(new LocalPhoneBridge());
        services.Register<IGameServicesSdk>(GameServices);
        services.Register(SharedArt);
        var options = new HostOptions { Services = services, Preferences = Store };
        options.Scenes.Add(Track, BuildTrack);
        if (RealLoader) options.Scenes.Add("loader", Content.Scenes.LoaderScene.Build);
        foreach (var other in RealLoader ? new[] { "menu", "track2" } : new[] { "loader", "menu", "track2" })
            options.Scenes.Add(other, h => h.CreateObject("Marker " + other));
        if (WithTruck) options.Templates.Add("cars/car" + Globals.selectedCar, BuildTruck);

        Host = new GameHost(options);
        Host.Log.AddSink(Log);
        Host.Start(Track);
    }

    // ---- set before the scene is built (in configure) ----

    public int SpawnPointCount { get; set; } = 3;
    public int FinishGroupCount { get; set; } = 2;
    public bool WithTruck { get; set; } = true;
    public HostPlatform Platform { get; set; } = HostPlatform.Desktop;

    /// <summary>Give the track the audio manager of the first scene, its music left up by the menu.</summary>
    public bool WithAudio { get; set; }

    /// <summary>Leave levels through the game's own loading scene, so a restart comes back here.</summary>
    public bool RealLoader { get; set; }

    // ---- the run ----

    public GameHost Host { get; }
    public MemoryPreferenceStore Store { get; } = new();
    public MemoryLogSink Log { get; } = new();
    public LocalAdvertisingSdk Ads { get; } = new();
    public RecordingGameServices GameServices { get; } = new();
    public RecordingEngineSound EngineSound { get; } = new();
    public List<Transform> SpawnPoints { get; } = [];
    public List<Transform> FinishPoints { get; } = [];
    public List<Transform> FinishGroups { get; } = [];

    public GameHandler Handler => Host.Scenes.FindObjectOfType<GameHandler>(includeInactive: true) ?? throw new InvalidOperationException("no level controller");

    public GameObject? Truck => Handler.ourCar;

    /// <summary>Copies a record of the level table into the selection, as the level list does.</summary>
    public static void Select(int row)
    {
        var record = Globals.levelToggleTriggers[row];
        Globals.selectedLevelIndex = row;
        Globals.selectedLevel = record.trackNo;
        Globals.selectedSpawnPoint = record.spawnPoint;
        Globals.selectedSpwanLevel = record.spawnLevel;
        Globals.timeTo1Stars = record.timeTo1Stars;
        Globals.timeTo2Stars = record.timeTo2Stars;
        Globals.timeTo3Stars = record.timeTo3Stars;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Host.Frame(Frame);
    }

    /// <summary>Runs frames for about this many seconds of real time.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Round(seconds / Frame));

    /// <summary>Runs until the countdown has said "GO!".</summary>
    public void RunToGo()
    {
        for (var i = 0; i < 600 && GameHandler.gameState != GameHandler.GameState.PLAYING; i++) Host.Frame(Frame);
        Assert.Equal(GameHandler.GameState.PLAYING, GameHandler.gameState);
    }

    /// <summary>Any object of the scene by name, shown or hidden.</summary>
    public GameObject Object(string name) =>
        Host.Scenes.AllObjects(includeInactive: true).FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"no object '{name}'");

    public string TextOf(string name) => Object(name).GetComponent<Text>()!.Content;

    public void Press(Engine.Input.Key key)
    {
        Host.Input.SetKey(key, true);
        Host.Frame(Frame);
        Host.Input.SetKey(key, false);
        Host.Frame(Frame);
    }

    /// <summary>Lets the advertising stand-in's thread deliver what it owes.</summary>
    public void WaitForSdk() => Assert.True(Ads.WhenIdle().Wait(TimeSpan.FromSeconds(10)), "advertising thread did not finish");

    public void Dispose()
    {
        Host.Dispose();
        ResetRunState();
    }

    private static void ResetRunState()
    {
        GameStatics.ResetForTests();
    }

    private void BuildTrack(GameHost host)
    {
        // A reload builds the scene afresh: the places of the last build are gone with it.
        SpawnPoints.Clear();
        FinishPoints.Clear();
        FinishGroups.Clear();
        for (var i = 0; i < SpawnPointCount; i++)
        {
            var spawn = host.CreateObject("Spawn" + i);
            spawn.Transform.SetPositionAndRotation(new Vector3(20.5f * i + 3.25f, 1.5f, 4.75f), Rotations.Euler(0, 30f * i, 0));
            SpawnPoints.Add(spawn.Transform);

            var finish = host.CreateObject("Finish" + i).WithPosition(new Vector3(20.5f * i, 0.5f, 200f));
            finish.AddComponent(new BoxCollider { Size = new Vector3(8, 4, 1), IsTrigger = true });
            finish.AddComponent<FinishTrigger>();
            FinishPoints.Add(finish.Transform);
        }
        for (var i = 0; i < FinishGroupCount; i++)
        {
            var group = host.CreateObject("FinishGroup" + i);
            host.CreateObject("Gate", group.Transform);
            FinishGroups.Add(group.Transform);
        }
        LevelSceneKit.Build(host, new TrackLayout(1, SpawnPoints, FinishPoints, FinishGroups));
        if (WithAudio && host.Scenes.FindObjectOfType<AudioManager>(includeInactive: true) is null)
            Content.Scenes.AudioManagerObject.Build(host).menuMusicSource!.Volume = AudioManager.musicMaxVolume;
    }

    private GameObject BuildTruck(GameHost host)
    {
        var truck = host.CreateObject("StandInTruck").WithTag("Player");
        truck.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        truck.AddComponent(new BoxCollider { Center = new Vector3(0, 1, 0), Size = new Vector3(2f, 1.5f, 4.4f) });
        truck.AddComponent<CoinCollector>();
        truck.AddComponent<OffroadCarController>();
        truck.AddComponent(new TruckAudio { EngineOutput = EngineSound });
        return truck;
    }
}

/// <summary>Keeps what the truck's engine sound was told.</summary>
internal sealed class RecordingEngineSound : IEngineSoundOutput
{
    public bool Playing { get; private set; }
    public int Stops { get; private set; }
    public int Starts { get; private set; }
    public float Pitch { get; set; }

    public void PlayEngineSound(AudioClip? clip)
    {
        Playing = true;
        Starts++;
    }

    public void StopEngineSound()
    {
        Playing = false;
        Stops++;
    }
}

/// <summary>Keeps the scores and achievements the game reported.</summary>
internal sealed class RecordingGameServices : IGameServicesSdk
{
    public List<(long Score, string Board)> Scores { get; } = [];
    public List<string> Achievements { get; } = [];
    public bool IsSignedIn => true;

#pragma warning disable CS0067 // the level never signs in
    public event Action<string>? SignInSucceeded;
    public event Action<string>? SignInFailed;
#pragma warning restore CS0067

    public void SignIn() { }
    public void ReportScore(long score, string leaderboardId) => Scores.Add((score, leaderboardId));
    public void ShowLeaderboard(string leaderboardId) { }
    public void UnlockAchievement(string achievementId) => Achievements.Add(achievementId);
    public void ShowAchievements() { }
}
