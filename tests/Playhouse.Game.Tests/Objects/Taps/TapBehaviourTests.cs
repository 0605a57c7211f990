/*
 * Checks how lamps, switches, a water tap, a clock, boxed food, a ball and main lights answer
 * taps, drags and restarts. Apart from the clock test, which needs only a current GameHost, each
 * test gives a Drag_Room its templates, places objects, writes any special stored state and only
 * then opens the room. It then acts, waits and compares nodes, colours, sounds and the store.
 * Heard is created before the room, so it also records sounds made while opening, and a test that
 * wants only later ones clears it. Find_Child reaches an object's parts by node name.
 */
using Playhouse.Engine.Core;
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using Playhouse.Game.Tests.DragDrop;

namespace Playhouse.Game.Tests.Objects.Taps;

/// <summary>Lamps, switches and taps answering a child's taps in the small room, and what the store keeps.</summary>
public class TapBehaviourTests
{
    private static readonly Model_Key_Object Lamp_A = new((int)Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps, 0, 0);
    private static readonly Model_Key_Object Lamp_B = new((int)Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps, 0, 1);
    private static readonly Model_Key_Object Switch = new((int)Type_Object.Room_Normal_F1_LV6_Living_Room_Ceiling_Lights, 0, 0);
    private static readonly Model_Key_Object Tap_Key = new((int)Type_Object.Room_Normal_F1_Water_Tap, 0, 0);

    /// <summary>
    /// Only adds templates. Placing, storing a state and opening are left to the caller, in that
    /// order, so that the room opens with the prepared state.
    /// </summary>
    private static Drag_Room Room_With(IPreferenceStore store, params (Type_Object Kind, Model_Prefap Template)[] templates)
    {
        var room = new Drag_Room(store);
        foreach (var (kind, template) in templates) room.Template(kind, template);
        return room;
    }

    /// <summary>
    /// Makes the room's host current before the read, because DataSaved_Object is static and takes
    /// no room.
    /// </summary>
    private static Status_Object Stored(Drag_Room room, Model_Key_Object key)
    {
        room.Host.MakeCurrent();
        return DataSaved_Object.Get_Status_Object(key);
    }

    [Fact]
    public void A_lamp_never_switched_starts_on_and_three_taps_go_off_on_off_with_its_light_and_sound_following()
    {
        using var heard = new Heard();
        using var room = Room_With(null, (Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps, Tap_Room.Lamp()));
        room.Place(Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps, Drag_Room.Floor_Key, 0, 0);
        room.Open();
        var lamp = room.Get(Lamp_A);
        // Nothing was stored for the lamp, so this light shows the default state, On.
        Assert.True(Find_Child(lamp, "Light").ActiveSelf);

        var seen = new List<(Status_Object, bool)>();
        for (int i = 0; i < 3; i++)
        {
            room.Tap(Tap_Room.Middle(lamp));
            room.Seconds(0.3f);
            // State and light are taken together after each tap, so a light that lags behind the
            // stored state is caught at the tap where it happens.
            seen.Add((Stored(room, Lamp_A), Find_Child(lamp, "Light").ActiveSelf));
        }

        Assert.Equal(new[] { (Status_Object.Off, false), (Status_Object.On, true), (Status_Object.Off, false) }, seen);
        Assert.Equal(new[] { "Light Off", "Light On", "Light Off" }, heard.Sounds);
    }

