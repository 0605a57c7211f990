using SkiaSharp;
using Svg.Skia;
using System.Globalization;
using System.Text.RegularExpressions;

// Usage: ArtPreview <art-dir> <out-dir> [layout-file]
// Renders every SVG under art-dir with Svg.Skia (the game's rasterizer) to out-dir/png, writes
// out-dir/contact.png (every piece on a checkerboard, with its name and size), and, given a layout file,
// out-dir/room.png: each line "name x y [scale] [across=W | stretch=W]" puts a piece's pivot at (x, y)
// room pixels, y up, drawn in file order (back to front). Prints pieces whose size, pivot or content look wrong.
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: ArtPreview <art-dir> <out-dir> [layout-file]");
    return 2;
}

string artDir = args[0], outDir = args[1];
Directory.CreateDirectory(Path.Combine(outDir, "png"));
var pieces = new SortedDictionary<string, Piece>(StringComparer.Ordinal);
int problems = 0;

foreach (string file in Directory.GetFiles(artDir, "*.svg", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
{
    string name = Path.GetFileNameWithoutExtension(file);
    string text = File.ReadAllText(file);
    foreach (string banned in new[] { "<text", "<image", "<filter", "href=\"http", "radialGradient", "<style", "<pattern" })
    {
        if (text.Contains(banned, StringComparison.Ordinal))
        {
            Console.WriteLine($"{name}: uses {banned}");
            problems++;
        }
    }

    var root = Regex.Match(text, "<svg[^>]*>");
    float w = Attr(root.Value, "width"), h = Attr(root.Value, "height");
    var vb = Regex.Match(root.Value, "viewBox=\"([^\"]*)\"").Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
    if (vb.Length != 4 || F(vb[2]) != w || F(vb[3]) != h)
    {
        Console.WriteLine($"{name}: viewBox does not match {w}x{h}");
        problems++;
    }

    var pv = Regex.Match(root.Value, "data-pivot=\"([^\"]*)\"").Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
    if (pv.Length != 2)
    {
        Console.WriteLine($"{name}: no data-pivot");
        problems++;
        pv = new[] { "0.5", "0.5" };
    }

    using var svg = new SKSvg();
    if (svg.Load(file) is null || svg.Picture is null)
    {
        Console.WriteLine($"{name}: Svg.Skia could not load it");
        problems++;
        continue;
    }

    var bmp = new SKBitmap((int)MathF.Ceiling(w), (int)MathF.Ceiling(h), SKColorType.Rgba8888, SKAlphaType.Premul);
    using (var canvas = new SKCanvas(bmp))
    {
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(svg.Picture);
    }

    if (IsBlank(bmp))
    {
        Console.WriteLine($"{name}: renders blank");
        problems++;
    }

    Save(bmp, Path.Combine(outDir, "png", name + ".png"));
    pieces[name] = new Piece(name, file, bmp, F(pv[0]), F(pv[1]));
}

WriteContactSheet(pieces.Values.ToList(), Path.Combine(outDir, "contact.png"));
if (args.Length > 2)
{
    problems += WriteRoom(pieces, args[2], Path.Combine(outDir, "room.png"));
}

Console.WriteLine($"{pieces.Count} pieces, {problems} problems");
return problems == 0 ? 0 : 1;

static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);

static float Attr(string tag, string attr)
{
    var m = Regex.Match(tag, "\\s" + attr + "=\"([0-9.]+)");
    return m.Success ? F(m.Groups[1].Value) : 0;
}

static bool IsBlank(SKBitmap bmp)
{
    for (int y = 0; y < bmp.Height; y += 3)
    {
        for (int x = 0; x < bmp.Width; x += 3)
        {
            if (bmp.GetPixel(x, y).Alpha > 0)
            {
                return false;
            }
        }
    }

    return true;
}

static void Save(SKBitmap bmp, string path)
{
    using var image = SKImage.FromBitmap(bmp);
    using var data = image.Encode(SKEncodedImageFormat.Png, 90);
    using var stream = File.Create(path);
    data.SaveTo(stream);
}

static void WriteContactSheet(List<Piece> list, string path)
{
    // Big scenery would dwarf everything else, so each cell scales its piece down to fit.
    const int cell = 260, cols = 8, label = 34;
    int rows = (list.Count + cols - 1) / cols;
    using var sheet = new SKBitmap(cols * cell, rows * (cell + label));
    using var canvas = new SKCanvas(sheet);
    canvas.Clear(new SKColor(0xFF, 0xFF, 0xFF));
    using var check = new SKPaint { Color = new SKColor(0xEE, 0xEE, 0xEE) };
    using var font = new SKFont(LabelTypeface(), 13);
    using var ink = new SKPaint { Color = new SKColor(0x33, 0x33, 0x33), IsAntialias = true };
    using var pivotPaint = new SKPaint { Color = new SKColor(0xE0, 0x20, 0x60), IsAntialias = true };
    for (int i = 0; i < list.Count; i++)
    {
        var p = list[i];
        int cx = (i % cols) * cell, cy = (i / cols) * (cell + label);
        for (int y = 0; y < cell; y += 16)
        {
            for (int x = 0; x < cell; x += 16)
            {
                if (((x + y) / 16) % 2 == 0)
                {
                    canvas.DrawRect(cx + x, cy + y, 16, 16, check);
                }
            }
        }

        // Small pieces are blown up (at most 3x) so their details can be judged; the label says the true size.
        float s = MathF.Min(3f, (cell - 16f) / MathF.Max(p.Bitmap.Width, p.Bitmap.Height));
        float dw = p.Bitmap.Width * s, dh = p.Bitmap.Height * s;
        var dest = SKRect.Create(cx + (cell - dw) / 2, cy + (cell - dh) / 2, dw, dh);
        using (var svg = new SKSvg())
        {
            // Drawn from the vectors at the cell's scale, as the game rasterizes at the display's scale.
            svg.Load(p.File);
            canvas.Save();
            canvas.Translate(dest.Left, dest.Top);
            canvas.Scale(s);
            canvas.DrawPicture(svg.Picture);
            canvas.Restore();
        }

        canvas.DrawCircle(dest.Left + p.PivotX * dw, dest.Bottom - p.PivotY * dh, 4, pivotPaint);
        string shortName = p.Name.Replace("Room_Normal_F1_", "");
        canvas.DrawText(shortName, cx + 4, cy + cell + 14, SKTextAlign.Left, font, ink);
        canvas.DrawText($"{p.Bitmap.Width}x{p.Bitmap.Height}  pivot {p.PivotX.ToString(CultureInfo.InvariantCulture)} {p.PivotY.ToString(CultureInfo.InvariantCulture)}",
            cx + 4, cy + cell + 29, SKTextAlign.Left, font, ink);
    }

    Save(sheet, path);
}

static SKTypeface LabelTypeface()
{
    // The bundled Skia has no font lookup of its own on Linux, so try a few common files.
    foreach (string f in new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf",
                 "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf" })
    {
        if (File.Exists(f))
        {
            return SKTypeface.FromFile(f);
        }
    }

    return SKTypeface.Default;
}

