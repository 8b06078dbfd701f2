using Offroad.Engine;

namespace Offroad.Content.Level;

/// <summary>
/// The places of one track scene that level play needs: spawn points, one finish point per spawn
/// point (same index), and the finish groups a level record can name. A landscape builder creates
/// them; <see cref="LevelSceneKit"/> wires them to the level controller and its UI.
/// </summary>
public sealed record TrackLayout(
    int TrackNumber,
    IReadOnlyList<Transform> SpawnPoints,
    IReadOnlyList<Transform> FinishPoints,
    IReadOnlyList<Transform> FinishLevels);
