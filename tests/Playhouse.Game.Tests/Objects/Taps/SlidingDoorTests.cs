/*
 * Moves a cupboard's sliding door by taps and by dragging, and checks three things that must
 * agree: its live local position, its stored position and its stored status. The minimum end of
 * the rail goes with On (open) and the maximum with Off (closed). Room builds the cupboard, door
 * and cup, opens and waits; a test then acts, waits for the slide and compares. A restart is a
 * second room on the same store with record false.
 */
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using Playhouse.Game.Tests.DragDrop;

namespace Playhouse.Game.Tests.Objects.Taps;

/// <summary>A cupboard with a sliding door on a rail: taps, pushes along the rail, drops on the door, restarts.</summary>
public class SlidingDoorTests
{
    private static readonly Model_Key_Object Cupboard = new((int)Type_Object.Room_Normal_F1_LV7_TV_Table, 0, 0);
    private static readonly Model_Key_Object Door = new((int)Type_Object.Room_Normal_F1_TV_Door_Closet, 0, 0);
    private static readonly Model_Key_Object Cup = new((int)Type_Object.Room_Normal_F1_Bowl_1, 0, 0);

    // The door hangs on the cupboard's front: its rail runs from x -1 to 1 of the cupboard's holder.
    private const float Min_X = -1f, Max_X = 1f, Rail_Y = -1.5f;

    /// <summary>
    /// Both ends share Rail_Y, so the door moves only sideways. m_Parent_Door names the cupboard,
    /// the same holder that Room places the door in; the two have to agree.
    /// </summary>
    private static Model_Prefap Door_Template() => Drag_Room.Box("Door", 1.4f, 1.2f,
        new() { ["m_Is_Door"] = true, ["m_Is_Allow_Drag_And_Drop"] = true },
        Drag_Room.Behaviour("Door_Controller", new()
        {
            ["m_Type_Door_Slide"] = "Horizontal",
            ["m_Min_Pos"] = new[] { Min_X, Rail_Y },
            ["m_Max_Pos"] = new[] { Max_X, Rail_Y },
            ["m_Parent_Door"] = Cupboard.Get_String_Key_Object(),
        }),
        Drag_Room.Behaviour("Door_Click", new()));

    private static Drag_Room Room(IPreferenceStore store, bool record, float door_X = Min_X)
    {
        var room = new Drag_Room(store)
            .Template(Type_Object.Room_Normal_F1_LV7_TV_Table, Drag_Room.Box("Cupboard", 3f, 1.5f, new() { ["m_Is_Allow_Drag_And_Drop"] = false, ["m_Is_Has_Children"] = true }))
            .Template(Type_Object.Room_Normal_F1_TV_Door_Closet, Door_Template())
            .Template(Type_Object.Room_Normal_F1_Bowl_1, Tap_Room.Cup("Cup"));
        if (record)
        {
            room.Place(Type_Object.Room_Normal_F1_LV7_TV_Table, Drag_Room.Floor_Key, 0, 0);
            // The position is relative to the cupboard's holder and not to the room, which is why
            // the tests compare LocalPosition with Min_X and Max_X.
            room.Place(Type_Object.Room_Normal_F1_TV_Door_Closet, Cupboard, door_X, Rail_Y, order: 20);
            room.Place(Type_Object.Room_Normal_F1_Bowl_1, Drag_Room.Floor_Key, -5, 0);
        }
        room.Open();
        room.Seconds(1.1f);
        return room;
    }

    /// <summary>
    /// Reads the saved position, which can differ from the live one while the door slides.
    /// </summary>
    private static float Stored_X(Drag_Room room)
    {
        room.Host.MakeCurrent();
        return DataSaved_Object.Get_Object_Position(Door).X;
    }

