using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;

namespace Playhouse.Desktop.Rendering;

/// <summary>
/// An <see cref="AtlasImage"/> on the GPU. Page 0 (the interface and the glyphs) is uploaded at once
/// and kept; the other pages (a floor's, the town's) are uploaded when a piece on them is first drawn
/// and released once no frame has drawn from them for a while, or at once when a new scene does not
/// draw from them. The wardrobe, of which a scene shows only what its characters wear, is not uploaded
/// as pages at all: its pieces are copied one by one onto a live page (index <see cref="LivePageIndex"/>)
/// as they are first drawn. The atlas owns the image (a cached one reads its pixels from the cache
/// file again when a page or a piece comes back).
/// </summary>
public sealed class ArtAtlas : IDisposable
{
    /// <summary>Pages go up in bands of about this many bytes, so uploading never holds a whole page beside its texture.</summary>
    private const int BandBytes = 1 << 21;

    /// <summary>Frames without a draw from a page (other than page 0) after which it is released: three seconds.</summary>
    public const int IdleFramesBeforeRelease = 180;

    // The largest live page: every GPU of the HiDef profile takes textures this big.
    private const int MaxLiveSize = 4096;

    // A page its pieces fill less than this share of (a few small pieces on a page of the full width)
    // costs more as a page than its pieces do on the live page.
    private const float SparseFill = 0.25f;

    // A scene whose first frame draws less than this share of a page (another floor's skirting) draws
    // that page's pieces from the live page for as long as it runs.
    private const float SceneShare = 1f / 16;

    // A spare texture this much taller than a page still takes it.
    private const float SpareSlack = 1.25f;

    private readonly GraphicsDevice _device;
    private readonly AtlasImage _image;
    private readonly Texture2D[] _pages;
    private readonly long[] _lastUsed;
    private readonly Dictionary<string, AtlasRegion> _regions;
    private readonly Dictionary<string, Piece> _pieces;
    private readonly LivePage<TextureSurface> _live;
    private readonly bool[] _alwaysLive, _viaLive;
    private readonly string[] _labels;

    // Textures of pages a new scene let go, kept to the end of its first frame: a texture let go leaves
    // memory only a frame or two later, so a page coming up in that frame goes into one of about its
    // size instead of a new one beside it (the stair walk swaps one floor's page for the other's).
    private readonly List<Texture2D> _spare = new();

    // Frames a new page waits after a scene change let textures go: the driver's memory for them is
    // freed only a frame or two after the dispose, and a page uploaded meanwhile sits beside them (the
    // stairs held both floors' pages for a moment, the walk's highest memory). Every scene change
    // starts under the loading veil, so the few quads left out in those frames are never seen.
    public const int UploadHoldFrames = 2;
    private long _holdUploadsUntil = -1;
    private long _frame;
    private int _scanMark;
    private bool _reportedUploadFailure;

    /// <exception cref="IOException">The first page of a cached atlas could not be read.</exception>
    public ArtAtlas(GraphicsDevice device, AtlasImage image)
    {
        _device = device;
        _image = image;
        Scale = image.Scale;
        GlyphTop = image.GlyphTop;
        _pages = new Texture2D[image.Pages.Count];
        _lastUsed = new long[_pages.Length];
        LivePageIndex = _pages.Length;

        _pieces = new Dictionary<string, Piece>(image.Regions.Count, StringComparer.Ordinal);
        _regions = new Dictionary<string, AtlasRegion>(image.Regions, StringComparer.Ordinal);
        _alwaysLive = new bool[_pages.Length];
        _viaLive = new bool[_pages.Length];
        var filled = new long[_pages.Length];
        _labels = new string[_pages.Length];
        foreach (var (name, r) in image.Regions)
        {
            int slash = name.IndexOf('/');
            _labels[r.Page] ??= slash < 0 ? name : name[..slash];
            _pieces[name] = new Piece { Source = r, Slot = LiveSlot.Empty };
            filled[r.Page] += PaddedArea(r);
            if (r.Page != 0 && AtlasBuilder.IsWardrobeArt(name)) _alwaysLive[r.Page] = true;
        }
        for (int i = 1; i < _pages.Length; i++)
            _alwaysLive[i] |= filled[i] < SparseFill * PageArea(image.Pages[i]);
        if (_pages.Length > 1)
        {
            // Every page starts with the white block and disc; the live page copies page 0's.
            _live = new LivePage<TextureSurface>(image.Pages, 0, AtlasBuilder.ReservedBlock,
                (w, h) => new TextureSurface(device, w, h), MaxLiveSize, IdleFramesBeforeRelease);
            Array.Copy(_alwaysLive, _viaLive, _viaLive.Length);
            UpdateRegions();
        }

        if (_pages.Length > 0) _pages[0] = Upload(image.Pages[0]);
    }

