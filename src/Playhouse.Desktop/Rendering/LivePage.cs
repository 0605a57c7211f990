using Playhouse.Engine.Core;

namespace Playhouse.Desktop.Rendering;

/// <summary>
/// One page holding only the pieces of a large set (the wardrobe) that frames actually draw: a piece
/// is copied in from the atlas image, padding and all, the first time it is drawn, and drawn from here
/// after. Places are never reused inside a page's life, so whatever a frame has queued keeps its
/// pixels until the frame is out. When a piece no longer fits, the page starts over (a new
/// generation, bigger when one frame's pieces alone fill it) and takes pieces in again as they are
/// drawn; the old surface is kept until the frame ends. Scene changes and quiet spells let it shrink
/// to what is drawn.
/// </summary>
public sealed class LivePage<TSurface> : IDisposable where TSurface : class, ILiveSurface
{
    /// <summary>The smallest page: a room's few characters fit, and it grows only when they do not.</summary>
    public const int StartWidth = 1024, StartHeight = 512;

    // A page made wider for a wide piece starts this short at the least (the same area as the smallest page otherwise).
    private const int MinHeight = 256;

    // Packing leaves gaps; a page is sized for this many times the area of its pieces.
    private const float AreaMargin = 1.5f;

    // The source rows are read in bands of about this many bytes.
    private const int BandBytes = 1 << 18;

    private readonly IReadOnlyList<AtlasPage> _sources;
    private readonly int _reservedSource;
    private readonly (int Width, int Height) _reserved;
    private readonly Func<int, int, TSurface> _create;
    private readonly int _maxSize;
    private readonly int _idleFrames;
    private readonly List<TSurface> _retired = new();
    private SkylineAllocator _skyline;
    private byte[] _band = Array.Empty<byte>();
    private byte[] _pixels = Array.Empty<byte>();
    private int _generation;
    private long _startedIn = -1;
    private long _areaThisFrame, _areaLastFrame;
    private int _widestThisFrame, _widestLastFrame;
    private long _windowStart, _areaInWindow;
    private int _widestInWindow;
    private long _lastDrawnFrame;

    /// <param name="sources">The atlas image's pages the pieces are copied from.</param>
    /// <param name="reservedSource">The page whose top-left block (the white block and disc every page starts with) each generation copies first.</param>
    /// <param name="reserved">The size of that block.</param>
    /// <param name="create">Makes an empty surface of the given width and height.</param>
    /// <param name="maxSize">The largest width and height a surface may have.</param>
    /// <param name="idleFrames">Frames without a draw after which the page is let go, and the span over which it may shrink.</param>
    public LivePage(IReadOnlyList<AtlasPage> sources, int reservedSource, (int Width, int Height) reserved,
        Func<int, int, TSurface> create, int maxSize, int idleFrames)
    {
        _sources = sources;
        _reservedSource = reservedSource;
        _reserved = reserved;
        _create = create;
        _maxSize = maxSize;
        _idleFrames = idleFrames;
    }

    /// <summary>The surface being filled, or null while no piece is held.</summary>
    public TSurface Surface { get; private set; }

    public int Width => _skyline?.Width ?? 0;
    public int Height => _skyline?.Height ?? 0;

    /// <summary>How many times the page has started over.</summary>
    public int Generation => _generation;

    /// <summary>
    /// Where the piece whose atlas place is <paramref name="source"/> is on the page, copying it in if it
    /// is not there yet; false when it cannot be held (too big for the largest page, or its pixels
    /// unreadable): the caller then draws it from its atlas page.
    /// </summary>
    public bool Resolve(ref LiveSlot slot, in AtlasRegion source, long frame, out AtlasRegion placed)
    {
        long area = PaddedArea(source);
        if (slot.Generation == _generation && Surface != null)
        {
            Count(ref slot, area, source.Width + 2 * AtlasBuilder.Padding, frame);
            placed = new AtlasRegion(source.Page, slot.X, slot.Y, source.Width, source.Height);
            return true;
        }
        placed = default;
        int w = source.Width + 2 * AtlasBuilder.Padding, h = source.Height + 2 * AtlasBuilder.Padding;
        int x, y;
        while (Surface == null || !_skyline.TryAllocate(w, h, out x, out y))
        {
            var size = SizeFor(Math.Max(_areaThisFrame + area, _areaLastFrame), Math.Max(w, Math.Max(_widestThisFrame, _widestLastFrame)));
            // Started over in this very frame and still full: this frame's pieces alone need more room.
            if (_startedIn == frame && Surface != null) size = Larger(size, StepAbove((Width, Height)));
            if (size.Width > _maxSize || size.Height > _maxSize) return false;
            if (!StartOver(size, frame, keepOldUntilFrameEnd: true)) return false;
        }
        try
        {
            Copy(source.Page, source.X - AtlasBuilder.Padding, source.Y - AtlasBuilder.Padding, w, h, x, y);
        }
        catch (IOException)
        {
            return false;
        }
        slot.Generation = _generation;
        slot.X = x + AtlasBuilder.Padding;
        slot.Y = y + AtlasBuilder.Padding;
        Count(ref slot, area, source.Width + 2 * AtlasBuilder.Padding, frame);
        placed = new AtlasRegion(source.Page, slot.X, slot.Y, source.Width, source.Height);
        return true;
    }

    /// <summary>
    /// A new scene is about to draw its first frame, with <paramref name="area"/> pixels of pieces from
    /// this page, the widest <paramref name="widest"/> across with its padding: the page goes if it draws none and shrinks
    /// if it holds far more than they need.
    /// </summary>
    public void BeginScene(long area, int widest, long frame)
    {
        _windowStart = frame;
        _areaInWindow = 0;
        _widestInWindow = 0;
        if (Surface == null) return;
        if (area == 0) Release();
        else ShrinkTo(area, widest, frame);
    }

