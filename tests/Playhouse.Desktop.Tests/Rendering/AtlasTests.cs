/*
 * Checks the path from SVG files to atlas pages and through the disk cache: ArtCatalog.Load reads
 * a small art folder, AtlasBuilder.Build rasterizes it or loads the pages a former build left, and
 * AtlasCache is also driven directly with broken page data. The constructor writes the art folder
 * and Dispose removes it with the caches made inside. Cache tests depend on order: a first build
 * fills the cache, then the file or the art is changed, and FromCache on the next build tells
 * which path ran. Packing and glyph rows are tested on plain numbers.
 */
using System.Numerics;
using Playhouse.Desktop.Rendering;
using Playhouse.Engine.Rendering;

namespace Playhouse.Desktop.Tests.Rendering;

public class AtlasTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the Guid keeps cases from seeing one
    /// another's art and cache.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "playhouse-atlas-" + Guid.NewGuid().ToString("N"));

    public AtlasTests()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "art", "rooms"));
        File.WriteAllText(Path.Combine(_dir, "art", "red.svg"),
            "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='50'><rect width='50' height='50' fill='#FF0000'/><rect x='50' width='50' height='50' fill='#0000FF' fill-opacity='0.5'/></svg>");
        File.WriteAllText(Path.Combine(_dir, "art", "rooms", "wide.svg"),
            "<svg xmlns='http://www.w3.org/2000/svg' width='3000' height='200'><rect width='3000' height='200' fill='#00FF00'/></svg>");
        // Ends inside a tag, so it is not valid XML. The builds below must go on without it: they
        // expect two pieces, red and rooms/wide.
        File.WriteAllText(Path.Combine(_dir, "art", "broken.svg"), "<svg width='10' height='10'><rect");
    }

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void PackedSlotsStayOnTheirPagesAndNeverOverlap()
    {
        var rng = new Random(7);
        var sizes = Enumerable.Range(0, 400).Select(_ => (rng.Next(4, 300), rng.Next(4, 300))).ToList();
        var groups = Enumerable.Range(0, 400).Select(i => i % 3).ToList();
        // Page 0 may use 700 rows, later pages 1024. The 400 pieces cover about 9 million pixels
        // against 1 million on a page, so several pages are certain.
        var slots = AtlasPacker.Pack(sizes, 1024, out int pages, (100, 60), groups, 700);
        Assert.True(pages > 1);
        for (int i = 0; i < sizes.Count; i++)
        {
            var a = slots[i];
            Assert.InRange(a.X + sizes[i].Item1, 1, 1024);
            Assert.InRange(a.Y + sizes[i].Item2, 1, a.Page == 0 ? 700 : 1024);
            Assert.False(a.X < 100 && a.Y < 60, "inside the reserved block");
            for (int j = i + 1; j < sizes.Count; j++)
            {
                var b = slots[j];
                bool overlap = a.Page == b.Page && a.X < b.X + sizes[j].Item1 && b.X < a.X + sizes[i].Item1
                               && a.Y < b.Y + sizes[j].Item2 && b.Y < a.Y + sizes[i].Item2;
                Assert.False(overlap, $"{i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void ColdBuildRasterizesAndWarmBuildLoadsTheSamePagesFromTheCache()
    {
        var catalog = ArtCatalog.Load(Path.Combine(_dir, "art"));
        var cache = Path.Combine(_dir, "cache");

        using var cold = AtlasBuilder.Build(catalog, 1f, cache);
        Assert.False(cold.FromCache);
        Assert.Equal(2, cold.Rasterized);
        var red = cold.Regions["red"];
        Assert.Equal((100, 50), (red.Width, red.Height));
        // Premultiplied: the half-transparent blue half is stored as (0, 0, 128, 128).
        var page = cold.Pages[red.Page];
        // Red fills x 0 to 49 of the piece and blue 50 to 99, so offsets 10 and 80 land well
        // inside each half.
        Assert.Equal(new SkiaSharp.SKColor(255, 0, 0, 255), Raw(page, red.X + 10, red.Y + 10));
        var blue = Raw(page, red.X + 80, red.Y + 10);
        Assert.InRange(blue.Blue, 126, 129);
        Assert.InRange(blue.Alpha, 126, 129);
        // A folder of scene art (a room's, the town's) has pages of its own, apart from the shared ones.
        Assert.NotEqual(cold.Regions["red"].Page, cold.Regions["rooms/wide"].Page);
        Assert.Equal(0, cold.Regions["red"].Page);
        // A piece wider than any page is drawn smaller rather than left out.
        Assert.True(cold.Regions["rooms/wide"].Width <= cold.PageSize);

        // Pages are cut to the rows their pieces use; the first keeps the glyph band below its art.
        Assert.All(cold.Regions.Values, r => Assert.True(r.Page != 0 || r.Y + r.Height <= cold.GlyphTop));
        // Page 0 ends with the glyph rows right below GlyphTop, unless the page size cuts them
        // short.
        Assert.Equal(Math.Min(cold.PageSize, cold.GlyphTop + AtlasBuilder.GlyphRowsFor(cold.Pages[0].Width, cold.Scale)), cold.Pages[0].Height);
        Assert.True(cold.Pages[0].Height < cold.PageSize);
        // A page set is on pages only as wide as it needs: the wide room piece's page is wider than page 0.
        Assert.True(cold.Pages[0].Width < cold.Pages[cold.Regions["rooms/wide"].Page].Width);

        // Same catalog, scale and cache folder, so nothing may be rasterized and the regions and
        // page bytes must match the cold build.
        using var warm = AtlasBuilder.Build(catalog, 1f, cache);
        Assert.True(warm.FromCache);
        Assert.Equal(0, warm.Rasterized);
        Assert.Equal(cold.Regions, warm.Regions);
        Assert.Equal(cold.GlyphTop, warm.GlyphTop);
        Assert.Equal(cold.Pages.Select(p => (p.Width, p.Height)), warm.Pages.Select(p => (p.Width, p.Height)));
        for (int i = 0; i < cold.Pages.Count; i++) Assert.Equal(All_Bytes(cold.Pages[i]), All_Bytes(warm.Pages[i]));

        // Another scale is another atlas.
        using var half = AtlasBuilder.Build(catalog, 0.5f, cache);
        Assert.False(half.FromCache);
        Assert.Equal((50, 25), (half.Regions["red"].Width, half.Regions["red"].Height));
    }

    public enum Damage { CutShort, IndexCutShort, OneByteLonger, Empty, Garbage, HeaderOnly }

    [Theory]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.IndexCutShort)]
    [InlineData(Damage.OneByteLonger)]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.HeaderOnly)]
    public void A_damaged_cache_file_is_drawn_again_and_then_read(Damage damage)
    {
        var catalog = ArtCatalog.Load(Path.Combine(_dir, "art"));
        var cache = Path.Combine(_dir, "cache");
        using (AtlasBuilder.Build(catalog, 1f, cache)) { }

        var file = Assert.Single(Directory.GetFiles(cache, AtlasCache.FileName, SearchOption.AllDirectories));
        var bytes = File.ReadAllBytes(file);
        // Garbage keeps the file's length and OneByteLonger keeps all its bytes, so neither the
        // right length nor a readable start is enough to accept a file. The default arm is
        // HeaderOnly, the first 64 bytes.
        File.WriteAllBytes(file, damage switch
        {
            Damage.CutShort => bytes[..^1000],
            Damage.IndexCutShort => bytes[..^6],
            Damage.OneByteLonger => [.. bytes, 0],
            Damage.Empty => [],
            Damage.Garbage => Enumerable.Range(0, bytes.Length).Select(i => (byte)(i * 7)).ToArray(),
            _ => bytes[..64],
        });
        // The first build must refuse the file and write a good one in its place; the second
        // proves that by reading it.
        using (var damaged = AtlasBuilder.Build(catalog, 1f, cache)) Assert.False(damaged.FromCache);
        using (var again = AtlasBuilder.Build(catalog, 1f, cache)) Assert.True(again.FromCache);
    }

    [Fact]
    public void A_cache_that_cannot_be_written_still_gives_the_whole_atlas()
    {
        var catalog = ArtCatalog.Load(Path.Combine(_dir, "art"));
        // A plain file where a parent folder is needed makes creating the cache folder fail,
        // whatever rights the tests run with.
        var blocker = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(blocker, "");

        using var image = AtlasBuilder.Build(catalog, 1f, Path.Combine(blocker, "cache"));
        Assert.False(image.FromCache);
        Assert.Equal(new[] { "red", "rooms/wide" }, image.Regions.Keys.Order());
        Assert.Equal(new SkiaSharp.SKColor(255, 0, 0, 255), Raw(image.Pages[image.Regions["red"].Page], image.Regions["red"].X + 10, image.Regions["red"].Y + 10));
        Assert.Empty(Directory.GetFileSystemEntries(_dir, "*.tmp-*", SearchOption.AllDirectories));
    }

    public enum BrokenWrite { ShortPage, LongPage, DiskError }

    [Theory]
    [InlineData(BrokenWrite.ShortPage)]
    [InlineData(BrokenWrite.LongPage)]
    [InlineData(BrokenWrite.DiskError)]
    public void A_cache_write_that_fails_half_way_leaves_nothing_a_start_could_read(BrokenWrite broken)
    {
        var cache = Path.Combine(_dir, "cache");
        var dir = Path.Combine(cache, "atlas", "key");
        var header = new AtlasCache.Header(1f, 64, 16, [(64, 32), (32, 16)]);
        // Page 0 is written whole and page 1 goes wrong, so the failure comes after real output.
        // Page 1 needs 32 * 16 * 4 = 2048 bytes: ShortPage writes 2044, LongPage 2052, and
        // DiskError throws, which TryWrite must turn into false.
        bool written = AtlasCache.TryWrite(cache, dir, header, (index, stream) =>
        {
            var (w, h) = header.PageSizes[index];
            int bytes = w * h * 4;
            if (index == 1 && broken == BrokenWrite.DiskError) throw new IOException("disk full");
            stream.Write(new byte[index == 1 ? bytes + (broken == BrokenWrite.LongPage ? 4 : -4) : bytes]);
        }, () => new Dictionary<string, AtlasRegion>());

        Assert.False(written);
        Assert.False(Directory.Exists(dir));
        // The parent folder must exist but be empty, so no temporary file or folder stays behind
        // either.
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(cache, "atlas")));
        Assert.Null(AtlasCache.TryLoad(dir, 1f));
    }

    [Fact]
    public void EditedArtRebuilds()
    {
        var catalog = ArtCatalog.Load(Path.Combine(_dir, "art"));
        var cache = Path.Combine(_dir, "cache");
        using (AtlasBuilder.Build(catalog, 1f, cache)) { }

        // An XML comment changes no pixel, yet the changed file must miss the cache. The catalog
        // is loaded again after the edit.
        File.AppendAllText(Path.Combine(_dir, "art", "red.svg"), "\n<!-- touched -->");
        using var edited = AtlasBuilder.Build(ArtCatalog.Load(Path.Combine(_dir, "art")), 1f, cache);
        Assert.False(edited.FromCache);
    }

    private static byte[] All_Bytes(AtlasPage page)
    {
        var bytes = new byte[page.RowBytes * page.Height];
        page.CopyRows(0, page.Height, bytes);
        return bytes;
    }

    /// <summary>
    /// Reads the four stored bytes as red, green, blue, alpha without undoing the
    /// premultiplication, so half-transparent blue shows as about 128 and not 255.
    /// </summary>
    private static SkiaSharp.SKColor Raw(AtlasPage page, int x, int y)
    {
        var row = new byte[page.RowBytes];
        page.CopyRows(y, 1, row);
        int i = x * 4;
        return new SkiaSharp.SKColor(row[i], row[i + 1], row[i + 2], row[i + 3]);
    }

    /// <summary>
    /// The rows keep the area of 128 rows at width 4096, times the square of a scale above 1: 128 *
    /// 1.5 * 1.5 = 288, while half the width doubles 128 to 256. Scales 0.67 and 1 give the same
    /// rows, and GlyphRows caps the result.
    /// </summary>
    [Theory]
    [InlineData(4096, 0.67f, 128)]
    [InlineData(4096, 1f, 128)]
    [InlineData(2048, 0.5f, 256)]
    [InlineData(4096, 1.5f, 288)]
    [InlineData(4096, 4f, AtlasBuilder.GlyphRows)]
    public void The_glyph_band_grows_with_the_area_glyphs_take_up_to_its_most(int pageSize, float scale, int rows)
    {
        Assert.Equal(rows, AtlasBuilder.GlyphRowsFor(pageSize, scale));
    }
}
