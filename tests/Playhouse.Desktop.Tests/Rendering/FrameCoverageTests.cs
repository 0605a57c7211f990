using System.Numerics;
using Playhouse.Desktop.Rendering;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Desktop.Tests.Rendering;

public class FrameCoverageTests
{
    [Theory]
    [InlineData(10, 10, 20, 30, 0f, 600)] // wholly inside
    [InlineData(-10, 10, 20, 30, 0f, 300)] // half off the left
    [InlineData(90, 90, 20, 20, 0f, 100)] // a quarter in the corner
    [InlineData(200, 10, 20, 30, 0f, 0)] // wholly outside
    [InlineData(50, 50, 20, 20, 45f, 400)] // turned, inside: the area stays
    [InlineData(0, 0, 50, 50, 45f, 1250)] // a square turned about its corner keeps half of itself inside
    public void A_quad_counts_the_pixels_it_covers_inside_its_clip(float x, float y, float w, float h, float degrees, double expected)
    {
        float a = degrees * MathF.PI / 180f;
        var ax = new Vector2(MathF.Cos(a), MathF.Sin(a)) * w;
        var ay = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * h;
        var o = new Vector2(x, y);
        Span<Vector2> quad = stackalloc Vector2[] { o, o + ax, o + ax + ay, o + ay };
        Assert.Equal(expected, FrameCoverage.ClippedArea(quad, (0, 0, 100, 100)), 1);
    }

    [Theory]
    [InlineData(1280, 720, 1.0, 0.0)] // the clear is the background: nothing drawn over it
    [InlineData(1000, 720, 1.0, 1 - 1000 * 562.0 / (1000 * 720))] // only the bars are drawn over the clear
    public void An_opaque_background_costs_one_clear(int w, int h, double clear, double background)
    {
        var list = new DrawList(new ArtCatalog(Array.Empty<ArtPiece>())) { Background = Color.FromHex("#DCEBF5") };
        list.AddScreenRect(null, new ScreenRect(0, 0, ScreenRect.ReferenceWidth, ScreenRect.ReferenceHeight / 2), 0, 0, 1, 1, Color.White);
        var f = FrameCoverage.Measure(list, w, h);
        Assert.Equal(clear, f.Clear / f.Window, 3);
        Assert.Equal(background, f.Background / f.Window, 3);
        var box = Letterbox.Fit(w, h);
        Assert.Equal(ScreenRect.ReferenceWidth * box.Scale * ScreenRect.ReferenceHeight / 2 * box.Scale, f.Items, 1.0);
    }

    [Fact]
    public void A_see_through_background_is_drawn_over_the_bars()
    {
        var list = new DrawList(new ArtCatalog(Array.Empty<ArtPiece>())) { Background = Color.FromHex("#DCEBF5").WithAlpha(0.5f) };
        var f = FrameCoverage.Measure(list, 1280, 720);
        Assert.Equal(2.0, f.Overdraw, 3);
    }
}
