namespace Playhouse.Desktop.Rendering;

/// <summary>
/// The CPU side of an atlas: its pages (premultiplied RGBA) and where each piece is on them. Each page
/// set's pages are as wide as suits its pieces and only as tall as they need, at most
/// <see cref="PageSize"/> either way; the first page ends in the band of free rows from
/// <see cref="GlyphTop"/> down, where the text renderer puts its glyphs.
/// </summary>
public sealed class AtlasImage : IDisposable
{
    private readonly IDisposable _source;

    /// <param name="source">What the pages read from (the open cache file), closed with the image.</param>
    public AtlasImage(float scale, int pageSize, int glyphTop, List<AtlasPage> pages, Dictionary<string, AtlasRegion> regions, IDisposable source = null)
    {
        Scale = scale;
        PageSize = pageSize;
        GlyphTop = glyphTop;
        Pages = pages;
        Regions = regions;
        _source = source;
    }

    /// <summary>Window pixels per art pixel the pieces were drawn at.</summary>
    public float Scale { get; }

    /// <summary>The most a page is wide or tall.</summary>
    public int PageSize { get; }

    /// <summary>The first row of the first page left to glyphs.</summary>
    public int GlyphTop { get; }

    public List<AtlasPage> Pages { get; }
    public Dictionary<string, AtlasRegion> Regions { get; }

    /// <summary>True when the pages came from the disk cache.</summary>
    public bool FromCache { get; init; }

    /// <summary>How many SVG files were drawn to build it.</summary>
    public int Rasterized { get; init; }

    public TimeSpan BuildTime { get; init; }

    /// <summary>The same atlas with how it was come by.</summary>
    internal AtlasImage With(bool fromCache, int rasterized, TimeSpan buildTime) =>
        new(Scale, PageSize, GlyphTop, Pages, Regions, _source) { FromCache = fromCache, Rasterized = rasterized, BuildTime = buildTime };

    /// <summary>What the log says of it: how many pieces on how many pages, and how it was come by.</summary>
    public string Describe() =>
        $"{Regions.Count} pieces on {Pages.Count} pages at scale {Scale:0.00}"
        + (FromCache ? " (cached)" : $" ({Rasterized} drawn)") + $" in {BuildTime.TotalMilliseconds:0} ms";

    /// <summary>Bytes of pixels on all pages.</summary>
    public long PixelBytes => Pages.Sum(p => (long)p.RowBytes * p.Height);

    public void Dispose()
    {
        foreach (var p in Pages) p.Dispose();
        Pages.Clear();
        _source?.Dispose();
    }
}
