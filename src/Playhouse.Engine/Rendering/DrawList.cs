using System.Numerics;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Rendering;

/// <summary>
/// The frame's pictures in draw order, back first, on the reference screen. Built by
/// <see cref="DrawListBuilder"/>; renderers add their quads through the Add methods while it runs.
/// The list is reused from frame to frame, so it does not allocate once warm.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[256];
    private readonly List<ScreenRect> _clips = new();

    public DrawList(ArtCatalog catalog = null)
    {
        Catalog = catalog ?? ArtCatalog.Current;
    }

    /// <summary>Where renderers look their art pieces up.</summary>
    public ArtCatalog Catalog { get; internal set; }

    public int Count { get; private set; }

    public ref DrawItem this[int index] => ref _items[index];

    public ReadOnlySpan<DrawItem> Items => new(_items, 0, Count);

    /// <summary>Clip rectangles on the reference screen, indexed by <see cref="DrawItem.Clip"/>.</summary>
    public IReadOnlyList<ScreenRect> Clips => _clips;

    /// <summary>The camera's clear colour (the letterbox bars are not this).</summary>
    public Color Background { get; set; } = Color.FromHex("#DCEBF5");

    /// <summary>The clip applied to items added now; the builder sets it while laying out masked interface.</summary>
    public int CurrentClip { get; set; } = -1;

    /// <summary>The component items added now are tagged with.</summary>
    public object CurrentSource { get; set; }

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
        _clips.Clear();
        CurrentClip = -1;
        CurrentSource = null;
    }

    /// <summary>Makes this list a copy of <paramref name="other"/> (its items, clips and background).</summary>
    public void CopyFrom(DrawList other)
    {
        Clear();
        if (other == null) return;
        if (_items.Length < other.Count) _items = new DrawItem[other._items.Length];
        Array.Copy(other._items, _items, other.Count);
        Count = other.Count;
        _clips.AddRange(other._clips);
        Background = other.Background;
        Catalog = other.Catalog;
    }

    /// <summary>
    /// Whether <paramref name="other"/> shows the same picture: the same items, in the same order, with
    /// the same art, places, colours, texts and clips, over the same background. Which component asked
    /// for an item does not count. A window that finds the new frame the same as the one on screen can
    /// leave the screen as it is.
    /// </summary>
    public bool SameAs(DrawList other)
    {
        if (other == null || other.Count != Count || other.Background != Background || other._clips.Count != _clips.Count) return false;
        for (int i = 0; i < _clips.Count; i++)
            if (_clips[i] != other._clips[i]) return false;
        for (int i = 0; i < Count; i++)
            if (!_items[i].ShowsSameAs(other._items[i])) return false;
        return true;
    }

    internal int AddClip(ScreenRect rect)
    {
        _clips.Add(rect);
        return _clips.Count - 1;
    }

    public void Add(in DrawItem item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = item;
    }

    /// <summary>
    /// Adds the local rectangle <paramref name="min"/>..<paramref name="max"/> showing the texture
    /// region (u0, v0)..(u1, v1), carried to the screen by <paramref name="localToScreen"/>.
    /// </summary>
    public void AddQuad(ArtPiece piece, in Matrix3x2 localToScreen, Vector2 min, Vector2 max,
        float u0, float v0, float u1, float v1, Color color)
    {
        if (color.A <= 0f) return;
        var origin = Vector2.Transform(min, localToScreen);
        var axisX = Vector2.TransformNormal(new Vector2(max.X - min.X, 0), localToScreen);
        var axisY = Vector2.TransformNormal(new Vector2(0, max.Y - min.Y), localToScreen);
        // A room is several screens wide: what lies wholly off the screen is never drawn, nor batched.
        if (!Touches_Screen(origin, axisX, axisY)) return;
        Add(new DrawItem
        {
            Kind = DrawItemKind.Quad,
            Piece = piece,
            Origin = origin,
            AxisX = axisX,
            AxisY = axisY,
            U0 = u0, V0 = v0, U1 = u1, V1 = v1,
            Color = color,
            Clip = CurrentClip,
            Source = CurrentSource,
        });
    }

    /// <summary>Whether the parallelogram origin + s·axisX + t·axisY (s, t in 0..1) reaches the reference screen.</summary>
    private static bool Touches_Screen(Vector2 origin, Vector2 axisX, Vector2 axisY)
    {
        float minX = origin.X + MathF.Min(0, axisX.X) + MathF.Min(0, axisY.X);
        float maxX = origin.X + MathF.Max(0, axisX.X) + MathF.Max(0, axisY.X);
        float minY = origin.Y + MathF.Min(0, axisX.Y) + MathF.Min(0, axisY.Y);
        float maxY = origin.Y + MathF.Max(0, axisX.Y) + MathF.Max(0, axisY.Y);
        return maxX >= 0 && minX <= ScreenRect.ReferenceWidth && maxY >= 0 && minY <= ScreenRect.ReferenceHeight;
    }

    /// <summary>
    /// Adds a whole art piece at its own size (world units in local space) around
    /// <paramref name="pivot"/> (the piece's own when null). The rig draws its attachments this way.
    /// </summary>
    public void AddPiece(ArtPiece piece, in Matrix3x2 localToScreen, Color color, Vector2? pivot = null)
    {
        if (piece == null) return;
        var size = piece.Size;
        var pv = pivot ?? piece.Pivot;
        var min = new Vector2(-pv.X * size.X, -pv.Y * size.Y);
        AddQuad(piece, localToScreen, min, min + size, 0, 0, 1, 1, color);
    }

    /// <summary>Adds an axis-aligned screen rectangle showing the texture region (a plain one without a piece).</summary>
    public void AddScreenRect(ArtPiece piece, ScreenRect rect, float u0, float v0, float u1, float v1, Color color)
    {
        if (color.A <= 0f || rect.Width <= 0 || rect.Height <= 0) return;
        Add(new DrawItem
        {
            Kind = DrawItemKind.Quad,
            Piece = piece,
            Origin = new Vector2(rect.X, rect.Y),
            AxisX = new Vector2(rect.Width, 0),
            AxisY = new Vector2(0, rect.Height),
            U0 = u0, V0 = v0, U1 = u1, V1 = v1,
            Color = color,
            Clip = CurrentClip,
            Source = CurrentSource,
        });
    }

    public void AddRoundedRect(ScreenRect rect, float radius, Color color)
    {
        if (color.A <= 0f || rect.Width <= 0 || rect.Height <= 0) return;
        Add(new DrawItem
        {
            Kind = DrawItemKind.RoundedRect,
            Rect = rect,
            CornerRadius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2f),
            Color = color,
            Clip = CurrentClip,
            Source = CurrentSource,
        });
    }

    public void AddText(string text, ScreenRect rect, float fontSize, TextAlign align, Color color, Color? outline)
    {
        if (string.IsNullOrEmpty(text) || color.A <= 0f || fontSize <= 0) return;
        Add(new DrawItem
        {
            Kind = DrawItemKind.Text,
            Text = text,
            Rect = rect,
            FontSize = fontSize,
            Align = align,
            Color = color,
            Outline = outline,
            Clip = CurrentClip,
            Source = CurrentSource,
        });
    }
}
