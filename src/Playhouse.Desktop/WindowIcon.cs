using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Playhouse.Desktop.Rendering;
using Playhouse.Engine.Core;
using SkiaSharp;

namespace Playhouse.Desktop;

/// <summary>
/// Puts the game's own icon on its window (the task bar and the window switcher show it). The window
/// library comes with a stock icon of its own; ours is drawn from content/icon/playhouse.svg, the same
/// picture the desktop menu shows, and handed to SDL, which owns the window.
/// </summary>
public static class WindowIcon
{
    public const string RelativePath = "icon/playhouse.svg";
    public const int Size = 64;

    // SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A in memory on a little-endian machine, Skia's Rgba8888.
    private const uint PixelFormatAbgr8888 = 0x16762004;

    private delegate IntPtr CreateSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint format);
    private delegate void SetIcon(IntPtr window, IntPtr surface);
    private delegate void FreeSurface(IntPtr surface);

    /// <summary>Straight-alpha RGBA pixels of the icon at <paramref name="size"/>², or null when it cannot be drawn.</summary>
    public static byte[] Draw(string contentRoot, int size = Size)
    {
        if (contentRoot == null) return null;
        var path = Path.Combine(contentRoot, RelativePath);
        if (!File.Exists(path)) return null;
        using var premultiplied = SvgRasterizer.Rasterize(path, size, size);
        if (premultiplied == null) return null;
        // Window managers take icons with straight alpha; the rasterizer draws premultiplied.
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            if (!premultiplied.PeekPixels().ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes)) return null;
        }
        finally
        {
            handle.Free();
        }
        return pixels;
    }

    /// <summary>
    /// The icon's pixels as <see cref="Draw"/> gives them, read from the disk cache when this very file
    /// was drawn before (and put there when not): a warm start then loads no SVG renderer at all.
    /// </summary>
    public static byte[] Load_Or_Draw(string contentRoot, string cacheRoot, int size = Size)
    {
        var cached = CachePath(contentRoot, cacheRoot, size);
        if (cached == null) return Draw(contentRoot, size);
        if (ReadCached(cached, size) is { } known) return known;
        var pixels = Draw(contentRoot, size);
        if (pixels == null) return null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
            var tmp = cached + ".tmp-" + Guid.NewGuid().ToString("N")[..8];
            File.WriteAllBytes(tmp, pixels);
            File.Move(tmp, cached, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a slower start next time.
        }
        return pixels;
    }

    /// <summary>The icon's pixels from the disk cache, or null when this very file was never drawn there.</summary>
    public static byte[] TryLoad(string contentRoot, string cacheRoot, int size = Size)
    {
        var cached = CachePath(contentRoot, cacheRoot, size);
        return cached == null ? null : ReadCached(cached, size);
    }

    /// <summary>Where the icon drawn from the SVG as it is now is kept; null when the SVG cannot be read.</summary>
    private static string CachePath(string contentRoot, string cacheRoot, int size)
    {
        if (contentRoot == null || cacheRoot == null) return null;
        try
        {
            var hash = new ContentHash();
            hash.Add(File.ReadAllBytes(Path.Combine(contentRoot, RelativePath)));
            return Path.Combine(cacheRoot, "icon", $"{hash.ToHex()}-{size}.rgba");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static byte[] ReadCached(string path, int size)
    {
        try
        {
            if (!File.Exists(path)) return null;
            var bytes = File.ReadAllBytes(path);
            return bytes.Length == size * size * 4 ? bytes : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Sets the icon of <paramref name="window"/>; a window without it is no fault, so failures only log.</summary>
    public static void Apply(GameWindow window, string contentRoot) => Apply(window, Draw(contentRoot));

    /// <summary>Sets the icon from pixels <see cref="Draw"/> made (null: nothing to set).</summary>
    public static void Apply(GameWindow window, byte[] pixels)
    {
        try
        {
            if (pixels == null || window?.Handle == IntPtr.Zero || !TryLoadSdl(out var sdl)) return;
            var create = Marshal.GetDelegateForFunctionPointer<CreateSurfaceFrom>(NativeLibrary.GetExport(sdl, "SDL_CreateRGBSurfaceWithFormatFrom"));
            var set = Marshal.GetDelegateForFunctionPointer<SetIcon>(NativeLibrary.GetExport(sdl, "SDL_SetWindowIcon"));
            var free = Marshal.GetDelegateForFunctionPointer<FreeSurface>(NativeLibrary.GetExport(sdl, "SDL_FreeSurface"));
            var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
            try
            {
                // SDL copies the pixels into the window's icon, so the surface can go straight after.
                var surface = create(handle.AddrOfPinnedObject(), Size, Size, 32, Size * 4, PixelFormatAbgr8888);
                if (surface == IntPtr.Zero) return;
                set(window.Handle, surface);
                free(surface);
            }
            finally
            {
                handle.Free();
            }
        }
        catch (Exception e)
        {
            Log.Info($"======> Window icon not set: {e.Message}");
        }
    }

    private static bool TryLoadSdl(out IntPtr sdl)
    {
        foreach (var name in new[] { "libSDL2-2.0.so.0", "SDL2", "libSDL2.so" })
        {
            var beside = Path.Combine(AppContext.BaseDirectory, name);
            if (NativeLibrary.TryLoad(beside, out sdl) || NativeLibrary.TryLoad(name, out sdl)) return true;
        }
        sdl = IntPtr.Zero;
        return false;
    }
}
