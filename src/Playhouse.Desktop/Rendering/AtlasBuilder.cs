using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;
using SkiaSharp;

namespace Playhouse.Desktop.Rendering;

/// <summary>
/// Rasterizes every art piece at the display scale into atlas pages, or loads the same pages from the
/// disk cache. The cache key covers the pieces' names, their file contents, the scale and the layout
/// version, so a warm start draws nothing and any edit to any SVG rebuilds.
/// </summary>
public static class AtlasBuilder
{
    public const int WhiteSize = 8;
    public const int RoundSize = 128;

    /// <summary>Each region keeps this many pixels of its own edge around it, so filtering never reads a neighbour.</summary>
    public const int Padding = 2;

    // Bump when the page layout changes: old caches are then ignored (and pruned in time).
    private const int LayoutVersion = 9;

    /// <summary>The most rows at the foot of the first page kept free for the text renderer's glyphs.</summary>
    public const int GlyphRows = 512;

    // Pixels of glyph band at scale 1 and below. The title and the floors put all their text in about
    // 20 rows of a 4096 page at scale 0.67; this leaves several times that, and the band is texture
    // memory held for the whole run.
    private const int GlyphBandPixels = 128 * 4096;

    // The text renderer puts every glyph, at any size, in the band below page 0's art: the page is
    // kept wide enough for the biggest of them.
    private const int FirstPageMinWidth = 1024;

    // Page heights are cut to their pieces in steps of this many rows.
    private const int RowStep = 16;

    private const string Rig_Art_Prefix = "character/", Rig_Icon_Prefix = "character/icon", Rig_Art_Group = "character";

    // Every page starts with a white block above a white disc, so plain and rounded rectangles draw
    // from whichever page is bound and never break a batch. The column is kept narrow so two pieces
    // of the full screen's width still fit beside it on a 4096 page.
    private static readonly (int Width, int Height) s_reserved = (RoundSize + 2 * Padding, WhiteSize + RoundSize + 4 * Padding);

    /// <summary>The block at the top-left corner of every page that holds the white block and disc.</summary>
    public static (int Width, int Height) ReservedBlock => s_reserved;

    /// <summary>
    /// A character's own art (body, hair, clothes), of which a scene draws only the few its characters
    /// wear; the makeup icons are not part of it.
    /// </summary>
    public static bool IsWardrobeArt(string name) =>
        name.StartsWith(Rig_Art_Prefix, StringComparison.Ordinal) && !name.StartsWith(Rig_Icon_Prefix, StringComparison.Ordinal);

    /// <summary>A plain white block on <paramref name="page"/>: plain rectangles sample its middle.</summary>
    public static AtlasRegion WhiteRegion(int page) => new(page, Padding, Padding, WhiteSize, WhiteSize);

    /// <summary>A white disc on <paramref name="page"/>: rounded rectangles draw their corners from its quarters.</summary>
    public static AtlasRegion RoundRegion(int page) => new(page, Padding, WhiteSize + 3 * Padding, RoundSize, RoundSize);

    /// <summary>
    /// The most rows of page 0 art may use: the rest is left to the text renderer's glyphs, so labels
    /// draw from the same texture as the interface art around them.
    /// </summary>
    public static int ArtRowsOfFirstPage(int pageSize) => pageSize - GlyphRows;

    /// <summary>
    /// The rows of the glyph band below the art of page 0 for a page <paramref name="pageWidth"/> wide at
    /// <paramref name="scale"/>: glyphs take area with the square of the scale, so the band grows with
    /// it above scale 1, up to the area of <see cref="GlyphRows"/> rows of a 4096 page.
    /// </summary>
    public static int GlyphRowsFor(int pageWidth, float scale)
    {
        float rows = GlyphBandPixels * MathF.Max(1f, scale * scale) / pageWidth;
        int most = Math.Max(RowStep, GlyphRows * 4096 / pageWidth / RowStep * RowStep);
        return Math.Clamp((int)MathF.Ceiling(rows / RowStep) * RowStep, RowStep, most);
    }

