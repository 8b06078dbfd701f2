/*
 * Starts real track scenes in a game host and inspects what they contain. The first three theories
 * run one frame and then look up objects by name to check places, merged scenery, far hills and
 * the two versions of the ground. The last two tests look at the shared Globals straight after the
 * start: a track started with no level chosen must select its own first level, and one started
 * after a choice must leave that choice alone. Scene object names are therefore part of what these
 * tests rely on.
 */
using Offroad.Content;
using Offroad.Content.Tracks;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Engine.Rendering;
using Offroad.Game.Core;
using Offroad.Game.Frontend;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Tracks;

/// <summary>Track scenes load with their ground, places and look, and a track started on its own plays its first level.</summary>
public sealed class TrackSceneTests
{
    public static TheoryData<int> Tracks => Landscapes.AllTracks();

    [Theory]
    [MemberData(nameof(Tracks))]
    public void SceneHoldsGroundSunAndOnePlaceOfEachKindPerRoute(int track)
    {
        using var game = new GameScope(options: GameContent.CreateOptions());
        game.Host.Start(SceneNames.Track(track));
        game.Host.Frame(1 / 60.0);
        var routes = TrackCatalog.Find(track)!.Routes.Count;

        var terrain = game.Host.Find("Terrain");
        Assert.NotNull(terrain);
        Assert.Equal("Terrain", terrain.Tag);
        Assert.NotNull(terrain.GetComponent<TerrainCollider>()?.HeightField);
        Assert.NotNull(game.Host.Find("Directional Light")?.GetComponent<Light>());
        // One child per route in each of the three groups; only the number is checked here, not
        // where they stand.
        Assert.Equal(routes, game.Host.Find("SpawnPoints")!.Transform.ChildCount);
        Assert.Equal(routes, game.Host.Find("FinishPoints")!.Transform.ChildCount);
        Assert.Equal(routes, game.Host.Find("FinishLevels")!.Transform.ChildCount);

        // Static scenery arrives merged: a handful of opaque draws for the whole landscape, and as many for its far stand-ins.
        var renderers = game.Host.Find("Scenery")!.GetComponentsInChildren<MeshRenderer>();
        Assert.InRange(renderers.Count(r => r.DrawRange != DrawRange.Far), 1, 8);
        Assert.InRange(renderers.Count(r => r.DrawRange == DrawRange.Far), 1, 8);
        // Merging must not push a mesh past the chunk limit, however few draws it saves.
        Assert.All(renderers, r => Assert.True(r.Mesh!.Vertices.Length <= MeshChunks.MaxVertices));
        // Problems that are only logged while the scene loads fail the test too.
        Assert.DoesNotContain(game.Log.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Error);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void MapSceneryMergesIntoPatchesFineEnoughToCullAndFarHillsStayOutOfThem(int track)
    {
        using var game = new GameScope(options: GameContent.CreateOptions());
        game.Host.Start(SceneNames.Track(track));
        game.Host.Frame(1 / 60.0);

        // Kilometres of far hills merged in would make each patch as big as the whole map, so all of it drew every frame.
        Assert.InRange(game.Host.Rendering.BatchCellSize, RenderWorld.MinBatchCellSize, 128f);
        var pieces = game.Host.Find("Far Hills")!.GetComponentsInChildren<MeshRenderer>();
        Assert.True(pieces.Length >= 4);
        // No batch means the piece was left out of the merging and is drawn by itself.
        Assert.All(pieces, r => Assert.Null(r.Batch));
        var map = game.Host.Find("Terrain")!.GetComponent<TerrainCollider>()!.HeightField!;
        // Bounds each piece to under four map widths, so the hills have to come in several pieces
        // and not as one huge ring.
        Assert.All(pieces, r => Assert.True(r.WorldBounds.Size.X < map.SizeX * 4f && r.WorldBounds.Size.Z < map.SizeZ * 4f));
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void GroundIsDrawnInFullNearAndCoarserFarOnTheSamePatchesAsTheScenery(int track)
    {
        using var game = new GameScope(options: GameContent.CreateOptions());
        game.Host.Start(SceneNames.Track(track));
        game.Host.Frame(1 / 60.0);

        var terrain = game.Host.Find("Terrain")!;
        var field = terrain.GetComponent<TerrainCollider>()!.HeightField!;
        var renderers = terrain.GetComponents<MeshRenderer>();
        var near = renderers.Where(r => r.DrawRange == DrawRange.Near).ToArray();
        var far = renderers.Where(r => r.DrawRange == DrawRange.Far).ToArray();
        // The two counts must add up to all renderers, which rules out a ground piece with any
        // other draw range.
        Assert.Equal(renderers.Length, near.Length + far.Length);
        // A grid has one cell fewer than samples each way and two triangles per cell: 5 by 5
        // samples would give 4 * 4 * 2 = 32. Equality means the near ground drops no detail.
        Assert.Equal((field.SamplesX - 1) * (field.SamplesZ - 1) * 2, near.Sum(r => r.Mesh!.TriangleCount));

        // Each far piece is exactly one of the patches the scenery is merged by, so the same distance
        // picks the full or the far ground there as it picks the scenery standing on it.
        var size = game.Host.Rendering.BatchCellSize;
        var squares = new HashSet<(int, int)>();
        foreach (var r in far)
        {
            Assert.Equal(DrawRange.Far, r.Batch!.DrawRange);
            var (own, patch) = (r.WorldBounds, r.Batch.Patch);
            // Only X and Z are compared, as the patch's height may differ from that of the ground
            // piece.
            Assert.True(MathF.Abs(own.Min.X - patch.Min.X) < 1e-3f && MathF.Abs(own.Min.Z - patch.Min.Z) < 1e-3f &&
                MathF.Abs(own.Max.X - patch.Max.X) < 1e-3f && MathF.Abs(own.Max.Z - patch.Max.Z) < 1e-3f, $"{r.Mesh!.Name} spans {own} on patch {patch}");
            // Dividing the patch's least corner by the cell size gives its column and row: with 64
            // m cells, a patch starting at 128 m is number 2. Add returns false for a square
            // already taken.
            Assert.True(squares.Add(((int)(patch.Min.X / size), (int)(patch.Min.Z / size))), $"two far pieces on patch {patch}");
        }
        // Rounded up because a cell only partly on the map still needs its ground: 300 m in 64 m
        // cells makes 5, not 4.
        var across = (int)MathF.Ceiling(field.SizeX / size) * (int)MathF.Ceiling(field.SizeZ / size);
        // As repeats already failed above, an equal count means there are as many different
        // squares as the map has cells.
        Assert.Equal(across, squares.Count);
        // The far ground must exist, yet use at most a third of the near ground's triangles.
        Assert.InRange(far.Sum(r => r.Mesh!.TriangleCount), 1, near.Sum(r => r.Mesh!.TriangleCount) / 3);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 10)]
    [InlineData(4, 15)]
    public void TrackStartedOnItsOwnPlaysTheFirstLevelOfThatTrack(int track, int row)
    {
        using var game = new GameScope(options: GameContent.CreateOptions());
        game.Host.Start(SceneNames.Track(track));

        // The row is a zero-based index into the whole level table, not a level number within the
        // track.
        var record = LevelTable.Levels[row];
        // Nothing filled the level list beforehand, so starting the track has to load the full
        // table and not just its own levels.
        Assert.Equal(LevelTable.Levels.Count, Globals.levelToggleTriggers.Count);
        Assert.Equal(row, Globals.selectedLevelIndex);
        Assert.Equal(track, Globals.selectedLevel);
        Assert.Equal(record.spawnPoint, Globals.selectedSpawnPoint);
        Assert.Equal(record.timeTo3Stars, Globals.timeTo3Stars);
    }

    [Fact]
    public void TrackStartedFromTheLevelListKeepsTheChosenLevel()
    {
        using var game = new GameScope(options: GameContent.CreateOptions());
        LevelRecord[] table = [.. LevelTable.Levels];
        // The choice goes into the globals before the scene starts, since the point is that
        // starting it does not overwrite them. Index, track and spawn point all come from row 7,
        // so they agree with each other.
        Globals.levelToggleTriggers = [.. table];
        Globals.selectedLevelIndex = 7;
        Globals.selectedLevel = table[7].trackNo;
        Globals.selectedSpawnPoint = table[7].spawnPoint;

        game.Host.Start(SceneNames.Track(table[7].trackNo));

        // A start that fell back to the track's first level would change the index or the spawn
        // point.
        Assert.Equal(7, Globals.selectedLevelIndex);
        Assert.Equal(table[7].spawnPoint, Globals.selectedSpawnPoint);
    }
}
