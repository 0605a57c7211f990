/*
 * Runs hinged doors in a small test room and checks their saved state, current animation, sounds
 * and the objects shown per state. Door_Template describes the door as data, Room puts it into a
 * Drag_Room over a given store and opens that room, and the tests tap the door, let game time pass
 * and read it back through Anim. Restart tests open two rooms in turn on one
 * MemoryPreferenceStore, the first with record true and the second with false, so the second door
 * knows only what the store kept. Test_Washer sits on the same object as the door and logs the
 * switching the door does.
 */
using Playhouse.Engine.Core;
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using Playhouse.Game.Tests.DragDrop;

namespace Playhouse.Game.Tests.Objects.Taps;

/// <summary>A washing machine that counts how it was switched.</summary>
public sealed class Test_Washer : Component, IWashing_Machine_Controller
{
    /// <summary>
    /// Kept in call order, so the last entry tells how the machine stands now.
    /// </summary>
    public readonly List<string> m_Switches = new();
    public void Turn_On() => m_Switches.Add("on");
    public void Turn_Off() => m_Switches.Add("off");
}

/// <summary>Doors that swing with their rig: taps, their timing, the objects per state, restarts.</summary>
public class AnimatedDoorTests
{
    private static readonly Model_Key_Object Door = new((int)Type_Object.Room_Normal_F1_Door_Upper_Refrigerator, 0, 0);

    private static Model_Prefap Door_Template(string behaviour = "Door_Anim_Click", Dictionary<string, object> extra = null)
    {
        var fields = new Dictionary<string, object>
        {
            ["m_Rig_Name"] = "door",
            ["m_Rig_Node"] = "@Object/Sprite",
            ["m_Obj_Status_On"] = new[] { "@Object/Inside" },
            ["m_Washing_Machine_Controller"] = "@Object",
        };
        // Extras are written last and replace a default of the same name. The two-part door uses
        // this to blank m_Rig_Name and bring its rigs in doorDatas instead.
        if (extra != null)
            foreach (var (k, v) in extra) fields[k] = v;
        return Drag_Room.Box("Door", 2f, 2.5f, new() { ["m_Is_Door"] = true, ["m_Is_Allow_Drag_And_Drop"] = false },
            new Dictionary<string, Vector2> { ["Inside"] = new(0, 1) },
            Drag_Room.Behaviour("Door_Anim_Controller", new()),
            Drag_Room.Behaviour(behaviour, fields),
            Drag_Room.Behaviour("Door_Sub_Click", new() { ["m_Main_Door"] = "@Object" }),
            Drag_Room.Behaviour(nameof(Test_Washer), new()));
    }

    private static Drag_Room Room(IPreferenceStore store, bool record, Model_Prefap template = null)
    {
        var room = new Drag_Room(store).Template(Type_Object.Room_Normal_F1_Door_Upper_Refrigerator, template ?? Door_Template());
        room.Host.MakeCurrent();
        Prefap_Builder.Register_Behaviour(nameof(Test_Washer), typeof(Test_Washer));
        if (record)
        {
            // Placement and the shut state have to be saved before Open, because the room loads
            // from them. A restart passes record false; recording again would overwrite the state
            // the first run left.
            room.Place(Type_Object.Room_Normal_F1_Door_Upper_Refrigerator, Drag_Room.Floor_Key, 0, 0);
            DataSaved_Object.Set_Status_Object(Door, Status_Object.Off);
        }
        return room.Open();
    }

    /// <summary>
    /// Also finds a Multi_Door_Anim_Click, which derives from Door_Anim_Click; the two-part test
    /// casts the result.
    /// </summary>
    private static Door_Anim_Click Anim(Drag_Room room) => room.Get(Door).GetComponent<Door_Anim_Click>();

    [Fact]
    public void A_tap_opens_the_door_with_its_sound_and_animation_and_it_rests_open_once_the_animation_is_over()
    {
        using var heard = new Heard();
        using var room = Room(null, true);
        var door = Anim(room);
        Assert.Equal("close-idle", door.Get_Current_Anim());
        Assert.False(TapBehaviourTests.Find_Child(room.Get(Door), "Inside").ActiveSelf);

        room.Tap(Tap_Room.Middle(room.Get(Door)));
        // Long enough for the tap to be answered, yet short enough to catch the door still in its
        // moving animation rather than the idle one.
        room.Seconds(0.2f);
        Assert.Equal(Status_Object.On, DataSaved_Object.Get_Status_Object(Door));
        Assert.Equal("open", door.Get_Current_Anim());
        Assert.True(TapBehaviourTests.Find_Child(room.Get(Door), "Inside").ActiveSelf);
        Assert.Equal(new[] { "Door Open" }, heard.Sounds);

        // A full opening time on top of the 0.2 s already run, so the animation is over however
        // late in those 0.2 s it began.
        room.Seconds(door.timeToOpenDoorMax);
        Assert.Equal("open-idle", door.Get_Current_Anim());

        room.Tap(Tap_Room.Middle(room.Get(Door)));
        room.Seconds(0.2f);
        Assert.Equal("close", door.Get_Current_Anim());
        room.Seconds(door.timeToCloseDoorMax);
        Assert.Equal("close-idle", door.Get_Current_Anim());
        Assert.Equal(Status_Object.Off, DataSaved_Object.Get_Status_Object(Door));
        // The listener is not cleared between the taps, so the list holds the whole sequence: one
        // sound per tap and none for coming to rest.
        Assert.Equal(new[] { "Door Open", "Door Close" }, heard.Sounds);
    }

