using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweening;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Objects;

/// <summary>The motions a room object runs by itself: bounces, the busy lock, falls and hops.</summary>
public class ObjectMotionTests
{
    private const Type_Object Floor = Type_Object.Room_Normal_F1;
    private const Type_Object Table = Type_Object.Room_Normal_F1_Dinner_Table;
    private const Type_Object Cup = Type_Object.Room_Normal_F1_Drinking_Glasses_1;

    /// <summary>Heights of the peaks the node reaches, in order, while the bounce runs.</summary>
    private static List<float> Peaks(TestRoom room, Node node, Action start, out bool done)
    {
        bool finished = false;
        var peaks = new List<float>();
        float previous = node.Position.Y, rising = 0;
        start();
        for (int i = 0; i < 600 && !finished; i++)
        {
            room.Step();
            float y = node.Position.Y;
            if (y < previous && rising > 0) peaks.Add(previous);
            rising = y > previous ? 1 : (y < previous ? 0 : rising);
            previous = y;
            finished = !node.IsTweening();
        }
        done = finished;
        return peaks;
    }

    [Theory]
    // a plain object falls 3 units: one hop of a fifth
    [InlineData(2, 5f, new[] { 0.6f })]
    // a ball with 4 bounces and a first ratio of 3: three hops, each 0.75 of the one before
    [InlineData(4, 3f, new[] { 1f, 0.75f, 0.5625f })]
    public void Landing_hops_follow_the_fall_height(int bounces, float percent, float[] hops)
    {
        using var room = new TestRoom().Start();
        room.Step();
        var node = new Node("Ball");
        room.Host.Scenes.ActiveScene.Add(node);
        var start = new Vector3(1, 3, 0);
        var end = new Vector3(3, 0, 0);
        bool called = false;

        var peaks = Peaks(room, node, () => MyExtensions.Do_Gravity(node, start, end, bounces, true, () => called = true, percent, ""), out var done);

        Assert.True(done);
        Assert.True(called);
        Assert.Equal(hops.Length, peaks.Count);
        for (int i = 0; i < hops.Length; i++) Assert.Equal(hops[i], peaks[i], 3);
        // It drifts on by half its horizontal travel with the first hop.
        Assert.Equal(0f, node.Position.Y, 4);
        Assert.True(node.Position.X > end.X + 0.99f);
    }

    [Fact]
    public void A_bounce_of_a_missing_node_does_nothing_not_even_its_end()
    {
        bool called = false;
        MyExtensions.Do_Gravity(null, Vector3.Zero, Vector3.One, 3, true, () => called = true, 5, "");
        Assert.False(called);
    }

    private static TestRoom Room_With_Table(out Model_Key_Object floor, out Model_Key_Object table, out Model_Key_Object cup)
    {
        var room = new TestRoom();
        room.Template(Floor, Templates.Object("floor", 30, 1, container: true, drag: false, fields: f => f["m_Dont_Update_Parent_Sprite"] = true));
        room.Template(Table, Templates.Object("table", 3, 1.5f, container: true));
        room.Template(Cup, Templates.Object("cup", 0.4f, 0.6f));
        floor = room.Record(Floor, new Vector2(0, -5), order: 0, layer: "Background");
        table = room.Record(Table, new Vector2(0, 0), floor, order: 12);
        cup = room.Record(Cup, new Vector2(-5, 0), floor, order: 3);
        return room;
    }

    [Fact]
    public void A_lock_whose_motion_never_ends_lets_go_after_one_second()
    {
        using var room = Room_With_Table(out _, out _, out var cup);
        room.Start().Load();
        var o = room.Get(cup);

        o.Set_Is_Lock_Drag(true);
        room.Step(58);
        Assert.True(o.Get_Is_Lock_Drag());
        // A new lock starts the second again.
        o.Set_Is_Lock_Drag(true);
        room.Step(58);
        Assert.True(o.Get_Is_Lock_Drag());
        room.Step(4);
        Assert.False(o.Get_Is_Lock_Drag());
    }

    [Fact]
    public void A_falling_object_climbs_one_order_a_frame_on_Default_2_then_lands_on_its_target_and_is_saved()
    {
        using var room = Room_With_Table(out var floor, out var table, out var cup);
        room.Start().Load();
        var o = room.Get(cup);
        var target = room.Get(table);
        // Released 3 units above the table top (the top's landing zone is at y -4 + 1.5).
        o.Get_Anchor().Position = new Vector3(0.5f, 0.5f, 0);
        int before = o.Get_Order_In_Layer(false);

        o.Set_Drop(target.Node.InstanceId, false);
        var orders = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            room.Step();
            Assert.Equal(SortingLayers.Default2, o.Get_Sorting_Layer_Name());
            orders.Add(o.Get_Order_In_Layer(false));
        }
        Assert.Equal(new[] { before + 1, before + 2, before + 3 }, orders);

