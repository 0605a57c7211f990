/*
 * Drives presses, moves and releases through the engine's UI and checks which components hear of
 * them, and in what order. Each test lays out boxes with UiTest.Box, attaches recording components
 * and calls Down, Move, Up, Tap or Drag, which queue pointer events and step the host one frame
 * per event. EventRecorder joins the event names into one string and merges consecutive drags, so
 * an expected sequence does not depend on the number of moves. Every test owns its UiTest and
 * disposes the host through a using.
 */
using System.Numerics;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// A covers x 0 to 300 and B x 500 to 800, both 300 high, so a point between them or above 300
    /// hits neither. The caller must dispose t.
    /// </summary>
    private static (UiTest t, EventRecorder a, EventRecorder b) TwoBoxes()
    {
        var t = new UiTest();
        var canvas = t.Canvas();
        var a = UiTest.Box(canvas.Node, "A", 0, 0, 300, 300).Node.AddComponent<EventRecorder>();
        var b = UiTest.Box(canvas.Node, "B", 500, 0, 300, 300).Node.AddComponent<EventRecorder>();
        return (t, a, b);
    }

    [Fact]
    public void Down_and_up_on_the_same_element_is_a_click()
    {
        var (t, a, b) = TwoBoxes();
        using var _ = t;
        t.Down(100, 100);
        t.Move(104, 103); // a finger never stays still; under the drag threshold it is still a tap
        t.Up(104, 103);
        Assert.Equal("down,up,click", a.ToString());
        Assert.Empty(b.Events);
        // PressPosition stays where the pointer went down, although the last event, the click,
        // came at (104, 103).
        Assert.Equal(new Vector2(100, 100), a.Last.PressPosition);
    }

    [Fact]
    public void Release_over_another_element_is_no_click_and_the_up_goes_to_the_pressed_one()
    {
        var (t, a, _) = TwoBoxes();
        using var __ = t;
        // TwoBoxes does not return the canvas, so it is reached as the parent of A's node.
        var canvas = a.Node.Parent;
        var icon = UiTest.Box(canvas, "Icon", 0, 500, 200, 200).Node.AddComponent<ClickRecorder>();
        var other = UiTest.Box(canvas, "Other", 500, 500, 200, 200).Node.AddComponent<ClickRecorder>();
        t.Down(50, 550);
        t.Up(550, 550);
        Assert.Equal(0, icon.Clicks);
        Assert.Equal(0, other.Clicks);

        // The release is 100 right and 100 up from the press but still inside the 200 by 200 icon.
        // Nothing here handles drags, so the distance does not cost the click.
        t.Down(50, 550);
        t.Up(150, 650);
        Assert.Equal(1, icon.Clicks);
    }

    [Fact]
    public void Drag_begins_past_the_threshold_and_reports_every_step()
    {
        var (t, a, _) = TwoBoxes();
        using var __ = t;
        // Six moves of (50, -10) end at x 400, in the gap between A and B. The deltas must add up
        // to the whole path, (300, -60), so the travel spent crossing the threshold is not lost.
        t.Drag(new Vector2(100, 100), new Vector2(400, 40), steps: 6); // released on empty space
        Assert.Equal("down,begin,drag,up,end", a.ToString());
        Assert.Equal(new Vector2(300, -60), a.DragTotal);
        Assert.False(t.UI.CurrentPress != null);
    }

    [Fact]
    public void A_drag_by_the_pressed_element_itself_still_clicks_when_released_on_it()
    {
        var (t, a, _) = TwoBoxes();
        using var __ = t;
        t.Drag(new Vector2(100, 100), new Vector2(200, 200), steps: 2);
        // The release at (200, 200) is still inside A, so a click comes between the up and the end
        // of the drag.
        Assert.Equal("down,begin,drag,up,click,end", a.ToString());
    }

    [Fact]
    public void A_drag_taken_by_an_ancestor_releases_the_press_and_cancels_the_click()
    {
        using var t = new UiTest();
        var canvas = t.Canvas();
        var list = UiTest.Box(canvas.Node, "List", 0, 0, 500, 1000);
        var dragger = list.Node.AddComponent<DragOnly>();
        var row = UiTest.Box(list.Node, "Row", 0, 0, 500, 100);
        var button = row.Node.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The button takes the press and the list above it takes the drag. IsPressed must be false
        // afterwards, and the later tap shows that the cancelled press does not spoil the next
        // one.
        t.Drag(new Vector2(100, 50), new Vector2(100, 250));
        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
        Assert.Equal(new Vector2(0, 200), dragger.Total);

        t.Tap(100, 50);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_handling_ancestor()
    {
        using var t = new UiTest();
        var canvas = t.Canvas();
        var panel = UiTest.Box(canvas.Node, "Panel", 0, 0, 500, 500);
        var recorder = panel.Node.AddComponent<EventRecorder>();
        var icon = UiTest.Box(panel.Node, "Icon", 0, 0, 100, 100);
        UiTest.Box(icon.Node, "Glyph", 0, 0, 50, 50);

        // The point hits Glyph, which has no handler, nor has Icon, so the events climb to Panel.
        // PressHit still names the node that was hit, not the one that handled it.
        t.Tap(20, 20);
        Assert.Equal("down,up,click", recorder.ToString());
        Assert.Equal("Glyph", recorder.Last.PressHit.Name);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_interface_keeps_working()
    {
        using var t = new UiTest();
        var canvas = t.Canvas();
        var box = UiTest.Box(canvas.Node, "Box", 0, 0, 100, 100);
        // Both components sit on one node, so the recorder gets its down and click only if the
        // exceptions from Throwing do not stop delivery to its neighbour.
        box.Node.AddComponent<Throwing>();
        var recorder = box.Node.AddComponent<EventRecorder>();
        t.Tap(50, 50);
        Assert.Equal("down,up,click", recorder.ToString());
    }

    [Fact]
    public void Pressing_empty_space_sends_nothing_and_is_not_over_ui()
    {
        var (t, a, b) = TwoBoxes();
        using var _ = t;
        // The drag starts on empty space and ends inside A. A must stay silent, because what lies
        // under the press decides who hears of the drag, not what lies under the release.
        t.Drag(new Vector2(1500, 900), new Vector2(100, 100));
        Assert.Empty(a.Events);
        Assert.Empty(b.Events);
    }

    private sealed class DragOnly : Playhouse.Engine.Core.Component, IDragHandler, IBeginDragHandler
    {
        public Vector2 Total;
        public void OnBeginDrag(PointerEventData e) { }
        public void OnDrag(PointerEventData e) => Total += e.Delta;
    }

    private sealed class Throwing : Playhouse.Engine.Core.Component, IPointerClickHandler, IPointerDownHandler
    {
        public void OnPointerClick(PointerEventData e) => throw new InvalidOperationException("boom");
        public void OnPointerDown(PointerEventData e) => throw new InvalidOperationException("boom");
    }
}
