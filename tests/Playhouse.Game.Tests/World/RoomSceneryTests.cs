using Playhouse.Engine.Rendering;
using Playhouse.Game.World;

namespace Playhouse.Game.Tests.World;

/// <summary>
/// The walls and floors are short stretches of art repeated along the room: wherever the camera stands,
/// they must close up edge to edge across the screen, each at the art's own size.
/// </summary>
public class RoomSceneryTests
{
    private static readonly ArtCatalog s_art = ArtCatalog.Load(ArtCatalog.FindArtFolder(AppContext.BaseDirectory));

    [Theory]
    [InlineData("Room_Normal_Floor_1", Scene_Room_Normal_Floor_1.Half_Width, "f1/")]
    [InlineData("Room_Normal_Floor_2", Scene_Room_Normal_Floor_2.Half_Width, "f2/")]
    public void Walls_and_floor_close_up_across_every_screen_of_the_room(string scene, float halfWidth, string folder)
    {
        using var run = GameRun.Into_Room(scene, settle: 2);
        var camera = House_Controller.Instance.Get_Camera_Movement();
        float reach = halfWidth - camera.cam.HalfWidth;
        var builder = new DrawListBuilder(s_art);
        var list = new DrawList(s_art);
        // Every step of 1.3 units, so the screen's edges fall on every kind of place in the copies.
        for (float x = -reach; x <= reach + 1e-3f; x += 1.3f)
        {
            var p = camera.Node.Position;
            camera.Node.Position = new System.Numerics.Vector3(x, p.Y, p.Z);
            builder.Build(run.Host, list);
            var walls = Quads(list, q => q.Node.Name.StartsWith("Wall_", StringComparison.Ordinal) && q.SortingOrder == 0);
            Assert_Stacked(walls, $"walls at camera {x:0.0}");
            var bottoms = walls.Where(q => ((SpriteRenderer)q.Source).Node.Name.EndsWith("_Bottom", StringComparison.Ordinal)).ToArray();
            var tops = walls.Where(q => ((SpriteRenderer)q.Source).Node.Name.EndsWith("_Top", StringComparison.Ordinal)).ToArray();
            Assert_Closed_Up(bottoms, $"walls' bottom row at camera {x:0.0}");
            Assert_Closed_Up(tops, $"walls' top row at camera {x:0.0}");
            var floor = Quads(list, q => q.SortingLayerName == SortingLayers.Background && q.Sprite.Contains("/scenery/", StringComparison.Ordinal));
            // A floor's scenery comes from its own folder, so the other floor's atlas page stays down.
            foreach (var item in list.Items)
                if (item.Piece?.Name.Contains("/scenery/", StringComparison.Ordinal) == true)
                    Assert.StartsWith(folder, item.Piece.Name);
            Assert_Closed_Up(floor, $"floor at camera {x:0.0}");
        }
    }

    private static DrawItem[] Quads(DrawList list, Func<SpriteRenderer, bool> which)
    {
        var found = new List<DrawItem>();
        foreach (var item in list.Items)
            if (item.Kind == DrawItemKind.Quad && item.Source is SpriteRenderer sr && which(sr)) found.Add(item);
        return found.OrderBy(i => i.Origin.X).ToArray();
    }

    /// <summary>Up every column of the screen the wall's rows meet, from the floor's back edge to the full wall's height.</summary>
    private static void Assert_Stacked(DrawItem[] quads, string where)
    {
        float floor = quads.Min(q => q.Origin.Y);
        for (float x = 0.5f; x < 1920; x += 7f)
        {
            var column = quads.Where(q => q.Origin.X <= x && x < q.Origin.X + q.AxisX.X).OrderBy(q => q.Origin.Y).ToArray();
            Assert.True(column.Length > 0, $"{where}: no wall at screen x {x}");
            Assert.True(MathF.Abs(column[0].Origin.Y - floor) < 0.05f, $"{where}: the wall at screen x {x} starts {column[0].Origin.Y - floor:0.00} px above the floor");
            for (int k = 1; k < column.Length; k++)
                Assert.True(MathF.Abs(column[k].Origin.Y - (column[k - 1].Origin.Y + column[k - 1].AxisY.Y)) < 0.05f,
                    $"{where}: the rows at screen x {x} do not meet");
            var last = column[^1];
            Assert.True(MathF.Abs(last.Origin.Y + last.AxisY.Y - floor - Wall_Height_Px) < 0.05f, $"{where}: the wall at screen x {x} is not {Wall_Height_Px} px high");
        }
    }

    private const float Wall_Height_Px = 900f;

    private static void Assert_Closed_Up(DrawItem[] quads, string where)
    {
        Assert.True(quads.Length > 0, $"{where}: nothing drawn");
        Assert.True(quads[0].Origin.X <= 0.01f, $"{where}: a gap at the left edge of the screen");
        float reached = quads[0].Origin.X + quads[0].AxisX.X;
        for (int k = 1; k < quads.Length; k++)
        {
            var q = quads[k];
            Assert.True(MathF.Abs(q.Origin.X - reached) < 0.05f, $"{where}: a gap or an overlap at x {reached:0.00} (next starts at {q.Origin.X:0.00})");
            reached = q.Origin.X + q.AxisX.X;
        }
        Assert.True(reached >= 1919.99f, $"{where}: a gap at the right edge of the screen");
        foreach (var q in quads)
        {
            if (((SpriteRenderer)q.Source).DrawMode != SpriteDrawMode.Tiled) continue;
            // Repeated, not stretched: each copy shows its art at one size, whatever part of it shows.
            float fullWidth = q.AxisX.X / (q.U1 - q.U0);
            Assert.True(MathF.Abs(q.Piece.PixelWidth - fullWidth) < 0.5f, $"{where}: {q.Piece.Name} drawn {fullWidth:0.0} px wide a copy");
        }
    }
}
