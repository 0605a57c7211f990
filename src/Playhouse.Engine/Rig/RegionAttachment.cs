using System.Numerics;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Rig;

/// <summary>
/// An art piece placed on a slot's bone. The piece is drawn centred on its offset, at the size its SVG
/// gives it (1 rig unit = 100 art pixels), then turned and scaled as authored here.
/// </summary>
public sealed class RegionAttachment
{
    // One reference read and written whole: rig data is shared, and tests draw it from several threads.
    private sealed record PieceCache(ArtCatalog Catalog, ArtPiece Piece);

    private PieceCache _pieceCache;

    internal RegionAttachment(string name, string art, float x, float y, float rotation, float scaleX, float scaleY, Color color)
    {
        Name = name;
        Art = art;
        X = x;
        Y = y;
        Rotation = rotation;
        ScaleX = scaleX;
        ScaleY = scaleY;
        Color = color;
        // Fixed for the life of the rig, so it is worked out once instead of per slot per frame.
        LocalTransform = Matrix3x2.CreateScale(scaleX, scaleY)
                         * Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f))
                         * Matrix3x2.CreateTranslation(x, y);
    }

    public string Name { get; }

    /// <summary>Art piece name under content/art, without extension (for example "rig/door/leaf").</summary>
    public string Art { get; }

    public float X { get; }
    public float Y { get; }
    public float Rotation { get; }
    public float ScaleX { get; }
    public float ScaleY { get; }
    public Color Color { get; }

    /// <summary>Maps the art piece's own space (centred, in rig units) into its bone's space.</summary>
    public Matrix3x2 LocalTransform { get; }

    /// <summary>
    /// The art piece in <paramref name="catalog"/>, kept from the last frame: a rig draws every slot every
    /// frame, and looking the name up each time would hash it again and again. Null when the art is missing.
    /// </summary>
    internal ArtPiece ResolvePiece(ArtCatalog catalog)
    {
        if (catalog == null) return null;
        var cache = _pieceCache;
        if (cache == null || !ReferenceEquals(cache.Catalog, catalog))
            _pieceCache = cache = new PieceCache(catalog, catalog.Resolve(Art));
        return cache.Piece;
    }

    public override string ToString() => $"{Name} ({Art})";
}
