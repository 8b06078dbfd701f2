using Offroad.Game.Core;

namespace Offroad.Content.Tracks;

/// <summary>
/// Everything that makes one track scene: its number (the scene is "track" + number), the shape of
/// its land before the routes are carved in, its look, its scenery and its routes. Route i starts
/// at spawn point i, ends at finish point i and owns finish group i.
/// </summary>
public sealed record TrackDefinition
{
    public required int Number { get; init; }
    public required string Title { get; init; }
    public required int Seed { get; init; }
    public required LandscapeStyle Style { get; init; }

    /// <summary>The untouched land: height in metres at a map position (x, z) in metres.</summary>
    public required Func<float, float, float> NaturalHeight { get; init; }

    public required IReadOnlyList<TrackRoute> Routes { get; init; }
    public required IReadOnlyList<SceneryRule> Scenery { get; init; }

    /// <summary>Whether fences run along stretches of the routes.</summary>
    public bool Fences { get; init; }

    /// <summary>Steepest grade the carved routes may climb, in degrees.</summary>
    public float MaxGradeDegrees { get; init; } = 15f;

    public int Samples { get; init; } = TrackGeometry.DefaultSamples;
    public float CellSize { get; init; } = TrackGeometry.DefaultCellSize;

    /// <summary>The scene name this track registers under.</summary>
    public string SceneName => SceneNames.Track(Number);
}
