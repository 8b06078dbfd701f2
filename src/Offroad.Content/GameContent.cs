using Offroad.Engine;
using Offroad.Game.Platform;

namespace Offroad.Content;

/// <summary>Registers every scene and object template of the game with a host's registries.</summary>
public static class GameContent
{
    public static HostOptions CreateOptions(Engine.Storage.IPreferenceStore? preferences = null, Engine.Services.HostServices? services = null)
    {
        var options = new HostOptions
        {
            Preferences = preferences,
            Services = services ?? new Engine.Services.HostServices(),
        };
        Register(options);
        return options;
    }

    /// <summary>The local stand-ins of the outside SDKs, for every one the caller has not supplied.</summary>
    public static void RegisterPlatform(Engine.Services.HostServices services)
    {
        if (services.Get<IAdvertisingSdk>() is null) services.Register<IAdvertisingSdk>(new LocalAdvertisingSdk());
        if (services.Get<IVideoAdsService>() is null) services.Register<IVideoAdsService>(new LocalVideoAdsService());
        if (services.Get<IPhoneBridge>() is null) services.Register<IPhoneBridge>(new LocalPhoneBridge());
        if (services.Get<IGameServicesSdk>() is null) services.Register<IGameServicesSdk>(new LocalGameServices());
    }

    /// <summary>Scenes, templates and, for every outside SDK the caller has not supplied, its local stand-in.</summary>
    public static void Register(HostOptions options)
    {
        RegisterPlatform(options.Services);
        var scenes = options.Scenes;
        scenes.Add(Game.Core.SceneNames.Boot, Scenes.BootScene.Build);
        scenes.Add(Game.Core.SceneNames.Loader, Scenes.LoaderScene.Build);
        Tracks.TrackScenes.Register(scenes);
        scenes.Add(Game.Core.SceneNames.Menu, host => Frontend.MenuScene.Build(host, Frontend.MenuScene.LevelRows()));
        Template.Frontend.TemplateFrontend.Register(scenes);
        Template.GameScene.GameSceneBuilder.Register(scenes);
        Trucks.TruckTemplates.Register(options.Templates);
        Level.PickupTemplates.Register(options.Templates);
        Template.Vehicles.TemplateVehicles.Register(options.Templates);
    }
}