    /// <summary>
    /// Top folders whose art any scene may show: they share the first pages (with the glyphs). Every
    /// other top folder (a floor's, the characters', the town's, the sandbox's) has pages of its own,
    /// which the window uploads only while a scene shows that art.
    /// </summary>
    private static readonly string[] s_everywhere = { "", "ui", "fx", "rig" };

    /// <summary>The page set a piece belongs to: its top folder, the makeup icons (shown in the makeup room only) apart.</summary>
    private static string TopFolder(string name)
    {
        if (name.StartsWith(Rig_Icon_Prefix, StringComparison.Ordinal)) return Rig_Icon_Prefix;
        int slash = name.IndexOf('/');
        return slash < 0 ? "" : name[..slash];
    }

    /// <summary>Which page set each piece goes to: 0 for the art of every scene, then one per other top folder.</summary>
    private static int[] PageSets(List<ArtPiece> pieces)
    {
        var sets = pieces.Select(p => TopFolder(p.Name)).Where(f => !s_everywhere.Contains(f)).Distinct()
            .OrderBy(f => f, StringComparer.Ordinal)
            .Select((f, i) => (f, i + 1))
            .ToDictionary(t => t.f, t => t.Item2);
        return pieces.Select(p => sets.GetValueOrDefault(TopFolder(p.Name))).ToArray();
    }

    /// <summary>
    /// Pieces of one folder pack together, so a room's art shares pages; "ui/..." pieces go first, onto
    /// page 0 beside the glyphs. A character's pieces come from many folders (body, hair, shirt...) and
    /// are drawn one right after the other, so every "character/..." folder but the makeup icons packs
    /// as one group: a room full of characters then switches pages a few times, not at every slot.
    /// The makeup icons, shown only in the makeup room, pack last, so they never push a room's art
    /// over onto a second page.
    /// </summary>
    private static int[] Groups(List<ArtPiece> pieces)
    {
        static string Folder(string name)
        {
            int slash = name.LastIndexOf('/');
            string folder = slash < 0 ? "" : name[..slash];
            if (folder.StartsWith(Rig_Art_Prefix, StringComparison.Ordinal) && !folder.StartsWith(Rig_Icon_Prefix, StringComparison.Ordinal))
                return Rig_Art_Group;
            return folder;
        }
        var folders = pieces.Select(p => Folder(p.Name)).Distinct()
            .OrderBy(f => f == "ui" || f.StartsWith("ui/", StringComparison.Ordinal) ? 0 : f.StartsWith(Rig_Icon_Prefix, StringComparison.Ordinal) ? 2 : 1)
            .ThenBy(f => f, StringComparer.Ordinal)
            .Select((f, i) => (f, i))
            .ToDictionary(t => t.f, t => t.i);
        return pieces.Select(p => folders[Folder(p.Name)]).ToArray();
    }

    /// <summary>The scale an atlas for <paramref name="displayScale"/> is drawn at (kept to two decimals, so near sizes share one).</summary>
    public static float ScaleFor(float displayScale) => MathF.Round(Math.Clamp(displayScale, 0.1f, 4f), 2);

    /// <summary>Builds (or loads) the atlas of <paramref name="catalog"/> at <paramref name="scale"/>; no cache when <paramref name="cacheRoot"/> is null.</summary>
    public static AtlasImage Build(ArtCatalog catalog, float scale, string cacheRoot)
    {
        var watch = Stopwatch.StartNew();
        scale = ScaleFor(scale);
        var pieces = Sorted(catalog);
        string dir = cacheRoot != null ? CacheDir(pieces, scale, cacheRoot) : null;
        if (dir != null && LoadCached(dir, scale, watch) is { } cached) return cached;

        int rasterized = 0;
        bool saved = dir != null && RasterizeInto(pieces, scale, cacheRoot, dir, out rasterized);
        var image = saved ? AtlasCache.TryLoad(dir, scale) : null;
        image ??= Rasterize(pieces, scale, out rasterized);
        return image.With(fromCache: false, rasterized, watch.Elapsed);
    }

