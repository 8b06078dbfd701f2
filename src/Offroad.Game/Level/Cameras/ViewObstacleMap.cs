using System.Numerics;

namespace Offroad.Game.Level.Cameras;

/// <summary>
/// The view obstacles of a map, filed in square cells across the ground so that the camera's
/// questions each frame (is this point inside one, where does this sight line first enter one)
/// only look at the few obstacles near it, without allocating.
/// </summary>
public sealed class ViewObstacleMap
{
    private readonly ViewObstacle[] _obstacles;
    private readonly float _cellSize;
    private readonly float _minX;
    private readonly float _minZ;
    private readonly int _cellsX;
    private readonly int _cellsZ;
    private readonly int[] _cellStart;
    private readonly int[] _cellItems;
    private readonly int[] _seen;
    private int _query;

    public ViewObstacleMap(IReadOnlyList<ViewObstacle> obstacles, float cellSize = 16f)
    {
        _obstacles = [.. obstacles];
        _cellSize = cellSize;
        _seen = new int[_obstacles.Length];
        if (_obstacles.Length == 0)
        {
            _cellStart = [0, 0];
            _cellItems = [];
            _cellsX = _cellsZ = 1;
            return;
        }

        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var o in _obstacles)
        {
            minX = MathF.Min(minX, o.Centre.X - o.Radius);
            minZ = MathF.Min(minZ, o.Centre.Z - o.Radius);
            maxX = MathF.Max(maxX, o.Centre.X + o.Radius);
            maxZ = MathF.Max(maxZ, o.Centre.Z + o.Radius);
        }
        _minX = minX;
        _minZ = minZ;
        _cellsX = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cellSize));
        _cellsZ = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cellSize));

        // Two passes: count each cell's obstacles, then fill them in.
        var counts = new int[_cellsX * _cellsZ + 1];
        ForEachCell((cell, _) => counts[cell + 1]++);
        for (var k = 1; k < counts.Length; k++) counts[k] += counts[k - 1];
        _cellStart = counts;
        _cellItems = new int[counts[^1]];
        var fill = (int[])counts.Clone();
        ForEachCell((cell, index) => _cellItems[fill[cell]++] = index);
    }

    /// <summary>True when <paramref name="point"/> lies inside an obstacle.</summary>
    public bool Contains(Vector3 point)
    {
        var (i, j) = CellOf(point.X, point.Z);
        if (i < 0 || j < 0 || i >= _cellsX || j >= _cellsZ) return false;
        // One cell lists each obstacle once, so no obstacle is tested twice here.
        var cell = j * _cellsX + i;
        for (var k = _cellStart[cell]; k < _cellStart[cell + 1]; k++)
            if (_obstacles[_cellItems[k]].Contains(point)) return true;
        return false;
    }

    /// <summary>
    /// The distance from <paramref name="from"/> at which the segment to <paramref name="to"/>
    /// first runs into an obstacle, ignoring any that <paramref name="from"/> itself lies in
    /// (the look point under a low crown: nothing the camera could do about those).
    /// </summary>
    public bool FirstEntry(Vector3 from, Vector3 to, out float distance)
    {
        distance = float.MaxValue;
        var length = Vector3.Distance(from, to);
        if (_obstacles.Length == 0 || length < 1e-6f) return false;
        var query = NextQuery();
        var (i0, j0) = CellOf(MathF.Min(from.X, to.X), MathF.Min(from.Z, to.Z));
        var (i1, j1) = CellOf(MathF.Max(from.X, to.X), MathF.Max(from.Z, to.Z));
        i0 = Math.Max(i0, 0);
        j0 = Math.Max(j0, 0);
        i1 = Math.Min(i1, _cellsX - 1);
        j1 = Math.Min(j1, _cellsZ - 1);
        var best = float.MaxValue;
        for (var j = j0; j <= j1; j++)
            for (var i = i0; i <= i1; i++)
            {
                var cell = j * _cellsX + i;
                for (var k = _cellStart[cell]; k < _cellStart[cell + 1]; k++)
                {
                    var index = _cellItems[k];
                    if (_seen[index] == query) continue;
                    _seen[index] = query;
                    var obstacle = _obstacles[index];
                    if (obstacle.Contains(from)) continue;
                    if (obstacle.Entry(from, to, out var fraction) && fraction < best) best = fraction;
                }
            }
        if (best > 1f) return false;
        distance = best * length;
        return true;
    }

    private int NextQuery()
    {
        if (++_query == int.MaxValue)
        {
            Array.Clear(_seen);
            _query = 1;
        }
        return _query;
    }

    private (int I, int J) CellOf(float x, float z) =>
        ((int)MathF.Floor((x - _minX) / _cellSize), (int)MathF.Floor((z - _minZ) / _cellSize));

    private void ForEachCell(Action<int, int> visit)
    {
        for (var index = 0; index < _obstacles.Length; index++)
        {
            var o = _obstacles[index];
            var (i0, j0) = CellOf(o.Centre.X - o.Radius, o.Centre.Z - o.Radius);
            var (i1, j1) = CellOf(o.Centre.X + o.Radius, o.Centre.Z + o.Radius);
            for (var j = Math.Max(j0, 0); j <= Math.Min(j1, _cellsZ - 1); j++)
                for (var i = Math.Max(i0, 0); i <= Math.Min(i1, _cellsX - 1); i++)
                    visit(j * _cellsX + i, index);
        }
    }
}
