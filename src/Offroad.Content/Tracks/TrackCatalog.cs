namespace Offroad.Content.Tracks;

/// <summary>Every track of the game, by track number (track i is element i - 1).</summary>
public static class TrackCatalog
{
    private static readonly Lazy<IReadOnlyList<TrackDefinition>> AllTracks = new(() =>
    [
        MeadowHills.Create(),
        RedCanyon.Create(),
        MudForest.Create(),
        SnowPeaks.Create(),
    ]);

    public static IReadOnlyList<TrackDefinition> All => AllTracks.Value;

    /// <summary>The track with this number, or null when there is none.</summary>
    public static TrackDefinition? Find(int number) =>
        number >= 1 && number <= All.Count ? All[number - 1] : null;
}