    /// <summary>Pages of the atlas image (the live page comes after them).</summary>
    public int PageCount => _pages.Length;

    /// <summary>The page index the wardrobe's (and sparse pages') pieces draw from.</summary>
    public int LivePageIndex { get; }

    /// <summary>Pages on the GPU right now, the live page included.</summary>
    public int LoadedPages => _pages.Count(p => p != null) + (_live?.Surface != null ? 1 : 0);

    /// <summary>
    /// What is on the GPU, for the log: each page by the top folder of its art ("f1", "town"; the first,
    /// every scene's, as "shared"), then the live page and the bytes of texture in all.
    /// </summary>
    public string Describe()
    {
        var up = Enumerable.Range(0, _pages.Length).Where(i => _pages[i] != null)
            .Select(i => i == 0 ? "shared" : _labels[i] ?? $"page {i}").ToList();
        if (_live?.Surface != null) up.Add($"the live page ({_live.Width}x{_live.Height})");
        return $"{string.Join(", ", up)}: {TextureBytes >> 20} MB of texture";
    }

    /// <summary>Bytes of texture the atlas holds on the GPU right now.</summary>
    public long TextureBytes =>
        _pages.Where(p => p != null).Sum(p => (long)p.Width * p.Height * 4) + (long)(_live?.Width ?? 0) * (_live?.Height ?? 0) * 4;

    /// <summary>The display scale the pieces were drawn at.</summary>
    public float Scale { get; }

    /// <summary>The first row of page 0 that is left to glyphs.</summary>
    public int GlyphTop { get; }

    /// <summary>Every piece and the page it draws from (wardrobe pieces: the live page; their places there change).</summary>
    public IReadOnlyDictionary<string, AtlasRegion> Regions => _regions;

    /// <summary>
    /// Where the piece is drawn from this frame. A wardrobe piece not yet on the live page is copied
    /// there now, so the place is good for the rest of the frame.
    /// </summary>
    public bool TryGet(string name, out AtlasRegion region)
    {
        ref var piece = ref CollectionsMarshal.GetValueRefOrNullRef(_pieces, name);
        if (Unsafe.IsNullRef(ref piece))
        {
            region = default;
            return false;
        }
        if (_viaLive[piece.Source.Page] && _live.Resolve(ref piece.Slot, piece.Source, _frame, out var placed))
        {
            region = placed with { Page = LivePageIndex };
            return true;
        }
        // Not held on the live page (too big, or unreadable): drawn from its atlas page instead.
        region = piece.Source;
        return true;
    }

    /// <summary>
    /// The texture of page <paramref name="index"/>, uploaded now if it is not on the GPU, and marked as
    /// drawn from this frame. A page that cannot be read back gives page 0 (its pieces then show wrong,
    /// but the frame draws).
    /// </summary>
    public Texture2D Page(int index)
    {
        if (index == LivePageIndex) return _live?.Surface?.Texture ?? _pages[0];
        _lastUsed[index] = _frame;
        var page = _pages[index];
        if (page != null) return page;
        if (index != 0 && _frame < _holdUploadsUntil && FindSpare(_image.Pages[index]) < 0)
        {
            _heldBack = true;
            return null;
        }
        try
        {
            _pages[index] = Upload(_image.Pages[index]);
            Log.Info($"======> Atlas: page {_labels[index] ?? index.ToString(System.Globalization.CultureInfo.InvariantCulture)} up ({_pages[index].Width}x{_pages[index].Height})");
            return _pages[index];
        }
        catch (IOException e)
        {
            if (!_reportedUploadFailure) Log.Error($"======> Atlas page {index} could not be read back: {e.Message}");
            _reportedUploadFailure = true;
            return _pages[0];
        }
    }

    /// <summary>The index of a page texture, or -1.</summary>
    public int IndexOf(Texture2D texture)
    {
        if (texture == null) return -1;
        if (_live?.Surface != null && texture == _live.Surface.Texture) return LivePageIndex;
        return Array.IndexOf(_pages, texture);
    }

