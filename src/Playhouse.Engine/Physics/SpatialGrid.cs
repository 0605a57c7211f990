using System.Numerics;

namespace Playhouse.Engine.Physics;

/// <summary>
/// Uniform grid over world space: each collider sits in every cell its bounds touch. Colliders that
/// would cover very many cells (a floor, a wall) go into one list that every query looks at, so they
/// cost one test instead of hundreds of cell entries. A query that would visit more cells than there are
/// colliders tests them all instead, which bounds the cost of a very long ray or a huge box.
/// </summary>
internal sealed class SpatialGrid
{
    private const int MaxCellsPerCollider = 64;
    private const int CellLimit = 1 << 28;

    private readonly Dictionary<long, List<Collider2D>> _cells = new();
    private readonly List<Collider2D> _oversized = new();
    private readonly Stack<List<Collider2D>> _spareLists = new();
    private readonly float _cellSize;
    private readonly float _inverseCell;

    public SpatialGrid(float cellSize)
    {
        _cellSize = cellSize;
        _inverseCell = 1f / cellSize;
    }

    public float CellSize => _cellSize;

    private int CellOf(float v) => (int)Math.Clamp(MathF.Floor(v * _inverseCell), -CellLimit, CellLimit);

    private static long KeyOf(int x, int y) => ((long)x << 32) | (uint)y;

    public void Place(Collider2D c)
    {
        var b = c.Bounds;
        int minX = CellOf(b.Min.X), minY = CellOf(b.Min.Y), maxX = CellOf(b.Max.X), maxY = CellOf(b.Max.Y);
        bool oversized = (long)(maxX - minX + 1) * (maxY - minY + 1) > MaxCellsPerCollider;
        if (c.InGrid && c.Oversized == oversized
                     && (oversized || (c.CellMinX == minX && c.CellMinY == minY && c.CellMaxX == maxX && c.CellMaxY == maxY)))
            return;

        Remove(c);
        c.InGrid = true;
        c.Oversized = oversized;
        c.CellMinX = minX;
        c.CellMinY = minY;
        c.CellMaxX = maxX;
        c.CellMaxY = maxY;
        if (oversized)
        {
            _oversized.Add(c);
            return;
        }
        for (int x = minX; x <= maxX; x++)
        for (int y = minY; y <= maxY; y++)
        {
            long key = KeyOf(x, y);
            if (!_cells.TryGetValue(key, out var list))
            {
                list = _spareLists.Count > 0 ? _spareLists.Pop() : new List<Collider2D>(4);
                _cells[key] = list;
            }
            list.Add(c);
        }
    }

    public void Remove(Collider2D c)
    {
        if (!c.InGrid) return;
        c.InGrid = false;
        if (c.Oversized)
        {
            _oversized.Remove(c);
            return;
        }
        for (int x = c.CellMinX; x <= c.CellMaxX; x++)
        for (int y = c.CellMinY; y <= c.CellMaxY; y++)
        {
            long key = KeyOf(x, y);
            if (!_cells.TryGetValue(key, out var list)) continue;
            list.Remove(c);
            if (list.Count == 0)
            {
                _cells.Remove(key);
                _spareLists.Push(list);
            }
        }
    }

    /// <summary>Adds to <paramref name="found"/> every collider whose cells touch the box, once each.</summary>
    public void CollectBox(Bounds2D box, int stamp, List<Collider2D> all, List<Collider2D> found)
    {
        int minX = CellOf(box.Min.X), minY = CellOf(box.Min.Y), maxX = CellOf(box.Max.X), maxY = CellOf(box.Max.Y);
        long cells = (long)(maxX - minX + 1) * (maxY - minY + 1);
        if (cells > all.Count)
        {
            CollectAll(stamp, all, found);
            return;
        }
        CollectOversized(stamp, found);
        for (int x = minX; x <= maxX; x++)
        for (int y = minY; y <= maxY; y++)
            CollectCell(x, y, stamp, found);
    }

    /// <summary>Cells crossed by the segment from <paramref name="a"/> to <paramref name="b"/>, walked in order.</summary>
    public void CollectSegment(Vector2 a, Vector2 b, int stamp, List<Collider2D> all, List<Collider2D> found)
    {
        int x = CellOf(a.X), y = CellOf(a.Y), endX = CellOf(b.X), endY = CellOf(b.Y);
        long spanX = Math.Abs((long)endX - x), spanY = Math.Abs((long)endY - y);
        if ((spanX + 1) * (spanY + 1) <= 16)
        {
            // Short casts (the usual pointer probe) just take the few cells of their box.
            CollectBox(new Bounds2D(a, b), stamp, all, found);
            return;
        }
        if (spanX + spanY + 1 > all.Count)
        {
            CollectAll(stamp, all, found);
            return;
        }

        CollectOversized(stamp, found);
        var d = b - a;
        int stepX = Math.Sign(d.X), stepY = Math.Sign(d.Y);
        float tDeltaX = stepX != 0 ? _cellSize / MathF.Abs(d.X) : float.PositiveInfinity;
        float tDeltaY = stepY != 0 ? _cellSize / MathF.Abs(d.Y) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? ((x + 1) * _cellSize - a.X) / d.X : stepX < 0 ? (x * _cellSize - a.X) / d.X : float.PositiveInfinity;
        float tMaxY = stepY > 0 ? ((y + 1) * _cellSize - a.Y) / d.Y : stepY < 0 ? (y * _cellSize - a.Y) / d.Y : float.PositiveInfinity;

        CollectCell(x, y, stamp, found);
        long budget = spanX + spanY + 2;
        while ((x != endX || y != endY) && budget-- > 0)
        {
            if (MathF.Abs(tMaxX - tMaxY) <= 1e-6f)
            {
                // Through a corner: take both side cells so a shape touching the corner is not missed.
                CollectCell(x + stepX, y, stamp, found);
                CollectCell(x, y + stepY, stamp, found);
                x += stepX;
                y += stepY;
                tMaxX += tDeltaX;
                tMaxY += tDeltaY;
            }
            else if (tMaxX < tMaxY)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                y += stepY;
                tMaxY += tDeltaY;
            }
            CollectCell(x, y, stamp, found);
        }
    }

    private void CollectCell(int x, int y, int stamp, List<Collider2D> found)
    {
        if (!_cells.TryGetValue(KeyOf(x, y), out var list)) return;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.QueryStamp == stamp) continue;
            c.QueryStamp = stamp;
            found.Add(c);
        }
    }

    private void CollectOversized(int stamp, List<Collider2D> found)
    {
        for (int i = 0; i < _oversized.Count; i++)
        {
            var c = _oversized[i];
            if (c.QueryStamp == stamp) continue;
            c.QueryStamp = stamp;
            found.Add(c);
        }
    }

    private static void CollectAll(int stamp, List<Collider2D> all, List<Collider2D> found)
    {
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.InGrid || c.QueryStamp == stamp) continue;
            c.QueryStamp = stamp;
            found.Add(c);
        }
    }
}
