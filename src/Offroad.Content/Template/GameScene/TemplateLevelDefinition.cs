using Offroad.Content.Tracks;
using Offroad.Engine;

namespace Offroad.Content.Template.GameScene;

/// <summary>
/// One level of the game scene as authored. <see cref="Landscape"/> gives the land, its look and
/// scenery, and the level's road as its first route: the start point stands at the road's start and
/// the finish platform at its end. <see cref="Furnish"/>, when set, adds what the level holds on
/// top (bus stops, checkpoints, obstacles) as children of the level object, each time the level is
/// built; it gets the finished ground and places.
/// </summary>
public sealed record TemplateLevelDefinition
{
    /// <summary>The level index, 0 to 29 (shown 1-based).</summary>
    public required int Index { get; init; }

    public required TrackDefinition Landscape { get; init; }

    public Action<TemplateLevelSite>? Furnish { get; init; }

    /// <summary>The level object's name: "Level" and the 1-based number.</summary>
    public string ObjectName => LevelObjectName(Index);

    public static string LevelObjectName(int index) => "Level" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>What a level's furnishing works with: the level object, its ground and road, its start point and finish.</summary>
public sealed record TemplateLevelSite(
    GameHost Host,
    GameObject Level,
    TrackGeometry Geometry,
    RoutePlaces Places,
    Transform StartPoint,
    GameObject FinishPlatform);
