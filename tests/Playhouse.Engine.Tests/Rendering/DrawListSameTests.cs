/*
 * Tests DrawList.SameAs and DrawList.CopyFrom on a small frame of a picture, a rounded box and a
 * line of text. Frame builds it anew on each call, so the lists compared are separate objects with
 * equal content. Changes supplies one alteration per row for the inequality test.
 */
using System.Numerics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Tests.Rendering;

/// <summary>A window leaves the screen alone when the new frame shows what the last one did, so any difference in what is drawn must count.</summary>
public class DrawListSameTests
{
    private static readonly ArtPiece s_box = new("box", null, 100, 100, new Vector2(0.5f, 0.5f), SliceBorder.None);
    private static readonly ArtPiece s_other = new("other", null, 100, 100, new Vector2(0.5f, 0.5f), SliceBorder.None);

    /// <summary>
    /// The change runs after the three items are in place, so callers can reach them by index: 0
    /// the picture, 1 the rounded box, 2 the text. Adding or reordering items here means
    /// renumbering Changes.
    /// </summary>
    private static DrawList Frame(Action<DrawList> change = null)
    {
        var list = new DrawList(new ArtCatalog(new[] { s_box, s_other }));
        list.CurrentSource = "first";
        list.AddScreenRect(s_box, new ScreenRect(10, 20, 300, 200), 0, 0, 1, 1, Color.White);
        list.AddRoundedRect(new ScreenRect(400, 400, 200, 80), 12, Color.FromHex("#FFCC88"));
        list.AddText("Hello", new ScreenRect(0, 0, 500, 60), 32, TextAlign.Center, Color.Black, null);
        change?.Invoke(list);
        return list;
    }

    public static TheoryData<string, Action<DrawList>> Changes => new()
    {
        { "another piece", l => l[0].Piece = s_other },
        { "moved a pixel", l => l[0].Origin += new Vector2(1, 0) },
        { "turned", l => l[0].AxisX = new Vector2(299, 5) },
        { "another part of the piece", l => l[0].U1 = 0.5f },
        { "faded", l => l[0].Color = Color.White.WithAlpha(0.5f) },
        { "a rounder corner", l => l[1].CornerRadius = 20 },
        { "other words", l => l[2].Text = "Hullo" },
        { "bigger letters", l => l[2].FontSize = 33 },
        { "an outline", l => l[2].Outline = Color.White },
        { "aligned left", l => l[2].Align = TextAlign.Left },
        { "one more item", l => l.AddRoundedRect(new ScreenRect(0, 0, 5, 5), 1, Color.Black) },
        { "another background", l => l.Background = Color.Black },
        { "clipped", l => l[0].Clip = 0 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_that_draws_anything_differently_is_not_the_same(string change, Action<DrawList> apply)
    {
        // Asked both ways round, so a comparison that looks at only one side's items, such as a
        // missing extra one, is caught.
        Assert.False(Frame(apply).SameAs(Frame()), change);
        Assert.False(Frame().SameAs(Frame(apply)), change);
    }

    [Fact]
    public void The_same_picture_asked_for_by_other_components_is_the_same()
    {
        var other = Frame(l =>
        {
            for (int i = 0; i < l.Count; i++) l[i].Source = "someone else";
        });
        Assert.True(other.SameAs(Frame()));
    }

    [Fact]
    public void A_copy_is_the_same_and_stays_so_when_the_original_is_rebuilt()
    {
        var original = Frame(l => l.Background = Color.Black);
        var copy = new DrawList();
        // The copy starts out with an item of its own, which CopyFrom has to drop for the two to
        // match.
        copy.AddText("left over", new ScreenRect(0, 0, 1, 1), 10, TextAlign.Left, Color.Black, null);
        copy.CopyFrom(original);
        Assert.True(copy.SameAs(original));

        // Refilling the original would show in the copy if they shared items. The copy is then
        // held against a fresh frame, since the original no longer has the old picture.
        original.Clear();
        original.AddText("next frame", new ScreenRect(0, 0, 1, 1), 10, TextAlign.Left, Color.Black, null);
        Assert.False(copy.SameAs(original));
        Assert.True(copy.SameAs(Frame(l => l.Background = Color.Black)));
    }
}
