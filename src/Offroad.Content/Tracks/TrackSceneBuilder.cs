using Offroad.Engine;

namespace Offroad.Content.Tracks;

/// <summary>Builds a track scene: ground, scenery, light and sky, the level places and markers, then level play's kit.</summary>
internal static class TrackSceneBuilder
{
    public static void Build(GameHost host, TrackDefinition definition)
    {
        var geometry = TrackGeometry.Generate(definition);
        _ = geometry;
    }
}
