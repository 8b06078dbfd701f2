/*
 * Runs the PelkoSdk facade in a bare GameHost over local advertising, video and phone services,
 * with a clock the test moves by hand. The constructor clears the facade's static state, registers
 * the services, starts the scene and runs one frame. SDK answers may arrive from other threads, so
 * a test calls Settle before it checks their effect on the main thread. Dispose clears the static
 * state again for the next test.
 */
using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Services;
using Offroad.Engine.Storage;
using Offroad.Game.Platform;
using Offroad.Game.Services;

namespace Offroad.Game.Tests.Services;

/// <summary>A host with the platform stand-ins and one scene holding the services facade.</summary>
internal sealed class ServicesHost : IDisposable
{
    public const string SceneName = "services";

    public ServicesHost(HostPlatform platform, Action<ServicesHost>? configure = null)
    {
        PelkoSdk.ResetRunState();
        // Taken on the thread that builds the host, so a test can check that a callback arrived
        // there and not on an SDK thread.
        MainThreadId = Environment.CurrentManagedThreadId;
        Clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        var services = new HostServices { Platform = platform, Clock = Clock, UrlOpener = Urls };
        services.Register<IAdvertisingSdk>(Ads);
        services.Register<IVideoAdsService>(VideoAds);
        services.Register<IPhoneBridge>(Bridge);
        // Runs before the host exists: a test may adjust Ads, VideoAds, Bridge, Clock or
        // Preferences here, but Host is still null.
        configure?.Invoke(this);
        var options = new HostOptions { Services = services, Preferences = Preferences };
        options.Scenes.Add(SceneName, h => h.CreateObject("Facade").AddComponent<PelkoSdk>());
        // Loading this scene adds a second facade, for tests of how a copy behaves beside the
        // first.
        options.Scenes.Add("other", h => h.CreateObject("Facade copy").AddComponent<PelkoSdk>());
        Host = new GameHost(options);
        // The sink is added before Start so that messages logged while the scene starts are
        // captured.
        Host.Log.AddSink(Log);
        Host.Start(SceneName);
        Host.Frame(1 / 60.0);
    }

    public GameHost Host { get; }
    public MemoryPreferenceStore Preferences { get; } = new();
    public int MainThreadId { get; }
    public ManualClock Clock { get; }
    public MemoryLogSink Log { get; } = new();
    public RecordingUrlOpener Urls { get; } = new();
    public LocalAdvertisingSdk Ads { get; } = new();
    public LocalVideoAdsService VideoAds { get; } = new();
    public LocalPhoneBridge Bridge { get; } = new();
    public PelkoSdk Facade => PelkoSdk.Instance ?? throw new InvalidOperationException("no facade");

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Host.Frame(1 / 60.0);
    }

    /// <summary>Lets every SDK thread deliver what it owes, then runs a frame so the main thread takes it.</summary>
    public void Settle()
    {
        // A frame may hand new work to an SDK thread, whose answer then needs another wait and
        // another frame. Three rounds cover a chain of three such exchanges.
        for (var round = 0; round < 3; round++)
        {
            WaitForSdk();
            Host.Frame(1 / 60.0);
        }
    }

    /// <summary>
    /// Blocks the calling thread for at most ten seconds. Wait returns false on a timeout, which
    /// fails the test with a message instead of hanging the run.
    /// </summary>
    public void WaitForSdk() =>
        Assert.True(Task.WhenAll(Ads.WhenIdle(), Bridge.UiThread.WhenIdle()).Wait(TimeSpan.FromSeconds(10)), "SDK threads did not finish");

    public StandInOverlay? Overlay => Host.Scenes.FindObjectOfType<StandInOverlay>();

    public void Dispose()
    {
        // The host goes first, so that whatever its teardown leaves in the static state is cleared
        // as well.
        Host.Dispose();
        PelkoSdk.ResetRunState();
    }
}