    [Fact]
    public void A_closed_washing_machine_door_switches_the_machine_on_at_load_without_a_door_sound_and_opening_switches_it_off_at_once()
    {
        using var heard = new Heard();
        using var room = Room(null, true);
        var washer = room.Get(Door).GetComponent<Test_Washer>();
        // Only the last switch counts here; how often loading calls the machine is left open.
        Assert.Equal("on", washer.m_Switches[^1]);
        Assert.Empty(heard.Sounds);

        room.Tap(Tap_Room.Middle(room.Get(Door)));
        // The first test finds this same door still swinging 0.2 s after a tap, so an "off" by
        // 0.17 s comes with the start of the opening, not its end.
        room.Seconds(0.17f);
        Assert.Equal("off", washer.m_Switches[^1]);
    }

    [Fact]
    public void Opened_and_restarted_the_door_rests_open_without_a_sound()
    {
        var store = new MemoryPreferenceStore();
        using (var room = Room(store, true))
        {
            room.Tap(Tap_Room.Middle(room.Get(Door)));
            room.Seconds(1f);
        }
        // Listening starts after the first room is disposed, so the "Door Open" of its tap cannot
        // be mistaken for a sound of the reload.
        using var heard = new Heard();
        using var again = Room(store, false);
        Assert.Equal("open-idle", Anim(again).Get_Current_Anim());
        Assert.Empty(heard.Sounds);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_stored_door_state_that_is_neither_open_nor_shut_reads_as_shut_and_is_written_back(int stored)
    {
        var store = new MemoryPreferenceStore();
        using (var room = Room(store, true))
        {
            // Written once the room is already open, so it is the next load that has to cope with
            // the number.
            DataSaved_Object.Set_Status_Object(Door, stored);
        }
        using var again = Room(store, false);
        Assert.Equal(Status_Object.Off, Anim(again).Get_Status_Object());
        Assert.Equal("close-idle", Anim(again).Get_Current_Anim());
        // Checks the store as well as the door: the bad number must be replaced there, not just
        // read as shut.
        Assert.Equal(Status_Object.Off, DataSaved_Object.Get_Status_Object(Door));
    }

    [Fact]
    public void A_door_of_two_parts_waits_for_the_slower_part_before_it_rests()
    {
        var template = Door_Template("Multi_Door_Anim_Click", new()
        {
            ["m_Rig_Name"] = "",
            ["doorDatas"] = new object[]
            {
                new Dictionary<string, object> { ["m_Rig_Name"] = "door", ["openCloseAnimString"] = "close", ["closeOpenAnimString"] = "open" },
                // The second wing closes with the (longer) open-idle cycle.
                new Dictionary<string, object> { ["m_Rig_Name"] = "door", ["m_Offset"] = new[] { 1f, 0f }, ["openCloseAnimString"] = "open-idle", ["closeOpenAnimString"] = "open" },
            },
        });
        using var room = Room(null, true, template);
        var door = (Multi_Door_Anim_Click)Anim(room);
        var rig = door.doorDatas[0].doorAnim;
        // The wings close with different animations, so the door's closing time is the longer of
        // the two. Both open with "open", so the opening time is simply that one's length.
        Assert.Equal(MathF.Max(rig.GetDuration("close"), rig.GetDuration("open-idle")), door.timeToCloseDoorMax, 3);
        Assert.Equal(rig.GetDuration("open"), door.timeToOpenDoorMax, 3);

        room.Tap(Tap_Room.Middle(room.Get(Door)));
        room.Seconds(1.5f);
        room.Tap(Tap_Room.Middle(room.Get(Door)));
        // 0.2 s for the tap to be answered, the first wing's closing, and 0.05 s to be just past
        // its end.
        room.Seconds(0.2f + rig.GetDuration("close") + 0.05f);
        // The first wing's closing is over, the second still closes: nobody rests yet.
        Assert.Equal("close", door.doorDatas[0].doorAnim.Current.Name);
        // Adds what the slower wing still needs. With closings of 0.5 s and 1 s, the waits are
        // 0.75 s and 0.5 s, together 0.25 s more than the slower one.
        room.Seconds(door.timeToCloseDoorMax - rig.GetDuration("close"));
        Assert.Equal("close-idle", door.doorDatas[0].doorAnim.Current.Name);
        Assert.Equal("close-idle", door.doorDatas[1].doorAnim.Current.Name);
    }
}
