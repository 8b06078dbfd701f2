/*
 * Sets up a running game for cross-promotion tests without opening real pages or touching a real
 * store. The constructor puts recording or local services into the host options, declares two
 * scenes, starts the first and runs one frame, so a test receives a holder that is already in
 * place. The scene callback fills the three view properties as it builds the objects. Tests then
 * drive time through Frames and read the results from OpenedUrls, Log, Preferences or the views.
 * Disposal passes to the GameScope that owns the host.
 */
using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Rendering;
using Offroad.Engine.Services;
using Offroad.Engine.Storage;
using Offroad.Game.Platform;
using Offroad.Game.Services;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Services;

/// <summary>
/// A host whose scene holds the services facade, a cross-promotion holder over a given list text
/// with its three views, and whatever else a test adds; URLs are recorded, not opened.
/// </summary>
internal sealed class PromoHost : IDisposable
{
    public const string SceneName = "promo";
    /// <summary>
    /// Three lines make one game: its name, its package identifier and its description. Twelve
    /// lines therefore give four games.
    /// </summary>
    public const string GoodList =
        "Mudpuddle Tractors\ncom.example.mudpuddle\nPlough the wettest fields in the valley.\n" +
        "Glacier Plough Patrol\ncom.example.glacierplough\nKeep the pass open through the storm.\n" +
        "Ferrystack Harbour\ncom.example.ferrystack\nStack the boats before the tide turns.\n" +
        "Pebblebrook Bus Line\ncom.example.pebblebrook\nEvery stop, every village, on time.\n";

    private readonly GameScope _scope;

    public PromoHost(string? list = GoodList, HostPlatform platform = HostPlatform.Desktop, Action<GameHost>? build = null, IPreferenceStore? store = null)
    {
        // Urls, Bridge and GameServices already exist here, because C# runs property initialisers
        // before the constructor body.
        var services = new HostServices { Platform = platform, UrlOpener = Urls, ApplicationId = "com.example.offroad" };
        services.Register<IPhoneBridge>(Bridge);
        services.Register<IGameServicesSdk>(GameServices);
        // When a test passes its own store, the host uses that one and the Preferences property
        // stays a separate, unused store. Such a test must check the store it passed in.
        var options = new HostOptions { Services = services, Preferences = store ?? Preferences };
        options.Scenes.Add(SceneName, h =>
        {
            h.CreateObject("Facade").AddComponent<PelkoSdk>();
            var holder = h.CreateObject("MoreGames");
            MoreGameView = h.CreateObject("MoreGamePage", holder.Transform);
            QuitView = h.CreateObject("QuitView", holder.Transform);
            PopView = h.CreateObject("PopView", holder.Transform);
            // There are four icons, one for each game in GoodList, but three big pictures.
            holder.AddComponent(new MoreGames
            {
                gameInfo = list,
                icon_sprite = [.. Enumerable.Range(0, 4).Select(i => new Texture2D($"icon{i}", 4, 4))],
                big_sprite = [.. Enumerable.Range(0, 3).Select(i => new Texture2D($"big{i}", 4, 4))],
                moreGameObj = MoreGameView,
                quitGameObj = QuitView,
                popAdObj = PopView,
            });
            build?.Invoke(h);
        });
        // Loading this scene brings in a second holder with a different list, for tests about what
        // survives a load. The build callback runs here again, so it must bear being called twice.
        options.Scenes.Add("later", h =>
        {
            h.CreateObject("MoreGames copy").AddComponent(new MoreGames { gameInfo = "A\ncom.example.a\nOne game.\n" });
            build?.Invoke(h);
        });
        // Must be assigned before the next line, because Host reads through this field.
        _scope = new GameScope(options: options);
        Host.Start(SceneName);
        Host.Frame(1 / 60.0);
    }

    public GameHost Host => _scope.Host;
    public MemoryPreferenceStore Preferences { get; } = new();
    public MemoryLogSink Log => _scope.Log;
    public RecordingUrlOpener Urls { get; } = new();
    public LocalPhoneBridge Bridge { get; } = new();
    public LocalGameServices GameServices { get; } = new();
    public GameObject MoreGameView { get; private set; } = null!;
    public GameObject QuitView { get; private set; } = null!;
    public GameObject PopView { get; private set; } = null!;
    /// <summary>
    /// Looks up the static instance on each read, so after a scene load it gives whichever holder
    /// is current, and throws when there is none.
    /// </summary>
    public MoreGames Holder => MoreGames.Instance ?? throw new InvalidOperationException("no holder");

    /// <summary>
    /// AbsoluteUri is the escaped form, so expected values must write a space as %20.
    /// </summary>
    public string[] OpenedUrls => [.. Urls.Opened.Select(u => u.AbsoluteUri)];

    public void Frames(int count, double step = 1 / 60.0)
    {
        for (var i = 0; i < count; i++) Host.Frame(step);
    }

    public void Dispose() => _scope.Dispose();
}
