namespace Playhouse.Desktop.Rendering;

/// <summary>
/// Skyline packing of rectangles into pages: group by group (so pieces drawn together share a page),
/// tallest first within a group, each at the lowest place the skyline offers, a new page when the page
/// is full. A page set picks the page width that holds it in the least area. Pure arithmetic, so layouts
/// can be checked and measured without a GPU.
/// </summary>
public static class AtlasPacker
{
    public readonly record struct Slot(int Page, int X, int Y);

    /// <summary>A page set laid out: its pages' width, each piece's slot and each page's height.</summary>
    public sealed record Packing(int Width, Slot[] Slots, int[] Heights)
    {
        public long Area => Heights.Sum(h => (long)h * Width);
    }

    // Page widths tried for a set: every so many pixels, then finer around the best of those.
    private const int CoarseStep = 512, FineStep = 128;

    private struct Segment
    {
        public int X, Y, Width;
    }

    /// <summary>
    /// Lays out one page set on pages at most <paramref name="maxSize"/> wide and tall, trying widths
    /// from the widest piece (or <paramref name="minWidth"/>) up and keeping the one with the fewest
    /// pages, then the least area, then the narrowest. Page heights are cut to their pieces in steps
    /// of <paramref name="rowStep"/>; the first page then gets <paramref name="footRows"/>(width) rows
    /// more below its pieces (the text renderer's glyph band), and its pieces leave those rows free.
    /// </summary>
    public static Packing PackSet(IReadOnlyList<(int Width, int Height)> sizes, int maxSize, (int Width, int Height) reserved,
        IReadOnlyList<int> groups = null, Func<int, int> footRows = null, int rowStep = 16, int minWidth = 0)
    {
        int widest = Math.Max(Math.Max(minWidth, reserved.Width), sizes.Count == 0 ? 1 : sizes.Max(s => s.Width));
        int narrowest = Math.Min(maxSize, RoundUp(widest, FineStep));
        var best = Best(sizes, maxSize, reserved, groups, footRows, rowStep, Widths(narrowest, maxSize, narrowest, CoarseStep));
        if (best == null) throw new ArgumentException($"The pieces cannot fit pages of {maxSize}.", nameof(sizes));
        // Then the widths near the best of those.
        int from = Math.Max(narrowest, best.Width - CoarseStep + FineStep), to = Math.Min(maxSize, best.Width + CoarseStep - FineStep);
        var near = Best(sizes, maxSize, reserved, groups, footRows, rowStep, Widths(from, to, narrowest, FineStep).Append(best.Width).ToList());
        return near ?? best;
    }

    private static List<int> Widths(int from, int to, int narrowest, int step)
    {
        var widths = new List<int>();
        for (int width = from; width <= to; width += step) widths.Add(width);
        if (widths.Count == 0 || widths[^1] != to) widths.Add(to);
        return widths.Where(w => w >= narrowest).Distinct().ToList();
    }

    /// <summary>
    /// Packs at each of <paramref name="widths"/> apart (on as many cores as there are), then picks the
    /// best in the order of the widths, so the layout never depends on which finished first.
    /// </summary>
    private static Packing Best(IReadOnlyList<(int Width, int Height)> sizes, int maxSize, (int Width, int Height) reserved,
        IReadOnlyList<int> groups, Func<int, int> footRows, int rowStep, List<int> widths)
    {
        var tried = new (Packing Packing, int Pages)?[widths.Count];
        Parallel.For(0, widths.Count, k =>
        {
            int width = widths[k];
            int foot = footRows?.Invoke(width) ?? 0;
            if (foot >= maxSize - reserved.Height) return;
            var slots = Pack(sizes, width, maxSize, out int pages, reserved, groups, maxSize - foot);
            var heights = Heights(sizes, slots, pages, reserved.Height, rowStep, maxSize);
            heights[0] = Math.Min(maxSize, heights[0] + foot);
            tried[k] = (new Packing(width, slots, heights), pages);
        });
        Packing best = null;
        int bestPages = int.MaxValue;
        foreach (var t in tried)
        {
            if (t is not { } found) continue;
            var (packing, pages) = found;
            if (best == null || pages < bestPages || (pages == bestPages && packing.Area < best.Area)
                || (pages == bestPages && packing.Area == best.Area && packing.Width < best.Width))
            {
                best = packing;
                bestPages = pages;
            }
        }
        return best;
    }

    /// <summary>
    /// Places each (width, height) on pages <paramref name="pageWidth"/> wide and at most
    /// <paramref name="pageHeight"/> tall (square when not given); returns slots in input order. The
    /// top-left <paramref name="reserved"/> block of every page is kept free, and the first page only
    /// fills its top <paramref name="firstPageHeight"/> rows (the rest is left to text glyphs). A set
    /// that fits one page is packed tallest first regardless of group, which wastes less room.
    /// </summary>
    public static Slot[] Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageWidth, out int pageCount,
        (int Width, int Height) reserved = default, IReadOnlyList<int> groups = null, int firstPageHeight = 0) =>
        Pack(sizes, pageWidth, pageWidth, out pageCount, reserved, groups, firstPageHeight);

    private static Slot[] Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageWidth, int pageHeight, out int pageCount,
        (int Width, int Height) reserved, IReadOnlyList<int> groups, int firstPageHeight)
    {
        var slots = PackInOrder(sizes, pageWidth, pageHeight, out pageCount, reserved, null, firstPageHeight);
        if (pageCount == 1 || groups == null) return slots;
        return PackInOrder(sizes, pageWidth, pageHeight, out pageCount, reserved, groups, firstPageHeight);
    }

    private static Slot[] PackInOrder(IReadOnlyList<(int Width, int Height)> sizes, int pageWidth, int pageHeight, out int pageCount,
        (int Width, int Height) reserved, IReadOnlyList<int> groups, int firstPageHeight)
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
        int limit = firstPageHeight > 0 ? Math.Min(firstPageHeight, pageHeight) : pageHeight;
        Reset(skyline, pageWidth, reserved);
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (w > pageWidth || h > pageHeight - reserved.Height)
                throw new ArgumentException($"A {w}x{h} piece cannot fit a {pageWidth}x{pageHeight} page.", nameof(sizes));
            if (!TryPlace(skyline, pageWidth, limit, w, h, out int x, out int y))
            {
                page++;
                limit = pageHeight;
                Reset(skyline, pageWidth, reserved);
                TryPlace(skyline, pageWidth, limit, w, h, out x, out y);
            }
            slots[i] = new Slot(page, x, y);
        }
        pageCount = page + 1;
        return slots;
    }

    /// <summary>Each page's rows down to its lowest piece (at least the reserved block), in steps of <paramref name="rowStep"/>.</summary>
    public static int[] Heights(IReadOnlyList<(int Width, int Height)> sizes, Slot[] slots, int pageCount, int reservedHeight, int rowStep, int maxSize)
    {
        var heights = new int[Math.Max(1, pageCount)];
        Array.Fill(heights, reservedHeight);
        for (int i = 0; i < slots.Length; i++)
            heights[slots[i].Page] = Math.Max(heights[slots[i].Page], slots[i].Y + sizes[i].Height);
        for (int i = 0; i < heights.Length; i++) heights[i] = Math.Min(maxSize, RoundUp(heights[i], rowStep));
        return heights;
    }

    private static int RoundUp(int value, int step) => (value + step - 1) / step * step;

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
