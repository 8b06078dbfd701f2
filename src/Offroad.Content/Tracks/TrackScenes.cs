using Offroad.Engine.Scenes;

namespace Offroad.Content.Tracks;

/// <summary>Registers one scene per track: "track" followed by the track number.</summary>
public static class TrackScenes
{
    public static void Register(SceneRegistry scenes)
    {
        foreach (var track in TrackCatalog.All)
        {
            var definition = track;
            scenes.Add(definition.SceneName, host => TrackSceneBuilder.Build(host, definition));
        }
    }
}