    /// <summary>
    /// m_Max_Sprite is the number of states, so 4 allows 0 to 3. Starting from 0, the taps give 1,
    /// 2 and 3, and the fourth wraps round to 0.
    /// </summary>
    [Fact]
    public void A_four_state_object_goes_round_zero_to_three_and_back_to_zero()
    {
        using var room = Room_With(null, (Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps,
            Tap_Room.Lamp("Base_Multi_State_On_Click", new() { ["m_Max_Sprite"] = 4 })));
        room.Place(Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps, Drag_Room.Floor_Key, 0, 0);
        room.Open();
        var lamp = room.Get(Lamp_A);

        var states = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            room.Tap(Tap_Room.Middle(lamp));
            room.Seconds(0.3f);
            states.Add((int)Stored(room, Lamp_A));
        }
        Assert.Equal(new[] { 1, 2, 3, 0 }, states);
    }

    [Fact]
    public void A_switch_connected_to_two_lamps_gives_both_its_new_state_and_both_sound()
    {
        using var heard = new Heard();
        var lamp = Tap_Room.Lamp();
        // The switch finds its lamps by their keys, and its own sound names tell its sound apart
        // from theirs.
        var light_Switch = Tap_Room.Lamp(fields: new()
        {
            ["m_All_Object_Connects"] = new[] { Lamp_A.Get_String_Key_Object(), Lamp_B.Get_String_Key_Object() },
            ["m_SoundOnName"] = "Switch On",
            ["m_SoundOffName"] = "Switch Off",
        });
        using var room = Room_With(null, (Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps, lamp), (Type_Object.Room_Normal_F1_LV6_Living_Room_Ceiling_Lights, light_Switch));
        room.Place(Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps, Drag_Room.Floor_Key, -4, 0);
        room.Place(Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps, Drag_Room.Floor_Key, 4, 0, instance: 1);
        room.Place(Type_Object.Room_Normal_F1_LV6_Living_Room_Ceiling_Lights, Drag_Room.Floor_Key, 0, 0);
        room.Open();

        room.Tap(Tap_Room.Middle(room.Get(Switch)));
        room.Seconds(0.3f);

        // None of the three has a stored state, so they start On and a single tap turns them Off
        // together.
        Assert.Equal(Status_Object.Off, Stored(room, Switch));
        Assert.Equal(Status_Object.Off, Stored(room, Lamp_A));
        Assert.Equal(Status_Object.Off, Stored(room, Lamp_B));
        Assert.False(Find_Child(room.Get(Lamp_B), "Light").ActiveSelf);
        // The order counts: the switch sounds first, then each lamp it is connected to.
        Assert.Equal(new[] { "Switch Off", "Light Off", "Light Off" }, heard.Sounds);
    }

    /// <summary>
    /// The cases are a number above the states, one below zero and, for a light with only two
    /// states, the number 2. Each must fall back to On.
    /// </summary>
    [Theory]
    [InlineData("Base_Click", 7, Status_Object.On)]
    [InlineData("Light_OnClick", -3, Status_Object.On)]
    [InlineData("Light_OnClick", 2, Status_Object.On)]
    public void A_stored_state_the_object_does_not_have_reads_as_its_default_and_is_written_back(string behaviour, int stored, Status_Object expected)
    {
        var store = new MemoryPreferenceStore();
        using var room = Room_With(store, (Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps, Tap_Room.Lamp(behaviour)));
        room.Place(Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps, Drag_Room.Floor_Key, 0, 0);
        // Stored as a plain number before opening, so the object meets the bad value when it
        // starts.
        DataSaved_Object.Set_Status_Object(Lamp_A, stored);
        room.Open();

        var click = (Base_Click)room.Get(Lamp_A).Get_Base_Click();
        Assert.Equal(expected, click.Get_Status_Object());
        // Nobody has tapped, so the corrected value was written to the store by opening the room
        // alone.
        Assert.Equal(expected, Stored(room, Lamp_A));
    }

    [Fact]
    public void A_running_tap_loops_its_sound_and_water_and_opens_its_zone_and_after_a_restart_runs_again_without_the_open_sound()
    {
        var store = new MemoryPreferenceStore();
        // The room is declared last and so disposed first, and both are gone before the second
        // room opens on the same store.
        using (var heard = new Heard())
        using (var room = Room_With(store, (Type_Object.Room_Normal_F1_Water_Tap, Tap_Room.Water_Tap())))
        {
            room.Place(Type_Object.Room_Normal_F1_Water_Tap, Drag_Room.Floor_Key, 0, 0);
            // Stored as Off, so that the tap below turns the water on and does not shut it.
            DataSaved_Object.Set_Status_Object(Tap_Key, Status_Object.Off);
            room.Open();
            var tap = room.Get(Tap_Key);
            var water = Find_Child(tap, "Water").GetComponent<Particle_Effect>();
            Assert.False(Find_Child(tap, "Zone").ActiveSelf);
            // Drops whatever sounded while the room opened, so the comparison below covers the tap
            // alone.
            heard.Clear();

            room.Tap(Tap_Room.Middle(tap));
            room.Seconds(0.5f);
            Assert.Equal(Status_Object.On, Stored(room, Tap_Key));
            // The opening sound plays once; the plus marks a loop that starts and keeps running
            // with the water.
            Assert.Equal(new[] { "Tap Open", "+Sink Loop" }, heard.Sounds);
            Assert.True(Find_Child(tap, "Zone").ActiveSelf);
            Assert.True(water.Get_Is_Emitting());
            Assert.True(water.Get_Live_Count() > 0);
        }

        using (var heard = new Heard())
        using (var again = Room_With(store, (Type_Object.Room_Normal_F1_Water_Tap, Tap_Room.Water_Tap())))
        {
            again.Open();
            var tap = again.Get(Tap_Key);
            // Loop and water come back from the stored state. The opening sound belongs to the tap
            // of a finger and must stay silent here.
            Assert.Contains("+Sink Loop", heard.Sounds);
            Assert.DoesNotContain("Tap Open", heard.Sounds);
            Assert.True(Find_Child(tap, "Water").GetComponent<Particle_Effect>().Get_Is_Emitting());
            heard.Clear();

            again.Tap(Tap_Room.Middle(tap));
            again.Seconds(2f);
            Assert.Equal(new[] { "Tap Close", "-Sink Loop" }, heard.Sounds);
            Assert.False(Find_Child(tap, "Zone").ActiveSelf);
            // The last drops fall out of the spout; nothing keeps coming.
            Assert.False(Find_Child(tap, "Water").GetComponent<Particle_Effect>().Get_Is_Emitting());
        }
    }

    /// <summary>
    /// Angles count down from 360. The minute hand turns 6 degrees a minute and includes the
    /// seconds: 45.5 minutes give 360 - 273 = 87. The hour hand turns 30 degrees an hour and
    /// includes the minutes but not the seconds: 15:45:30 is 3.75 hours on the dial, 360 - 112.5 =
    /// 247.5. Midnight is expected as 360, not 0.
    /// </summary>
    [Theory]
    [InlineData(15, 45, 30, 247.5f, 87f)]
    [InlineData(0, 0, 0, 360f, 360f)]
    [InlineData(12, 30, 0, 345f, 180f)]
    public void The_clock_hands_show_the_time(int hour, int minute, int second, float hourAngle, float minuteAngle)
    {
        var host = new Playhouse.Engine.Core.GameHost(new MemoryPreferenceStore(), new Playhouse.Engine.Core.AppInfo(), 1);
        // The finally block disposes the host even when an assertion fails, so it does not linger
        // into later tests.
        try
        {
            // The host is made current before any node is created.
            host.MakeCurrent();
            var node = new Node("Clock");
            var hourHand = new Node("Hour");
            var minuteHand = new Node("Minute");
            var clock = new Clock_Controller { m_Hour_Hand = hourHand, m_Minute_Hand = minuteHand };
            clock.Show_Time(new DateTime(2026, 12, 25, hour, minute, second));
            Assert.Equal(hourAngle, hourHand.LocalEulerAngles.Z, 2);
            Assert.Equal(minuteAngle, minuteHand.LocalEulerAngles.Z, 2);
        }
        finally
        {
            host.Dispose();
        }
    }

    /// <summary>
    /// Looks only at direct children and returns the first with that name. It throws when there is
    /// none, so a misspelt name fails here with a clear message and not later as a null. Other test
    /// classes use it too.
    /// </summary>
    public static Node Find_Child(Base_Object o, string name)
    {
        foreach (var child in o.Node.Children)
            if (child.Name == name) return child;
        throw new InvalidOperationException($"{o} has no child {name}");
    }
}