    /// <summary>
    /// A new scene is about to draw <paramref name="first"/>, its first frame: pages it does not draw from
    /// leave the GPU now, before its own come up, rather than after the idle spell, and the live page
    /// shrinks to the wardrobe pieces it draws.
    /// </summary>
    public void BeginScene(DrawList first)
    {
        if (_live == null) return;
        var drawn = new long[_pages.Length];
        int mark = ++_scanMark;
        foreach (ref readonly var item in first.Items)
        {
            if (item.Kind != DrawItemKind.Quad || item.Piece == null) continue;
            ref var piece = ref CollectionsMarshal.GetValueRefOrNullRef(_pieces, item.Piece.Name);
            if (Unsafe.IsNullRef(ref piece) || piece.Mark == mark) continue;
            piece.Mark = mark;
            drawn[piece.Source.Page] += PaddedArea(piece.Source);
        }
        long liveArea = 0;
        for (int i = 1; i < _pages.Length; i++)
        {
            // A page the first frame does not draw from at all keeps to the usual rule: up when drawn.
            _viaLive[i] = _alwaysLive[i] || (drawn[i] > 0 && drawn[i] < SceneShare * PageArea(_image.Pages[i]));
            if (_viaLive[i]) liveArea += drawn[i];
            // Drawn from the live page, or not at all: the page itself leaves now.
            if ((_viaLive[i] || drawn[i] == 0) && _pages[i] != null)
            {
                _spare.Add(_pages[i]);
                _pages[i] = null;
            }
        }
        if (_spare.Count > 0) _holdUploadsUntil = _frame + 1 + UploadHoldFrames;
        int widest = 0;
        foreach (ref readonly var item in first.Items)
        {
            if (item.Kind != DrawItemKind.Quad || item.Piece == null) continue;
            ref var piece = ref CollectionsMarshal.GetValueRefOrNullRef(_pieces, item.Piece.Name);
            if (!Unsafe.IsNullRef(ref piece) && piece.Source.Page != 0 && _viaLive[piece.Source.Page])
                widest = Math.Max(widest, piece.Source.Width + 2 * AtlasBuilder.Padding);
        }
        UpdateRegions();
        _live.BeginScene(liveArea, widest, _frame);
    }

    /// <summary>
    /// True when the frame last ended left out quads of a page that waits to go up (see
    /// <see cref="UploadHoldFrames"/>): the picture drawn is not the whole list, so it must be drawn again.
    /// </summary>
    public bool LastFrameHeldBack { get; private set; }

    private bool _heldBack;

    /// <summary>Ends a drawn frame: pages no frame has drawn from for a while leave the GPU.</summary>
    public void EndFrame()
    {
        _live?.EndFrame(_frame);
        foreach (var t in _spare) t.Dispose();
        _spare.Clear();
        LastFrameHeldBack = _heldBack;
        _heldBack = false;
        _frame++;
        for (int i = 1; i < _pages.Length; i++)
        {
            if (_pages[i] != null && _frame - _lastUsed[i] > IdleFramesBeforeRelease) Release(i);
        }
    }

    /// <summary>Points every piece's region at the page it draws from now.</summary>
    private void UpdateRegions()
    {
        foreach (var (name, piece) in _pieces)
            _regions[name] = _viaLive[piece.Source.Page] ? piece.Source with { Page = LivePageIndex } : piece.Source;
    }

    private static long PaddedArea(in AtlasRegion r) =>
        (long)(r.Width + 2 * AtlasBuilder.Padding) * (r.Height + 2 * AtlasBuilder.Padding);

    private static long PageArea(AtlasPage page) => (long)page.Width * page.Height;

    private void Release(int page)
    {
        _pages[page]?.Dispose();
        _pages[page] = null;
    }

    /// <summary>A spare texture as wide as <paramref name="page"/> and a little taller at most (rows below the page's are never sampled), or null.</summary>
    /// <summary>The index of the spare texture <paramref name="page"/> would go into, or -1.</summary>
    private int FindSpare(AtlasPage page)
    {
        int best = -1;
        for (int i = 0; i < _spare.Count; i++)
        {
            var t = _spare[i];
            if (t.Width != page.Width || t.Height < page.Height || t.Height > page.Height * SpareSlack) continue;
            if (best < 0 || t.Height < _spare[best].Height) best = i;
        }
        return best;
    }

    private Texture2D TakeSpare(AtlasPage page)
    {
        int best = FindSpare(page);
        if (best < 0) return null;
        var found = _spare[best];
        _spare.RemoveAt(best);
        return found;
    }

    private Texture2D Upload(AtlasPage page)
    {
        var tex = TakeSpare(page) ?? new Texture2D(_device, page.Width, page.Height, false, SurfaceFormat.Color);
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
        foreach (var t in _spare) t.Dispose();
        _spare.Clear();
        _live?.Dispose();
        _image.Dispose();
    }

    /// <summary>One piece: its place in the atlas image and on the live page.</summary>
    private struct Piece
    {
        public AtlasRegion Source;
        public LiveSlot Slot;
        public int Mark;
    }
}
