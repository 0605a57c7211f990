using System.Numerics;
using Playhouse.Desktop.Rendering;
using Playhouse.Engine.Rendering;

namespace Playhouse.Desktop.Tests.Rendering;

public class AtlasTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "playhouse-atlas-" + Guid.NewGuid().ToString("N"));

    public AtlasTests()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "art", "rooms"));
        File.WriteAllText(Path.Combine(_dir, "art", "red.svg"),
            "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='50'><rect width='50' height='50' fill='#FF0000'/><rect x='50' width='50' height='50' fill='#0000FF' fill-opacity='0.5'/></svg>");
        File.WriteAllText(Path.Combine(_dir, "art", "rooms", "wide.svg"),
            "<svg xmlns='http://www.w3.org/2000/svg' width='3000' height='200'><rect width='3000' height='200' fill='#00FF00'/></svg>");
        File.WriteAllText(Path.Combine(_dir, "art", "broken.svg"), "<svg width='10' height='10'><rect");
    }

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void PackedSlotsStayOnTheirPagesAndNeverOverlap()
    {
        var rng = new Random(7);
        var sizes = Enumerable.Range(0, 400).Select(_ => (rng.Next(4, 300), rng.Next(4, 300))).ToList();
        var groups = Enumerable.Range(0, 400).Select(i => i % 3).ToList();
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
        Assert.Equal(new SkiaSharp.SKColor(255, 0, 0, 255), Raw(page, red.X + 10, red.Y + 10));
        var blue = Raw(page, red.X + 80, red.Y + 10);
        Assert.InRange(blue.Blue, 126, 129);
        Assert.InRange(blue.Alpha, 126, 129);
        // A piece wider than any page is drawn smaller rather than left out.
        Assert.True(cold.Regions["rooms/wide"].Width <= cold.PageSize);

        using var warm = AtlasBuilder.Build(catalog, 1f, cache);
        Assert.True(warm.FromCache);
        Assert.Equal(0, warm.Rasterized);
        Assert.Equal(cold.Regions, warm.Regions);
        Assert.Equal(Raw(page, red.X + 10, red.Y + 10), Raw(warm.Pages[red.Page], red.X + 10, red.Y + 10));

        // Another scale is another atlas.
        using var half = AtlasBuilder.Build(catalog, 0.5f, cache);
        Assert.False(half.FromCache);
        Assert.Equal((50, 25), (half.Regions["red"].Width, half.Regions["red"].Height));
    }

    [Fact]
    public void EditedArtOrADamagedCacheRebuilds()
    {
        var catalog = ArtCatalog.Load(Path.Combine(_dir, "art"));
        var cache = Path.Combine(_dir, "cache");
        using (AtlasBuilder.Build(catalog, 1f, cache)) { }

        foreach (var index in Directory.GetFiles(cache, "index.json", SearchOption.AllDirectories))
            File.WriteAllText(index, "{ not json");
        using (var damaged = AtlasBuilder.Build(catalog, 1f, cache)) Assert.False(damaged.FromCache);
        using (var again = AtlasBuilder.Build(catalog, 1f, cache)) Assert.True(again.FromCache);

        File.AppendAllText(Path.Combine(_dir, "art", "red.svg"), "\n<!-- touched -->");
        using var edited = AtlasBuilder.Build(ArtCatalog.Load(Path.Combine(_dir, "art")), 1f, cache);
        Assert.False(edited.FromCache);
    }

    private static SkiaSharp.SKColor Raw(SkiaSharp.SKBitmap page, int x, int y)
    {
        var span = page.GetPixelSpan();
        int i = (y * page.Width + x) * 4;
        return new SkiaSharp.SKColor(span[i], span[i + 1], span[i + 2], span[i + 3]);
    }
}
