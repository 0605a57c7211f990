using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Playhouse.Engine.Core;

namespace Playhouse.Desktop.Rendering;

/// <summary>
/// An <see cref="AtlasImage"/> on the GPU, one texture per page. Page 0 (the interface and the glyphs)
/// is uploaded at once and kept; the other pages (a floor's, the characters', the town's) are uploaded
/// when a piece on them is first drawn and released once no frame has drawn from them for a while, so
/// the texture memory held is about what the scenes on screen use. The atlas owns the image (a cached
/// one reads its pixels from the cache file again when a page comes back).
/// </summary>
public sealed class ArtAtlas : IDisposable
{
    /// <summary>Pages go up in bands of about this many bytes, so uploading never holds a whole page beside its texture.</summary>
    private const int BandBytes = 1 << 21;

    /// <summary>Frames without a draw from a page (other than page 0) after which it is released: three seconds.</summary>
    public const int IdleFramesBeforeRelease = 180;

    private readonly GraphicsDevice _device;
    private readonly AtlasImage _image;
    private readonly Texture2D[] _pages;
    private readonly long[] _lastUsed;
    private readonly Dictionary<string, AtlasRegion> _regions;
    private long _frame;
    private bool _reportedUploadFailure;

    /// <exception cref="IOException">The first page of a cached atlas could not be read.</exception>
    public ArtAtlas(GraphicsDevice device, AtlasImage image)
    {
        _device = device;
        _image = image;
        Scale = image.Scale;
        GlyphTop = image.GlyphTop;
        _regions = image.Regions;
        _pages = new Texture2D[image.Pages.Count];
        _lastUsed = new long[_pages.Length];
        if (_pages.Length > 0) _pages[0] = Upload(image.Pages[0]);
    }

    public int PageCount => _pages.Length;

    /// <summary>Pages on the GPU right now.</summary>
    public int LoadedPages => _pages.Count(p => p != null);

    /// <summary>The display scale the pieces were drawn at.</summary>
    public float Scale { get; }

    /// <summary>The first row of page 0 that is left to glyphs.</summary>
    public int GlyphTop { get; }

    public IReadOnlyDictionary<string, AtlasRegion> Regions => _regions;

    public bool TryGet(string name, out AtlasRegion region) => _regions.TryGetValue(name, out region);

    /// <summary>
    /// The texture of page <paramref name="index"/>, uploaded now if it is not on the GPU, and marked as
    /// drawn from this frame. A page that cannot be read back gives page 0 (its pieces then show wrong,
    /// but the frame draws).
    /// </summary>
    public Texture2D Page(int index)
    {
        _lastUsed[index] = _frame;
        var page = _pages[index];
        if (page != null) return page;
        try
        {
            return _pages[index] = Upload(_image.Pages[index]);
        }
        catch (IOException e)
        {
            if (!_reportedUploadFailure) Log.Error($"======> Atlas page {index} could not be read back: {e.Message}");
            _reportedUploadFailure = true;
            return _pages[0];
        }
    }

    /// <summary>The index of a page texture, or -1.</summary>
    public int IndexOf(Texture2D texture) => texture == null ? -1 : Array.IndexOf(_pages, texture);

    /// <summary>Ends a drawn frame: pages no frame has drawn from for a while leave the GPU.</summary>
    public void EndFrame()
    {
        _frame++;
        for (int i = 1; i < _pages.Length; i++)
        {
            if (_pages[i] == null || _frame - _lastUsed[i] <= IdleFramesBeforeRelease) continue;
            _pages[i].Dispose();
            _pages[i] = null;
        }
    }

    private Texture2D Upload(AtlasPage page)
    {
        var tex = new Texture2D(_device, page.Width, page.Height, false, SurfaceFormat.Color);
        try
        {
            // Pages are RGBA bytes with premultiplied alpha, the layout SurfaceFormat.Color expects.
            var band = GC.AllocateUninitializedArray<byte>(Math.Max(BandBytes, page.RowBytes));
            int rowsPerBand = band.Length / page.RowBytes;
            for (int y = 0; y < page.Height; y += rowsPerBand)
            {
                int rows = Math.Min(rowsPerBand, page.Height - y);
                page.CopyRows(y, rows, band);
                tex.SetData(0, new Rectangle(0, y, page.Width, rows), band, 0, rows * page.RowBytes);
            }
            return tex;
        }
        catch
        {
            tex.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        foreach (var p in _pages) p?.Dispose();
        Array.Clear(_pages);
        _image.Dispose();
    }
}
