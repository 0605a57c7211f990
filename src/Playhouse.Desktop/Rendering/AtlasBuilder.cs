using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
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

    // Bump when the page layout or the index format changes: old caches are then ignored.
    private const int LayoutVersion = 6;
    private const int KeptCaches = 6;

    private const string Rig_Art_Prefix = "character/", Rig_Icon_Prefix = "character/icon", Rig_Art_Group = "character";

    // Every page starts with a white block above a white disc, so plain and rounded rectangles draw
    // from whichever page is bound and never break a batch. The column is kept narrow so two pieces
    // of the full screen's width still fit beside it on a 4096 page.
    private static readonly (int Width, int Height) s_reserved = (RoundSize + 2 * Padding, WhiteSize + RoundSize + 4 * Padding);

    /// <summary>A plain white block on <paramref name="page"/>: plain rectangles sample its middle.</summary>
    public static AtlasRegion WhiteRegion(int page) => new(page, Padding, Padding, WhiteSize, WhiteSize);

    /// <summary>A white disc on <paramref name="page"/>: rounded rectangles draw their corners from its quarters.</summary>
    public static AtlasRegion RoundRegion(int page) => new(page, Padding, WhiteSize + 3 * Padding, RoundSize, RoundSize);

    /// <summary>
    /// Page 0 keeps its bottom rows free for the text renderer's glyphs, so labels draw from the
    /// same texture as the interface art around them.
    /// </summary>
    public static int GlyphTop(int pageSize) => pageSize - pageSize / 4;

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

    /// <summary>Builds (or loads) the atlas of <paramref name="catalog"/> at <paramref name="scale"/>; no cache when <paramref name="cacheRoot"/> is null.</summary>
    public static AtlasImage Build(ArtCatalog catalog, float scale, string cacheRoot)
    {
        var watch = Stopwatch.StartNew();
        scale = MathF.Round(Math.Clamp(scale, 0.1f, 4f), 2);
        var pieces = catalog.Pieces.OrderBy(p => p.Name, StringComparer.Ordinal).ToList();

        string key = null, dir = null;
        if (cacheRoot != null)
        {
            key = CacheKey(pieces, scale);
            dir = Path.Combine(cacheRoot, "atlas", key);
            var cached = TryLoad(dir, scale);
            if (cached != null)
            {
                Touch(dir);
                return new AtlasImage(cached.Scale, cached.PageSize, cached.Pages, cached.Regions)
                {
                    FromCache = true,
                    BuildTime = watch.Elapsed,
                };
            }
        }

        var image = Rasterize(pieces, scale, out int rasterized);
        image = new AtlasImage(image.Scale, image.PageSize, image.Pages, image.Regions)
        {
            Rasterized = rasterized,
            BuildTime = watch.Elapsed,
        };
        if (dir != null) TrySave(image, cacheRoot, dir);
        return image;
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
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(Encoding.UTF8.GetBytes($"v{LayoutVersion}|{scale.ToString("F2", CultureInfo.InvariantCulture)}|"));
        foreach (var p in pieces)
        {
            sha.AppendData(Encoding.UTF8.GetBytes(p.Name + "|"));
            try
            {
                if (p.FilePath != null) sha.AppendData(File.ReadAllBytes(p.FilePath));
            }
            catch (IOException)
            {
                sha.AppendData("unreadable"u8);
            }
            sha.AppendData("|"u8);
        }
        return Convert.ToHexString(sha.GetHashAndReset())[..24].ToLowerInvariant();
    }

    private static (int W, int H) PixelSize(ArtPiece p, float scale, int maxW, int maxH)
    {
        float w = MathF.Max(1, p.PixelWidth * scale), h = MathF.Max(1, p.PixelHeight * scale);
        // A piece bigger than a page is drawn smaller; it then looks softer but still shows.
        float fit = MathF.Min(1f, MathF.Min(maxW / w, maxH / h));
        return (Math.Max(1, (int)MathF.Ceiling(w * fit - 0.01f)), Math.Max(1, (int)MathF.Ceiling(h * fit - 0.01f)));
    }

    private static AtlasImage Rasterize(List<ArtPiece> pieces, float scale, out int rasterized)
    {
        // One 2048 page when everything fits on it with room for text; 4096 pages otherwise.
        int pageSize = 2048;
        long area = (long)s_reserved.Width * s_reserved.Height;
        foreach (var p in pieces)
        {
            var (w, h) = PixelSize(p, scale, int.MaxValue, int.MaxValue);
            area += (long)(w + 2 * Padding) * (h + 2 * Padding);
            if (w + 2 * Padding > pageSize || h + 2 * Padding + s_reserved.Height > pageSize) pageSize = 4096;
        }
        if (area > (long)(pageSize * 0.85) * GlyphTop(pageSize)) pageSize = 4096;
        // Below the reserved block an empty page always has room for the largest piece.
        int maxW = pageSize - 2 * Padding, maxH = pageSize - s_reserved.Height - 2 * Padding;

        var sizes = new List<(int, int)>();
        var contentSizes = new List<(int W, int H)>();
        foreach (var p in pieces)
        {
            var s = PixelSize(p, scale, maxW, maxH);
            contentSizes.Add(s);
            sizes.Add((s.W + 2 * Padding, s.H + 2 * Padding));
        }

        var slots = AtlasPacker.Pack(sizes, pageSize, out int pageCount, s_reserved, Groups(pieces), GlyphTop(pageSize));
        var pages = new List<SKBitmap>();
        using (var white = White(WhiteSize))
        using (var disc = Disc(RoundSize))
        {
            for (int i = 0; i < pageCount; i++)
            {
                var page = new SKBitmap(new SKImageInfo(pageSize, pageSize, SKColorType.Rgba8888, SKAlphaType.Premul));
                page.Erase(SKColors.Transparent);
                Blit(white, page, WhiteRegion(i));
                Blit(disc, page, RoundRegion(i));
                pages.Add(page);
            }
        }

        var bitmaps = new SKBitmap[pieces.Count];
        int drawn = 0;
        Parallel.For(0, pieces.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) }, i =>
        {
            var (w, h) = contentSizes[i];
            bitmaps[i] = SvgRasterizer.Rasterize(pieces[i].FilePath, w, h);
            if (bitmaps[i] != null) Interlocked.Increment(ref drawn);
        });
        rasterized = drawn;

        var regions = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
        for (int i = 0; i < pieces.Count; i++)
        {
            var bmp = bitmaps[i];
            if (bmp == null) continue;
            var slot = slots[i];
            var region = new AtlasRegion(slot.Page, slot.X + Padding, slot.Y + Padding, bmp.Width, bmp.Height);
            Blit(bmp, pages[slot.Page], region);
            regions[pieces[i].Name] = region;
            bmp.Dispose();
        }
        return new AtlasImage(scale, pageSize, pages, regions);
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

    // ----- disk cache ------------------------------------------------------------------------------

    private sealed class IndexFile
    {
        public int Version { get; set; }
        public float Scale { get; set; }
        public int PageSize { get; set; }
        public int Pages { get; set; }
        public List<IndexRegion> Regions { get; set; } = new();
    }

    private sealed class IndexRegion
    {
        public string Name { get; set; }
        public int Page { get; set; }
        public int X { get; set; }
        public int Y { get; set; }
        public int W { get; set; }
        public int H { get; set; }
    }

    private static AtlasImage TryLoad(string dir, float scale)
    {
        var indexPath = Path.Combine(dir, "index.json");
        if (!File.Exists(indexPath)) return null;
        var pages = new List<SKBitmap>();
        try
        {
            var index = JsonSerializer.Deserialize<IndexFile>(File.ReadAllText(indexPath));
            if (index == null || index.Version != LayoutVersion || index.PageSize <= 0) return null;
            var loaded = new SKBitmap[index.Pages];
            Parallel.For(0, index.Pages, i => loaded[i] = LoadPage(Path.Combine(dir, $"page{i}.png"), index.PageSize));
            pages.AddRange(loaded);
            if (pages.Any(p => p == null)) throw new InvalidDataException("a page is missing or unreadable");
            var regions = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
            foreach (var r in index.Regions)
            {
                if (r.Name == null || r.Page < 0 || r.Page >= pages.Count) throw new InvalidDataException("bad region");
                regions[r.Name] = new AtlasRegion(r.Page, r.X, r.Y, r.W, r.H);
            }
            return new AtlasImage(scale, index.PageSize, pages, regions);
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidDataException or UnauthorizedAccessException)
        {
            // A damaged cache is only a slower start: it is rebuilt.
            Log.Warning($"======> Atlas cache unreadable, rebuilding: {dir}: {e.Message}");
            foreach (var p in pages) p?.Dispose();
            return null;
        }
    }

    private static SKBitmap LoadPage(string path, int pageSize)
    {
        if (!File.Exists(path)) return null;
        using var codec = SKCodec.Create(path);
        if (codec == null || codec.Info.Width != pageSize || codec.Info.Height != pageSize) return null;
        var info = new SKImageInfo(pageSize, pageSize, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        if (codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            bitmap.Dispose();
            return null;
        }
        return bitmap;
    }

    private static void TrySave(AtlasImage image, string cacheRoot, string dir)
    {
        var tmp = dir + ".tmp-" + Guid.NewGuid().ToString("N")[..8];
        try
        {
            Directory.CreateDirectory(tmp);
            Parallel.For(0, image.Pages.Count, i =>
            {
                // A light deflate: pages are written once and read every start, and the heavier
                // levels cost seconds for a few percent of disk.
                using var pixmap = image.Pages[i].PeekPixels();
                using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 1));
                using var f = File.Create(Path.Combine(tmp, $"page{i}.png"));
                data.SaveTo(f);
            });
            var index = new IndexFile
            {
                Version = LayoutVersion,
                Scale = image.Scale,
                PageSize = image.PageSize,
                Pages = image.Pages.Count,
                Regions = image.Regions.Select(kv => new IndexRegion
                {
                    Name = kv.Key, Page = kv.Value.Page, X = kv.Value.X, Y = kv.Value.Y, W = kv.Value.Width, H = kv.Value.Height,
                }).ToList(),
            };
            // The index is written last: a folder without one is never read.
            File.WriteAllText(Path.Combine(tmp, "index.json"), JsonSerializer.Serialize(index));
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
            Directory.Move(tmp, dir);
            Prune(Path.Combine(cacheRoot, "atlas"), dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"======> Atlas cache not written: {e.Message}");
            try
            {
                if (Directory.Exists(tmp)) Directory.Delete(tmp, true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static void Touch(string dir)
    {
        try
        {
            Directory.SetLastWriteTimeUtc(dir, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Keeps the few most recently used atlases (one per window size seen lately).</summary>
    private static void Prune(string atlasRoot, string keep)
    {
        try
        {
            var old = new DirectoryInfo(atlasRoot).GetDirectories()
                .Where(d => d.FullName != keep)
                .OrderByDescending(d => d.LastWriteTimeUtc)
                .Skip(KeptCaches - 1);
            foreach (var d in old) d.Delete(true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
