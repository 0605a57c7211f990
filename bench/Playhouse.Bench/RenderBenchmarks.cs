/*
 * Times two parts of drawing: building the sorted draw list of a crowded scene, and building
 * atlases from art with an empty or a filled cache. Both benchmark classes get their art from
 * BenchArt, which loads the art folder and can write an enlarged copy of it to a temporary folder.
 * The draw list class fills one scene in Setup, prints draw call counts for two ways of choosing
 * sprites, then times rebuilding the list. The atlas class fills a warm cache in Setup, which the
 * warm benchmarks read, while each cold call uses a new folder. Each class deletes its temporary
 * files in Cleanup.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playhouse.Desktop.Rendering;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;

namespace Playhouse.Bench;

/// <summary>A game-sized art set: content/art copied 20 times over, each copy its own folder of distinct pieces.</summary>
internal static class BenchArt
{
    /// <summary>
    /// Falls back to a path relative to the working directory when no art folder is found from the
    /// program's own folder.
    /// </summary>
    public static ArtCatalog All() => ArtCatalog.Load(ArtCatalog.FindArtFolder(AppContext.BaseDirectory) ?? "content/art");

    public static ArtCatalog Large(ArtCatalog all, string folder)
    {
        for (int copy = 0; copy < 20; copy++)
        {
            foreach (var p in all.Pieces)
            {
                var target = Path.Combine(folder, "set" + copy, p.Name + ".svg");
                // A piece's name can contain folders, so the target's directory is made for each
                // piece, not once per copy.
                Directory.CreateDirectory(Path.GetDirectoryName(target));
                // The trailing XML comment makes the bytes of each copy differ while the picture
                // stays the same.
                File.WriteAllText(target, File.ReadAllText(p.FilePath) + $"\n<!-- {copy} -->");
            }
        }
        return ArtCatalog.Load(folder);
    }
}

/// <summary>
/// The draw list of a crowded room: 5,000 sprites over every layer, a third of them inside sorting
/// groups (some nested), with random orders and depths, rebuilt and sorted as every frame does.
/// </summary>
[MemoryDiagnoser]
public class DrawListBenchmarks
{
    private GameHost _host;
    private DrawListBuilder _builder;
    private DrawList _list;
    private ArtCatalog _catalog;
    private string _artDir;

    [GlobalSetup]
    public void Setup()
    {
        _artDir = Path.Combine(Path.GetTempPath(), "playhouse-bench-art-" + Guid.NewGuid().ToString("N"));
        _catalog = BenchArt.Large(BenchArt.All(), _artDir);
        var names = _catalog.Pieces.Select(p => p.Name).ToArray();
        if (names.Length == 0) throw new InvalidOperationException("no art found");

        _host = new GameHost();
        _host.Scenes.Register(0, "bench", scene =>
        {
            var rng = new Random(42);
            var cam = scene.CreateNode("cam");
            cam.AddComponent<Camera>();
            var layers = SortingLayers.Names.Where(n => n != SortingLayers.UI).ToArray();
            int made = 0;
            while (made < 5000)
            {
                // Every third object is a parent with a group and 2-6 children, a few nested deeper.
                var node = NewSprite(scene, null, rng, names, layers);
                // Counts every sprite, children included, so a group's size shifts which object is
                // next to get one. With made at 3 and four plain children it reaches 7; the next
                // object, 8, stays plain and 9 gets a group.
                made++;
                if (made % 3 != 0) continue;
                node.AddComponent<SortingGroup>().SortingOrder = rng.Next(-50, 50);
                int children = rng.Next(2, 7);
                for (int c = 0; c < children && made < 5000; c++, made++)
                {
                    var child = NewSprite(scene, node, rng, names, layers);
                    // Only a first child can get a group of its own, one time in four, which puts
                    // a group inside a group.
                    if (c == 0 && rng.Next(4) == 0)
                    {
                        child.AddComponent<SortingGroup>();
                        NewSprite(scene, child, rng, names, layers);
                        made++;
                    }
                }
            }
        });
        _host.Scenes.Start(0);
        _builder = new DrawListBuilder(_catalog);
        _list = _builder.Build(_host);

        // Needed only for the draw call counts printed here; the timed method doesn't use it.
        using var atlas = AtlasBuilder.Build(_catalog, 1f, null);
        Console.WriteLine($"// {_list.Count} quads, random over {names.Length} pieces on {atlas.Pages.Count} pages: "
                          + $"{BatchCounter.Count(_list, atlas.Regions)} draw calls");

        // The same crowd drawn from one room's folder of art, as a real room is.
        var room = names.Where(n => n.StartsWith("set3/", StringComparison.Ordinal)).ToArray();
        // Runs on through both loops below, handing out names in turn. The second loop spreads the
        // sprites over all pieces again, so the list must be rebuilt after it.
        int i = 0;
        foreach (var sr in _host.Scenes.ActiveScene.FindAll<SpriteRenderer>()) sr.Sprite = room[i++ % room.Length];
        var roomList = _builder.Build(_host);
        Console.WriteLine($"// {roomList.Count} quads from one room's {room.Length} pieces: {BatchCounter.Count(roomList, atlas.Regions)} draw calls");
        foreach (var sr in _host.Scenes.ActiveScene.FindAll<SpriteRenderer>()) sr.Sprite = names[i++ % names.Length];
        _list = _builder.Build(_host);
    }

    private static Node NewSprite(Scene scene, Node parent, Random rng, string[] names, string[] layers)
    {
        var node = new Node("s");
        if (parent != null) node.SetParent(parent, false);
        else scene.Add(node);
        // Set after parenting, so a child's position is an offset from its parent.
        node.LocalPosition = new Vector3(rng.NextSingle() * 19 - 9.5f, rng.NextSingle() * 10 - 5, rng.NextSingle());
        var sr = node.AddComponent<SpriteRenderer>();
        sr.Sprite = names[rng.Next(names.Length)];
        sr.SortingLayerName = layers[rng.Next(layers.Length)];
        sr.SortingOrder = rng.Next(-100, 100);
        return node;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_artDir, true);
    }

    /// <summary>
    /// Nothing changes the scene between calls, so each one builds from the same sprites.
    /// </summary>
    [Benchmark]
    public int BuildAndSort5000() => _builder.Build(_host, _list).Count;
}

/// <summary>Starting the window's art: every piece of content/art rasterized (cold) or read back from the cache (warm).</summary>
public class AtlasStartBenchmarks
{
    private ArtCatalog _catalog;
    private ArtCatalog _large;
    private string _cache;
    private string _largeArt;

    [GlobalSetup]
    public void Setup()
    {
        _catalog = BenchArt.All();
        _cache = Path.Combine(Path.GetTempPath(), "playhouse-bench-" + Guid.NewGuid().ToString("N"));

        // Lies inside the cache folder, so Cleanup removes the art and all caches with one delete.
        _largeArt = Path.Combine(_cache, "large-art");
        _large = BenchArt.Large(_catalog, _largeArt);
        // Both sets share the warm folder; the images are disposed at once because only the files
        // left on disk matter. The warm benchmarks must use this same folder and scale.
        AtlasBuilder.Build(_catalog, 1f, Path.Combine(_cache, "warm")).Dispose();
        AtlasBuilder.Build(_large, 1f, Path.Combine(_cache, "warm")).Dispose();
        Console.WriteLine($"// all art: {_catalog.Count} pieces; large set: {_large.Count} pieces");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_cache, true);

    [Benchmark]
    public int ColdAllArt()
    {
        // A new folder per call leaves nothing to read back, so the pieces must be rasterized.
        // These folders pile up until Cleanup.
        var dir = Path.Combine(_cache, "cold-" + Guid.NewGuid().ToString("N"));
        using var a = AtlasBuilder.Build(_catalog, 1f, dir);
        return a.Rasterized;
    }

    [Benchmark]
    public long WarmAllArt()
    {
        using var a = AtlasBuilder.Build(_catalog, 1f, Path.Combine(_cache, "warm"));
        return Read_Pixels(a);
    }

    [Benchmark]
    public int ColdLargeSet()
    {
        var dir = Path.Combine(_cache, "cold-" + Guid.NewGuid().ToString("N"));
        using var a = AtlasBuilder.Build(_large, 1f, dir);
        return a.Rasterized;
    }

    [Benchmark]
    public long WarmLargeSet()
    {
        using var a = AtlasBuilder.Build(_large, 1f, Path.Combine(_cache, "warm"));
        return Read_Pixels(a);
    }

    // A cached atlas reads its pixels as the pages are uploaded: read them all, band by band as the upload does.
    private static long Read_Pixels(AtlasImage a)
    {
        // One 2 MiB buffer serves all bands. A page row has to fit in it, since rows must be at
        // least 1 for the loop below to advance.
        var band = new byte[1 << 21];
        long sum = 0;
        foreach (var page in a.Pages)
        {
            int rows = band.Length / page.RowBytes;
            for (int y = 0; y < page.Height; y += rows)
            {
                // The last band may be shorter: with 256 rows to a band, a page 600 high is read
                // as 256, 256 and 88.
                int n = Math.Min(rows, page.Height - y);
                page.CopyRows(y, n, band);
                sum += band[0];
            }
        }
        return sum;
    }
}
