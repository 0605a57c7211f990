using Playhouse.Engine.Core;
using Playhouse.Game.Catalogues;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using static Playhouse.Game.Tests.DragDrop.Fixture_Room;

namespace Playhouse.Game.Tests.DragDrop;

/// <summary>Where a released object ends up, and what is written for it.</summary>
public class ReleaseTests
{
    // Grab offset of On_Glass: the pointer is 0.3 above the glass's foot.
    private const float Grab = 0.3f;

    [Fact]
    public void Released_below_the_room_it_is_sent_just_above_the_floor()
    {
        using var room = Kitchen().Open();
        var glass = room.Get(Glass);
        // Foot 0.3 below the bottom edge, well within the left and right edges.
        var to = new Vector3(1f, Drag_Room.Room_Bottom - 0.3f + Grab, 0);
        room.Drag(On_Glass(room), to);
        Assert.True(glass.Get_Is_Lock_Drag());
        room.Seconds(1.5f);

        // The floor's landing band ends at the bottom edge: the nearest point is on it.
        float above = glass.Get_Pos_Foot().Y - Drag_Room.Room_Bottom;
        Assert.InRange(above, 0.1f - 1e-3f, 0.25f + 1e-3f);
        Assert.Equal(1f, glass.Get_Pos_Foot().X, 3);
        Assert.Equal(Drag_Room.Floor_Key, room.Parent_Of(Glass));
        Assert.Equal(new[] { Drag_Room.Floor_Key.Get_String_Key_Object() }, room.Listed_By(Glass, All));
        Assert.Equal(glass.Get_Anchor().LocalPosition.Y, DataSaved_Object.Get_Object_Position(Glass).Y, 3);
    }

    [Fact]
    public void Released_beyond_the_left_edge_it_glides_back_between_one_and_five_units_in()
    {
        using var room = Kitchen().Open();
        var glass = room.Get(Glass);
        var to = new Vector3(Drag_Room.Room_Left - 0.5f, Drag_Room.Floor_Y + Grab, 0);
        room.Drag(On_Glass(room), to);
        room.Seconds(1.5f);

        float x = glass.Get_Pos_Foot().X;
        Assert.InRange(x, Drag_Room.Room_Left - 0.5f + 1f - 1e-3f, Drag_Room.Room_Left - 0.5f + 5f + 1e-3f);
        Assert.Equal(Drag_Room.Floor_Key, room.Parent_Of(Glass));
        Assert.Equal(glass.Get_Anchor().LocalPosition.X, DataSaved_Object.Get_Object_Position(Glass).X, 3);
    }

    [Fact]
    public void Released_above_the_top_edge_it_is_not_sent_back_but_falls()
    {
        using var room = Kitchen().Open();
        var glass = room.Get(Glass);
        var to = new Vector3(-1f, Drag_Room.Room_Top + 0.5f + Grab, 0);
        room.Drag(On_Glass(room), to);
        Assert.NotNull(glass.m_Rb);
        room.Seconds(3f);

        Assert.Null(glass.m_Rb);
        Assert.Equal(-1f, glass.Get_Pos_Foot().X, 1);
        Assert.Equal(Drag_Room.Floor_Key, room.Parent_Of(Glass));
    }

    [Fact]
    public void Released_in_mid_air_it_falls_onto_the_floor_and_is_saved_there()
    {
        using var room = Kitchen().Open();
        var glass = room.Get(Glass);
        var to = new Vector3(0f, 0f, 0);
        room.Drag(On_Glass(room), to);
        // The fall's records are written at the release.
        Assert.Equal(Drag_Room.Floor_Key, room.Parent_Of(Glass));
        Assert.Equal(new[] { Drag_Room.Floor_Key.Get_String_Key_Object() }, room.Listed_By(Glass, All));
        room.Seconds(3f);

        Assert.Null(glass.m_Rb);
        Assert.False(glass.Get_Is_Lock_Drag());
        Assert.InRange(glass.Get_Pos_Foot().Y, Drag_Room.Floor_Y - 0.9f, Drag_Room.Floor_Y + 0.9f);
        Assert.Same(room.Floor, glass.Get_Obj_Parent());
    }

    [Fact]
    public void A_sliding_door_stays_on_its_rail_and_sounds_once_per_arrival_at_an_end()
    {
        var door = new Model_Key_Object((int)Type_Object.Room_Normal_F1_TV_Door_Closet, 0, 0);
        var room = new Drag_Room()
            .Template(Type_Object.Room_Normal_F1_TV_Door_Closet, Drag_Room.Box("Door", 1f, 2f,
                new() { ["m_Is_Allow_Drag_And_Drop"] = false, ["m_Is_Door"] = true },
                Drag_Room.Behaviour("Test_Slider", new() { ["m_Min_Pos"] = new[] { -1f, 0f }, ["m_Max_Pos"] = new[] { 1f, 0f } })));
        room.Place(Type_Object.Room_Normal_F1_TV_Door_Closet, Drag_Room.Floor_Key, -1f, 0f);
        using var _ = room.Open();
        var slider = room.Get(door);
        var at = slider.Get_Pos_Foot() + new Vector3(0, 1f, 0);

        using var log = Log.Capture();
        room.Down(at);
        room.Step();
        room.Seconds(0.2f);
        // Pressed at the left end: silent until it leaves it; then right, far past the end, up and down.
        foreach (var (dx, dy) in new[] { (0.5f, 0f), (1f, 0f), (3f, 1f), (5f, -1f), (2.5f, 0f), (3f, 0f), (2f, 0f), (1f, 0f) })
        {
            room.Move(at + new Vector3(dx, dy, 0));
            room.Step();
            if (dx >= 3f)
            {
                Assert.Equal(1f, slider.Get_Anchor().LocalPosition.X, 4);
                Assert.Equal(0f, slider.Get_Anchor().LocalPosition.Y, 4);
            }
        }
        room.Up(at + new Vector3(1f, 0, 0));
        room.Step();

        // The right end is reached at 3 and held through 5, 2.5, 3 and 2 (all clamp to the end); only the
        // way back to 1 leaves it, and nothing arrives at an end after that.
        var sounds = log.Lines.Where(l => l.Contains(Base_Drag_And_Drop.Sound_Slide_Closet)).ToList();
        Assert.Single(sounds);
        Assert.Equal(0f, slider.Get_Anchor().LocalPosition.X, 4);
        Assert.Equal(Drag_Room.Floor_Key, room.Parent_Of(door));
    }

