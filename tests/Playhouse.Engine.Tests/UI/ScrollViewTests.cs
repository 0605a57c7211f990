/*
 * Checks a scrolling list that shows many items through a few reused views: layout, recycling,
 * dragging, gliding, jumping to an index and reloading. List builds a 400 by 500 window fed by a
 * RowSource, which creates button rows and counts how often they are bound. Tests then set
 * ScrollOffset or drag with UiTest, stepping frames where motion needs time, and compare offsets,
 * visible indices and screen rectangles. AssertViewsMatchItems ties the two sides together: the
 * index written by BindView must equal the index the list gives for that view. A change to
 * RowSource.Count reaches the list through ReloadData.
 */
using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>Rows that are buttons reporting the item they show.</summary>
    private sealed class RowSource(int count) : IRecyclingListSource
    {
        public int Count = count;
        /// <summary>
        /// Counts BindView calls, so a test can tell a view that was bound again needlessly from
        /// one that was left alone.
        /// </summary>
        public int Binds;
        public readonly List<int> Clicked = new();

        public int GetItemCount(ScrollView list) => Count;

        public RectTransform CreateView(ScrollView list)
        {
            var node = new Node("Row");
            var rt = node.AddComponent<RectTransform>();
            node.AddComponent<Image>();
            node.AddComponent<Label>();
            var row = node.AddComponent<Row>();
            var button = node.AddComponent<Button>();
            // The handler captures the row, not an index, because the view outlives the item it
            // was made for. A view created for item 2 and later bound to item 400 must report 400.
            button.OnClick.AddListener(() => Clicked.Add(row.Index));
            return rt;
        }

        public void BindView(ScrollView list, RectTransform view, int index)
        {
            Binds++;
            // The index must be rewritten on every bind, or a reused view would keep reporting its
            // former item.
            view.Node.GetComponent<Row>().Index = index;
            view.Node.GetComponent<Label>().Text = $"Item {index}";
        }
    }

    private sealed class Row : Component
    {
        /// <summary>
        /// Starts at -1 so that a view that was never bound cannot pass for item 0.
        /// </summary>
        public int Index = -1;
    }

    /// <summary>A 400×500 window at the screen's bottom left, rows 100 high.</summary>
    private static (UiTest t, ScrollView list, RowSource source) List(int count, ScrollAxis axis = ScrollAxis.Vertical)
    {
        var t = new UiTest();
        var canvas = t.Canvas();
        var list = UIFactory.CreateScrollView(canvas.Node, "List", axis);
        list.GetComponent<RectTransform>().Anchor(Vector2.Zero, Vector2.Zero, new Vector2(400, 500), Vector2.Zero);
        // The zero leaves the size across the scroll direction to the list, which stretches the
        // cell over the window: a vertical row comes out 400 wide, a horizontal column 500 high.
        list.CellSize = axis == ScrollAxis.Vertical ? new Vector2(0, 100) : new Vector2(100, 0);
        var source = new RowSource(count);
        list.DataSource = source;
        return (t, list, source);
    }

    /// <summary>
    /// Walks the visible range and checks that each view carries its own item and is active. With
    /// VisibleCount 0 it checks nothing, so tests of counts assert them separately.
    /// </summary>
    private static void AssertViewsMatchItems(ScrollView list)
    {
        for (int i = list.FirstVisibleIndex; i < list.FirstVisibleIndex + list.VisibleCount; i++)
        {
            var view = list.GetView(i);
            Assert.Equal(i, view.Node.GetComponent<Row>().Index);
            Assert.True(view.Node.ActiveInHierarchy);
        }
    }

    [Fact]
    public void A_thousand_rows_make_only_the_views_in_sight_and_reuse_them_while_scrolling()
    {
        var (t, list, source) = List(1000);
        using var _ = t;
        // 1000 rows of 100 less the window's 500 leave 99,500. No frame has been stepped yet, so
        // the list must give correct figures as soon as its source is set.
        Assert.Equal(99_500, list.MaxScrollOffset);
        Assert.Equal(6, list.CreatedViewCount); // 5 rows fit, plus one for the row half in sight
        Assert.Equal(6, source.Binds);
        AssertViewsMatchItems(list);

        // A step of 37 is less than a row's 100, so no row is jumped over, which the bind count
        // below relies on. The last offset reached is 2689 × 37 = 99,493, where rows 994 to 999
        // are in sight.
        for (float offset = 0; offset <= list.MaxScrollOffset; offset += 37)
        {
            list.ScrollOffset = offset;
            AssertViewsMatchItems(list);
        }
        Assert.Equal(6, list.CreatedViewCount);
        Assert.Equal(1000, source.Binds); // each item bound once, as it came into sight
        Assert.Equal(994, list.FirstVisibleIndex);

        // An offset far past the end is clamped to MaxScrollOffset, and the last view in sight is
        // then item 999.
        list.ScrollOffset = 1e9f;
        Assert.Equal(list.MaxScrollOffset, list.ScrollOffset);
        Assert.Equal(999, list.FirstVisibleIndex + list.VisibleCount - 1);
    }

    [Fact]
    public void Views_sit_where_their_items_are()
    {
        var (t, list, _) = List(1000);
        using var __ = t;
        list.ScrollOffset = 250;
        Assert.Equal(2, list.FirstVisibleIndex);
        // Screen y grows upwards from the window's bottom edge, so a top 450 below the window's
        // top lies at 500 − 450 = 50, and a height of 100 puts the bottom at −50.
        var rect = list.GetView(7).GetScreenRect();
        Assert.Equal(new ScreenRect(0, -50, 400, 100), rect); // its top is 700 − 250 below the window's top
        Assert.Equal("Row", t.UI.Raycast(new Vector2(200, 20))?.Name);
        Assert.Null(t.UI.Raycast(new Vector2(200, -20)));     // the part outside the window is clipped
    }

    [Fact]
    public void A_tap_on_a_recycled_row_reports_the_item_it_shows_now()
    {
        var (t, list, source) = List(1000);
        using var _ = t;
        list.ScrollOffset = 40_000; // item 400 at the top
        // y 450 is 50 below the window's top, the middle of the first row in sight.
        t.Tap(200, 450);
        Assert.Equal(new[] { 400 }, source.Clicked);
    }

    [Fact]
    public void A_drag_scrolls_glides_on_after_release_and_stops_at_the_ends()
    {
        var (t, list, source) = List(1000);
        using var _ = t;
        // The drag is not released here, so the offset can be compared with the finger's travel of
        // 200 before any glide adds to it.
        t.Drag(new Vector2(200, 100), new Vector2(200, 300), release: false); // finger up: the list moves up
        Assert.Equal(200, list.ScrollOffset, 3);
        t.Up(200, 300);
        Assert.Empty(source.Clicked);                           // a drag over buttons presses none
        t.Step(30);
        Assert.True(list.ScrollOffset > 400, $"glided to {list.ScrollOffset}");
        // Ten seconds of frames let the glide run out. Velocity must be exactly 0, not just small,
        // or the offset read next would still drift.
        t.Step(600);
        Assert.Equal(0, list.Velocity);
        float rest = list.ScrollOffset;

        t.Down(200, 200);
        Assert.Equal(rest, list.ScrollOffset);

        list.ScrollOffset = 0;
        t.Drag(new Vector2(200, 400), new Vector2(200, 100)); // finger down at the top: nothing above
        t.Step(30);
        Assert.Equal(0, list.ScrollOffset);
    }

    [Fact]
    public void A_press_catches_a_gliding_list()
    {
        var (t, list, _) = List(1000);
        using var __ = t;
        t.Drag(new Vector2(200, 100), new Vector2(200, 400), steps: 3);
        t.Step(5);
        Assert.NotEqual(0, list.Velocity);
        // Down steps a frame itself, so the offset is read after the press has taken hold. Ten
        // more frames with the finger down must not move it.
        t.Down(200, 250);
        float caught = list.ScrollOffset;
        t.Step(10);
        Assert.Equal(caught, list.ScrollOffset);
    }

    [Fact]
    public void A_locked_list_ignores_drags_but_code_can_still_scroll_it()
    {
        var (t, list, _) = List(1000);
        using var __ = t;
        // The lock concerns the pointer only: the drag leaves the offset at 0, while
        // ScrollToIndex(10) goes to 10 × 100 = 1000.
        list.ScrollEnabled = false;
        t.Drag(new Vector2(200, 100), new Vector2(200, 300));
        t.Step(10);
        Assert.Equal(0, list.ScrollOffset);
        list.ScrollToIndex(10);
        Assert.Equal(1000, list.ScrollOffset);
    }

    /// <summary>
    /// A row's offset is its index times 100, held within 0 and 99,500. Item 999 starts at 99,900
    /// and so stops at the upper bound, and index −3 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(500, 0f, 50_000f)]
    [InlineData(999, 0f, 99_500f)]  // the end cannot come to the top
    [InlineData(-3, 0f, 0f)]
    [InlineData(300, 0.15f, 30_000f)]
    public void Scroll_to_index_puts_its_line_at_the_start(int index, float duration, float expected)
    {
        var (t, list, _) = List(1000);
        using var __ = t;
        list.ScrollToIndex(index, duration);
        // Without a duration the offset must be right at once, with no frame stepped. With 0.15 s,
        // five frames cover 0.083 / 0.15, about 0.56 of the way, and five more pass the end, where
        // the offset must stop on the target.
        if (duration > 0)
        {
            t.Step(5); // 0.083 s: a little over half way, moving linearly
            Assert.InRange(list.ScrollOffset, expected * 0.5f, expected * 0.6f);
            t.Step(5);
        }
        Assert.Equal(expected, list.ScrollOffset, 1);
    }

    [Fact]
    public void A_grid_places_items_in_lines_of_cells()
    {
        // The list starts empty, so cells, spacing and padding are set before there is anything to
        // show; ReloadData then picks up the new count.
        var (t, list, source) = List(0);
        using var __ = t;
        list.CellsPerLine = 3;
        list.CellSize = new Vector2(100, 100);
        list.Spacing = new Vector2(10, 10);
        list.Padding = Padding.All(5);
        source.Count = 100;
        list.ReloadData();
        t.Step();

        // Lines of 110: at offset 0 lines 0..4 are in sight (the fifth starts at 445).
        Assert.Equal(15, list.VisibleCount);
        var rect = list.GetView(4).GetScreenRect(); // line 1, column 1
        Assert.Equal(new ScreenRect(115, 500 - 115 - 100, 100, 100), rect);
        list.ScrollToIndex(40);                      // line 13
        Assert.Equal(39, list.FirstVisibleIndex);
        AssertViewsMatchItems(list);

        list.CellsPerLine = 2;                       // relaid out before the frame is drawn
        t.Step();
        Assert.Equal(26, list.FirstVisibleIndex);     // the offset (line 13 of 3) stays: line 13 of 2
        // Item 29: line 14, column 1, its top 110 below the window's top.
        Assert.Equal(new ScreenRect(115, 500 - 110 - 100, 100, 100), list.GetView(29).GetScreenRect());
        AssertViewsMatchItems(list);
    }

    [Fact]
    public void A_horizontal_list_scrolls_when_the_finger_moves_left()
    {
        var (t, list, _) = List(50, ScrollAxis.Horizontal);
        using var __ = t;
        Assert.Equal(5, list.VisibleCount); // 400 wide: four whole columns and the edge of a fifth
        // Moving left by 200 raises the offset by 200, which brings column 2 exactly to the
        // window's left edge.
        t.Drag(new Vector2(300, 250), new Vector2(100, 250), release: false);
        Assert.Equal(200, list.ScrollOffset, 3);
        Assert.Equal(new ScreenRect(0, 0, 100, 500), list.GetView(2).GetScreenRect());
    }

    [Fact]
    public void Reloading_with_fewer_items_pulls_the_list_back_and_hides_spare_views()
    {
        var (t, list, source) = List(1000);
        using var __ = t;
        list.ScrollOffset = 5000;
        source.Count = 3;
        // Three rows need only 300 of the window's 500, so the largest offset becomes 0 and the
        // old 5000 must be pulled back to it.
        list.ReloadData();
        Assert.Equal(0, list.ScrollOffset);
        Assert.Equal(3, list.VisibleCount);
        // Spare views stay children of Content and are only switched off, so rows are counted by
        // ActiveSelf and not by the number of children.
        var rows = list.Content.Node.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(3, rows.Count);
        AssertViewsMatchItems(list);

        source.Count = 0;
        list.ReloadData();
        Assert.Equal(0, list.VisibleCount);
        Assert.All(list.Content.Node.Children, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void A_broken_source_leaves_an_empty_list_instead_of_crashing()
    {
        using var t = new UiTest();
        var canvas = t.Canvas();
        var list = UIFactory.CreateScrollView(canvas.Node, "List");
        list.GetComponent<RectTransform>().Anchor(Vector2.Zero, Vector2.Zero, new Vector2(400, 500), Vector2.Zero);
        // GetItemCount throws, and neither setting the source nor the frames after it may let the
        // exception out. The list counts as having no items.
        list.DataSource = new BrokenSource();
        t.Step(2);
        Assert.Equal(0, list.ItemCount);
    }

    private sealed class BrokenSource : IRecyclingListSource
    {
        public int GetItemCount(ScrollView list) => throw new InvalidOperationException("no catalogue");
        public RectTransform CreateView(ScrollView list) => null;
        public void BindView(ScrollView list, RectTransform view, int index) { }
    }
}