    /// <summary>The atlas of <paramref name="catalog"/> at <paramref name="scale"/> from the disk cache, or null when it was never drawn there.</summary>
    public static AtlasImage TryLoad(ArtCatalog catalog, float scale, string cacheRoot)
    {
        if (cacheRoot == null) return null;
        var watch = Stopwatch.StartNew();
        scale = ScaleFor(scale);
        return LoadCached(CacheDir(Sorted(catalog), scale, cacheRoot), scale, watch);
    }

    private static List<ArtPiece> Sorted(ArtCatalog catalog) => catalog.Pieces.OrderBy(p => p.Name, StringComparer.Ordinal).ToList();

    private static string CacheDir(List<ArtPiece> pieces, float scale, string cacheRoot) =>
        Path.Combine(cacheRoot, "atlas", CacheKey(pieces, scale));

    private static AtlasImage LoadCached(string dir, float scale, Stopwatch watch)
    {
        var cached = AtlasCache.TryLoad(dir, scale);
        if (cached == null) return null;
        AtlasCache.Touch(dir);
        return cached.With(fromCache: true, rasterized: 0, watch.Elapsed);
    }

    /// <summary>$XDG_CACHE_HOME/playhouse, else ~/.cache/playhouse.</summary>
    public static string DefaultCacheRoot()
    {
        var env = Environment.GetEnvironmentVariable("PLAYHOUSE_CACHE_DIR");
        if (!string.IsNullOrEmpty(env)) return env;
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "playhouse");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(string.IsNullOrEmpty(home) ? Path.GetTempPath() : home, ".cache", "playhouse");
    }

    private static string CacheKey(List<ArtPiece> pieces, float scale)
    {
        // A plain 64-bit content hash: it only has to notice edits, and the crypto library it would
        // otherwise take costs memory and start-up time of its own.
        var hash = new ContentHash();
        hash.Add(Encoding.UTF8.GetBytes($"v{LayoutVersion}|{scale.ToString("F2", CultureInfo.InvariantCulture)}|"));
        foreach (var p in pieces)
        {
            hash.Add(Encoding.UTF8.GetBytes(p.Name + "|"));
            try
            {
                if (p.FilePath != null) hash.Add(File.ReadAllBytes(p.FilePath));
            }
            catch (IOException)
            {
                hash.Add("unreadable"u8);
            }
            hash.Add("|"u8);
        }
        return hash.ToHex();
    }

    private static (int W, int H) PixelSize(ArtPiece p, float scale, int maxW, int maxH)
    {
        float w = MathF.Max(1, p.PixelWidth * scale), h = MathF.Max(1, p.PixelHeight * scale);
        // A piece bigger than a page is drawn smaller; it then looks softer but still shows.
        float fit = MathF.Min(1f, MathF.Min(maxW / w, maxH / h));
        return (Math.Max(1, (int)MathF.Ceiling(w * fit - 0.01f)), Math.Max(1, (int)MathF.Ceiling(h * fit - 0.01f)));
    }

    /// <summary>Where every piece goes and how big each page is, before anything is drawn.</summary>
    private sealed record Layout(int PageSize, int GlyphTop, (int W, int H)[] PageSizes,
        AtlasPacker.Slot[] Slots, (int W, int H)[] ContentSizes);

    private static Layout Plan(List<ArtPiece> pieces, float scale)
    {
        // Pages of at most 2048 when everything fits on one with room for text; of 4096 otherwise.
        int pageSize = 2048;
        long area = (long)s_reserved.Width * s_reserved.Height;
        foreach (var p in pieces)
        {
            var (w, h) = PixelSize(p, scale, int.MaxValue, int.MaxValue);
            area += (long)(w + 2 * Padding) * (h + 2 * Padding);
            if (w + 2 * Padding > pageSize || h + 2 * Padding + s_reserved.Height > pageSize) pageSize = 4096;
        }
        if (area > (long)(pageSize * 0.85) * ArtRowsOfFirstPage(pageSize)) pageSize = 4096;
        // Below the reserved block an empty page always has room for the largest piece.
        int maxW = pageSize - 2 * Padding, maxH = pageSize - s_reserved.Height - 2 * Padding;

        var sizes = new List<(int, int)>();
        var contentSizes = new (int W, int H)[pieces.Count];
        for (int i = 0; i < pieces.Count; i++)
        {
            var s = PixelSize(pieces[i], scale, maxW, maxH);
            contentSizes[i] = s;
            sizes.Add((s.W + 2 * Padding, s.H + 2 * Padding));
        }

        // Each page set is packed on pages of its own, each set as wide as suits it; the shared set
        // comes first, and its first page (page 0) ends in the glyph band.
        var slots = new AtlasPacker.Slot[pieces.Count];
        var sets = PageSets(pieces);
        var groups = Groups(pieces);
        var pageSizes = new List<(int W, int H)>();
        int glyphTop = 0;
        foreach (int set in sets.Distinct().Order())
        {
            var members = Enumerable.Range(0, pieces.Count).Where(i => sets[i] == set).ToArray();
            bool first = pageSizes.Count == 0;
            var packed = AtlasPacker.PackSet(members.Select(i => sizes[i]).ToList(), pageSize, s_reserved,
                members.Select(i => groups[i]).ToList(), first ? width => GlyphRowsFor(width, scale) : null, RowStep,
                first ? Math.Min(pageSize, FirstPageMinWidth) : 0);
            for (int k = 0; k < members.Length; k++)
                slots[members[k]] = packed.Slots[k] with { Page = packed.Slots[k].Page + pageSizes.Count };
            if (first) glyphTop = Math.Max(s_reserved.Height, packed.Heights[0] - GlyphRowsFor(packed.Width, scale));
            pageSizes.AddRange(packed.Heights.Select(h => (packed.Width, h)));
        }
        if (pageSizes.Count == 0)
        {
            // No art at all: one page with the reserved blocks and the glyph band.
            int band = GlyphRowsFor(pageSize, scale);
            glyphTop = (s_reserved.Height + RowStep - 1) / RowStep * RowStep;
            pageSizes.Add((pageSize, Math.Min(pageSize, glyphTop + band)));
        }
        return new Layout(pageSize, glyphTop, pageSizes.ToArray(), slots, contentSizes);
    }

    /// <summary>
    /// Draws page <paramref name="index"/> of <paramref name="layout"/>: the reserved blocks and every
    /// piece on it, drawn in parallel and put on the page as soon as each is drawn (the slots never
    /// overlap, so the workers write apart). Where each drawn piece went is noted in <paramref name="placed"/>.
    /// </summary>
    private static SKBitmap DrawPage(Layout layout, List<ArtPiece> pieces, int index, AtlasRegion?[] placed)
    {
        var (pw, ph) = layout.PageSizes[index];
        // Freed, a page's memory goes straight back to the system: the window fixes malloc's thresholds at start.
        var page = new SKBitmap(new SKImageInfo(pw, ph, SKColorType.Rgba8888, SKAlphaType.Premul));
        page.Erase(SKColors.Transparent);
        using (var white = White(WhiteSize)) Blit(white, page, WhiteRegion(index));
        using (var disc = Disc(RoundSize)) Blit(disc, page, RoundRegion(index));

        // The biggest pieces first, handed out one at a time: a page is done when its last piece is,
        // and the workers should not wait on one long wall drawn at the end.
        var members = Enumerable.Range(0, pieces.Count).Where(i => layout.Slots[i].Page == index)
            .OrderByDescending(i => (long)layout.ContentSizes[i].W * layout.ContentSizes[i].H).ThenBy(i => i).ToArray();
        var oneAtATime = Partitioner.Create(members, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneAtATime, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) }, i =>
        {
            var (w, h) = layout.ContentSizes[i];
            using var bmp = SvgRasterizer.Rasterize(pieces[i].FilePath, w, h);
            if (bmp == null) return;
            var slot = layout.Slots[i];
            var region = new AtlasRegion(index, slot.X + Padding, slot.Y + Padding, bmp.Width, bmp.Height);
            Blit(bmp, page, region);
            placed[i] = region;
        });
        return page;
    }

    private static Dictionary<string, AtlasRegion> Regions(List<ArtPiece> pieces, AtlasRegion?[] placed)
    {
        var regions = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
        for (int i = 0; i < pieces.Count; i++)
            if (placed[i] is { } region) regions[pieces[i].Name] = region;
        return regions;
    }

    /// <summary>Every page drawn and kept in memory (no cache to put them in).</summary>
    private static AtlasImage Rasterize(List<ArtPiece> pieces, float scale, out int rasterized)
    {
        var layout = Plan(pieces, scale);
        var placed = new AtlasRegion?[pieces.Count];
        var pages = new List<AtlasPage>();
        for (int i = 0; i < layout.PageSizes.Length; i++) pages.Add(AtlasPage.FromBitmap(DrawPage(layout, pieces, i, placed)));
        var regions = Regions(pieces, placed);
        rasterized = regions.Count;
        return new AtlasImage(scale, layout.PageSize, layout.GlyphTop, pages, regions);
    }

    /// <summary>
    /// Draws the pages one after the other straight into the cache file, so only one page is ever in
    /// memory; false when the file could not be written.
    /// </summary>
    private static bool RasterizeInto(List<ArtPiece> pieces, float scale, string cacheRoot, string dir, out int rasterized)
    {
        var layout = Plan(pieces, scale);
        var placed = new AtlasRegion?[pieces.Count];
        Dictionary<string, AtlasRegion> regions = null;
        bool saved = AtlasCache.TryWrite(cacheRoot, dir, new AtlasCache.Header(scale, layout.PageSize, layout.GlyphTop, layout.PageSizes),
            (index, stream) =>
            {
                using var page = DrawPage(layout, pieces, index, placed);
                stream.Write(page.GetPixelSpan());
            },
            () => regions = Regions(pieces, placed));
        rasterized = regions?.Count ?? 0;
        return saved;
    }

    private static SKBitmap White(int size)
    {
        var b = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        b.Erase(SKColors.White);
        return b;
    }

    private static SKBitmap Disc(int size)
    {
        var b = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(b);
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill };
        canvas.DrawCircle(size / 2f, size / 2f, size / 2f, paint);
        return b;
    }

    /// <summary>Copies the piece onto the page and repeats its outermost pixels into the padding.</summary>
    private static void Blit(SKBitmap src, SKBitmap page, AtlasRegion r)
    {
        var s = MemoryMarshal.Cast<byte, uint>(src.GetPixelSpan());
        var d = MemoryMarshal.Cast<byte, uint>(page.GetPixelSpan());
        int ps = page.Width;
        for (int y = -Padding; y < r.Height + Padding; y++)
        {
            int sy = Math.Clamp(y, 0, r.Height - 1);
            int dy = r.Y + y;
            var srcRow = s.Slice(sy * r.Width, r.Width);
            var dstRow = d.Slice(dy * ps + r.X, r.Width);
            srcRow.CopyTo(dstRow);
            for (int p = 1; p <= Padding; p++)
            {
                d[dy * ps + r.X - p] = srcRow[0];
                d[dy * ps + r.X + r.Width - 1 + p] = srcRow[r.Width - 1];
            }
        }
    }
}
