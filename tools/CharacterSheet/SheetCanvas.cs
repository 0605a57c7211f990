/*
 * Paints onto one in-memory Skia bitmap and writes it out as a PNG. Callers paint from back to
 * front: Cell, then Shadow, then Draw and Label, with Save once at the end. Sheet coordinates
 * start at the top left with y down, while rig units have y up, so Draw flips the axis. Each piece
 * of art is rasterized once per scale and kept in a cache that owns the bitmaps until Dispose.
 */
using System.Numerics;
using Playhouse.Desktop.Rendering;
using Playhouse.Engine.Rig;
using SkiaSharp;

/// <summary>
/// A picture of labelled cells, each showing a posed rig: the rig's draw items are rasterized with the
/// game's own SVG rasterizer at the cell's scale and drawn with their transforms and tints.
/// </summary>
sealed class SheetCanvas : IDisposable
{
    private readonly string _artRoot;
    /// <summary>
    /// Keyed by art name and pixels per unit times ten. A null value marks art that couldn't be
    /// drawn.
    /// </summary>
    private readonly Dictionary<(string, int), SKBitmap> _bitmaps = new();
    private readonly SKBitmap _sheet;
    private readonly SKCanvas _canvas;
    private readonly SKFont _font;
    private readonly SKFont _title;
    private readonly SKPaint _ink = new() { Color = new SKColor(0x4A, 0x3A, 0x40), IsAntialias = true };

    public SheetCanvas(string contentRoot, int width, int height)
    {
        _artRoot = Path.Combine(contentRoot, "art");
        _sheet = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _canvas = new SKCanvas(_sheet);
        _canvas.Clear(new SKColor(0xFB, 0xF4, 0xEC));
        // Falls back to the default typeface when the font file gives none.
        var face = SKTypeface.FromFile(Path.Combine(contentRoot, "fonts", "Quicksand-Bold.ttf")) ?? SKTypeface.Default;
        _font = new SKFont(face, 15);
        _title = new SKFont(face, 26);
    }

    /// <summary>
    /// The 3 pixel inset on each side leaves a 6 pixel gap between neighbouring cells.
    /// </summary>
    public void Cell(float x, float y, float w, float h, bool shade)
    {
        using var paint = new SKPaint { Color = shade ? new SKColor(0xF4, 0xE6, 0xD8) : new SKColor(0xFF, 0xFA, 0xF4) };
        _canvas.DrawRoundRect(x + 3, y + 3, w - 6, h - 6, 14, 14, paint);
    }

    /// <summary>
    /// Saves the canvas state, so each call needs a matching Unclip or the clip stays on for later
    /// cells.
    /// </summary>
    public void Clip(float x, float y, float w, float h)
    {
        _canvas.Save();
        _canvas.ClipRect(SKRect.Create(x, y, w, h));
    }

    public void Unclip() => _canvas.Restore();

    /// <summary>
    /// Text is centred on cx, and y is its baseline, not its top.
    /// </summary>
    public void Label(string text, float cx, float y) => _canvas.DrawText(text, cx, y, SKTextAlign.Center, _font, _ink);

    public void Title(string text, float x, float y) => _canvas.DrawText(text, x, y, SKTextAlign.Left, _title, _ink);

    /// <summary>
    /// The radii are in rig units, so the shadow grows with the figure: at 56 pixels per unit it
    /// reaches about 39 pixels to each side.
    /// </summary>
    public void Shadow(float cx, float baseline, float ppu)
    {
        using var paint = new SKPaint { Color = new SKColor(0, 0, 0, 30), IsAntialias = true };
        _canvas.DrawOval(cx, baseline, 0.7f * ppu, 0.16f * ppu, paint);
    }

