using Playhouse.Engine.Tweening;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Objects;
using Playhouse.Game.Tests.DragDrop;
using static Playhouse.Game.Tests.DragDrop.Fixture_Room;

namespace Playhouse.Game.Tests.Objects;

/// <summary>A room object's picture stays on its object whatever moves it, and costs nothing while it rests.</summary>
public class PictureFollowTests
{
    private static void Assert_On_Object(Base_Object o)
    {
        var at = o.Node.Position;
        var picture = o.m_Sprite.Node.Position;
        Assert.Equal(at.X, picture.X, 4);
        Assert.Equal(at.Y, picture.Y, 4);
    }

    // A motion written without a word about pictures (a toy car rolling, a table pushed): the picture
    // rides along without depth while it runs and takes the depth of where it stopped at the end.
    [Fact]
    public void A_new_motion_moves_the_picture_without_placing_it_itself()
    {
        using var room = Kitchen().Open();
        var table = room.Get(Table);
        var anchor = table.Get_Anchor();
        float zBefore = table.m_Sprite.Node.Position.Z;

        table.Set_Is_Do_Gravity(true);
        anchor.MoveTo(anchor.Position + new Vector3(-2f, 1.5f, 0), 0.5f).SetEase(Ease.Linear).OnComplete(() => table.Set_Is_Do_Gravity(false));
        for (int i = 0; i < 10; i++)
        {
            room.Step();
            Assert_On_Object(table);
            Assert.Equal(zBefore, table.m_Sprite.Node.Position.Z);
        }

        room.Seconds(0.5f);
        Assert_On_Object(table);
        Assert.Equal(Playhouse.Game.Catalogues.Utils.Z_From_Anchor_Y(table.Get_Pos_Y_Anchor()), table.m_Sprite.Node.Position.Z, 5);
        // The glass on the shelf was not moved, nor was its picture.
        Assert_On_Object(room.Get(Glass));
    }

    [Fact]
    public void Furniture_at_rest_leaves_its_picture_untouched()
    {
        using var room = Kitchen().Open();
        room.Seconds(0.5f);
        var pictures = new[] { Shelf, Glass, Table }.Select(k => room.Get(k).m_Sprite.Node).ToArray();
        var versions = pictures.Select(p => p.TransformVersion).ToArray();

        room.Seconds(1f);

        Assert.Equal(versions, pictures.Select(p => p.TransformVersion));
    }
}
