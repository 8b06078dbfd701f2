namespace Offroad.Content.Tracks;

/// <summary>The kinds of static props a landscape can scatter.</summary>
public enum PropKind
{
    Rock,
    Boulder,
    RoundTree,
    PineTree,
    SnowyPine,
    DeadTree,
    Cactus,
    Bush,
    Stump,
}

/// <summary>
/// Scatters <see cref="Count"/> props of one kind where the ground suits them: far enough from
/// every route that the truck's way stays clear, on slopes they could stand on, between two heights.
/// </summary>
public sealed record SceneryRule(
    PropKind Kind,
    int Count,
    float MinRouteDistance,
    float MaxRouteDistance,
    float MaxSlopeDegrees,
    float MinScale,
    float MaxScale,
    float MinHeight = float.MinValue,
    float MaxHeight = float.MaxValue);
