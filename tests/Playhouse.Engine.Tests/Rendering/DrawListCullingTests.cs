using System.Numerics;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Tests.Rendering;

/// <summary>Quads wholly off the reference screen are left out of the frame; any that reaches it is kept.</summary>
public class DrawListCullingTests
{
    [Theory]
    [InlineData(-300f, 500f, false)]   // a screen to the left
    [InlineData(2000f, 500f, false)]   // beyond the right edge
    [InlineData(900f, -400f, false)]   // below the screen
    [InlineData(900f, 1200f, false)]   // above it
    [InlineData(-150f, 500f, true)]    // half over the left edge
    [InlineData(1900f, 1050f, true)]   // over the top-right corner
    [InlineData(900f, 500f, true)]     // in the middle
    public void A_quad_is_kept_exactly_when_it_reaches_the_screen(float x, float y, bool kept)
    {
        var list = new DrawList();
        list.AddQuad(null, Matrix3x2.CreateTranslation(x, y), Vector2.Zero, new Vector2(200, 100), 0, 0, 1, 1, Color.White);

        Assert.Equal(kept ? 1 : 0, list.Count);
    }

    [Fact]
    public void A_turned_quad_whose_corner_swings_onto_the_screen_is_kept()
    {
        var list = new DrawList();
        // A long thin quad left of the screen, turned so its far end reaches over the left edge.
        var m = Matrix3x2.CreateRotation(MathF.PI / 4) * Matrix3x2.CreateTranslation(-250, 300);
        list.AddQuad(null, m, Vector2.Zero, new Vector2(400, 10), 0, 0, 1, 1, Color.White);

        Assert.Equal(1, list.Count);
    }
}