        for (int i = 0; i < 120 && o.m_Rb != null; i++) room.Step();
        Assert.Null(o.m_Rb);
        Assert.Same(target, o.Get_Obj_Parent());
        // It takes the table's layer; in the table's group, as a leaf, the order of its height there.
        Assert.True(target.Check_Has_Sorting_Group());
        Assert.Same(target.m_Sorting_Group_Sprite.Node, o.m_Sprite.Node.Parent);
        Assert.Equal((target.Get_Sorting_Layer_Name(), Utils.Order_Of_Leaf_In_Group(target.Get_Order_In_Layer(false), o.Get_Pos_Y_Anchor())),
            (o.Get_Sorting_Layer_Name(), o.Get_Order_In_Layer(false)));
        Assert.Equal(table, DataSaved_Object.Get_Object_Parent(cup));
        Assert.Contains(cup.Get_String_Key_Object(), DataSaved_Object.Get_Object_All_Children(table, true));
        Assert.DoesNotContain(cup.Get_String_Key_Object(), DataSaved_Object.Get_Object_All_Children(floor, true));
        // It stopped on the zone: its foot within the zone's height.
        Assert.InRange(o.Get_Pos_Y_Anchor(), -2.7f, -2.2f);
        Assert.False(o.Get_Is_Lock_Drag());
    }

    [Fact]
    public void A_fall_that_never_meets_its_target_still_ends_on_it()
    {
        using var room = Room_With_Table(out _, out var table, out var cup);
        room.Start().Load();
        var o = room.Get(cup);
        // Far to the side: the cup falls past the table's landing zone.
        o.Get_Anchor().Position = new Vector3(10, 0, 0);

        o.Set_Drop(room.Get(table).Node.InstanceId, false);
        room.Seconds(Playhouse.Game.DragDrop.Collider_Object_Can_Move.Max_Fall_Seconds + 1f);

        Assert.Null(o.m_Rb);
        Assert.Same(room.Get(table), o.Get_Obj_Parent());
        // Set down on the nearest point of the table's landing zone, not left far below it.
        Assert.InRange(o.Get_Pos_Y_Anchor(), -2.7f, -2.2f);
        Assert.Equal(1.5f, o.Get_Anchor().Position.X, 2);
    }

    [Fact]
    public void A_hop_to_a_place_lands_the_hold_point_there_and_saves()
    {
        using var room = new TestRoom();
        room.Template(Floor, Templates.Object("floor", 30, 1, container: true, drag: false));
        room.Template(Cup, Templates.Object("cup", 0.4f, 0.6f, fields: f => f["m_Pos_Hold_Top"] = "@Object/Top_Right"));
        var floor = room.Record(Floor, new Vector2(0, -5), order: 0);
        var cup = room.Record(Cup, new Vector2(-5, 0), floor);
        room.Start().Load();
        var o = room.Get(cup);

        o.Move_And_Save_Data(new Vector3(2, 1, 0));
        Assert.True(o.Get_Is_Lock_Drag());
        float highest = float.MinValue;
        for (int i = 0; i < 40; i++)
        {
            room.Step();
            highest = MathF.Max(highest, o.Get_Anchor().Position.Y);
        }

        // The hold point (the top-right corner, 0.2 right and 0.6 up of the anchor) is on the place.
        var anchor = o.Get_Anchor().Position;
        Assert.Equal(2f - 0.2f, anchor.X, 3);
        Assert.Equal(1f - 0.6f, anchor.Y, 3);
        Assert.Equal(1f - 0.6f + 0.2f, highest, 3);
        Assert.False(o.Get_Is_Lock_Drag());
        Assert.Equal(new Vector3(anchor.X, anchor.Y - (-5 + 1), 0), DataSaved_Object.Get_Object_Position(cup));
    }

    [Fact]
    public void A_glide_goes_at_ten_units_a_second_and_the_object_joins_the_floor()
    {
        using var room = Room_With_Table(out var floor, out _, out var cup);
        room.Start().Load();
        var o = room.Get(cup);

        // 3 units away: 0.3 s.
        o.Auto_Move_Object(o.Get_Anchor().Position + new Vector3(3, 0, 0), null, room.Get(floor));
        room.Step(17);
        Assert.True(o.Get_Anchor().Position.X < -2.01f);
        room.Step(2);

        Assert.Equal(-2f, o.Get_Anchor().Position.X, 3);
        Assert.Same(room.Get(floor), o.Get_Obj_Parent());
        Assert.Equal(-2f, DataSaved_Object.Get_Object_Position(cup).X, 3);
    }
}