    /// <summary>Ends a frame: surfaces replaced during it go, and a page quiet for a while goes or shrinks.</summary>
    public void EndFrame(long frame)
    {
        foreach (var s in _retired) s.Dispose();
        _retired.Clear();
        _areaLastFrame = _areaThisFrame;
        _areaThisFrame = 0;
        _widestLastFrame = _widestThisFrame;
        _widestThisFrame = 0;
        if (Surface == null) return;
        if (frame - _lastDrawnFrame > _idleFrames)
        {
            Release();
            return;
        }
        if (frame - _windowStart < _idleFrames) return;
        // Pieces not drawn for the whole span (a dress tried and put back) leave when the rest fit a smaller page.
        long drawn = _areaInWindow;
        int widest = _widestInWindow;
        _windowStart = frame + 1;
        _areaInWindow = 0;
        _widestInWindow = 0;
        ShrinkTo(drawn, widest, frame + 1);
    }

    /// <summary>Lets the surface go; pieces are copied in again when next drawn.</summary>
    public void Release()
    {
        Surface?.Dispose();
        Surface = null;
        _skyline = null;
        _generation++;
    }

    public void Dispose()
    {
        Release();
        foreach (var s in _retired) s.Dispose();
        _retired.Clear();
    }

    private void ShrinkTo(long area, int widest, long frame)
    {
        var size = SizeFor(area, widest);
        if ((long)size.Width * size.Height < (long)Width * Height) StartOver(size, frame, keepOldUntilFrameEnd: false);
    }

    private void Count(ref LiveSlot slot, long area, int width, long frame)
    {
        if (slot.LastDrawn < _windowStart)
        {
            _areaInWindow += area;
            _widestInWindow = Math.Max(_widestInWindow, width);
        }
        if (slot.LastDrawn != frame)
        {
            _areaThisFrame += area;
            _widestThisFrame = Math.Max(_widestThisFrame, width);
        }
        slot.LastDrawn = frame;
        _lastDrawnFrame = frame;
    }

    private bool StartOver((int Width, int Height) size, long frame, bool keepOldUntilFrameEnd)
    {
        TSurface surface;
        try
        {
            surface = _create(size.Width, size.Height);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return false;
        }
        if (Surface != null)
        {
            if (keepOldUntilFrameEnd) _retired.Add(Surface);
            else Surface.Dispose();
        }
        if (size != (Width, Height)) Log.Info($"======> Live page now {size.Width}x{size.Height}");
        Surface = surface;
        _skyline = new SkylineAllocator(size.Width, size.Height);
        _skyline.Reserve(_reserved.Width, _reserved.Height);
        _generation++;
        _startedIn = frame;
        try
        {
            Copy(_reservedSource, 0, 0, _reserved.Width, _reserved.Height, 0, 0);
        }
        catch (IOException)
        {
            // Plain rectangles drawn from this page then show its blank corner; pieces still draw right.
        }
        return true;
    }

    /// <summary>Copies a rectangle of a source page (clipped to it) onto the surface at (toX, toY).</summary>
    private void Copy(int page, int x, int y, int width, int height, int toX, int toY)
    {
        var src = _sources[page];
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        int x1 = Math.Min(src.Width, x + width), y1 = Math.Min(src.Height, y + height);
        if (x1 <= x0 || y1 <= y0) return;
        int w = x1 - x0, rowBytes = w * 4;
        int need = rowBytes * (y1 - y0);
        if (_pixels.Length < need) _pixels = new byte[need];
        if (_band.Length < src.RowBytes) _band = new byte[Math.Max(BandBytes, src.RowBytes)];
        int bandRows = _band.Length / src.RowBytes;
        for (int row = y0; row < y1; row += bandRows)
        {
            int rows = Math.Min(bandRows, y1 - row);
            src.CopyRows(row, rows, _band);
            for (int r = 0; r < rows; r++)
                Buffer.BlockCopy(_band, r * src.RowBytes + x0 * 4, _pixels, (row - y0 + r) * rowBytes, rowBytes);
        }
        Surface.Write(toX + (x0 - x), toY + (y0 - y), w, y1 - y0, _pixels);
    }

    private static long PaddedArea(in AtlasRegion r) =>
        (long)(r.Width + 2 * AtlasBuilder.Padding) * (r.Height + 2 * AtlasBuilder.Padding);

    /// <summary>
    /// The smallest page on the ladder (1024x512, 1024x1024, 2048x1024, ...; as wide as the widest
    /// piece needs, starting shorter when wider) with room for <paramref name="area"/> pixels of pieces.
    /// </summary>
    private (int Width, int Height) SizeFor(long area, int widest)
    {
        long need = (long)(area * AreaMargin) + (long)_reserved.Width * _reserved.Height;
        int width = Math.Max(StartWidth, NextPowerOfTwo(Math.Max(widest, _reserved.Width)));
        var size = (Width: width, Height: Math.Max(MinHeight, StartWidth * StartHeight / width));
        while ((long)size.Width * size.Height < need && size.Width <= _maxSize) size = StepAbove(size);
        return size;
    }

    private static (int Width, int Height) StepAbove((int Width, int Height) size) =>
        size.Height < size.Width ? (size.Width, size.Height * 2) : (size.Width * 2, size.Height);

    private static (int Width, int Height) Larger((int Width, int Height) a, (int Width, int Height) b) =>
        (long)a.Width * a.Height >= (long)b.Width * b.Height ? a : b;

    private static int NextPowerOfTwo(int n)
    {
        int p = 1;
        while (p < n) p <<= 1;
        return p;
    }
}
