/*
 * Runs AtlasPacker.PackSet on seeded lists of piece sizes and checks rules about the returned
 * slots, page width and page heights rather than exact positions. Make turns a Set name into the
 * sizes plus an optional foot function, which tells how many rows page 0 must leave free at its
 * bottom for a given width. The tests pass these on to PackSet and vary the groups, page limit and
 * minimum width, so positions may change with the packing method as long as the rules hold.
 */
using Playhouse.Desktop.Rendering;

namespace Playhouse.Desktop.Tests.Rendering;

public class AtlasPackerTests
{
    private static readonly (int Width, int Height) s_reserved = (132, 144);

    /// <summary>
    /// Attribute arguments must be constants, so a theory carries this name and Make builds the
    /// list from it.
    /// </summary>
    public enum Set { SixSmallPieces, AFloor, ManySmallPieces, WiderThanAPage, WithAGlyphBand }

    /// <summary>
    /// Seeds a new Random on each call, so a set has the same sizes in whichever test asks for it.
    /// The foot stays null except for WithAGlyphBand, and null means no rows are kept free.
    /// </summary>
    private static (List<(int Width, int Height)> Sizes, Func<int, int> Foot) Make(Set set)
    {
        var rng = new Random(11);
        var sizes = new List<(int Width, int Height)>();
        Func<int, int> foot = null;
        switch (set)
        {
            case Set.SixSmallPieces:
                sizes.AddRange(Enumerable.Range(0, 6).Select(i => (40 + 3 * i, 30 + 2 * i)));
                break;
            case Set.AFloor:
                // Four walls of the screen's width, one long floor strip and the furniture.
                sizes.AddRange(Enumerable.Repeat((1291, 607), 4));
                sizes.Add((2577, 152));
                sizes.AddRange(Enumerable.Range(0, 150).Select(_ => (rng.Next(20, 260), rng.Next(20, 300))));
                break;
            case Set.ManySmallPieces:
                sizes.AddRange(Enumerable.Range(0, 460).Select(_ => (rng.Next(10, 180), rng.Next(10, 240))));
                break;
            case Set.WiderThanAPage:
                // More than one page holds: pieces of a group stay together.
                sizes.AddRange(Enumerable.Range(0, 300).Select(_ => (rng.Next(100, 400), rng.Next(100, 400))));
                break;
            case Set.WithAGlyphBand:
                sizes.AddRange(Enumerable.Range(0, 30).Select(_ => (rng.Next(20, 480), rng.Next(20, 380))));
                // Keeps the area of 128 rows on a 4096 page at any width, rounded up to a multiple
                // of 16: width 4096 gives 128, width 1000 gives 524 and so 528.
                foot = width => (128 * 4096 / width + 15) / 16 * 16;
                break;
        }
        return (sizes, foot);
    }

    [Theory]
    [InlineData(Set.SixSmallPieces)]
    [InlineData(Set.AFloor)]
    [InlineData(Set.ManySmallPieces)]
    [InlineData(Set.WiderThanAPage)]
    [InlineData(Set.WithAGlyphBand)]
    public void A_packed_set_keeps_every_piece_on_its_page_apart_from_the_others_and_the_reserved_block(Set set)
    {
        var (sizes, foot) = Make(set);
        var groups = sizes.Select((_, i) => i % 4).ToList();
        var packing = AtlasPacker.PackSet(sizes, 4096, s_reserved, groups, foot, 16);

        Assert.InRange(packing.Width, 1, 4096);
        Assert.All(packing.Heights, h => Assert.True(h % 16 == 0 && h <= 4096, $"height {h}"));
        for (int i = 0; i < sizes.Count; i++)
        {
            var a = packing.Slots[i];
            // The foot is taken off page 0 alone; art on later pages may reach the full height.
            int bottom = packing.Heights[a.Page] - (a.Page == 0 && foot != null ? foot(packing.Width) : 0);
            Assert.InRange(a.Page, 0, packing.Heights.Length - 1);
            Assert.True(a.X >= 0 && a.X + sizes[i].Width <= packing.Width, $"{i} sticks out sideways");
            Assert.True(a.Y >= 0 && a.Y + sizes[i].Height <= bottom, $"{i} sticks out below its page's art");
            Assert.False(a.X < s_reserved.Width && a.Y < s_reserved.Height, $"{i} is inside the reserved block");
            for (int j = i + 1; j < sizes.Count; j++)
            {
                var b = packing.Slots[j];
                // Strict comparisons let pieces touch: one ending at x 50 and another starting
                // there do not overlap.
                bool overlap = a.Page == b.Page && a.X < b.X + sizes[j].Width && b.X < a.X + sizes[i].Width
                               && a.Y < b.Y + sizes[j].Height && b.Y < a.Y + sizes[i].Height;
                Assert.False(overlap, $"{i} and {j} overlap");
            }
        }
        // The same pieces always give the same layout: the cache and a rebuilt atlas agree.
        var again = AtlasPacker.PackSet(sizes, 4096, s_reserved, groups, foot, 16);
        Assert.Equal(packing.Width, again.Width);
        Assert.Equal(packing.Slots, again.Slots);
        Assert.Equal(packing.Heights, again.Heights);
    }

    [Theory]
    [InlineData(Set.SixSmallPieces, 256, 0.0)]
    [InlineData(Set.AFloor, 4096, 0.85)]
    [InlineData(Set.ManySmallPieces, 4096, 0.85)]
    public void A_set_that_fits_one_page_takes_little_more_room_than_its_pieces(Set set, int widest, double fill)
    {
        var (sizes, foot) = Make(set);
        var packing = AtlasPacker.PackSet(sizes, 4096, s_reserved, null, foot, 16);

        Assert.Single(packing.Heights);
        Assert.InRange(packing.Width, 1, widest);
        // The reserved block counts as used room. A fill of 0.0 leaves the width as the real limit
        // for the six small pieces.
        long pieces = sizes.Sum(s => (long)s.Width * s.Height) + s_reserved.Width * s_reserved.Height;
        Assert.True(pieces >= fill * packing.Area, $"fill {(double)pieces / packing.Area:0.00} on {packing.Width}x{packing.Heights[0]}");
    }

    [Fact]
    public void Pieces_of_one_group_share_a_page_when_the_set_needs_several()
    {
        var (sizes, _) = Make(Set.WiderThanAPage);
        // Splits the 300 pieces into three runs in list order: 0 to 99, 100 to 199 and 200 to 299.
        var groups = sizes.Select((_, i) => i * 3 / sizes.Count).ToList();
        var packing = AtlasPacker.PackSet(sizes, 2048, s_reserved, groups, null, 16);

        Assert.True(packing.Heights.Length > 1);
        // Groups fill the pages in order: a group's pages follow one another, and no page goes back to an earlier group.
        for (int i = 1; i < sizes.Count; i++)
        for (int j = 0; j < sizes.Count; j++)
            if (groups[j] < groups[i]) Assert.True(packing.Slots[j].Page <= packing.Slots[i].Page, $"{j} of group {groups[j]} after {i} of group {groups[i]}");
    }

    [Fact]
    public void The_first_page_is_never_narrower_than_asked()
    {
        // The foot grows as the page narrows, 512 rows at width 1024 and 2048 at 256, while the
        // piece itself is just 40 wide.
        var packing = AtlasPacker.PackSet(new List<(int, int)> { (40, 30) }, 4096, s_reserved, null, w => 128 * 4096 / w, 16, minWidth: 1024);
        Assert.True(packing.Width >= 1024);
    }
}
