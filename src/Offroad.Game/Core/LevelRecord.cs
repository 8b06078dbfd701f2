namespace Offroad.Game.Core;

/// <summary>
/// The values of one level button, copied out of the menu so that level play can still read them
/// (and the following record, for "next") after the menu scene is gone.
/// </summary>
public sealed record LevelRecord
{
    /// <summary>The level is played in the scene "track" followed by this number.</summary>
    public int trackNo { get; init; }

    /// <summary>Spawn point, and the finish point with the same index that stays active.</summary>
    public int spawnPoint { get; init; }

    /// <summary>Finish group that stays active in the track scene.</summary>
    public int spawnLevel { get; init; }

    public float timeTo1Stars { get; init; }
    public float timeTo2Stars { get; init; }
    public float timeTo3Stars { get; init; }

    /// <summary>Scene name of the track this record plays.</summary>
    public string SceneName => SceneNames.Track(trackNo);
}
