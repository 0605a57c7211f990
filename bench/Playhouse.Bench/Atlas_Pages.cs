using System.Diagnostics;
using System.Globalization;
using Playhouse.Desktop.Rendering;
using static Playhouse.Bench.Bench_Args;

namespace Playhouse.Bench;

/// <summary>
/// What the atlas of the game's art holds, page by page: size, texture bytes, pieces, how much of the
/// page they fill (page 0 counted down to its glyph band) and the folders on it, then the time a cold
/// build took and its peak resident memory. The bytes of a page are what the window holds while a
/// scene draws from it.
/// Run: dotnet run -c Release --project bench/Playhouse.Bench -- --atlas-pages [--scale 0.67] [--cache DIR]
/// (without --cache the atlas is built cold into a folder of its own, removed afterwards).
/// </summary>
public static class Atlas_Pages
{
    public static void Run(string[] args)
    {
        float scale = float.Parse(Option(args, "--scale", "0.67"), CultureInfo.InvariantCulture);
        string cache = Option(args, "--cache", null);
        string own = cache == null ? Path.Combine(Path.GetTempPath(), "playhouse-atlas-pages-" + Guid.NewGuid().ToString("N")[..8]) : null;
        try
        {
            var catalog = BenchArt.All();
            var watch = Stopwatch.StartNew();
            using var atlas = AtlasBuilder.Build(catalog, scale, cache ?? own);
            Console.WriteLine($"{atlas.Regions.Count} pieces at scale {atlas.Scale:0.00}, {(atlas.FromCache ? "read from the cache" : "drawn")} in "
                              + $"{watch.ElapsedMilliseconds} ms, peak resident {PeakMb()} MB");
            var byPage = atlas.Regions.GroupBy(r => r.Value.Page).ToDictionary(g => g.Key, g => g.ToList());
            for (int i = 0; i < atlas.Pages.Count; i++)
            {
                var page = atlas.Pages[i];
                var on = byPage.GetValueOrDefault(i) ?? [];
                long art = on.Sum(r => (long)r.Value.Width * r.Value.Height);
                int rows = i == 0 ? atlas.GlyphTop : page.Height;
                var folders = on.GroupBy(r => Folder(r.Key)).OrderByDescending(g => g.Count()).Take(3).Select(g => $"{g.Key} {g.Count()}");
                Console.WriteLine($"page {i}: {page.Width}x{page.Height} {page.RowBytes * (long)page.Height / 1048576.0:0.0} MB, {on.Count} pieces, "
                                  + $"fill {(double)art / ((long)page.Width * rows):0.00}  ({string.Join(", ", folders)})");
            }
            Console.WriteLine($"all pages {atlas.PixelBytes / 1048576.0:0.0} MB");
        }
        finally
        {
            if (own != null && Directory.Exists(own)) Directory.Delete(own, true);
        }
    }

    private static string Folder(string name)
    {
        int slash = name.IndexOf('/');
        if (slash < 0) return "(top)";
        int next = name.IndexOf('/', slash + 1);
        return next < 0 ? name[..slash] : name[..next];
    }

    private static long PeakMb()
    {
        try
        {
            var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            return line == null ? -1 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
        }
        catch (IOException)
        {
            return -1;
        }
    }
}
