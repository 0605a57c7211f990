using Microsoft.Win32.SafeHandles;
using SkiaSharp;

namespace Playhouse.Desktop.Rendering;

/// <summary>
/// The pixels of one atlas page, premultiplied RGBA, row after row: either just drawn (a bitmap in
/// memory) or a stretch of the disk cache file, read only as the page is uploaded, so a warm start
/// never holds a page's pixels in memory beside its texture.
/// </summary>
public sealed class AtlasPage : IDisposable
{
    // No field of the page is of a Skia type: code that reads a field of a type from outside the
    // release's one compiled image is compiled at run time instead, and every start reads pages.
    private readonly IDrawnPixels _bitmap;
    private readonly SafeFileHandle _file;
    private readonly long _offset;

    private interface IDrawnPixels : IDisposable
    {
        ReadOnlySpan<byte> Pixels { get; }
    }

    private sealed class DrawnBitmap(SKBitmap bitmap) : IDrawnPixels
    {
        public ReadOnlySpan<byte> Pixels => bitmap.GetPixelSpan();

        public void Dispose() => bitmap.Dispose();
    }

    private AtlasPage(int width, int height, IDrawnPixels bitmap, SafeFileHandle file, long offset)
    {
        Width = width;
        Height = height;
        _bitmap = bitmap;
        _file = file;
        _offset = offset;
    }

    public int Width { get; }
    public int Height { get; }

    public int RowBytes => Width * 4;

    /// <summary>A drawn page; the page owns the bitmap from now on.</summary>
    public static AtlasPage FromBitmap(SKBitmap bitmap) => new(bitmap.Width, bitmap.Height, new DrawnBitmap(bitmap), null, 0);

    /// <summary>A page stored in <paramref name="file"/> from <paramref name="offset"/> on; the file stays the caller's.</summary>
    public static AtlasPage FromFile(SafeFileHandle file, long offset, int width, int height) => new(width, height, null, file, offset);

    /// <summary>Copies rows <paramref name="y"/> .. y + <paramref name="rows"/> - 1 into <paramref name="destination"/>.</summary>
    /// <exception cref="IOException">The cache file could not be read to the end of those rows.</exception>
    public void CopyRows(int y, int rows, Span<byte> destination)
    {
        if (y < 0 || rows < 0 || y + rows > Height) throw new ArgumentOutOfRangeException(nameof(rows));
        int length = rows * RowBytes;
        var into = destination[..length];
        if (_bitmap != null)
        {
            _bitmap.Pixels.Slice(y * RowBytes, length).CopyTo(into);
            return;
        }
        long at = _offset + (long)y * RowBytes;
        while (into.Length > 0)
        {
            int read = RandomAccess.Read(_file, into, at);
            if (read <= 0) throw new IOException("the atlas cache file ends inside a page");
            into = into[read..];
            at += read;
        }
    }

    /// <summary>Writes the whole page to <paramref name="stream"/>, row after row.</summary>
    public void WriteTo(Stream stream)
    {
        if (_bitmap != null)
        {
            stream.Write(_bitmap.Pixels);
            return;
        }
        var row = new byte[RowBytes];
        for (int y = 0; y < Height; y++)
        {
            CopyRows(y, 1, row);
            stream.Write(row);
        }
    }

    public void Dispose() => _bitmap?.Dispose();
}
