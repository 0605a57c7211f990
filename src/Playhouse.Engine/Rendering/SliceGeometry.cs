using System.Numerics;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Rendering;

/// <summary>
/// Cuts a picture's rectangle into the quads that draw it: one quad, or nine when sliced (corners keep
/// their size, edges stretch one way, the centre both), each clipped by the fill amount.
/// </summary>
internal static class SliceGeometry
{
    /// <param name="border">Slice borders in local units; ignored unless <paramref name="sliced"/>.</param>
    /// <param name="pieceBorder">The same borders as fractions of the piece (texture space).</param>
    public static void Emit(DrawList list, ArtPiece piece, in Matrix3x2 localToScreen, Vector2 min, Vector2 max,
        bool sliced, SliceBorder border, SliceBorder pieceBorder, float fill, ImageFillMethod fillMethod, Color color)
    {
        if (fill <= 0f || color.A <= 0f) return;
        fill = MathF.Min(fill, 1f);
        float fillX = fillMethod == ImageFillMethod.Horizontal ? min.X + (max.X - min.X) * fill : float.PositiveInfinity;
        float fillY = fillMethod == ImageFillMethod.Vertical ? min.Y + (max.Y - min.Y) * fill : float.PositiveInfinity;

        if (!sliced || border.IsEmpty)
        {
            Cell(list, piece, localToScreen, min.X, min.Y, max.X, max.Y, 0, 0, 1, 1, fillX, fillY, color);
            return;
        }

        float w = max.X - min.X, h = max.Y - min.Y;
        float l = border.Left, r = border.Right, b = border.Bottom, t = border.Top;
        // Too small for its borders: the borders shrink together so the corners still meet.
        if (l + r > w && l + r > 0)
        {
            float k = w / (l + r);
            l *= k;
            r *= k;
        }
        if (b + t > h && b + t > 0)
        {
            float k = h / (b + t);
            b *= k;
            t *= k;
        }

        Span<float> xs = stackalloc float[] { min.X, min.X + l, max.X - r, max.X };
        Span<float> ys = stackalloc float[] { min.Y, min.Y + b, max.Y - t, max.Y };
        Span<float> us = stackalloc float[] { 0, pieceBorder.Left, 1 - pieceBorder.Right, 1 };
        Span<float> vs = stackalloc float[] { 0, pieceBorder.Bottom, 1 - pieceBorder.Top, 1 };
        for (int row = 0; row < 3; row++)
        {
            if (ys[row + 1] - ys[row] <= 1e-6f) continue;
            for (int col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 1e-6f) continue;
                Cell(list, piece, localToScreen, xs[col], ys[row], xs[col + 1], ys[row + 1],
                    us[col], vs[row], us[col + 1], vs[row + 1], fillX, fillY, color);
            }
        }
    }

    /// <summary>One quad of the rectangle x0..x1, y0..y1, cut where the fill ends.</summary>
    public static void Cell(DrawList list, ArtPiece piece, in Matrix3x2 m, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1, float fillX, float fillY, Color color)
    {
        if (x0 >= fillX || y0 >= fillY) return;
        if (x1 > fillX)
        {
            u1 = u0 + (u1 - u0) * (fillX - x0) / (x1 - x0);
            x1 = fillX;
        }
        if (y1 > fillY)
        {
            v1 = v0 + (v1 - v0) * (fillY - y0) / (y1 - y0);
            y1 = fillY;
        }
        list.AddQuad(piece, m, new Vector2(x0, y0), new Vector2(x1, y1), u0, v0, u1, v1, color);
    }

    /// <summary>A piece's borders as fractions of its size.</summary>
    public static SliceBorder Fractions(ArtPiece piece)
    {
        var b = piece.Border;
        return new SliceBorder(b.Left / piece.PixelWidth, b.Bottom / piece.PixelHeight,
            b.Right / piece.PixelWidth, b.Top / piece.PixelHeight);
    }

    public static SliceBorder Scaled(SliceBorder b, float k) => new(b.Left * k, b.Bottom * k, b.Right * k, b.Top * k);
}
