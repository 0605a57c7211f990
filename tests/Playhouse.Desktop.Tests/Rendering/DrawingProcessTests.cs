/*
 * Checks that art drawn by a separate process reaches the window through the shared cache. The
 * window tests run the built game with Start and judge it by its log lines and by the files left
 * in the cache folder; the last test calls Program.Main with the drawing option inside the test
 * process and reads the cache back. Logs, game data and caches sit in a temporary folder of the
 * test's own.
 */
using Playhouse.Desktop;
using Playhouse.Desktop.Rendering;
using Playhouse.Engine.Rendering;

namespace Playhouse.Desktop.Tests.Rendering;

// A start that finds no art drawn has it drawn by a process of its own and reads it from the cache.
[Collection("Window")]
public class DrawingProcessTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "playhouse-drawing-" + Guid.NewGuid().ToString("N"));

    public DrawingProcessTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A file still held open must not fail a test that passed, so an IOException leaves the
        // folder behind.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// Runs 30 frames with the cache folder given through the environment. Run fails the test on a
    /// bad exit, so the log is read after a clean one.
    /// </summary>
    private string[] Start(string name, string cacheRoot)
    {
        var log = Path.Combine(_dir, name + ".log");
        Game_Process.Run(new[] { "--frames", "30", "--data-dir", Path.Combine(_dir, "data"), "--log", log },
            new Dictionary<string, string> { ["PLAYHOUSE_CACHE_DIR"] = cacheRoot });
        return File.ReadAllLines(log);
    }

    private static bool Has(string[] log, string text) => log.Any(l => l.Contains(text, StringComparison.Ordinal));

    [WindowFact]
    public void A_first_start_draws_the_art_in_a_process_of_its_own_and_the_next_start_draws_nothing()
    {
        var cache = Path.Combine(_dir, "cache");
        var first = Start("first", cache);
        string all = string.Join("\n", first);
        Assert.True(Has(first, "the drawing process drew the art"), all);
        // Lines starting with (drawing) come from the drawing process; the window's own have no
        // such prefix, so StartsWith tells the two atlases apart in one log.
        Assert.Contains(first, l => l.StartsWith("(drawing) ======> Atlas: ", StringComparison.Ordinal) && l.Contains(" drawn) in "));
        // The window's own atlas is the one the drawing process left in the cache.
        Assert.Contains(first, l => l.StartsWith("======> Atlas: ", StringComparison.Ordinal) && l.Contains("(cached)"));
        Assert.Single(Directory.GetFiles(Path.Combine(cache, "atlas"), AtlasCache.FileName, SearchOption.AllDirectories));
        Assert.Single(Directory.GetFiles(Path.Combine(cache, "icon"), "*.rgba"));

        var second = Start("second", cache);
        Assert.False(Has(second, "Drawing:"), string.Join("\n", second));
        Assert.Contains(second, l => l.StartsWith("======> Atlas: ", StringComparison.Ordinal) && l.Contains("(cached)"));
    }

    [WindowFact]
    public void Where_the_cache_cannot_be_written_the_window_draws_the_art_itself()
    {
        var blocker = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(blocker, "");
        var log = Start("blocked", blocker);
        Assert.True(Has(log, "cannot be written; the art is drawn in the window's process"), string.Join("\n", log));
        Assert.False(Has(log, "(drawing)"));
        Assert.Contains(log, l => l.StartsWith("======> Atlas: ", StringComparison.Ordinal) && l.Contains(" drawn) in "));
    }

    // What the game starts as its drawing process, run here: the icon always, the atlas unless the scale is 0.
    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0f, false)]
    public void The_drawing_process_leaves_the_art_in_the_cache(float scale, bool atlas)
    {
        var content = ArtCatalog.FindContentRoot(AppContext.BaseDirectory);
        var cache = Path.Combine(_dir, "cache");
        // Invariant formatting keeps the argument 0.25 where the culture would write 0,25.
        Assert.Equal(0, Program.Main(new[] { DrawingProcess.Option, scale.ToString(System.Globalization.CultureInfo.InvariantCulture), "--content", content, "--cache-dir", cache }));

        Assert.NotNull(WindowIcon.TryLoad(content, cache));
        // Looks for scale 0.25 in both cases: with scale 0 no atlas was drawn, so TryLoad must
        // give null.
        using var image = AtlasBuilder.TryLoad(ArtCatalog.Load(Path.Combine(content, "art")), 0.25f, cache);
        Assert.Equal(atlas, image != null);
        if (image != null) Assert.True(image.Regions.Count > 1000);
    }
}
