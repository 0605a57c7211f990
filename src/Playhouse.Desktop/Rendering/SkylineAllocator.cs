namespace Playhouse.Desktop.Rendering;

/// <summary>
/// Hands out rectangles of a page by its skyline: the top edge of what is placed so far, kept as level
/// stretches from left to right. A rectangle goes where its bottom edge ends highest (then where it
/// leaves the least gap under it), so pieces of very different heights still pack tight. Nothing is
/// freed one by one: the page is emptied as a whole.
/// </summary>
public sealed class SkylineAllocator
{
    private readonly List<Stretch> _skyline = new();

    public SkylineAllocator(int width, int height)
    {
        Width = width;
        Height = height;
        _skyline.Add(new Stretch(0, 0, width));
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Keeps a rectangle at the top-left corner (before anything else is placed).</summary>
    public void Reserve(int width, int height)
    {
        if (!TryAllocate(width, height, out _, out _)) throw new ArgumentOutOfRangeException(nameof(width), "the reserved block does not fit the page");
    }

    public bool TryAllocate(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width > Width || height > Height) return false;
        int best = -1, bestBottom = int.MaxValue, bestGap = int.MaxValue;
        for (int i = 0; i < _skyline.Count; i++)
        {
            int top = TopOver(i, width, out int gap);
            if (top < 0 || top + height > Height) continue;
            if (top + height < bestBottom || (top + height == bestBottom && gap < bestGap))
            {
                best = i;
                bestBottom = top + height;
                bestGap = gap;
            }
        }
        if (best < 0) return false;
        x = _skyline[best].X;
        y = bestBottom - height;
        Raise(best, x, width, bestBottom);
        return true;
    }

    /// <summary>The highest skyline under a rectangle <paramref name="width"/> wide from stretch <paramref name="i"/> on (-1 past the right edge), and the area left empty below it.</summary>
    private int TopOver(int i, int width, out int gap)
    {
        gap = 0;
        int x = _skyline[i].X;
        if (x + width > Width) return -1;
        int top = 0, left = width;
        for (int j = i; left > 0; j++)
        {
            var s = _skyline[j];
            top = Math.Max(top, s.Y);
            left -= s.Width;
        }
        left = width;
        for (int j = i; left > 0; j++)
        {
            var s = _skyline[j];
            int span = Math.Min(left, s.Width);
            gap += (top - s.Y) * span;
            left -= span;
        }
        return top;
    }

    /// <summary>Puts a new stretch at <paramref name="y"/> over [x, x + width) in place of what it covers.</summary>
    private void Raise(int i, int x, int width, int y)
    {
        int end = x + width;
        int j = i;
        while (j < _skyline.Count && _skyline[j].X + _skyline[j].Width <= end) j++;
        if (j < _skyline.Count && _skyline[j].X < end)
        {
            var s = _skyline[j];
            _skyline[j] = new Stretch(end, s.Y, s.X + s.Width - end);
        }
        _skyline.RemoveRange(i, j - i);
        _skyline.Insert(i, new Stretch(x, y, width));
        // Level neighbours become one stretch, so the list stays short.
        if (i + 1 < _skyline.Count && _skyline[i + 1].Y == y)
        {
            _skyline[i] = new Stretch(x, y, width + _skyline[i + 1].Width);
            _skyline.RemoveAt(i + 1);
        }
        if (i > 0 && _skyline[i - 1].Y == y)
        {
            var prev = _skyline[i - 1];
            _skyline[i - 1] = new Stretch(prev.X, y, prev.Width + _skyline[i].Width);
            _skyline.RemoveAt(i);
        }
    }

    private readonly record struct Stretch(int X, int Y, int Width);
}
