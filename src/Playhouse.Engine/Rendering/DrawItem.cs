using System.Numerics;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Rendering;

public enum DrawItemKind
{
    /// <summary>A textured (or plain, when <see cref="DrawItem.Piece"/> is null) parallelogram.</summary>
    Quad,

    /// <summary>A plain rectangle with rounded corners, axis-aligned on the screen.</summary>
    RoundedRect,

    /// <summary>A label's text laid out inside <see cref="DrawItem.Rect"/>.</summary>
    Text,
}

/// <summary>
/// One thing to draw, already placed on the reference screen (1920×1080, origin bottom left, y up).
/// Quads are parallelograms: <see cref="Origin"/> is the corner showing texture point (U0, V0), the two
/// axes run to the corners showing (U1, V0) and (U0, V1). Texture points are fractions of the art
/// piece, v up from its bottom edge.
/// </summary>
public struct DrawItem
{
    public DrawItemKind Kind;

    /// <summary>The art piece, or null for a plain colour.</summary>
    public ArtPiece Piece;

    public Vector2 Origin;
    public Vector2 AxisX;
    public Vector2 AxisY;
    public float U0, V0, U1, V1;

    /// <summary>Tint with straight alpha.</summary>
    public Color Color;

    /// <summary>Index into <see cref="DrawList.Clips"/>, or -1 when nothing clips the item.</summary>
    public int Clip;

    /// <summary>The rectangle of a rounded rectangle or of a text.</summary>
    public ScreenRect Rect;

    public float CornerRadius;

    public string Text;
    /// <summary>Font size in reference pixels.</summary>
    public float FontSize;
    public TextAlign Align;
    public Color? Outline;

    /// <summary>The component that asked for the item (for tests and debugging).</summary>
    public object Source;

    /// <summary>Whether the two items draw the same pixels (the <see cref="Source"/> aside).</summary>
    public readonly bool ShowsSameAs(in DrawItem o) =>
        Kind == o.Kind && ReferenceEquals(Piece, o.Piece) && Origin == o.Origin && AxisX == o.AxisX && AxisY == o.AxisY
        && U0 == o.U0 && V0 == o.V0 && U1 == o.U1 && V1 == o.V1 && Color == o.Color && Clip == o.Clip
        && Rect == o.Rect && CornerRadius == o.CornerRadius && string.Equals(Text, o.Text, StringComparison.Ordinal)
        && FontSize == o.FontSize && Align == o.Align && Outline == o.Outline;

    public readonly Vector2 CornerX => Origin + AxisX;
    public readonly Vector2 CornerY => Origin + AxisY;
    public readonly Vector2 CornerXY => Origin + AxisX + AxisY;
}
