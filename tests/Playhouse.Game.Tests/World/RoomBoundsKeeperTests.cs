using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Persistence;
using Playhouse.Game.Tests.Objects;

namespace Playhouse.Game.Tests.World;

/// <summary>Whatever comes to rest past a wall in play glides back in, and is saved where it then stands.</summary>
public class RoomBoundsKeeperTests
{
    private static readonly Model_Key_Object Kitchen_Table = new((int)Type_Object.Room_Normal_F1_Kitchen_Table, 0, 0);
    private static readonly Model_Key_Object Fruit_Tray = new((int)Type_Object.Room_Normal_F1_Fruit_Tray, 0, 0);

    [Theory]
    [InlineData(-23f, 0f)]
    [InlineData(24f, 0f)]
    [InlineData(0f, -3f)]
    public void A_table_left_past_a_wall_glides_back_in_with_its_tray_and_comes_back_there(float dx, float dy)
    {
        var store = new MemoryPreferenceStore();
        Vector3 table, tray;
        using (var room = new RoomRun(store).Open())
        {
            var t = room.Get(Kitchen_Table);
            // Where a drifting hop could have left it: the table stands past the wall, still, and saved there.
            t.Get_Anchor().Position += new Vector3(dx, dy, 0);
            t.Save_Data();
            room.Seconds(5f);

            var m = room.Manager;
            table = t.Get_Anchor().Position;
            tray = room.Get(Fruit_Tray).Get_Anchor().Position;
            foreach (var p in new[] { table, tray })
            {
                Assert.InRange(p.X, m.Get_Min_X_Room(), m.Get_Max_X_Room());
                Assert.InRange(p.Y, m.Get_Min_Y_Room(), m.Get_Max_Y_Room());
            }
        }

        using var again = new RoomRun(store).Open();
        Assert.Equal(table, again.Get(Kitchen_Table).Get_Anchor().Position);
        Assert.Equal(tray, again.Get(Fruit_Tray).Get_Anchor().Position);
    }
}
