namespace Playhouse.Desktop;

/// <summary>How the game window opens and when it closes by itself.</summary>
public sealed class WindowOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>Where to write a PNG of the last drawn frame at exit; null for none.</summary>
    public string ScreenshotPath { get; init; }

    /// <summary>Exit after this many frames; null to run until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>The folder holding art/ and fonts/; found beside the program (or above it) when null.</summary>
    public string ContentRoot { get; init; }

    /// <summary>Where rasterized atlas pages are kept; $XDG_CACHE_HOME/playhouse (or ~/.cache/playhouse) when null.</summary>
    public string CacheDir { get; init; }

    public bool FullScreen { get; init; }

    /// <summary>Art, atlas and icon already being prepared on workers (<see cref="WindowPrefetch"/>); null: the window does it all.</summary>
    public WindowPrefetch Prefetch { get; init; }

    public string Title { get; init; } = "Playhouse";
}
