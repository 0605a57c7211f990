/*
 * Tests LivePage, which gathers the pieces a frame draws from large source pages onto one smaller
 * surface, and the SkylineAllocator that packs rectangles. MakeSources paints source pages with a
 * coordinate pattern and cuts pieces from them; a test resolves pieces through their slots, keeps
 * the surface and place it gets, and AssertHolds compares those bytes with the source. The order
 * within a frame matters: Resolve calls first, then the comparison, then EndFrame, with rising
 * frame numbers. FakeSurface keeps its pixels in an array so that they can be read back.
 */
using Playhouse.Desktop.Rendering;
using SkiaSharp;

namespace Playhouse.Desktop.Tests.Rendering;

public class LivePageTests : IDisposable
{
    /// <summary>
    /// Handed to the page as its idle spell, in frames. The shrinking test derives its waits from
    /// it: 2 * 60 + 2 = 122 frames for a shrink, 60 + 2 = 62 for letting the surface go.
    /// </summary>
    private const int Idle = 60;
    private static readonly (int Width, int Height) s_reserved = AtlasBuilder.ReservedBlock;

    /// <summary>
    /// xUnit builds a new instance for each test case, so both lists start empty for every theory
    /// row. A region's Page is an index into this list, so pages may be appended but not reordered
    /// once pieces exist.
    /// </summary>
    private readonly List<AtlasPage> _sources = new();
    private readonly List<AtlasRegion> _pieces = new();

    /// <summary>Source pages where every pixel is its own (page, x, y), so a piece copied from the wrong place, or overwritten, shows.</summary>
    private void MakeSources(int pieceCount, int seed, int maxW = 160, int maxH = 200)
    {
        var rng = new Random(seed);
        SkylineAllocator skyline = null;
        for (int i = 0; i < pieceCount; i++)
        {
            int w = rng.Next(8, maxW), h = rng.Next(8, maxH);
            int pw = w + 2 * AtlasBuilder.Padding, ph = h + 2 * AtlasBuilder.Padding;
            // Only the newest page is tried. When the padded piece does not fit there, a fresh
            // page is opened, and the assert below requires that an empty page can take it.
            if (skyline == null || !skyline.TryAllocate(pw, ph, out int x, out int y))
            {
                _sources.Add(Page(_sources.Count, 2048, 2048));
                skyline = new SkylineAllocator(2048, 2048);
                // Must come before the first allocation, or a piece could land on the corner that
                // AssertHolds compares.
                skyline.Reserve(s_reserved.Width, s_reserved.Height);
                Assert.True(skyline.TryAllocate(pw, ph, out x, out y));
            }
            // The allocator gives the corner of the padded rectangle, so the region moves in by
            // the padding and keeps its bare size. That leaves room on all sides for AssertHolds
            // to read the padding too.
            _pieces.Add(new AtlasRegion(_sources.Count - 1, x + AtlasBuilder.Padding, y + AtlasBuilder.Padding, w, h));
        }
    }

