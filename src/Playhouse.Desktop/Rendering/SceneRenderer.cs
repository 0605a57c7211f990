using System.Numerics;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Playhouse.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="DrawList"/> into the letterbox of the window: pictures from the atlas pages,
/// plain and rounded rectangles from each page's white block and disc, text through FontStashSharp,
/// clip rectangles as scissors. Consecutive items that share a texture and clip go out in one call.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly QuadBatcher _batcher;
    private readonly byte[] _fontData;
    private readonly Dictionary<(string, int, int), string[]> _wrapCache = new();
    private FontSystem _fonts;
    private ArtAtlas _atlas;
    private int _textErrors;

    /// <param name="fontData">The TTF for labels; null draws no text.</param>
    public SceneRenderer(GraphicsDevice device, ArtAtlas atlas, byte[] fontData)
    {
        _device = device;
        _batcher = new QuadBatcher(device);
        _fontData = fontData;
        Atlas = atlas;
    }

    /// <summary>
    /// The art in use. Glyphs are rasterized into the free rows of its first page, so setting a new
    /// atlas starts a new glyph cache too.
    /// </summary>
    public ArtAtlas Atlas
    {
        get => _atlas;
        set
        {
            _atlas = value;
            _fonts?.Dispose();
            _fonts = null;
            _wrapCache.Clear();
            if (_fontData == null || value == null || value.PageCount == 0) return;
            var page = value.Page(0);
            _fonts = new FontSystem(new FontSystemSettings
            {
                TextureWidth = page.Width,
                TextureHeight = page.Height,
                PremultiplyAlpha = true,
                ExistingTexture = page,
                ExistingTextureUsedSpace = new XnaRectangle(0, 0, page.Width, value.GlyphTop),
            });
            _fonts.AddFont(_fontData);
        }
    }

    /// <summary>The bars beside a letterboxed picture: a soft dark plum, calmer than black.</summary>
    public Playhouse.Engine.Rendering.Color BarColor { get; set; } = Playhouse.Engine.Rendering.Color.FromHex("#2E2A33");

    /// <summary>Draw calls of the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    public void Draw(DrawList list, Letterbox box)
    {
        var pp = _device.PresentationParameters;
        int width = pp.BackBufferWidth, height = pp.BackBufferHeight;
        bool clearToBackground = ClearsToBackground(list) && BarColor.A >= 1f && Atlas != null && Atlas.PageCount > 0;
        _device.Clear(ToXna(clearToBackground ? list.Background : BarColor));
        if (Atlas == null || Atlas.PageCount == 0) return;

        var full = new XnaRectangle(box.X, box.Y, box.Width, box.Height);
        var page0 = Atlas.Page(0);
        if (clearToBackground)
        {
            // A software rasterizer pays for every pixel of a full-window rectangle; a clear is far
            // cheaper. So an opaque background is the clear, and the bars go over it instead.
            _batcher.Begin(width, height, new XnaRectangle(0, 0, width, height));
            var bar = Premultiply(BarColor);
            if (box.X > 0)
            {
                PlainRect(page0, Vector2.Zero, new Vector2(box.X, 0), new Vector2(0, height), bar);
                PlainRect(page0, new Vector2(box.X + box.Width, 0), new Vector2(width - box.X - box.Width, 0), new Vector2(0, height), bar);
            }
            if (box.Y > 0)
            {
                PlainRect(page0, Vector2.Zero, new Vector2(width, 0), new Vector2(0, box.Y), bar);
                PlainRect(page0, new Vector2(0, box.Y + box.Height), new Vector2(width, 0), new Vector2(0, height - box.Y - box.Height), bar);
            }
            _batcher.SetScissor(full);
        }
        else
        {
            _batcher.Begin(width, height, full);
            PlainRect(page0, new Vector2(box.X, box.Y), new Vector2(box.Width, 0), new Vector2(0, box.Height), Premultiply(list.Background));
        }

        float s = box.Scale;

        var clips = list.Clips;
        var items = list.Items;
        int lastClip = -1;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Clip != lastClip)
            {
                lastClip = item.Clip;
                if (item.Clip < 0) _batcher.SetScissor(full);
                else
                {
                    var r = box.ToWindowRect(clips[item.Clip]);
                    _batcher.SetScissor(new XnaRectangle(r.X, r.Y, r.Width, r.Height));
                }
            }
            switch (item.Kind)
            {
                case DrawItemKind.Quad:
                    DrawQuad(item, box);
                    break;
                case DrawItemKind.RoundedRect:
                    DrawRoundedRect(item, box);
                    break;
                case DrawItemKind.Text:
                    try
                    {
                        DrawText(item, box, s);
                    }
                    catch (Exception e)
                    {
                        // One bad label must not stop the frame (or the game) from drawing.
                        if (_textErrors++ == 0) Playhouse.Engine.Core.Log.Error($"======> Text not drawn: '{item.Text}': {e.Message}");
                    }
                    break;
            }
        }
        _batcher.Flush();
        LastDrawCalls = _batcher.DrawCalls;
        Atlas.EndFrame();
    }

    /// <summary>Ends a frame that was not drawn (the screen already showed it): the atlas still counts it.</summary>
    public void SkipFrame() => Atlas?.EndFrame();

    /// <summary>Whether the list's background is opaque, so the window's clear can be it.</summary>
    public static bool ClearsToBackground(DrawList list) => list.Background.A >= 1f;

    /// <summary>The page the batch is on, so plain rectangles draw from it without a switch.</summary>
    private Texture2D CurrentPage()
    {
        int index = Atlas.IndexOf(_batcher.Texture);
        return Atlas.Page(Math.Max(0, index));
    }

    private int PageIndex(Texture2D page) => Math.Max(0, Atlas.IndexOf(page));

    private void DrawQuad(in DrawItem item, Letterbox box)
    {
        var color = Premultiply(item.Color);
        var o = box.ToWindow(item.Origin);
        var ax = new Vector2(item.AxisX.X, -item.AxisX.Y) * box.Scale;
        var ay = new Vector2(item.AxisY.X, -item.AxisY.Y) * box.Scale;
        if (item.Piece == null)
        {
            PlainRect(CurrentPage(), o, ax, ay, color);
            return;
        }
        if (!Atlas.TryGet(item.Piece.Name, out var r)) return;
        var page = Atlas.Page(r.Page);
        if (page == null) return; // its page waits to go up (a scene change's first frames, under the veil)
        // Pages are only as tall as their art: rows and columns scale apart.
        float invX = 1f / page.Width, invY = 1f / page.Height;
        // Art texture points run up from the piece's bottom edge; pages run down.
        float u0 = (r.X + item.U0 * r.Width) * invX, u1 = (r.X + item.U1 * r.Width) * invX;
        float v0 = (r.Y + (1 - item.V0) * r.Height) * invY, v1 = (r.Y + (1 - item.V1) * r.Height) * invY;
        _batcher.Quad(page, ToXna(o), ToXna(o + ax), ToXna(o + ay), ToXna(o + ax + ay), u0, v0, u1, v1, color);
    }

    private void PlainRect(Texture2D page, Vector2 o, Vector2 ax, Vector2 ay, XnaColor color)
    {
        var w = AtlasBuilder.WhiteRegion(PageIndex(page));
        float u = (w.X + w.Width / 2f) / page.Width, v = (w.Y + w.Height / 2f) / page.Height;
        _batcher.Quad(page, ToXna(o), ToXna(o + ax), ToXna(o + ay), ToXna(o + ax + ay), u, v, u, v, color);
    }

    private void DrawRoundedRect(in DrawItem item, Letterbox box)
    {
        var page = CurrentPage();
        var disc = AtlasBuilder.RoundRegion(PageIndex(page));
        var color = Premultiply(item.Color);
        var tl = box.ToWindow(new Vector2(item.Rect.X, item.Rect.YMax));
        float w = item.Rect.Width * box.Scale, h = item.Rect.Height * box.Scale;
        float r = MathF.Min(item.CornerRadius * box.Scale, MathF.Min(w, h) / 2f);
        float invX = 1f / page.Width, invY = 1f / page.Height;
        // Columns and rows: corner, stretch, corner; the disc's quarters give the corners, its
        // middle line the edges, its centre the middle.
        Span<float> xs = stackalloc float[] { tl.X, tl.X + r, tl.X + w - r, tl.X + w };
        Span<float> ys = stackalloc float[] { tl.Y, tl.Y + r, tl.Y + h - r, tl.Y + h };
        float half = disc.Width / 2f;
        Span<float> us = stackalloc float[] { disc.X * invX, (disc.X + half) * invX, (disc.X + half) * invX, (disc.X + disc.Width) * invX };
        Span<float> vs = stackalloc float[] { disc.Y * invY, (disc.Y + half) * invY, (disc.Y + half) * invY, (disc.Y + disc.Height) * invY };
        for (int row = 0; row < 3; row++)
        {
            if (ys[row + 1] - ys[row] <= 0.01f) continue;
            for (int col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 0.01f) continue;
                _batcher.Quad(page,
                    new XnaVector2(xs[col], ys[row]), new XnaVector2(xs[col + 1], ys[row]),
                    new XnaVector2(xs[col], ys[row + 1]), new XnaVector2(xs[col + 1], ys[row + 1]),
                    us[col], vs[row], us[col + 1], vs[row + 1], color);
            }
        }
    }

    private void DrawText(in DrawItem item, Letterbox box, float scale)
    {
        if (_fonts == null) return;
        int px = Math.Clamp((int)MathF.Round(item.FontSize * scale), 4, 512);
        var font = _fonts.GetFont(px);
        float maxWidth = item.Rect.Width * scale;
        var lines = Wrap(font, item.Text, px, maxWidth);
        float lineHeight = font.LineHeight;
        var tl = box.ToWindow(new Vector2(item.Rect.X, item.Rect.YMax));
        float rectH = item.Rect.Height * scale;
        float y = tl.Y + (rectH - lines.Length * lineHeight) / 2f;
        var color = Premultiply(item.Color);
        XnaColor? outline = item.Outline is { } oc ? Premultiply(oc) : null;
        float thickness = MathF.Max(1.5f, px * 0.07f);

        foreach (var line in lines)
        {
            float lw = line.Length == 0 ? 0 : font.MeasureString(line).X;
            float x = item.Align switch
            {
                TextAlign.Left => tl.X,
                TextAlign.Right => tl.X + maxWidth - lw,
                _ => tl.X + (maxWidth - lw) / 2f,
            };
            var pos = new XnaVector2(MathF.Round(x), MathF.Round(y));
            if (outline is { } o && line.Length > 0)
            {
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.PI / 4f;
                    var d = new XnaVector2(MathF.Round(MathF.Cos(a) * thickness), MathF.Round(MathF.Sin(a) * thickness));
                    font.DrawText(_batcher, line, pos + d, o);
                }
            }
            if (line.Length > 0) font.DrawText(_batcher, line, pos, color);
            y += lineHeight;
        }
    }

    /// <summary>Breaks the text at spaces to fit <paramref name="maxWidth"/> (and at line breaks); a word wider than the line stays whole.</summary>
    private string[] Wrap(SpriteFontBase font, string text, int px, float maxWidth)
    {
        var key = (text, px, (int)maxWidth);
        if (_wrapCache.TryGetValue(key, out var cached)) return cached;
        if (_wrapCache.Count > 2000) _wrapCache.Clear();

        var result = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (maxWidth <= 1 || font.MeasureString(paragraph).X <= maxWidth)
            {
                result.Add(paragraph);
                continue;
            }
            var words = paragraph.Split(' ');
            var line = "";
            foreach (var word in words)
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && font.MeasureString(candidate).X > maxWidth)
                {
                    result.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            result.Add(line);
        }
        var lines = result.ToArray();
        _wrapCache[key] = lines;
        return lines;
    }

    private static XnaColor Premultiply(Playhouse.Engine.Rendering.Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    private static XnaColor ToXna(Playhouse.Engine.Rendering.Color c) => new(c.R, c.G, c.B, c.A);

    private static XnaVector2 ToXna(Vector2 v) => new(v.X, v.Y);

    public void Dispose()
    {
        _batcher.Dispose();
        _fonts?.Dispose();
    }
}
