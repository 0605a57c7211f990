namespace Playhouse.Desktop.Rendering;

/// <summary>
/// Skyline packing of rectangles into square pages: group by group (so pieces drawn together share a
/// page), tallest first within a group, each at the lowest place the skyline offers, a new page when
/// the page is full. Pure arithmetic, so layouts can be checked and measured without a GPU.
/// </summary>
public static class AtlasPacker
{
    public readonly record struct Slot(int Page, int X, int Y);

    private struct Segment
    {
        public int X, Y, Width;
    }

    /// <summary>
    /// Places each (width, height) on a page of <paramref name="pageSize"/>; returns slots in input order.
    /// The top-left <paramref name="reserved"/> block of every page is kept free, and the first page
    /// only fills its top <paramref name="firstPageHeight"/> rows (the rest is left to text glyphs).
    /// </summary>
    public static Slot[] Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize, out int pageCount,
        (int Width, int Height) reserved = default, IReadOnlyList<int> groups = null, int firstPageHeight = 0)
    {
        var order = new int[sizes.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) =>
        {
            if (groups != null && groups[a] != groups[b]) return groups[a].CompareTo(groups[b]);
            int c = sizes[b].Height.CompareTo(sizes[a].Height);
            if (c != 0) return c;
            c = sizes[b].Width.CompareTo(sizes[a].Width);
            return c != 0 ? c : a.CompareTo(b);
        });

        var slots = new Slot[sizes.Count];
        var skyline = new List<Segment>();
        int page = 0;
        int limit = firstPageHeight > 0 ? Math.Min(firstPageHeight, pageSize) : pageSize;
        Reset(skyline, pageSize, reserved);
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (w > pageSize || h > pageSize - reserved.Height)
                throw new ArgumentException($"A {w}x{h} piece cannot fit a {pageSize} page.", nameof(sizes));
            if (!TryPlace(skyline, pageSize, limit, w, h, out int x, out int y))
            {
                page++;
                limit = pageSize;
                Reset(skyline, pageSize, reserved);
                TryPlace(skyline, pageSize, limit, w, h, out x, out y);
            }
            slots[i] = new Slot(page, x, y);
        }
        pageCount = page + 1;
        return slots;
    }

    private static void Reset(List<Segment> skyline, int pageSize, (int Width, int Height) reserved)
    {
        skyline.Clear();
        if (reserved.Width > 0 && reserved.Height > 0)
            skyline.Add(new Segment { X = 0, Y = reserved.Height, Width = Math.Min(reserved.Width, pageSize) });
        if (reserved.Width < pageSize)
            skyline.Add(new Segment { X = Math.Max(0, reserved.Width), Y = 0, Width = pageSize - Math.Max(0, reserved.Width) });
    }

    private static bool TryPlace(List<Segment> skyline, int pageSize, int limit, int w, int h, out int bestX, out int bestY)
    {
        int best = -1;
        bestX = bestY = 0;
        int bestWaste = int.MaxValue;
        for (int i = 0; i < skyline.Count; i++)
        {
            int x = skyline[i].X;
            if (x + w > pageSize) break;
            // The rectangle rests on the highest segment it spans.
            int y = 0, spanned = 0, j = i;
            while (spanned < w)
            {
                y = Math.Max(y, skyline[j].Y);
                spanned += skyline[j].Width;
                j++;
            }
            if (y + h > limit) continue;
            int waste = 0;
            spanned = 0;
            for (int k = i; k < j; k++)
            {
                int segW = Math.Min(skyline[k].Width, w - spanned);
                waste += (y - skyline[k].Y) * segW;
                spanned += segW;
            }
            if (y < bestY || best < 0 || (y == bestY && waste < bestWaste))
            {
                best = i;
                bestX = x;
                bestY = y;
                bestWaste = waste;
            }
        }
        if (best < 0) return false;

        // Raise the skyline over the new rectangle.
        var top = new Segment { X = bestX, Y = bestY + h, Width = w };
        int end = bestX + w;
        int idx = best;
        while (idx < skyline.Count && skyline[idx].X < end)
        {
            var s = skyline[idx];
            int sEnd = s.X + s.Width;
            if (sEnd <= end)
            {
                skyline.RemoveAt(idx);
                continue;
            }
            s.Width = sEnd - end;
            s.X = end;
            skyline[idx] = s;
            break;
        }
        skyline.Insert(best, top);
        // Neighbours at one height become one segment.
        for (int k = skyline.Count - 1; k > 0; k--)
        {
            if (skyline[k - 1].Y != skyline[k].Y) continue;
            var merged = skyline[k - 1];
            merged.Width += skyline[k].Width;
            skyline[k - 1] = merged;
            skyline.RemoveAt(k);
        }
        return true;
    }
}
