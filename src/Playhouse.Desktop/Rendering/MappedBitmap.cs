using System.Runtime.InteropServices;
using SkiaSharp;

namespace Playhouse.Desktop.Rendering;

/// <summary>
/// Large bitmaps (atlas pages, big pieces) in memory mapped from the system for each bitmap alone and
/// unmapped when it is disposed. From the C heap, every such block freed raises the size below which
/// the heap keeps freed memory for itself, so after the atlas is drawn the next allocations of that
/// size (the window's textures among them) stay resident for the whole run.
/// </summary>
internal static class MappedBitmap
{
    // The C heap maps blocks from this size on by itself, until a freed one raises the bar.
    private const long MappedFrom = 128 * 1024;

    private const int Prot_Read = 1, Prot_Write = 2, Map_Private = 2, Map_Anonymous = 0x20;
    private static readonly IntPtr s_mapFailed = new(-1);
    private static bool s_unavailable = !OperatingSystem.IsLinux();

    [DllImport("libc.so.6", EntryPoint = "mmap", SetLastError = true)]
    private static extern IntPtr Mmap(IntPtr addr, nuint length, int prot, int flags, int fd, nint offset);

    [DllImport("libc.so.6", EntryPoint = "munmap", SetLastError = true)]
    private static extern int Munmap(IntPtr addr, nuint length);

    /// <summary>A cleared premultiplied RGBA bitmap of <paramref name="width"/>×<paramref name="height"/>.</summary>
    public static SKBitmap Create(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var length = (nuint)info.BytesSize64;
        var pixels = info.BytesSize64 >= MappedFrom ? Map(length) : IntPtr.Zero;
        if (pixels != IntPtr.Zero)
        {
            var bitmap = new SKBitmap();
            // A fresh mapping reads as zeros: the bitmap starts transparent.
            if (bitmap.InstallPixels(info, pixels, info.RowBytes, (address, _) => Munmap(address, length), null)) return bitmap;
            bitmap.Dispose();
            Munmap(pixels, length);
        }
        var plain = new SKBitmap(info);
        plain.Erase(SKColors.Transparent);
        return plain;
    }

    private static IntPtr Map(nuint length)
    {
        if (s_unavailable || length == 0) return IntPtr.Zero;
        try
        {
            var p = Mmap(IntPtr.Zero, length, Prot_Read | Prot_Write, Map_Private | Map_Anonymous, -1, 0);
            return p == s_mapFailed ? IntPtr.Zero : p;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_unavailable = true;
            return IntPtr.Zero;
        }
    }
}
