/*
 * Checks where layout groups put their children, using exact screen rectangles with y pointing up.
 * A helper builds a panel with three children of different sizes; a test adds a group to it, lets
 * a frame step or an explicit rebuild arrange them, and compares the results. The expected numbers
 * follow from panel size, padding, spacing and child sizes, so changing one of these shared values
 * means working out the tables again. The column count of the grid is tested by itself, without a
 * game.
 */
using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Tests.UI;

public class LayoutTests
{
    // A 1000×500 panel, padding left 10, right 20, top 30, bottom 40, children of 100×50, 200×80, 150×60.
    private static readonly Vector2[] s_sizes = { new(100, 50), new(200, 80), new(150, 60) };

    /// <summary>
    /// All children start at the panel's corner, so any offset seen later comes from the layout.
    /// The caller must dispose the returned game.
    /// </summary>
    private static (UiTest t, Node panel, RectTransform[] children) Panel()
    {
        var t = new UiTest();
        var canvas = t.Canvas();
        var panel = UiTest.Box(canvas.Node, "Panel", 0, 0, 1000, 500).Node;
        var children = s_sizes.Select((s, i) => UiTest.Box(panel, $"C{i}", 0, 0, s.X, s.Y).GetComponent<RectTransform>()).ToArray();
        return (t, panel, children);
    }

    private static readonly Padding s_padding = new(10, 20, 30, 40);

    /// <summary>
    /// Padding leaves x 10 to 980 and y 40 to 470, an area of 970 by 430. A row is 100 + 200 + 150
    /// + 2 * 10 = 470 wide, so centred it starts at 10 + (970 - 470) / 2 = 260, and its first child
    /// sits at 40 + (430 - 50) / 2 = 230. A column is 210 high and fills from the top: centred, its
    /// top is 470 - 110 = 360 and the first child's bottom is 310.
    /// </summary>
    public static TheoryData<string, ChildAlignment, float[]> Cases => new()
    {
        // kind, alignment, bottom-left corners on screen: x0, y0, x1, y1, x2, y2
        { "horizontal", ChildAlignment.UpperLeft, new float[] { 10, 420, 120, 390, 330, 410 } },
        { "horizontal", ChildAlignment.MiddleCenter, new float[] { 260, 230, 370, 215, 580, 225 } },
        { "horizontal", ChildAlignment.LowerRight, new float[] { 510, 40, 620, 40, 830, 40 } },
        { "vertical", ChildAlignment.UpperLeft, new float[] { 10, 420, 10, 330, 10, 260 } },
        { "vertical", ChildAlignment.MiddleCenter, new float[] { 445, 310, 395, 220, 420, 150 } },
        { "vertical", ChildAlignment.LowerRight, new float[] { 880, 200, 780, 110, 830, 40 } },
        // grid: 100×100 cells, spacing 10 across and 20 down, two columns
        { "grid", ChildAlignment.UpperLeft, new float[] { 10, 370, 120, 370, 10, 250 } },
        { "grid", ChildAlignment.MiddleCenter, new float[] { 390, 265, 500, 265, 390, 145 } },
        { "grid", ChildAlignment.LowerRight, new float[] { 770, 160, 880, 160, 770, 40 } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Layouts_place_children_by_padding_spacing_and_alignment(string kind, ChildAlignment alignment, float[] corners)
    {
        var (t, panel, children) = Panel();
        using var _ = t;
        // The grid block is 210 wide and 220 high. Aligned lower right it starts at x 980 - 210 =
        // 770, and the third child opens the second row at that same left edge instead of moving
        // to the right.
        LayoutGroup group = kind switch
        {
            "horizontal" => new HorizontalLayout { Spacing = 10 },
            "vertical" => new VerticalLayout { Spacing = 10 },
            _ => new GridLayout { CellSize = new Vector2(100, 100), Spacing = new Vector2(10, 20), ColumnCount = 2 },
        };
        group.Padding = s_padding;
        group.ChildAlignment = alignment;
        panel.AddComponent(group);
        t.Step(); // layouts arrange in LateUpdate

        for (int i = 0; i < children.Length; i++)
        {
            var r = children[i].GetScreenRect();
            Assert.Equal((corners[2 * i], corners[2 * i + 1]), (r.X, r.Y));
        }
    }

    [Fact]
    public void Preferred_sizes_inactive_and_ignored_children_and_fitting_to_content()
    {
        var (t, panel, children) = Panel();
        using var _ = t;
        var rt = panel.GetComponent<RectTransform>();
        var row = panel.AddComponent<HorizontalLayout>();
        row.Spacing = 5;
        row.FitWidthToContent = true;
        // The preferred width of 1310 replaces the child's own 100, both in the sum for the panel
        // and in the child's final rectangle.
        children[0].Node.AddComponent<LayoutElement>().PreferredWidth = 4 * 320 + 30; // a tray group of four slots
        children[1].Node.SetActive(false);
        children[2].Pivot = new Vector2(0.5f, 0.5f);
        var loose = UiTest.Box(panel, "Loose", 77, 77, 10, 10);
        loose.Node.AddComponent<LayoutElement>().IgnoreLayout = true;

        // Arranges at once, without waiting for a frame. The inactive child takes neither width
        // nor spacing, so a single gap of 5 is counted, and the panel grows from 1000 to 1465.
        row.Rebuild();
        Assert.Equal(1310 + 5 + 150, rt.SizeDelta.X);
        Assert.Equal(new ScreenRect(0, 450, 1310, 50), children[0].GetScreenRect());
        Assert.Equal(new ScreenRect(1315, 440, 150, 60), children[2].GetScreenRect()); // its own pivot does not move it
        Assert.Equal(new ScreenRect(77, 77, 10, 10), loose.GetComponent<RectTransform>().GetScreenRect());

        children[1].Node.SetActive(true);
        // Here the frame step has to notice the reactivated child, which pushes the last one right
        // by its width of 200 and one more gap, to 1520.
        t.Step();
        Assert.Equal(1315 + 200 + 5, children[2].GetScreenRect().X);
    }

    [Theory]
    [InlineData(970, 0, 8)]  // as many 110-wide columns as fit 970 + the last spacing
    [InlineData(100, 0, 1)]
    [InlineData(5, 0, 1)]    // never fewer than one
    [InlineData(970, 3, 3)]
    public void Grid_columns(float innerWidth, int fixedColumns, int expected)
    {
        // A column needs 110 but the last one has no gap after it, so the gap is added to the
        // width first: (970 + 10) / 110 is about 8.9, which gives 8. For 100 it is exactly 1. A
        // fixed count above zero is returned whatever the width.
        var grid = new GridLayout { CellSize = new Vector2(100, 100), Spacing = new Vector2(10, 0), ColumnCount = fixedColumns };
        Assert.Equal(expected, grid.ColumnsFor(innerWidth));
    }
}
