using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Tests.Rendering;

/// <summary>A tiled sprite: copies of its art at the art's own size, side by side, the last one cut, only those on the screen.</summary>
public class TiledSpriteTests
{
    // One stretch of wallpaper, 200x100 px: 2x1 world units, standing on its bottom-left corner.
    private static readonly ArtCatalog s_catalog = new(new[]
    {
        new ArtPiece("paper", null, 200, 100, new Vector2(0f, 0f), SliceBorder.None),
    });

    private static (GameHost, SpriteRenderer) Wall(Vector2 size, float x = 0f)
    {
        var host = new GameHost();
        host.Scenes.Register(0, "t", s => { });
        host.Scenes.Start(0);
        var node = host.Scenes.ActiveScene.CreateNode("wall");
        node.LocalPosition = new Vector3(x, 0, 0);
        var sr = node.AddComponent<SpriteRenderer>();
        sr.Sprite = "paper";
        sr.DrawMode = SpriteDrawMode.Tiled;
        sr.Size = size;
        return (host, sr);
    }

    private static DrawItem[] Build(GameHost host) => new DrawListBuilder(s_catalog).Build(host).Items.ToArray();

    // No camera: the screen shows world -9.6..9.6 by -5.4..5.4 at 100 px a unit, world 0 at (960, 540).
    [Theory]
    [InlineData(6f, 1f, 3, 1f, 1f)]           // whole copies
    [InlineData(5f, 1f, 3, 0.5f, 1f)]         // the last copy cut in half, its texture too
    [InlineData(6.0000005f, 1f, 3, 1f, 1f)]   // float error is no sliver of a fourth copy
    [InlineData(1f, 1f, 1, 0.5f, 1f)]         // smaller than one copy
    [InlineData(4f, 1.5f, 4, 1f, 0.5f)]       // two rows, the top one cut
    public void Copies_cover_the_size_side_by_side_and_the_last_is_cut(float w, float h, int count, float lastU, float lastV)
    {
        var (host, _) = Wall(new Vector2(w, h));
        using var _h = host;
        var items = Build(host);

        Assert.Equal(count, items.Length);
        Assert.Equal(new Vector2(960, 540), items[0].Origin);
        float right = items.Max(i => i.Origin.X + i.AxisX.X), top = items.Max(i => i.Origin.Y + i.AxisY.Y);
        Assert.Equal(960 + w * 100, right, 2);
        Assert.Equal(540 + h * 100, top, 2);
        var last = items[^1];
        Assert.Equal((0f, 0f), (last.U0, last.V0));
        Assert.Equal(lastU, last.U1, 4);
        Assert.Equal(lastV, last.V1, 4);
        // Every copy shows the art at its own size: 200 px of width per whole texture.
        foreach (var i in items) Assert.Equal(200f * (i.U1 - i.U0), i.AxisX.X, 2);
    }

    [Theory]
    [InlineData(0f)]      // a wall centred on the screen
    [InlineData(-37f)]    // mostly off to the left
    [InlineData(31.3f)]   // mostly off to the right
    public void A_long_wall_adds_only_the_copies_that_reach_the_screen_and_they_meet_without_a_gap(float x)
    {
        var (host, sr) = Wall(new Vector2(100f, 1f), x);
        sr.Pivot = new Vector2(0.5f, 0f);
        using var _h = host;
        var items = Build(host).OrderBy(i => i.Origin.X).ToArray();

        Assert.NotEmpty(items);
        Assert.All(items, i => Assert.True(i.Origin.X + i.AxisX.X >= 0 && i.Origin.X <= 1920, $"copy at {i.Origin.X} is off the screen"));
        for (int k = 1; k < items.Length; k++)
            Assert.Equal(items[k - 1].Origin.X + items[k - 1].AxisX.X, items[k].Origin.X, 2);
        // The wall reaches past both screen edges here, so its copies cover the whole width.
        Assert.True(items[0].Origin.X <= 0 && items[^1].Origin.X + items[^1].AxisX.X >= 1920);
        // The copies keep the wall's own phase: each starts a whole number of copies from its left end.
        float left = 960 + (x - 50f) * 100;
        foreach (var i in items) Assert.Equal(0f, ((i.Origin.X - left) / 200f) % 1f, 3);
    }

    [Fact]
    public void A_turned_wall_still_leaves_out_the_copies_off_the_screen()
    {
        var (host, sr) = Wall(new Vector2(100f, 1f));
        sr.Pivot = new Vector2(0.5f, 0f);
        sr.Node.LocalRotation = 90; // standing up: 100 units tall through a screen 10.8 high
        using var _h = host;
        var items = Build(host);

        Assert.InRange(items.Length, 5, 7);
    }

    [Theory]
    [InlineData(10000f, 1f)]    // five thousand copies in a row
    [InlineData(200f, 60f)]     // a hundred by sixty
    [InlineData(3e38f, 1f)]     // more copies than a count can hold
    public void Art_far_smaller_than_its_size_is_stretched_once_instead_of_flooding_the_frame(float w, float h)
    {
        var (host, _) = Wall(new Vector2(w, h));
        using var _h = host;

        var item = Assert.Single(Build(host));
        Assert.Equal((1f, 1f), (item.U1, item.V1));
        Assert.True(item.AxisX.X >= w * 99f, $"the one quad is {item.AxisX.X} px wide, not the whole size");
    }

    [Fact]
    public void Fill_amount_cuts_the_row_of_copies()
    {
        var (host, sr) = Wall(new Vector2(6f, 1f));
        sr.FillAmount = 0.5f; // 3 units of 6: one whole copy and half the next
        using var _h = host;
        var items = Build(host);

        Assert.Equal(2, items.Length);
        Assert.Equal(100f, items[1].AxisX.X, 2);
        Assert.Equal(0.5f, items[1].U1, 4);
    }

    [Fact]
    public void Bounds_are_the_size_not_the_art()
    {
        var (host, sr) = Wall(new Vector2(7f, 1f));
        using var _h = host;
        using var art = ArtCatalog.UseOnThisThread(s_catalog);

        Assert.Equal(new Vector3(7, 1, 0), sr.Bounds.Size);
    }

    [Fact]
    public void Drawing_a_long_tiled_wall_allocates_nothing_once_warm()
    {
        var (host, _) = Wall(new Vector2(100f, 1f));
        using var _h = host;
        var builder = new DrawListBuilder(s_catalog);
        var list = new DrawList(s_catalog);
        for (int i = 0; i < 3; i++) builder.Build(host, list);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) builder.Build(host, list);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(list.Count >= 5);
    }
}
