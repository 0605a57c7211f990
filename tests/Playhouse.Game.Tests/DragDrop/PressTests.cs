/*
 * Checks what a press does in small rooms built from box templates: which object it picks, whether
 * it ends as a tap or a lift, and when it pans the camera instead. Each test builds a Drag_Room,
 * places objects with a chosen layer, order and position, opens it and sends pointer input. A
 * Down, Move or Up is followed by a Step before the controller or the objects are asked for the
 * result. The 0.15 s hold check divides taps from lifts, so the waiting times are chosen around
 * it.
 */
using Playhouse.Engine.Rendering;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using static Playhouse.Game.Tests.DragDrop.Fixture_Room;

namespace Playhouse.Game.Tests.DragDrop;

/// <summary>The press: which object it takes, a tap against a lift, and what it leaves alone.</summary>
public class PressTests
{
    [Fact]
    public void A_short_press_on_the_glass_is_a_tap_that_leaves_it_on_the_shelf()
    {
        using var room = Kitchen().Open();
        var glass = room.Get(Glass);
        var foot = glass.Get_Pos_Foot();

        // Released at 0.08 s, before the hold check at 0.15 s. The second of waiting that follows
        // would bring out a lift or a fall that started late.
        room.Tap(On_Glass(room), 0.08f);
        room.Seconds(1f);

        Assert.False(room.Controller.Get_Is_Clicked_Object());
        Assert.NotEqual(SortingLayers.Default2, glass.Get_Sorting_Layer_Name());
        Assert.Same(room.Get(Shelf), glass.Get_Obj_Parent());
        Assert.Equal(new[] { Shelf.Get_String_Key_Object() }, room.Listed_By(Glass, All));
        Assert.Equal(foot.X, glass.Get_Pos_Foot().X, 3);
        Assert.Equal(foot.Y, glass.Get_Pos_Foot().Y, 3);
    }

    // The lamp only reacts to taps (it cannot be carried): the tap happens at the hold check, 0.15 s after
    // the press, and only when the finger has been lifted by then.
    [Theory]
    [InlineData(0.10f, 1)]
    [InlineData(0.11f, 1)]
    [InlineData(0.18f, 0)]
    [InlineData(0.50f, 0)]
    public void A_tap_only_object_is_tapped_when_released_before_the_hold_check(float release, int taps)
    {
        using var room = Lamp_Room().Open();
        var lamp = room.Get(Lamp);
        var tap = lamp.GetComponent<Test_Tap>();
        var at = lamp.Get_Pos_Foot() + new Vector3(0, 0.5f, 0);

        room.Down(at);
        room.Step();
        // The wait starts after the frame that handled the press. Releases after 0.10 and 0.11 s
        // still come before the check at 0.15 s, those after 0.18 and 0.50 s do not.
        room.Seconds(release);
        room.Up(at);
        room.Step();
        // The tap is given at the hold check and not at the release, so the early releases need
        // this time before the count is read.
        room.Seconds(0.5f);

        Assert.Equal(taps, tap.m_Taps);
        Assert.Null(room.Controller.Get_Target_Start_Move());
    }

    // Tappable objects under one that cannot be tapped: a single tappable is still reached, two are not
    // (the covering object's order counts against both).
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void Taps_through_a_covering_object(int tappables, int expectedTaps)
    {
        var room = new Drag_Room()
            .Template(Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps, Drag_Room.Box("Lamp", 1f, 2f, new() { ["m_Is_Allow_Drag_And_Drop"] = false },
                Drag_Room.Behaviour("Test_Tap", new())))
            .Template(Type_Object.Room_Normal_F1_Decor_Picture_1, Drag_Room.Box("Picture", 3f, 3f, new() { ["m_Is_Allow_Drag_And_Drop"] = false }));
        // The lamps stand 0.2 apart and are 1 wide, so a press at x = 0.1 falls on both. The
        // picture, with order 30 against their 10, covers them.
        for (int i = 0; i < tappables; i++)
            room.Place(Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps, Drag_Room.Floor_Key, 0.2f * i, 0f, order: 10, instance: i);
        room.Place(Type_Object.Room_Normal_F1_Decor_Picture_1, Drag_Room.Floor_Key, 0f, 0f, order: 30);
        using var _ = room.Open();

        room.Tap(new Vector3(0.1f, Drag_Room.Floor_Y + 0.5f, 0));
        room.Seconds(0.3f);

        int total = 0;
        // Adds up the taps of every lamp, so the test does not depend on which of them was
        // reached.
        for (int i = 0; i < tappables; i++)
            total += room.Get(new Model_Key_Object((int)Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps, 0, i)).GetComponent<Test_Tap>().m_Taps;
        Assert.Equal(expectedTaps, total);
    }

    [Fact]
    public void A_busy_object_is_neither_carried_nor_a_reason_to_pan()
    {
        using var room = Kitchen().Open();
        var table = room.Get(Table);
        var foot = table.Get_Pos_Foot();
        var at = foot + new Vector3(0, 0.6f, 0);
        // The lock is what makes the table busy. Without it the same press would take the table,
        // which can otherwise be carried.
        table.Set_Is_Lock_Drag(true);

        room.Down(at);
        room.Step();
        Assert.Null(room.Controller.Get_Target_Start_Move());
        Assert.False(room.Camera_Pan.m_Is_Moving);
        // Goes past the hold check before moving, so a lift that was merely delayed would show up
        // as a moved table.
        room.Seconds(0.2f);
        room.Move(at + new Vector3(2, 0, 0));
        room.Step();
        Assert.Equal(foot, table.Get_Pos_Foot());
        room.Up(at + new Vector3(2, 0, 0));
        room.Step();
        Assert.Equal(foot, table.Get_Pos_Foot());
        Assert.Equal(Drag_Room.Floor_Key, room.Parent_Of(Table));
    }

