using System.Numerics;

namespace Playhouse.Engine.UI;

/// <summary>
/// Puts its children in cells of <see cref="CellSize"/>, row by row from the top left, with
/// <see cref="ColumnCount"/> columns (0: as many as fit the inner width). The alignment places the
/// whole block of cells inside the group.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public int ColumnCount { get; set; }

    /// <summary>Make the group as tall as its rows need (it must not stretch vertically).</summary>
    public bool FitHeightToContent { get; set; }

    /// <summary>The columns used for <paramref name="innerWidth"/>.</summary>
    public int ColumnsFor(float innerWidth)
    {
        if (ColumnCount > 0) return ColumnCount;
        float pitch = CellSize.X + Spacing.X;
        if (pitch <= 0) return 1;
        return Math.Max(1, (int)MathF.Floor((innerWidth + Spacing.X) / pitch));
    }

    protected override void Arrange(RectTransform self, List<RectTransform> children)
    {
        int n = children.Count;
        var size = SizeOfSelf(self);
        int columns = ColumnsFor(size.X - Padding.Horizontal);
        int rows = n == 0 ? 0 : (n + columns - 1) / columns;
        int usedColumns = Math.Min(columns, n);
        float blockWidth = usedColumns * CellSize.X + Math.Max(0, usedColumns - 1) * Spacing.X;
        float blockHeight = rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;

        if (FitHeightToContent && self.AnchorMin.Y == self.AnchorMax.Y)
        {
            self.SizeDelta = new Vector2(self.SizeDelta.X, blockHeight + Padding.Vertical);
            size = SizeOfSelf(self);
        }

        float x0 = Padding.Left + (size.X - Padding.Horizontal - blockWidth) * HorizontalShare;
        float y0 = Padding.Top + (size.Y - Padding.Vertical - blockHeight) * VerticalShare;
        for (int i = 0; i < n; i++)
        {
            int col = i % columns;
            int row = i / columns;
            Place(children[i], x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }
}