    [Fact]
    public void A_door_that_starts_at_its_minimum_closes_to_the_maximum_in_two_fifths_of_a_second_and_opens_back()
    {
        using var heard = new Heard();
        using var room = Room(null, true);
        var door = room.Get(Door);

        room.Tap(Tap_Room.Middle(door), 0.02f);
        // A press becomes a tap 0.15 s after it began; then two units at five a second.
        room.Seconds(0.15f);
        // The status changes as the slide begins, before the door has arrived.
        Assert.Equal(Status_Object.Off, DataSaved_Object.Get_Status_Object(Door));
        room.Seconds(0.3f);
        // About 0.3 s into the slide at five units a second the door has covered some 1.5 of its 2
        // units and is near 0.5. The wide range allows for a few steps more or less.
        Assert.InRange(door.Get_Anchor().LocalPosition.X, Min_X + 0.5f, Max_X - 0.005f);
        room.Seconds(0.15f);
        Assert.Equal(Max_X, door.Get_Anchor().LocalPosition.X, 3);
        Assert.Equal(Max_X, Stored_X(room), 3);
        // One sound for each slide, with none added on arrival.
        Assert.Equal(new[] { "Slide Closet" }, heard.Sounds);

        room.Tap(Tap_Room.Middle(door), 0.02f);
        room.Seconds(0.8f);
        Assert.Equal(Status_Object.On, DataSaved_Object.Get_Status_Object(Door));
        Assert.Equal(Min_X, Stored_X(room), 3);
        Assert.Equal(new[] { "Slide Closet", "Slide Closet" }, heard.Sounds);
    }

    [Fact]
    public void Closed_and_saved_the_door_opens_on_the_first_tap_after_a_restart()
    {
        var store = new MemoryPreferenceStore();
        using (var room = Room(store, true))
        {
            room.Tap(Tap_Room.Middle(room.Get(Door)), 0.02f);
            room.Seconds(0.8f);
        }
        using var again = Room(store, false);
        var door = again.Get(Door);
        Assert.Equal(Max_X, door.Get_Anchor().LocalPosition.X, 3);
        // A single tap must be enough. If the door came back at the maximum but counted as open,
        // this tap would try to close it again.
        again.Tap(Tap_Room.Middle(door), 0.02f);
        again.Seconds(0.8f);
        Assert.Equal(Status_Object.On, DataSaved_Object.Get_Status_Object(Door));
        Assert.Equal(Min_X, door.Get_Anchor().LocalPosition.X, 3);
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_slide_leaves_the_door_saved_at_the_end_it_was_going_to()
    {
        using var room = Room(null, true);
        var door = room.Get(Door);
        room.Tap(Tap_Room.Middle(door), 0.02f);
        room.Seconds(0.2f);
        // Switched off shortly after the slide began, the door cannot finish it step by step, so
        // the live and the stored position both have to jump to the end.
        door.Get_Anchor().SetActive(false);
        Assert.Equal(Max_X, Stored_X(room), 3);
        Assert.Equal(Max_X, door.Get_Anchor().LocalPosition.X, 3);
    }

    [Fact]
    public void Pushed_along_the_rail_to_the_other_end_the_door_counts_as_closed_and_the_next_tap_opens_it()
    {
        using var room = Room(null, true);
        var door = room.Get(Door);
        var from = Tap_Room.Middle(door);
        // The push is 3 units along a rail of 2 and also 0.7 upwards. The door must stop at Max_X
        // and keep its height on the rail.
        room.Drag(from, from + new Vector3(3f, 0.7f, 0));
        room.Seconds(0.3f);
        Assert.Equal(Max_X, door.Get_Anchor().LocalPosition.X, 3);
        Assert.Equal(Rail_Y, door.Get_Anchor().LocalPosition.Y, 3);
        Assert.Equal(Max_X, Stored_X(room), 3);
        Assert.Equal(Status_Object.Off, DataSaved_Object.Get_Status_Object(Door));

        // Closing by hand must set the same status as closing by tap, or this tap would not bring
        // the door back.
        room.Tap(Tap_Room.Middle(door), 0.02f);
        room.Seconds(0.8f);
        Assert.Equal(Min_X, door.Get_Anchor().LocalPosition.X, 3);
    }

    [Fact]
    public void A_cup_dropped_on_the_door_ends_up_in_the_cupboard_behind_it()
    {
        using var room = Room(null, true);
        var door = room.Get(Door);
        var cup = room.Get(Cup);
        var zone = door.m_Collider_Hold_Drop.Bounds;
        // The drop point comes from the door's own drop zone, half a unit above its top edge, so
        // it follows the door if the template changes.
        room.Drag(Tap_Room.Middle(cup), new Vector3(zone.Center.X, zone.Max.Y + 0.5f, 0));
        room.Seconds(2f);
        // Exactly one holder may list the cup, and it must be the cupboard even though the door
        // was hit.
        Assert.Equal(new[] { Cupboard.Get_String_Key_Object() }, room.Listed_By(Cup, new[] { Drag_Room.Floor_Key, Cupboard, Door }));
        Assert.Empty(room.Children_Of(Door));
    }
}
