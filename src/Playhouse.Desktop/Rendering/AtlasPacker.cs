namespace Playhouse.Desktop.Rendering;

/// <summary>
/// Shelf packing of rectangles into square pages: group by group (so pieces drawn together share a
/// page), tallest first within a group, left to right, a new shelf when a row is full, a new page
/// when the page is. Pure arithmetic, so layouts can be checked and measured without a GPU.
/// </summary>
public static class AtlasPacker
{
    public readonly record struct Slot(int Page, int X, int Y);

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
        int page = 0, x = reserved.Width, y = 0, shelf = reserved.Height;
        int limit = firstPageHeight > 0 ? Math.Min(firstPageHeight, pageSize) : pageSize;
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (w > pageSize || h > pageSize - reserved.Height)
                throw new ArgumentException($"A {w}x{h} piece cannot fit a {pageSize} page.", nameof(sizes));
            if (x + w > pageSize)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            if (y + h > limit)
            {
                page++;
                limit = pageSize;
                x = reserved.Width;
                y = 0;
                shelf = reserved.Height;
                if (x + w > pageSize)
                {
                    x = 0;
                    y = shelf;
                    shelf = 0;
                }
            }
            slots[i] = new Slot(page, x, y);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        pageCount = page + 1;
        return slots;
    }
}
