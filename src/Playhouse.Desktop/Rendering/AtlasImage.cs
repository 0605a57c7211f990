using SkiaSharp;

namespace Playhouse.Desktop.Rendering;

/// <summary>The CPU side of an atlas: premultiplied RGBA pages and where each piece is on them.</summary>
public sealed class AtlasImage : IDisposable
{
    public AtlasImage(float scale, int pageSize, List<SKBitmap> pages, Dictionary<string, AtlasRegion> regions)
    {
        Scale = scale;
        PageSize = pageSize;
        Pages = pages;
        Regions = regions;
    }

    /// <summary>Window pixels per art pixel the pieces were drawn at.</summary>
    public float Scale { get; }

    public int PageSize { get; }
    public List<SKBitmap> Pages { get; }
    public Dictionary<string, AtlasRegion> Regions { get; }

    /// <summary>True when the pages came from the disk cache.</summary>
    public bool FromCache { get; init; }

    /// <summary>How many SVG files were drawn to build it.</summary>
    public int Rasterized { get; init; }

    public TimeSpan BuildTime { get; init; }

    public void Dispose()
    {
        foreach (var p in Pages) p.Dispose();
        Pages.Clear();
    }
}