static int WriteRoom(IDictionary<string, Piece> pieces, string layoutPath, string path)
{
    var lines = File.ReadAllLines(layoutPath)
        .Select(l => l.Trim())
        .Where(l => l.Length > 0 && !l.StartsWith('#'))
        .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        .ToList();
    var size = lines.First(l => l[0] == "size");
    int w = int.Parse(size[1], CultureInfo.InvariantCulture), h = int.Parse(size[2], CultureInfo.InvariantCulture);
    int missing = 0;
    using var room = new SKBitmap(w, h);
    using var canvas = new SKCanvas(room);
    canvas.Clear(new SKColor(0x30, 0x30, 0x40));
    foreach (var l in lines.Where(l => l[0] != "size"))
    {
        if (!pieces.TryGetValue(l[0], out var p))
        {
            Console.WriteLine($"layout names a missing piece {l[0]}");
            missing++;
            continue;
        }

        // "across=W": copies side by side from the pivot over W pixels, the last one cut (wallpaper,
        // planks); "stretch=W": the piece stretched to W wide (the skirting).
        float across = Keyed(l, "across="), stretch = Keyed(l, "stretch=");
        float x = F(l[1]), y = F(l[2]), s = l.Length > 3 && !l[3].Contains('=') ? F(l[3]) : 1f;
        float dw = stretch > 0 ? stretch : p.Bitmap.Width * s, dh = p.Bitmap.Height * s;
        float left = x - p.PivotX * dw, top = h - (y + (1 - p.PivotY) * dh);
        using var img = SKImage.FromBitmap(p.Bitmap);
        canvas.Save();
        if (across > 0) canvas.ClipRect(SKRect.Create(left, top, across, dh));
        for (float cx = left; cx < left + MathF.Max(across, dw) - 0.5f; cx += dw)
            canvas.DrawImage(img, SKRect.Create(cx, top, dw, dh), new SKSamplingOptions(SKFilterMode.Linear));
        canvas.Restore();
    }

    Save(room, path);
    return missing;
}

static float Keyed(string[] line, string key)
{
    var token = line.Skip(3).FirstOrDefault(t => t.StartsWith(key, StringComparison.Ordinal));
    return token == null ? 0f : F(token[key.Length..]);
}

sealed record Piece(string Name, string File, SKBitmap Bitmap, float PivotX, float PivotY);
