using System.Numerics;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Rendering;

public enum SpriteDrawMode
{
    /// <summary>The art at its own size.</summary>
    Simple,

    /// <summary>The art stretched to <see cref="SpriteRenderer.Size"/>.</summary>
    Sized,

    /// <summary>The art 9-sliced to <see cref="SpriteRenderer.Size"/> by its borders.</summary>
    Sliced,

    /// <summary>
    /// The art repeated at its own size across <see cref="SpriteRenderer.Size"/> from the bottom-left
    /// corner, the last copy cut: a wall of wallpaper from one strip of it.
    /// </summary>
    Tiled,
}

/// <summary>
/// A picture in the room: an art piece by name, tinted, flipped, placed by its pivot at the node, and
/// sorted by <see cref="Renderer"/>'s rule. A piece that does not exist draws nothing (logged once).
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private string _sprite;
    private ArtPiece _piece;
    private ArtCatalog _pieceCatalog;
    private Vector2? _pivot;
    private Vector2? _size;
    private float _fillAmount = 1f;

    /// <summary>The art piece's name, or null for nothing.</summary>
    public string Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value) return;
            _sprite = value;
            _pieceCatalog = null;
        }
    }

    /// <summary>Tint with alpha; white shows the art as drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture about its pivot, left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture about its pivot, top to bottom.</summary>
    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The pivot as fractions from the bottom-left corner; the art piece's own unless set.</summary>
    public Vector2 Pivot
    {
        get => _pivot ?? GetPiece(ArtCatalog.Current)?.Pivot ?? new Vector2(0.5f, 0.5f);
        set => _pivot = value;
    }

    /// <summary>Goes back to the art piece's own pivot.</summary>
    public void ResetPivot() => _pivot = null;

    /// <summary>World size for the Sized, Sliced and Tiled modes; the art's size unless set.</summary>
    public Vector2 Size
    {
        get => _size ?? ArtSize;
        set => _size = value;
    }

    /// <summary>0..1: how much of the picture shows, from the left (or the bottom).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public ImageFillMethod FillMethod { get; set; } = ImageFillMethod.Horizontal;

    /// <summary>The art piece, or null when none is named or the name is unknown.</summary>
    public ArtPiece Piece => GetPiece(ArtCatalog.Current);

    /// <summary>The art's own size in world units (zero without art).</summary>
    public Vector2 ArtSize => Piece?.Size ?? Vector2.Zero;

    /// <summary>The size drawn before the node's scale.</summary>
    public Vector2 DrawnSize => DrawMode == SpriteDrawMode.Simple ? ArtSize : Size;

    /// <summary>The picture's rectangle in the node's local space (world units).</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var size = DrawnSize;
            var pv = Pivot;
            var min = new Vector2(-pv.X * size.X, -pv.Y * size.Y);
            var max = min + size;
            if (FlipX) (min.X, max.X) = (-max.X, -min.X);
            if (FlipY) (min.Y, max.Y) = (-max.Y, -min.Y);
            return (min, max);
        }
    }

    /// <summary>World-space box around the picture, taking the node's position, turn and scale.</summary>
    public Bounds Bounds
    {
        get
        {
            var (min, max) = LocalRect;
            var m = Transform2D.World(Node);
            var a = Vector2.Transform(min, m);
            var b = Vector2.Transform(new Vector2(max.X, min.Y), m);
            var c = Vector2.Transform(new Vector2(min.X, max.Y), m);
            var d = Vector2.Transform(max, m);
            var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            float z = Node.Position.Z;
            return Bounds.FromMinMax(new Vector3(lo, z), new Vector3(hi, z));
        }
    }

    private ArtPiece GetPiece(ArtCatalog catalog)
    {
        if (_pieceCatalog != catalog)
        {
            _pieceCatalog = catalog;
            _piece = catalog.Resolve(_sprite);
        }
        return _piece;
    }

    protected internal override void Emit(DrawList list, in Matrix3x2 localToScreen)
    {
        var piece = GetPiece(list.Catalog);
        if (piece == null) return;
        var size = DrawMode == SpriteDrawMode.Simple ? piece.Size : Size;
        if (size.X == 0 || size.Y == 0) return;
        var pv = _pivot ?? piece.Pivot;
        var min = new Vector2(-pv.X * size.X, -pv.Y * size.Y);
        var m = localToScreen;
        if (FlipX || FlipY) m = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * localToScreen;
        if (DrawMode == SpriteDrawMode.Tiled)
        {
            TileGeometry.Emit(list, piece, m, min, min + size, piece.Size, _fillAmount, FillMethod, Color);
            return;
        }
        bool sliced = DrawMode == SpriteDrawMode.Sliced && !piece.Border.IsEmpty;
        SliceGeometry.Emit(list, piece, m, min, min + size, sliced,
            SliceGeometry.Scaled(piece.Border, 1f / ArtPiece.PixelsPerUnit), sliced ? SliceGeometry.Fractions(piece) : default,
            _fillAmount, FillMethod, Color);
    }
}