/// <summary>Food that comes in a box: the first tap unpacks it for good.</summary>
public class FoodClickTests
{
    private static readonly Model_Key_Object Bacon = new((int)Type_Object.Room_Normal_F1_Bacon, 0, 0);

    [Fact]
    public void The_first_tap_unpacks_the_boxed_food_and_a_second_changes_nothing()
    {
        using var heard = new Heard();
        using var room = new Drag_Room(null).Template(Type_Object.Room_Normal_F1_Bacon, Drag_Room.Box("Bacon", 0.6f, 0.3f, null,
            Drag_Room.Behaviour("Food_Click", new() { ["m_Status_After_Click"] = "Not_Cook" })));
        room.Place(Type_Object.Room_Normal_F1_Bacon, Drag_Room.Floor_Key, 0, 0);
        // Boxed and Cooked are both stored before opening. Cooked differs from the Not_Cook named
        // in the template, so the change made by the tap can be seen.
        DataSaved_Object.Set_Food_Is_In_Box(Bacon, true);
        DataSaved_Object.Set_Status_Food(Bacon, Status_Food.Cooked);
        room.Open();

        room.Tap(Tap_Room.Middle(room.Get(Bacon)));
        room.Seconds(0.3f);
        Assert.False(DataSaved_Object.Get_Food_Is_In_Box(Bacon));
        Assert.Equal(Status_Food.Not_Cook, DataSaved_Object.Get_Status_Food(Bacon));
        Assert.Equal(1, heard.Sounds.Count(s => s == Food_Click.Sound_Unpack));

        // Set back to Cooked on purpose: if the second tap unpacked again, the status would return
        // to Not_Cook and the sound would be counted twice.
        DataSaved_Object.Set_Status_Food(Bacon, Status_Food.Cooked);
        room.Tap(Tap_Room.Middle(room.Get(Bacon)));
        room.Seconds(0.3f);
        Assert.Equal(Status_Food.Cooked, DataSaved_Object.Get_Status_Food(Bacon));
        Assert.Equal(1, heard.Sounds.Count(s => s == Food_Click.Sound_Unpack));
    }
}