    [Fact]
    public void A_press_on_empty_floor_pans_the_camera_within_the_room()
    {
        using var room = Kitchen().Open();
        // Nothing stands at this point in the fixture room, so the press finds no object and goes
        // to the camera, which pans from the press until the release.
        var at = new Vector3(0, 0, 0);
        room.Down(at);
        room.Step();
        Assert.Null(room.Controller.Get_Target_Start_Move());
        Assert.True(room.Camera_Pan.m_Is_Moving);
        room.Up(at);
        room.Step();
        Assert.False(room.Camera_Pan.m_Is_Moving);
    }

    // Two boxes under the pointer; the one drawn on top is taken: layer first, then order, then the lower
    // (nearer) anchor, then the nearer collider centre, and the first hit when all of that is equal.
    [Theory]
    [InlineData("Default", 10, 0f, "Default", 12, 0f, 0.30f, "B")]
    [InlineData("Default", 12, 0f, "Default", 10, 0f, 0.30f, "A")]
    [InlineData("Default", 1, 0f, "Background", 50, 0f, 0.30f, "A")]
    [InlineData("Default", 10, 0.4f, "Default", 10, 0f, 0.30f, "B")]
    [InlineData("Default", 10, 0f, "Default", 10, 0f, 0.45f, "B")]
    [InlineData("Default", 10, 0f, "Default", 10, 0f, 0.25f, "A")]
    [InlineData("Default", 10, 0f, "Default", 10, 0f, 0.05f, "A")]
    public void The_press_takes_the_object_drawn_on_top(string layerA, int orderA, float liftA, string layerB, int orderB, float liftB, float pointerX, string expected)
    {
        // Both boxes are 2 wide and stand 0.5 apart, so every pointer position used hits both, and
        // the rows differ in one deciding rule at a time. With all else equal, x = 0.45 is 0.05
        // from B's centre and 0.45 from A's, so B is taken. At x = 0.25 both are 0.25 away, and
        // the first hit, A, stays.
        var room = new Drag_Room()
            .Template(Type_Object.Room_Normal_F1_Book_1, Drag_Room.Box("Book", 2f, 2f));
        var a = room.Place(Type_Object.Room_Normal_F1_Book_1, Drag_Room.Floor_Key, 0f, liftA, orderA, layerA, instance: 0);
        var b = room.Place(Type_Object.Room_Normal_F1_Book_1, Drag_Room.Floor_Key, 0.5f, liftB, orderB, layerB, instance: 1);
        using var _ = room.Open();

        room.Down(new Vector3(pointerX, Drag_Room.Floor_Y + 1f, 0));
        room.Step();

        Assert.Same(room.Get(expected == "A" ? a : b), room.Controller.Get_Target_Start_Move());
    }

    private static readonly Model_Key_Object Lamp = new((int)Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps, 0, 0);

    /// <summary>
    /// A room with a single lamp that refuses to be carried and counts its taps, so a missing tap
    /// cannot be explained by another object taking the press.
    /// </summary>
    private static Drag_Room Lamp_Room()
    {
        var room = new Drag_Room()
            .Template(Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps, Drag_Room.Box("Lamp", 1f, 3f, new() { ["m_Is_Allow_Drag_And_Drop"] = false },
                Drag_Room.Behaviour("Test_Tap", new())));
        room.Place(Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps, Drag_Room.Floor_Key, -2f, 0f);
        return room;
    }

    // A door or lamp makes its own sound when handled; anything else is picked up with the pick-up sound.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Lifting_plays_the_pick_up_sound_unless_the_object_sounds_by_itself(bool silent, int pickUps)
    {
        var behaviours = silent ? new[] { Drag_Room.Behaviour(nameof(Test_Silent_Door), new()) } : Array.Empty<Model_Prefap_Component>();
        // Gives the kitchen's glass a new template under the same type, so On_Glass and the Glass
        // key still find it, with or without the behaviour that sounds by itself.
        using var room = Kitchen().Template(Type_Object.Room_Normal_F1_Drinking_Glasses_1, Drag_Room.Box("Glass", 0.4f, 0.6f, null, behaviours)).Open();
        var played = new List<string>();
        // The player is static and shared by the whole process. The finally block clears it even
        // when a step throws, or later sounds would still be added to this test's list.
        Object_Sound.Player = played.Add;
        try
        {
            room.Down(On_Glass(room));
            room.Step();
            room.Seconds(0.3f);
        }
        finally
        {
            Object_Sound.Player = null;
        }

        // Proves that the glass was lifted. Without this, the row expecting no sound would also
        // pass if the press had missed.
        Assert.Equal(SortingLayers.Default2, room.Get(Glass).Get_Sorting_Layer_Name());
        Assert.Equal(pickUps, played.Count(s => s == Playhouse.Game.DragDrop.Base_Drag_And_Drop.Sound_Pick_Up));
    }
}
