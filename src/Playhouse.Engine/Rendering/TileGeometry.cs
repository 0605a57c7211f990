using System.Numerics;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Rendering;

/// <summary>
/// Covers a picture's rectangle with copies of its art at the art's own size, from the bottom-left corner
/// on, the last column and row cut short. Wallpaper and floor planks are drawn so: the atlas keeps one
/// period of the pattern instead of a whole room's width of it. Only the copies that reach the screen are
/// added, so a wall several screens wide costs what its visible part does.
/// </summary>
internal static class TileGeometry
{
    /// <summary>
    /// Past this many copies (art far smaller than the rectangle, a content slip) the art is stretched
    /// once instead: a frame of a hundred thousand quads would stall the game.
    /// </summary>
    public const int Max_Copies = 4096;

    // A rectangle that is a whole number of copies wide, give or take float error, gets no sliver column.
    private const float Whole = 1e-3f;

    /// <param name="tile">One copy's size in local units (the art's own size).</param>
    public static void Emit(DrawList list, ArtPiece piece, in Matrix3x2 localToScreen, Vector2 min, Vector2 max,
        Vector2 tile, float fill, ImageFillMethod fillMethod, Color color)
    {
        if (fill <= 0f || color.A <= 0f) return;
        fill = MathF.Min(fill, 1f);
        float fillX = fillMethod == ImageFillMethod.Horizontal ? min.X + (max.X - min.X) * fill : float.PositiveInfinity;
        float fillY = fillMethod == ImageFillMethod.Vertical ? min.Y + (max.Y - min.Y) * fill : float.PositiveInfinity;

        int cols = Count(max.X - min.X, tile.X), rows = Count(max.Y - min.Y, tile.Y);
        if (cols <= 0 || rows <= 0 || (long)cols * rows > Max_Copies)
        {
            SliceGeometry.Cell(list, piece, localToScreen, min.X, min.Y, max.X, max.Y, 0, 0, 1, 1, fillX, fillY, color);
            return;
        }

        var (col0, col1) = (0, cols - 1);
        var (row0, row1) = (0, rows - 1);
        // Without a turn or a skew the screen's edges give the copies that show at once; a turned picture
        // leaves it to the list, which drops every quad wholly off the screen.
        if (localToScreen.M12 == 0f && localToScreen.M21 == 0f)
        {
            (col0, col1) = Visible(localToScreen.M11, localToScreen.M31, ScreenRect.ReferenceWidth, min.X, tile.X, cols);
            (row0, row1) = Visible(localToScreen.M22, localToScreen.M32, ScreenRect.ReferenceHeight, min.Y, tile.Y, rows);
        }

        for (int row = row0; row <= row1; row++)
        {
            float y0 = min.Y + row * tile.Y, y1 = MathF.Min(y0 + tile.Y, max.Y);
            float v1 = (y1 - y0) / tile.Y;
            for (int col = col0; col <= col1; col++)
            {
                float x0 = min.X + col * tile.X, x1 = MathF.Min(x0 + tile.X, max.X);
                SliceGeometry.Cell(list, piece, localToScreen, x0, y0, x1, y1, 0, 0, (x1 - x0) / tile.X, v1, fillX, fillY, color);
            }
        }
    }

    private static int Count(float length, float tile)
    {
        if (!(length > 0f) || !(tile > 0f)) return 0;
        float copies = length / tile;
        if (!(copies <= Max_Copies)) return Max_Copies + 1; // also infinity: the caller stretches instead
        return Math.Max(1, (int)MathF.Ceiling(copies - Whole));
    }

    /// <summary>The first and last copy along one axis whose span reaches 0..<paramref name="screen"/>.</summary>
    private static (int First, int Last) Visible(float scale, float offset, float screen, float start, float tile, int count)
    {
        if (scale == 0f || !float.IsFinite(scale) || !float.IsFinite(offset)) return (0, count - 1);
        float a = (0f - offset) / scale, b = (screen - offset) / scale;
        float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
        float first = MathF.Floor((lo - start) / tile), last = MathF.Floor((hi - start) / tile);
        if (last < 0 || first > count - 1) return (0, -1);
        return ((int)MathF.Max(first, 0), (int)MathF.Min(last, count - 1));
    }
}
