using System.Numerics;

namespace Offroad.Content.Tracks;

/// <summary>
/// One level's way across a landscape, as authored: the plan of the route (control points in
/// metres over the ground, the first is the spawn point, the last the finish) and what lies along
/// it, each placed at a fraction of the route's length (0 = start, 1 = finish).
/// </summary>
/// <param name="Name">What the route is called in logs and tests.</param>
/// <param name="ControlPoints">The curve passes through these (x, z) points in order.</param>
/// <param name="CoinGroups">Where coin groups lie, as fractions of the length.</param>
/// <param name="FuelCans">Where fuel cans lie, as fractions of the length.</param>
/// <param name="Splashes">Where the route dips through a shallow water splash.</param>
/// <param name="RockBeds">Where stones line the route and lie flat in its ruts.</param>
public sealed record TrackRoute(
    string Name,
    Vector2[] ControlPoints,
    float[] CoinGroups,
    float[] FuelCans,
    float[] Splashes,
    float[] RockBeds);
