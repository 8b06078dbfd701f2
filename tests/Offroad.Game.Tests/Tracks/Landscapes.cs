using Offroad.Content.Tracks;

namespace Offroad.Game.Tests.Tracks;

/// <summary>Each track's carved ground and scenery, generated once for the whole test run (they are deterministic).</summary>
internal static class Landscapes
{
    private static readonly Lazy<TrackGeometry>[] Geometries =
        [.. TrackCatalog.All.Select(t => new Lazy<TrackGeometry>(() => TrackGeometry.Generate(t)))];

    private static readonly Lazy<TrackScenery>[] Sceneries =
        [.. Enumerable.Range(0, TrackCatalog.All.Count).Select(i => new Lazy<TrackScenery>(() => TrackScenery.Build(Geometry(i + 1))))];

    public static TrackGeometry Geometry(int track) => Geometries[track - 1].Value;

    public static TrackScenery Scenery(int track) => Sceneries[track - 1].Value;

    /// <summary>Every (track, route) pair, for tables of cases over all routes.</summary>
    public static TheoryData<int, int> AllRoutes()
    {
        var data = new TheoryData<int, int>();
        foreach (var track in TrackCatalog.All)
            for (var r = 0; r < track.Routes.Count; r++) data.Add(track.Number, r);
        return data;
    }

    public static TheoryData<int> AllTracks()
    {
        var data = new TheoryData<int>();
        foreach (var track in TrackCatalog.All) data.Add(track.Number);
        return data;
    }
}