    [Fact]
    public void Dropped_into_a_container_with_places_it_takes_the_free_place()
    {
        var bowl = new Model_Key_Object((int)Type_Object.Room_Normal_F1_Bowl_1, 0, 0);
        var cup = new Model_Key_Object((int)Type_Object.Room_Normal_F1_Drinking_Glasses_1, 0, 1);
        var room = Kitchen()
            .Template(Type_Object.Room_Normal_F1_Bowl_1, Drag_Room.Box("Tray", 3f, 0.4f, new()
            {
                ["m_Is_Has_Children"] = true,
                ["m_Is_Using_Default_Auto_Move"] = true,
                ["m_Key_Default_Auto_Move"] = new[] { "Room_Normal_F1_Drinking_Glasses_1/0/0" },
                ["m_Pos_Default_Auto_Move"] = new[] { "@Object/Place_0", "@Object/Place_1" },
            }, new Dictionary<string, Vector2> { ["Place_0"] = new(-1f, 0.4f), ["Place_1"] = new(1f, 0.4f) }));
        room.Place(Type_Object.Room_Normal_F1_Bowl_1, Drag_Room.Floor_Key, 0f, 0f);
        // A glass already stands on the right place.
        room.Place(Type_Object.Room_Normal_F1_Drinking_Glasses_1, bowl, 1f, 0f, instance: 1);
        using var _ = room.Open();
        var tray = room.Get(bowl);
        var glass = room.Get(Glass);

        // Let go over the right half, near the taken place.
        room.Drag(On_Glass(room), tray.Get_Pos_Foot() + new Vector3(0.6f, 0.4f + Grab, 0));
        // Both lists are written at the release, the glass itself when its hop ends.
        Assert.Equal(new[] { cup.Get_String_Key_Object(), Glass.Get_String_Key_Object() }, room.Children_Of(bowl));
        Assert.DoesNotContain(Glass.Get_String_Key_Object(), room.Children_Of(Drag_Room.Floor_Key));
        room.Seconds(1f);

        var left = tray.Get_Pos_Foot() + new Vector3(-1f, 0.4f, 0);
        Assert.Equal(left.X, glass.Get_Pos_Foot().X, 3);
        Assert.Equal(left.Y, glass.Get_Pos_Foot().Y, 3);
        Assert.Equal(bowl, room.Parent_Of(Glass));
        Assert.Equal(-1f, DataSaved_Object.Get_Object_Position(Glass).X, 3);
    }

    [Fact]
    public void The_twenty_second_move_save_of_a_gesture_does_nothing()
    {
        using var room = Kitchen().Open();
        var glass = room.Get(Glass);
        var shelf = room.Get(Shelf);
        var table = room.Get(Table);
        room.Tap(new Vector3(0, 0, 0)); // a press starts a gesture: the count begins at 0

        for (int i = 1; i <= Base_Drag_And_Drop.Max_Save_Data_Move; i++)
        {
            bool toTable = i % 2 == 1;
            room.Controller.Save_Data_Move(glass, toTable ? shelf : table, toTable ? table : shelf, false);
            Assert.Equal(toTable ? Table : Shelf, room.Parent_Of(Glass));
        }
        Assert.Equal(Table, room.Parent_Of(Glass));

        var before = room.Store.All().ToList();
        room.Controller.Save_Data_Move(glass, table, shelf, false);
        Assert.Equal(before, room.Store.All().ToList());
        Assert.Same(table, glass.Get_Obj_Parent());

        // The next gesture may move it again.
        room.Tap(new Vector3(0, 0, 0));
        room.Controller.Save_Data_Move(glass, table, shelf, false);
        Assert.Equal(Shelf, room.Parent_Of(Glass));
    }

    // An object's own motion may ask for a second look (an auto-drop that ended, a bin giving something
    // back) while the finger carries something else: the carried object stays carried.
    [Fact]
    public void A_second_look_for_another_object_leaves_the_carried_one_in_the_hand()
    {
        var other = new Model_Key_Object((int)Type_Object.Room_Normal_F1_Drinking_Glasses_1, 0, 1);
        var room = Kitchen();
        room.Place(Type_Object.Room_Normal_F1_Drinking_Glasses_1, Table, -1f, 0f, instance: 1);
        using var _ = room.Open();
        var glass = room.Get(Glass);
        var from = On_Glass(room);
        var to = new Vector3(Table_X + 0.8f, Table_Top + Grab, 0);
        room.Down(from);
        room.Step();
        room.Seconds(0.2f);
        room.Move(Vector3.Lerp(from, to, 0.5f));
        room.Step();

        room.Controller.Update_Detect_Target_Drop_Not_Include_Character(room.Get(other));

        Assert.Same(glass, room.Controller.Get_Target_Start_Move());
        room.Move(to);
        room.Step();
        Assert.Equal(to.X, glass.Get_Pos_Foot().X, 3);
        room.Up(to);
        room.Step();
        Assert.Equal(Table, room.Parent_Of(Glass));
        Assert.Equal(Table, room.Parent_Of(other));
    }
}