/// <summary>A ball let go in mid-air bounces more than other things do, with its own sound at each bounce.</summary>
public class BallTests
{
    /// <summary>
    /// The second case is the control: the same box without Ball_Controller must land without a
    /// bounce sound, so the three sounds come from the behaviour and not from any landing.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void A_ball_bounces_three_times_with_its_sound_and_a_box_lands_quietly(bool ball, int bounces)
    {
        using var heard = new Heard();
        var behaviours = ball ? new[] { Drag_Room.Behaviour("Ball_Controller", new() { ["m_Sound"] = "Ball Bounce" }) } : Array.Empty<Model_Prefap_Component>();
        using var room = new Drag_Room(null).Template(Type_Object.Room_Normal_F1_ST3_Soccer_Ball, Drag_Room.Box("Ball", 0.5f, 0.5f, null, behaviours));
        room.Place(Type_Object.Room_Normal_F1_ST3_Soccer_Ball, Drag_Room.Floor_Key, -3, 0);
        room.Open();
        var o = room.Get(new Model_Key_Object((int)Type_Object.Room_Normal_F1_ST3_Soccer_Ball, 0, 0));
        room.Drag(Tap_Room.Middle(o), new Vector3(0, 1.5f, 0));
        // Long enough for the bounces to end, so that a fourth one would be counted too.
        room.Seconds(4f);
        Assert.Equal(bounces, heard.Sounds.Count(s => s == "Ball Bounce"));
        Assert.Equal(Drag_Room.Floor_Key, room.Parent_Of(o.m_Model_Key_Object));
    }
}

/// <summary>Main lights darken their own part of the room; a lamp glows by the main light of the part it stands in.</summary>
public class MainLightTests
{
    private static readonly Model_Key_Object Left_Light = new((int)Type_Object.Room_Normal_F1_LV6_Living_Room_Ceiling_Lights, 0, 0);
    private static readonly Model_Key_Object Right_Light = new((int)Type_Object.Room_Normal_F1_LV6_Living_Room_Ceiling_Lights, 0, 1);
    private static readonly Model_Key_Object Lamp = new((int)Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps, 0, 0);

    /// <summary>
    /// Gives the named child a white, opaque sprite, adding the child if the template has none. It
    /// changes the template passed in and returns that same object, so calls can be nested.
    /// </summary>
    private static Model_Prefap With_Sprite(Model_Prefap template, string node, string art)
    {
        var obj = template.m_Root.m_Children[0];
        var found = obj.m_Children.FirstOrDefault(n => n.m_Name == node);
        if (found == null) obj.m_Children.Add(found = new Model_Prefap_Node { m_Name = node });
        found.m_Sprite = new Model_Prefap_Sprite { m_Art = art, m_Color = new Playhouse.Engine.Rendering.Color(1, 1, 1, 1) };
        return template;
    }