    private static AtlasPage Page(int index, int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var px = bitmap.GetPixelSpan();
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int at = (y * width + x) * 4;
                px[at] = (byte)x;
                px[at + 1] = (byte)y;
                // Red and green hold only the low eight bits of x and y, so blue carries the next
                // four bits of each: pixel (300, 520) gives 44, 8 and 1 | 2 << 4 = 33. Positions
                // stay distinct for coordinates below 4096.
                px[at + 2] = (byte)(x >> 8 | (y >> 8) << 4);
                // Adding one keeps this byte above zero on page 0, so a copied pixel differs from
                // an untouched one in FakeSurface, whose array starts as zeros.
                px[at + 3] = (byte)(index + 1);
            }
        return AtlasPage.FromBitmap(bitmap);
    }

    private LivePage<FakeSurface> NewPage(int maxSize = 4096) =>
        new(_sources, 0, s_reserved, (w, h) => new FakeSurface(w, h), maxSize, Idle);

    public void Dispose()
    {
        foreach (var p in _sources) p.Dispose();
    }

    /// <summary>The piece, padding and all, and the reserved corner are on the surface as on the source.</summary>
    private void AssertHolds(FakeSurface surface, AtlasRegion placed, AtlasRegion source, string what)
    {
        Assert.False(surface.Disposed, $"{what}: drawn from a surface already let go");
        int p = AtlasBuilder.Padding;
        AssertSame(surface, placed.X - p, placed.Y - p, _sources[source.Page], source.X - p, source.Y - p,
            source.Width + 2 * p, source.Height + 2 * p, what);
        AssertSame(surface, 0, 0, _sources[0], 0, 0, s_reserved.Width, s_reserved.Height, what + " (the white block)");
    }

    private static void AssertSame(FakeSurface surface, int x, int y, AtlasPage src, int sx, int sy, int w, int h, string what)
    {
        // Using w as the lower bound also rejects a negative x: x = -2 with w = 10 gives 8, which
        // is below 10. The next line does the same for y.
        Assert.InRange(x + w, w, surface.Width);
        Assert.InRange(y + h, h, surface.Height);
        var row = new byte[src.RowBytes];
        for (int r = 0; r < h; r++)
        {
            // One full source row is fetched at a time, then cut to the piece at four bytes per
            // pixel, so the comparison is exact to the byte.
            src.CopyRows(sy + r, 1, row);
            var expected = row.AsSpan(sx * 4, w * 4);
            var actual = surface.Pixels.AsSpan(((y + r) * surface.Width + x) * 4, w * 4);
            if (!expected.SequenceEqual(actual)) Assert.Fail($"{what}: row {r} of the piece differs from its source");
        }
    }

    public static TheoryData<string, int, int, int, int> Sessions => new()
    {
        // what, pieces in the pool, pieces drawn each frame, pieces swapped each frame, frames
        { "a room's characters: the same few dozen pieces every frame", 60, 40, 0, 200 },
        { "dressing: the worn pieces change every frame", 400, 40, 3, 400 },
        { "one frame draws more than the first page holds", 300, 300, 0, 5 },
        { "many pieces swapped at once", 400, 120, 60, 60 },
    };

    [Theory]
    [MemberData(nameof(Sessions))]
    public void Every_piece_a_frame_draws_shows_its_own_pixels_until_the_frame_ends(string what, int pool, int perFrame, int swaps, int frames)
    {
        MakeSources(pool, seed: pool + perFrame);
        using var page = NewPage();
        // One slot per piece, kept across all frames and passed by ref, so what Resolve stores for
        // a piece in one frame is there for the next.
        var slots = Enumerable.Repeat(LiveSlot.Empty, pool).ToArray();
        var rng = new Random(3);
        var worn = Enumerable.Range(0, pool).OrderBy(_ => rng.Next()).Take(perFrame).ToList();
        var drawn = new List<(FakeSurface, AtlasRegion, int)>();
        for (long frame = 0; frame < frames; frame++)
        {
            // A swap may pick a piece that is already worn, so the list can come to hold
            // duplicates; the area sum after the loop therefore uses Distinct.
            for (int s = 0; s < swaps; s++) worn[rng.Next(worn.Count)] = rng.Next(pool);
            drawn.Clear();
            // A piece worn twice (two characters in the same shirt) is drawn twice.
            foreach (int i in worn.Concat(worn.Take(3)))
            {
                Assert.True(page.Resolve(ref slots[i], _pieces[i], frame, out var placed), $"{what}: piece {i} not held");
                Assert.Equal((_pieces[i].Page, _pieces[i].Width, _pieces[i].Height), (placed.Page, placed.Width, placed.Height));
                // The surface is recorded with each place because the page may change surfaces
                // partway through a frame. Places handed out earlier are then checked against the
                // surface they were given for.
                drawn.Add((page.Surface, placed, i));
            }
            // The batch goes out at the end of the frame: every place handed out must still hold its piece.
            foreach (var (surface, placed, i) in drawn) AssertHolds(surface, placed, _pieces[i], $"{what}, frame {frame}, piece {i}");
            page.EndFrame(frame);
        }
        // Only the last frame's distinct pieces count. An area of 100,000 allows a page up to 1024
        // * 512 = 524,288, since four times the area is less; an area of 300,000 allows 1,200,000.
        long pieceArea = worn.Distinct().Sum(i => (long)(_pieces[i].Width + 4) * (_pieces[i].Height + 4));
        // Held pieces fit the page, and the page is not much more than they need.
        Assert.InRange((long)page.Width * page.Height, pieceArea, Math.Max(1024L * 512, pieceArea * 4));
    }

    [Fact]
    public void The_page_starts_small_shrinks_after_the_wardrobe_and_goes_when_nothing_draws_from_it()
    {
        MakeSources(300, seed: 11);
        using var page = NewPage();
        var slots = Enumerable.Repeat(LiveSlot.Empty, 300).ToArray();
        long frame = 0;
        // Advances the shared frame counter, so the numbers continue from one phase to the next
        // and idle time is measured across calls.
        void Draw(IEnumerable<int> pieces, int frames)
        {
            for (int f = 0; f < frames; f++, frame++)
            {
                foreach (int i in pieces) Assert.True(page.Resolve(ref slots[i], _pieces[i], frame, out _));
                page.EndFrame(frame);
            }
        }

        Draw(Enumerable.Range(0, 4), 2);
        Assert.Equal((LivePage<FakeSurface>.StartWidth, LivePage<FakeSurface>.StartHeight), (page.Width, page.Height));

        Draw(Enumerable.Range(0, 250), 2); // the whole wardrobe laid out
        long big = (long)page.Width * page.Height;
        Assert.True(big > 1024L * 1024);

        // Back in a room with four pieces: a scene change lets the page shrink at once.
        page.BeginScene(Enumerable.Range(0, 4).Sum(i => (long)(_pieces[i].Width + 4) * (_pieces[i].Height + 4)),
            Enumerable.Range(0, 4).Max(i => _pieces[i].Width + 4), frame);
        Draw(Enumerable.Range(0, 4), 1);
        Assert.Equal((LivePage<FakeSurface>.StartWidth, LivePage<FakeSurface>.StartHeight), (page.Width, page.Height));

        // The wardrobe again, then only four pieces for a while with no scene change: it shrinks too.
        Draw(Enumerable.Range(0, 250), 1);
        // No BeginScene here, so the shrink has to come from the frames passing while the other
        // pieces stay undrawn.
        Draw(Enumerable.Range(0, 4), 2 * Idle + 2);
        Assert.Equal((LivePage<FakeSurface>.StartWidth, LivePage<FakeSurface>.StartHeight), (page.Width, page.Height));

        // Nothing drawn from it for the idle spell: the surface goes, and comes back right when needed.
        var held = page.Surface;
        // Frames end without a single Resolve. The old surface was saved first because the
        // property turns null and its Disposed flag could not be checked otherwise.
        Draw(Array.Empty<int>(), Idle + 2);
        Assert.Null(page.Surface);
        Assert.True(held.Disposed);
        // Slot 7 was last filled in the wardrobe phase, on a surface that no longer exists.
        // Resolve must not trust that old place but copy the piece again.
        Assert.True(page.Resolve(ref slots[7], _pieces[7], frame, out var placed));
        AssertHolds(page.Surface, placed, _pieces[7], "after coming back");

        // A scene that draws none of its pieces lets it go at once.
        page.BeginScene(0, 0, frame);
        // The frame number has not moved since piece 7 was resolved, so the release here comes
        // from BeginScene and not from idling.
        Assert.Null(page.Surface);
    }

    [Fact]
    public void A_wide_thin_piece_widens_the_page_without_making_it_tall()
    {
        // Another floor's skirting board beside a few characters' pieces.
        _sources.Add(Page(0, 4096, 256));
        // Ends at x = 2575 and y = 219, inside the 4096 by 256 page added above. MakeSources then
        // appends its pages from index 1, so this region's page index stays right.
        _pieces.Add(new AtlasRegion(0, 2, 200, 2573, 19));
        MakeSources(12, seed: 9);
        using var page = NewPage();
        var slots = Enumerable.Repeat(LiveSlot.Empty, _pieces.Count).ToArray();
        for (long frame = 0; frame < 3; frame++)
        {
            var drawn = new List<(FakeSurface, AtlasRegion, int)>();
            for (int i = 0; i < _pieces.Count; i++)
            {
                Assert.True(page.Resolve(ref slots[i], _pieces[i], frame, out var placed));
                drawn.Add((page.Surface, placed, i));
            }
            foreach (var (surface, placed, i) in drawn) AssertHolds(surface, placed, _pieces[i], $"frame {frame}, piece {i}");
            page.EndFrame(frame);
        }
        // The piece is wider than 2048, so the page has to reach 4096 across, while the height
        // limit below shows that it did not grow in both directions.
        Assert.Equal(4096, page.Width);
        Assert.InRange(page.Height, 1, 512);
    }

    [Fact]
    public void A_piece_too_big_for_the_largest_page_is_left_to_its_atlas_page()
    {
        MakeSources(3, seed: 5, maxW: 1500, maxH: 1500);
        using var page = NewPage(maxSize: 1024);
        var slot = LiveSlot.Empty;
        // First throws if no piece is over the limit, so the seed and the maximum sizes above must
        // go on yielding one whose padded width or height exceeds 1024.
        var big = _pieces.First(r => r.Width + 2 * AtlasBuilder.Padding > 1024 || r.Height + 2 * AtlasBuilder.Padding > 1024);
        Assert.False(page.Resolve(ref slot, big, 0, out _));
    }

    [Theory]
    [InlineData(1024, 512, 40)]
    [InlineData(300, 300, 400)]
    [InlineData(4096, 64, 10)]
    public void The_skyline_hands_out_rectangles_that_never_overlap_or_leave_the_page(int width, int height, int count)
    {
        var rng = new Random(width + count);
        var skyline = new SkylineAllocator(width, height);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (int i = 0; i < count; i++)
        {
            int w = rng.Next(1, width / 3), h = rng.Next(1, Math.Max(2, height / 3));
            // A refusal is expected as the page fills: 400 requests averaging about 50 by 50 ask
            // for far more than 300 by 300 holds.
            if (!skyline.TryAllocate(w, h, out int x, out int y)) continue;
            Assert.InRange(x + w, w, width);
            Assert.InRange(y + h, h, height);
            // Two rectangles overlap only if they do so on both axes. The strict comparisons let
            // edges touch: one ending at x = 10 and another starting there pass.
            foreach (var o in placed)
                Assert.False(x < o.X + o.W && o.X < x + w && y < o.Y + o.H && o.Y < y + h, $"({x},{y} {w}x{h}) overlaps ({o.X},{o.Y} {o.W}x{o.H})");
            placed.Add((x, y, w, h));
        }
        // Without this, an allocator that refused every request would pass the loop unchecked.
        Assert.NotEmpty(placed);
        Assert.False(skyline.TryAllocate(width + 1, 1, out _, out _));
    }

    public sealed class FakeSurface(int width, int height) : ILiveSurface
    {
        public int Width { get; } = width;
        public int Height { get; } = height;
        public byte[] Pixels { get; } = new byte[width * height * 4];
        public bool Disposed { get; private set; }

        public void Write(int x, int y, int w, int h, byte[] rgba)
        {
            Assert.False(Disposed, "written after being let go");
            Assert.True(x >= 0 && y >= 0 && x + w <= Width && y + h <= Height, $"write ({x},{y} {w}x{h}) outside the {Width}x{Height} page");
            // The incoming rows are packed w * 4 bytes apart while the surface's rows are Width *
            // 4 apart, so each row is copied on its own.
            for (int r = 0; r < h; r++) Buffer.BlockCopy(rgba, r * w * 4, Pixels, ((y + r) * Width + x) * 4, w * 4);
        }

        /// <summary>
        /// Only the flag changes; the pixels stay readable, and a later Write or AssertHolds fails
        /// on the flag.
        /// </summary>
        public void Dispose() => Disposed = true;
    }
}
