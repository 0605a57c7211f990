/*
 * Checks which UI node is found at a screen point when boxes overlap. Each test builds its own
 * game, places boxes by left, bottom, width and height relative to their parent, and asks for the
 * topmost hit, or for the full list from top to bottom. The cases go from order between canvases,
 * through order inside one canvas, to masks and nodes that must be skipped. The last test moves
 * the pointer itself and reads the per-frame answer that game code would use.
 */
using System.Numerics;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Tests.UI;

public class HitTestTests
{
    [Fact]
    public void Overlay_canvas_is_above_camera_canvas_whatever_the_order()
    {
        using var t = new UiTest();
        // The sorting orders are set against the expected result: -5 for the overlay and 100 for
        // the camera canvas. If order were compared before canvas kind, the camera box would win.
        var overlay = t.Canvas("Overlay", overlay: true, order: -5);
        var camera = t.Canvas("Camera", overlay: false, order: 100);
        UiTest.Box(camera.Node, "CameraBox", 0, 0, 500, 500);
        UiTest.Box(overlay.Node, "OverlayBox", 0, 0, 500, 500);

        Assert.Equal("OverlayBox", t.UI.Raycast(new Vector2(100, 100))?.Name);
    }

    [Fact]
    public void Higher_sorting_order_wins_and_ties_go_to_the_later_canvas()
    {
        using var t = new UiTest();
        var low = t.Canvas("Low", order: 1);
        var high = t.Canvas("High", order: 2);
        var tie = t.Canvas("Tie", order: 2);
        // The boxes shrink as their canvas gets higher, so each point removes one candidate: (10,
        // 10) is in all three, (80, 80) is outside the tie box, and (200, 200) is in the low box
        // alone.
        UiTest.Box(high.Node, "HighBox", 0, 0, 100, 100);
        UiTest.Box(low.Node, "LowBox", 0, 0, 300, 300);
        UiTest.Box(tie.Node, "TieBox", 0, 0, 50, 50);

        Assert.Equal("TieBox", t.UI.Raycast(new Vector2(10, 10))?.Name);
        Assert.Equal("HighBox", t.UI.Raycast(new Vector2(80, 80))?.Name);
        Assert.Equal("LowBox", t.UI.Raycast(new Vector2(200, 200))?.Name);
    }

    [Fact]
    public void Later_siblings_and_children_are_on_top()
    {
        using var t = new UiTest();
        var canvas = t.Canvas();
        var panel = UiTest.Box(canvas.Node, "Panel", 0, 0, 1000, 1000);
        UiTest.Box(panel.Node, "First", 0, 0, 400, 400);
        // Covers 200 to 600 on both axes and so overlaps First, which ends at 400, in the square
        // from 200 to 400. The point (300, 300) lies in that overlap but outside the child.
        var second = UiTest.Box(panel.Node, "Second", 200, 200, 400, 400);
        UiTest.Box(second.Node, "Child", 0, 0, 50, 50); // at 200..250 on screen

        var all = new List<Playhouse.Engine.Core.Node>();
        t.UI.RaycastAll(new Vector2(210, 210), all);
        Assert.Equal(new[] { "Child", "Second", "First", "Panel" }, all.Select(n => n.Name));
        Assert.Equal("Second", t.UI.Raycast(new Vector2(300, 300))?.Name);
        Assert.Equal("First", t.UI.Raycast(new Vector2(100, 100))?.Name);
        Assert.Equal("Panel", t.UI.Raycast(new Vector2(900, 900))?.Name);

        // First now comes later among the siblings and wins the overlap, although no rectangle has
        // moved.
        second.Node.SetAsFirstSibling();
        Assert.Equal("First", t.UI.Raycast(new Vector2(300, 300))?.Name);
    }

