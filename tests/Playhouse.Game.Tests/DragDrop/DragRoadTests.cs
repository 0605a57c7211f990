using Playhouse.Engine.Rendering;
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using static Playhouse.Game.Tests.DragDrop.Fixture_Room;

namespace Playhouse.Game.Tests.DragDrop;

/// <summary>The road of one drag, played through the pointer: press, hold, carry, release, and what the store then says.</summary>
public class DragRoadTests
{
    [Fact]
    public void A_glass_carried_from_the_shelf_to_the_table_is_the_tables_child_in_the_store_and_after_a_restart()
    {
        var store = new MemoryPreferenceStore();
        using (var room = Kitchen(store).Open())
        {
            var from = On_Glass(room);
            var to = new Vector3(Table_X + 0.5f, Table_Top + 0.3f, 0);
            room.Down(from);
            room.Step();
            room.Seconds(0.2f);

            // Lifted: drawn above the room, and already belonging to the floor rather than the shelf.
            var glass = room.Get(Glass);
            Assert.Equal(SortingLayers.Default2, glass.Get_Sorting_Layer_Name());
            Assert.DoesNotContain(Glass.Get_String_Key_Object(), room.Children_Of(Shelf));
            Assert.Contains(Glass.Get_String_Key_Object(), room.Children_Of(Drag_Room.Floor_Key));

            for (int i = 1; i <= 10; i++)
            {
                room.Move(Vector3.Lerp(from, to, i / 10f));
                room.Step();
            }
            room.Up(to);
            room.Step();

            Assert.Equal(Table, room.Parent_Of(Glass));
            Assert.Equal(new[] { Glass.Get_String_Key_Object() }, room.Children_Of(Table));
            Assert.Equal(new[] { Table.Get_String_Key_Object() }, room.Listed_By(Glass, All));
            Assert.Same(room.Get(Table), glass.Get_Obj_Parent());
            // Settled on the table's layer, drawn inside its group by height.
            room.Seconds(1f);
            Assert.Equal("Default", glass.Get_Sorting_Layer_Name());
            Assert.Equal(Utils.Order_Of_Leaf_In_Group(10, glass.Get_Pos_Y_Anchor()), glass.Get_Order_In_Layer(false));
        }

        using var again = Kitchen(store, record: false).Open();
        var reopened = again.Get(Glass);
        Assert.Same(again.Get(Table), reopened.Get_Obj_Parent());
        Assert.Equal(Table_X + 0.5f, reopened.Get_Pos_Foot().X, 2);
        Assert.Equal(Table_Top, reopened.Get_Pos_Foot().Y, 2);
    }
}
