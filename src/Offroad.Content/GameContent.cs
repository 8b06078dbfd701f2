using Offroad.Engine;

namespace Offroad.Content;

/// <summary>Registers every scene and object template of the game with a host's registries.</summary>
public static class GameContent
{
    /// <summary>The scene the offroad game starts in.</summary>
    public const string BootScene = "boot";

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

    public static void Register(HostOptions options)
    {
        var scenes = options.Scenes;
        scenes.Add(BootScene, Scenes.BootScene.Build);
        Tracks.TrackScenes.Register(scenes);
    }
}
