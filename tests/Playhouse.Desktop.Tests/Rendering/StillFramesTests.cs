/*
 * Tests StillFrames, which decides whether a frame must be drawn again. Shown records the draw
 * list, letterbox, art and time of the picture on screen, and NeedsDraw compares the next frame's
 * with them. Each test starts from the same simple frame and changes one thing.
 */
using System.Numerics;
using Playhouse.Desktop.Rendering;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Desktop.Tests.Rendering;

public class StillFramesTests
{
    private static readonly Letterbox s_box = Letterbox.Fit(1280, 720);
    /// <summary>
    /// A bare object is enough, as the art only has to be the same instance or a different one.
    /// </summary>
    private static readonly object s_art = new();

    /// <summary>
    /// The x default gives equal lists on separate calls; another x makes a frame that differs by
    /// one moved rectangle.
    /// </summary>
    private static DrawList Frame(float x = 10)
    {
        var list = new DrawList(new ArtCatalog(Array.Empty<ArtPiece>()));
        list.AddScreenRect(null, new ScreenRect(x, 20, 300, 200), 0, 0, 1, 1, Color.White);
        return list;
    }

    [Fact]
    public void The_first_frame_is_drawn()
    {
        Assert.True(new StillFrames().NeedsDraw(Frame(), s_box, s_art, 0));
    }

    [Fact]
    public void A_frame_like_the_one_on_screen_is_not_drawn_again_until_the_refresh()
    {
        var still = new StillFrames();
        var shown = Frame();
        still.Shown(shown, s_box, s_art, 1.0);
        // The list the window built the picture from is built again in place for the next frame.
        shown.Clear();
        shown.AddScreenRect(null, new ScreenRect(10, 20, 300, 200), 0, 0, 1, 1, Color.White);
        Assert.False(still.NeedsDraw(shown, s_box, s_art, 1.0 + 1 / 60.0));
        Assert.False(still.NeedsDraw(Frame(), s_box, s_art, 1.0 + StillFrames.RefreshSeconds * 0.9));
        // The limit is inclusive: at nine tenths of the refresh time the picture stands, at
        // exactly the full time it is drawn.
        Assert.True(still.NeedsDraw(Frame(), s_box, s_art, 1.0 + StillFrames.RefreshSeconds));
    }

    /// <summary>
    /// Each row departs from Shown(Frame(), s_box, s_art, 1.0) in one respect. The time 1.1 must
    /// stay within the refresh time, or the first three rows would pass for the wrong reason.
    /// </summary>
    public static TheoryData<string, DrawList, Letterbox, object, double> Reasons => new()
    {
        { "something moved", Frame(11), s_box, s_art, 1.1 },
        { "the window was resized", Frame(), Letterbox.Fit(1000, 720), s_art, 1.1 },
        { "the art was redrawn", Frame(), s_box, new object(), 1.1 },
        { "the clock went back", Frame(), s_box, s_art, 0.5 },
    };

    [Theory]
    [MemberData(nameof(Reasons))]
    public void A_frame_is_drawn_when(string reason, DrawList next, Letterbox box, object art, double now)
    {
        var still = new StillFrames();
        still.Shown(Frame(), s_box, s_art, 1.0);
        Assert.True(still.NeedsDraw(next, box, art, now), reason);
    }

    [Fact]
    public void A_forgotten_screen_is_drawn_again()
    {
        var still = new StillFrames();
        still.Shown(Frame(), s_box, s_art, 1.0);
        // Everything else matches and only 0.01 seconds pass, so the redraw can come only from
        // this call.
        still.Forget();
        Assert.True(still.NeedsDraw(Frame(), s_box, s_art, 1.01));
    }
}