    /// <summary>Draws the rig as posed now, its origin at (cx, baseline), ppu sheet pixels per rig unit.</summary>
    public void Draw(RigRenderer rig, float cx, float baseline, float ppu)
    {
        // Scales and flips y. With ppu 56, cx 95 and baseline 290, the rig point (1, 2) lands at
        // (151, 178).
        var toSheet = new Matrix3x2(ppu, 0, 0, -ppu, cx, baseline);
        foreach (var item in rig.GetDrawItems(Matrix3x2.Identity))
        {
            var bmp = Bitmap(item.Art, ppu);
            if (bmp == null) continue;
            float w = bmp.Width, h = bmp.Height;
            // Maps bitmap pixels to rig units with the art centred on the item's origin: at ppu 56
            // a 112 by 56 bitmap spans -1 to 1 across and 0.5 down to -0.5.
            var fromBitmap = new Matrix3x2(1 / ppu, 0, 0, -1 / ppu, -w / 2 / ppu, h / 2 / ppu);
            // System.Numerics multiplies row vectors, so the steps apply from left to right.
            // SKMatrix lists its values by row for column vectors, hence the swapped indices
            // below.
            var m = fromBitmap * item.Transform * toSheet;
            var sk = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
            var c = item.Color;
            // Modulate multiplies each channel by the tint, so white leaves the art as it is.
            using var filter = SKColorFilter.CreateBlendMode(new SKColor(B(c.R), B(c.G), B(c.B), B(c.A)), SKBlendMode.Modulate);
            using var paint = new SKPaint { ColorFilter = filter, IsAntialias = true };
            _canvas.Save();
            // Replaces the whole matrix instead of adding to it. A clip set earlier still holds,
            // and Restore brings back the plain matrix that cells and labels rely on.
            _canvas.SetMatrix(sk);
            using var image = SKImage.FromBitmap(bmp);
            _canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
            _canvas.Restore();
        }
    }

    /// <summary>
    /// Turns a 0 to 1 channel into a byte and clamps what lies outside: 0.5 gives 128 and 1.2 gives
    /// 255.
    /// </summary>
    private static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);

    /// <summary>
    /// Returns the cached bitmap, or null if the art is missing. The cache owns it, so callers must
    /// not dispose it.
    /// </summary>
    private SKBitmap Bitmap(string art, float ppu)
    {
        int key = (int)MathF.Round(ppu * 10);
        if (_bitmaps.TryGetValue((art, key), out var bmp)) return bmp;
        var path = Path.Combine(_artRoot, art.Replace('/', Path.DirectorySeparatorChar) + ".svg");
        var (w, h) = SvgSize(path);
        // Art is drawn at 100 SVG units per rig unit, so a width of 200 at ppu 56 becomes 112
        // pixels. Rounding up with a minimum of 1 keeps thin art from vanishing.
        bmp = w > 0 ? SvgRasterizer.Rasterize(path, Math.Max(1, (int)MathF.Ceiling(w * ppu / 100)), Math.Max(1, (int)MathF.Ceiling(h * ppu / 100))) : null;
        if (bmp == null) Console.WriteLine($"missing art: {art}");
        // Failures are stored too, so missing art is reported once per scale and not for every
        // cell.
        _bitmaps[(art, key)] = bmp;
        return bmp;
    }

    /// <summary>
    /// Reads width and height from the file's first line only. A missing file, a missing attribute
    /// or a value with a unit such as 200px gives 0.
    /// </summary>
    private static (float, float) SvgSize(string path)
    {
        if (!File.Exists(path)) return (0, 0);
        using var reader = new StreamReader(path);
        var head = reader.ReadLine() ?? "";
        float Attr(string name)
        {
            // The leading space keeps width from matching inside stroke-width. The 3 added below
            // skips that space, the equals sign and the quote.
            var at = head.IndexOf(" " + name + "=\"", StringComparison.Ordinal);
            if (at < 0) return 0;
            at += name.Length + 3;
            var end = head.IndexOf('"', at);
            return float.TryParse(head[at..end], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 0;
        }
        return (Attr("width"), Attr("height"));
    }

    public void Save(string path)
    {
        // The full path is taken first so that a bare file name also has a folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = SKImage.FromBitmap(_sheet);
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }

    public void Dispose()
    {
        // Entries for missing art are null.
        foreach (var b in _bitmaps.Values) b?.Dispose();
        _canvas.Dispose();
        _sheet.Dispose();
        _font.Dispose();
        _title.Dispose();
        _ink.Dispose();
    }
}
