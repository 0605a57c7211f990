using System.Numerics;

namespace Playhouse.Engine.Rendering;

/// <summary>
/// One art piece of content/art as the engine knows it without drawing it: its name, its size, its
/// pivot and its 9-slice borders. Sizes are in the piece's own pixels (the SVG's width and height);
/// 100 of them make one world unit.
/// </summary>
public sealed class ArtPiece
{
    public const float PixelsPerUnit = 100f;

    public ArtPiece(string name, string filePath, float pixelWidth, float pixelHeight, Vector2 pivot, SliceBorder border)
    {
        Name = name;
        FilePath = filePath;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        Pivot = pivot;
        Border = border;
    }

    /// <summary>The path under content/art without extension, with '/' between folders ("sandbox/sun").</summary>
    public string Name { get; }

    /// <summary>The SVG file, or null for pieces made in code.</summary>
    public string FilePath { get; }

    public float PixelWidth { get; }
    public float PixelHeight { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(PixelWidth / PixelsPerUnit, PixelHeight / PixelsPerUnit);

    /// <summary>The point the piece is placed and turned by, as fractions from its bottom-left corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>The 9-slice borders in the piece's pixels; all zero for a piece that does not slice.</summary>
    public SliceBorder Border { get; }

    public override string ToString() => $"{Name} ({PixelWidth}x{PixelHeight})";
}

/// <summary>9-slice borders, each in the art piece's pixels.</summary>
public readonly record struct SliceBorder(float Left, float Bottom, float Right, float Top)
{
    public static readonly SliceBorder None = default;

    public bool IsEmpty => Left <= 0 && Bottom <= 0 && Right <= 0 && Top <= 0;
}
