using Playhouse.Desktop.Rendering;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;

namespace Playhouse.Desktop;

/// <summary>
/// The window's start-up work that needs no window, begun on worker threads as the process starts so it
/// runs while the main thread opens the store and creates the window and its graphics device: the art
/// catalogue and the atlas at the pixel scale of the size the window asks for (read from the disk cache,
/// or drawn), and the pixels of the window icon. The window takes what is ready and does the rest itself.
/// </summary>
public sealed class WindowPrefetch
{
    private WindowPrefetch(string artDir, float scale, Task<(ArtCatalog Catalog, AtlasImage Atlas)> art, Task<byte[]> icon)
    {
        ArtDir = artDir;
        Scale = scale;
        Art = art;
        Icon = icon;
    }

    public string ArtDir { get; }

    /// <summary>The scale the atlas is prepared at: that of the window's asked-for size.</summary>
    public float Scale { get; }

    /// <summary>The art catalogue and its atlas (no atlas when the window's size is not known ahead).</summary>
    public Task<(ArtCatalog Catalog, AtlasImage Atlas)> Art { get; }

    public Task<byte[]> Icon { get; }

    /// <param name="width">The window's asked-for size (a window opening full screen has none: pass 0).</param>
    public static WindowPrefetch Begin(string contentRoot, int width, int height, string cacheDir = null)
    {
        var artDir = Path.Combine(contentRoot, "art");
        var cacheRoot = cacheDir ?? AtlasBuilder.DefaultCacheRoot();
        bool sizeKnown = width > 0 && height > 0;
        float scale = sizeKnown ? Letterbox.Fit(Math.Max(64, width), Math.Max(36, height)).DisplayScale : 0f;
        // One drawing serves both when neither is in the cache yet.
        var drawing = new ArtDrawing(contentRoot, cacheRoot, sizeKnown ? scale : 0f);
        var art = Worker(() =>
        {
            var catalog = ArtCatalog.Load(artDir);
            return (catalog, sizeKnown ? drawing.Atlas(catalog) : null);
        });
        var icon = Worker(drawing.Icon);
        return new WindowPrefetch(artDir, scale, art, icon);
    }

    /// <summary>A worker's result, or default when it failed (the window then does that work itself).</summary>
    public static T Take<T>(Task<T> task, string what)
    {
        try
        {
            return task.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Log.Warning($"======> Start-up: {what} not prepared ahead ({e.Message}); doing it now");
            return default;
        }
    }

    // Dedicated threads: the thread pool grows slowly at the start of a process.
    private static Task<T> Worker<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
}