    [Fact]
    public void A_mask_hides_the_parts_of_its_subtree_outside_its_rectangle()
    {
        using var t = new UiTest();
        var canvas = t.Canvas();
        UiTest.Box(canvas.Node, "Below", 0, 0, 1000, 1000);
        var window = UiTest.Box(canvas.Node, "Window", 100, 100, 200, 200);
        // The window stops being a target itself, yet its mask still clips: clipping depends on
        // the rectangle, not on whether the node can be hit.
        window.RaycastTarget = false;
        window.Node.AddComponent<RectMask>();
        // On screen the row spans y from -200 to 600, while the window shows 100 to 300. The
        // points at y 50 and 450 are therefore inside the row but outside the mask.
        UiTest.Box(window.Node, "Row", 0, -300, 200, 800); // reaches far below and above the window

        Assert.Equal("Row", t.UI.Raycast(new Vector2(150, 150))?.Name);
        Assert.Equal("Below", t.UI.Raycast(new Vector2(150, 50))?.Name);   // under the window: clipped
        Assert.Equal("Below", t.UI.Raycast(new Vector2(150, 450))?.Name);  // above it: clipped

        // With the mask disabled the same point reaches the row, which shows that the mask alone
        // had clipped it.
        window.GetComponent<RectMask>().Enabled = false;
        Assert.Equal("Row", t.UI.Raycast(new Vector2(150, 450))?.Name);
    }

    [Fact]
    public void Only_live_raycast_targets_of_active_canvases_count()
    {
        using var t = new UiTest();
        var canvas = t.Canvas();
        // The four nodes stand side by side without overlap, and each is probed at its centre, so
        // every miss has a single cause: not a target, inactive node, disabled component, or a
        // label's default.
        var plain = UiTest.Box(canvas.Node, "Plain", 0, 0, 100, 100);
        plain.RaycastTarget = false;
        var hidden = UiTest.Box(canvas.Node, "Hidden", 200, 0, 100, 100);
        hidden.Node.SetActive(false);
        var off = UiTest.Box(canvas.Node, "Off", 400, 0, 100, 100);
        off.Enabled = false;
        var label = UIFactory.CreateLabel(canvas.Node, "Text", "hello");
        label.GetComponent<RectTransform>().Anchor(Vector2.Zero, new Vector2(600, 0), new Vector2(100, 100), Vector2.Zero);

        Assert.Null(t.UI.Raycast(new Vector2(50, 50)));
        Assert.Null(t.UI.Raycast(new Vector2(250, 50)));
        Assert.Null(t.UI.Raycast(new Vector2(450, 50)));
        Assert.Null(t.UI.Raycast(new Vector2(650, 50))); // labels are not targets unless asked
        label.RaycastTarget = true;
        Assert.Equal("Text", t.UI.Raycast(new Vector2(650, 50))?.Name);

        // The label was hit at this point just before, so the miss that follows comes from the
        // inactive canvas.
        canvas.Node.SetActive(false);
        Assert.Null(t.UI.Raycast(new Vector2(650, 50)));
    }

    [Fact]
    public void Pointer_over_ui_follows_the_pointer_each_frame()
    {
        using var t = new UiTest();
        var canvas = t.Canvas();
        UiTest.Box(canvas.Node, "Button", 100, 100, 200, 100);
        var clear = UiTest.Box(canvas.Node, "ClearPanel", 1000, 0, 500, 500);
        clear.Color = Playhouse.Engine.Rendering.Color.Clear; // invisible but still blocks, as panels rely on

        t.Move(150, 150);
        Assert.True(t.UI.IsPointerOverUI());
        t.Move(800, 800);
        Assert.False(t.UI.IsPointerOverUI());
        t.Move(1200, 100);
        Assert.True(t.UI.IsPointerOverUI());
        // The overload with a point ignores where the pointer is: the pointer still rests on the
        // clear panel, yet the empty point answers false.
        Assert.False(t.UI.IsPointerOverUI(new Vector2(800, 800)));

        // The answer is there for every Update of the frame, before any of them runs.
        var seen = new List<bool>();
        var probe = new Playhouse.Engine.Core.Node("Probe");
        t.Scene.Add(probe);
        probe.AddComponent(new OverUiProbe(seen));
        t.Down(150, 150);
        // Reads the answer from the latest Update. Indexing from the end throws on an empty list,
        // so the probe must have run at least once.
        Assert.True(seen[^1]);
    }

    /// <summary>
    /// Asks from inside Update, as game code does, and appends one answer per call to the list it
    /// shares with the test.
    /// </summary>
    private sealed class OverUiProbe(List<bool> seen) : Playhouse.Engine.Core.Component
    {
        protected override void Update() => seen.Add(Host.UI.IsPointerOverUI());
    }
}
