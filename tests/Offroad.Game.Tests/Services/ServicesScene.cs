/*
 * Runs the publisher objects that PersistentServices builds, without the menu or a level around
 * them. The constructor starts the "publisher" scene and runs two frames, after which the
 * shortcuts to the pop-up, page and quit view can be used. Those shortcuts go through static
 * instances, so they follow the objects that survive when a test loads the "next" scene.
 */
using Offroad.Content.Services;
using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Services;
using Offroad.Engine.Storage;
using Offroad.Game.Platform;
using Offroad.Game.Services;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Services;

/// <summary>
/// The game's own publisher objects (facade, promotion holder with its pop-up and more-games page,
/// quit dialog, pause tracker) in a scene of their own; URLs are recorded, not opened.
/// </summary>
internal sealed class ServicesScene : IDisposable
{
    public const string SceneName = "publisher";

    private readonly GameScope _scope;

    public ServicesScene(HostPlatform platform = HostPlatform.Desktop, Action<GameHost>? build = null)
    {
        // The fixed seed makes choices drawn from the host's Random come out the same in each run.
        var services = new HostServices { Platform = platform, UrlOpener = Urls, Random = new Random(7), ApplicationId = "com.example.offroad" };
        services.Register<IPhoneBridge>(new LocalPhoneBridge());
        services.Register<IGameServicesSdk>(GameServices);
        var options = new HostOptions { Services = services, Preferences = Preferences };
        options.Scenes.Add(SceneName, h =>
        {
            PersistentServices.Build(h);
            build?.Invoke(h);
        });
        // Builds the publisher objects a second time, to show what happens to duplicates. The
        // build callback is left out, so a test's extra objects are not created again.
        options.Scenes.Add("next", h => PersistentServices.Build(h));
        _scope = new GameScope(options: options);
        Host.Start(SceneName);
        Frames(2);
    }

    public GameHost Host => _scope.Host;
    public MemoryPreferenceStore Preferences { get; } = new();
    public MemoryLogSink Log => _scope.Log;
    public RecordingUrlOpener Urls { get; } = new();
    public LocalGameServices GameServices { get; } = new();
    public MoreGames Holder => MoreGames.Instance ?? throw new InvalidOperationException("no holder");
    public GameObject Popup => Holder.popAdObj!;
    public GameObject Page => Holder.moreGameObj!;
    public GameObject QuitView => QuitGameNormal.Instance!.quitgameObj!;
    public string[] OpenedUrls => [.. Urls.Opened.Select(u => u.AbsoluteUri)];

    /// <summary>
    /// The step is a parameter so that a test can use longer or shorter frames than 1/60 s.
    /// </summary>
    public void Frames(int count, double step = 1 / 60.0)
    {
        for (var i = 0; i < count; i++) Host.Frame(step);
    }

    /// <summary>Runs frames of <paramref name="step"/> real seconds for about <paramref name="seconds"/>.</summary>
    public void Run(double seconds, double step = 1 / 60.0) => Frames((int)Math.Round(seconds / step), step);

    public void Dispose() => _scope.Dispose();
}