    [Fact]
    public void A_main_light_switched_off_darkens_its_half_and_the_lamp_there_glows_until_it_is_carried_into_the_lit_half()
    {
        // m_Obj_Dark refers to a child called "Dark", which With_Sprite makes sure exists. The
        // path and the node name must stay the same.
        var main = With_Sprite(Tap_Room.Lamp(fields: new() { ["m_Is_Main_Light"] = true, ["m_Obj_Dark"] = new[] { "@Object/Dark" } }), "Dark", "fx/shade");
        var lamp = With_Sprite(Tap_Room.Lamp(fields: new() { ["m_Light_Main"] = "@Object/Light" }), "Light", "fx/lamp_glow");
        // Replaces all fields of the lamp's first component in order to allow dragging. The other
        // fields are listed again because the assignment keeps nothing of the old set.
        lamp.m_Root.m_Children[0].m_Components[0].m_Fields = Drag_Room.Behaviour("Base_Object", new()
        {
            ["m_Is_Allow_Drag_And_Drop"] = true, ["m_Sprite"] = "@Object/Sprite", ["m_Holder_Children"] = "@Object/Holder_Children",
            ["m_Point_Check_Inside_Object"] = "@Object/Anchor_Point", ["m_Pos_Top_Right"] = "@Object/Top_Right", ["m_Pos_Bottom_Left"] = "@Object/Bottom_Left",
            ["m_Collider_Object_Can_Move"] = "@Object/Collider_Move", ["m_Collider_Drag_Object"] = "@Object/Collider_Drag",
        }).m_Fields;
        using var room = new Drag_Room(null)
            .Template(Type_Object.Room_Normal_F1_LV6_Living_Room_Ceiling_Lights, main)
            .Template(Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps, lamp);
        // The lights hang at -4 and 4, so their parts meet halfway, at 0. The lamp at 5 starts in
        // the right one.
        room.Place(Type_Object.Room_Normal_F1_LV6_Living_Room_Ceiling_Lights, Drag_Room.Floor_Key, -4, 6);
        room.Place(Type_Object.Room_Normal_F1_LV6_Living_Room_Ceiling_Lights, Drag_Room.Floor_Key, 4, 6, instance: 1);
        room.Place(Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps, Drag_Room.Floor_Key, 5, 0);
        room.Open();
        var glow = (Light_OnClick)room.Get(Lamp).Get_Base_Click();
        // Both main lights are on by default, so the lamp's glow starts at its weaker or stronger
        // setting for a lit room, read from the behaviour itself.
        Assert.Equal(glow.m_Intensity_When_Main_Light_On, glow.m_Light_Main.Color.A, 3);

        room.Tap(Tap_Room.Middle(room.Get(Right_Light)));
        room.Seconds(0.3f);
        var shade = TapBehaviourTests.Find_Child(room.Get(Right_Light), "Dark");
        Assert.True(shade.ActiveSelf);
        Assert.False(TapBehaviourTests.Find_Child(room.Get(Left_Light), "Dark").ActiveSelf);
        // Centre plus and minus half the width give the shade's edges. They must be the room's
        // right edge and 0, the middle between the lights.
        var sprite = shade.GetComponent<Playhouse.Engine.Rendering.SpriteRenderer>();
        // From the middle between the two lights to the room's right edge.
        Assert.Equal(Drag_Room.Room_Right, shade.Position.X + sprite.Size.X / 2, 2);
        Assert.Equal(0f, shade.Position.X - sprite.Size.X / 2, 2);
        Assert.Equal(glow.m_Intensity_When_Main_Light_Off, glow.m_Light_Main.Color.A, 3);

        // At -5 the lamp stands in the left part, whose light is still on. The right light stays
        // off, so the glow changes only because the lamp was moved.
        room.Drag(Tap_Room.Middle(room.Get(Lamp)), new Vector3(-5, Drag_Room.Floor_Y + 1.2f, 0));
        room.Seconds(2f);
        Assert.Equal(glow.m_Intensity_When_Main_Light_On, glow.m_Light_Main.Color.A, 3);
    }
}
