using Offroad.Content.Tracks;
using Offroad.Engine.Rendering;

namespace Offroad.Content.Template.GameScene;

/// <summary>
/// The generated, read-only part of a level: carved ground, terrain mesh chunks, scenery and the
/// places on its road. Made once per level in the process and shared by every build of the level
/// (restart and next level reuse it).
/// </summary>
public sealed class TemplateLandscape
{
    private TemplateLandscape(TrackGeometry geometry, Mesh[] ground, TrackScenery scenery, RoutePlaces places)
    {
        Geometry = geometry;
        Ground = ground;
        Scenery = scenery;
        Places = places;
    }

    public TrackGeometry Geometry { get; }
    public IReadOnlyList<Mesh> Ground { get; }
    public TrackScenery Scenery { get; }
    public RoutePlaces Places { get; }

    public static TemplateLandscape Generate(TrackDefinition definition)
    {
        var geometry = TrackGeometry.Generate(definition);
        geometry.Field.Name = definition.Title;
        var ground = Task.Run(() =>
        {
            var painter = new TerrainPainter(geometry);
            return MeshChunks.Split(MeshFactory.Terrain(geometry.Field, painter.ColorAt, "Terrain " + definition.Title)).ToArray();
        });
        var scenery = TrackScenery.Build(geometry);
        return new TemplateLandscape(geometry, ground.GetAwaiter().GetResult(), scenery, RoutePlaces.For(geometry, 0));
    }
}
