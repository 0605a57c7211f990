/*
 * Carries a seed bag and a watering can over a flower pot with simulated presses, moves and waits,
 * then checks the stored step, the pot's picture, the grown flower and the sounds. Room supplies
 * the templates and, when recording, places the objects and stores the first pot's step before it
 * opens; a restart is a second room on the same store that records nothing. Hold_Over takes a tool
 * to the point given by Over_Pot, the centre of the pot's trigger zone. Step makes the room's host
 * current first, because DataSaved_Object is static and takes no room.
 */
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using Playhouse.Game.Tests.DragDrop;

namespace Playhouse.Game.Tests.Objects.Taps;

/// <summary>Sowing a pot with the seed bag and watering it with the can until the flower is grown, as a child does it.</summary>
public class PlantTests
{
    private static readonly Model_Key_Object Pot = new((int)Type_Object.Room_Normal_F1_GD7_Flower_Pots, 0, 0);
    /// <summary>
    /// The last number is the instance. Room places this pot with instance 1, and only when asked
    /// for more than one.
    /// </summary>
    private static readonly Model_Key_Object Pot_B = new((int)Type_Object.Room_Normal_F1_GD7_Flower_Pots, 0, 1);
    private static readonly Model_Key_Object Bag = new((int)Type_Object.Room_Normal_F1_GD8_Seed_Bag, 0, 0);
    private static readonly Model_Key_Object Can = new((int)Type_Object.Room_Normal_F1_GD9_Sprinkler, 0, 0);
    /// <summary>
    /// Room never places this key. The pot's template names it in m_Key_Tree_Full_Grown, and the
    /// tests look for the flower under it.
    /// </summary>
    private static readonly Model_Key_Object Grown = new((int)Type_Object.Plant_Tree_Flower, 0, 0);

    private const float Pot_X = 3f;

    private static Model_Prefap_Node Trigger(string name, Vector2 offset, Vector2 size, Model_Prefap_Component behaviour) => new()
    {
        m_Name = name,
        m_Colliders = { new Model_Prefap_Collider { m_Shape = Prefap_Collider_Shape.Box, m_Is_Trigger = true, m_Offset = offset, m_Size = size } },
        m_Components = { behaviour },
    };

    private static Model_Prefap Pot_Template()
    {
        var t = Drag_Room.Box("Pot", 1f, 0.8f, new() { ["m_Is_Allow_Drag_And_Drop"] = false },
            Drag_Room.Behaviour("Plant_Tree_Controller", new()
            {
                ["m_Key_Tree_Full_Grown"] = Grown.Get_String_Key_Object(),
                ["m_All_Sprite_Changes"] = new[] { "@Object/Plant" },
            }));
        var obj = t.m_Root.m_Children[0];
        obj.m_Children.Add(new Model_Prefap_Node { m_Name = "Plant", m_Position = new Vector3(0, 0.8f, 0), m_Sprite = new Model_Prefap_Sprite { m_Art = "" } });
        // The zone reaches from 0.8 to 2.0 above the node and 0.6 to either side. Over_Pot repeats
        // the 1.4, so change both together or the tools will be held off centre.
        obj.m_Children.Add(Trigger("Zone", new Vector2(0, 1.4f), new Vector2(1.2f, 1.2f), Drag_Room.Behaviour("Collider_Target_Plant_Tree", new() { ["m_Plant_Tree_Controller"] = "@Object" })));
        return t;
    }

    /// <summary>
    /// Bag and can share this shape and the "Spout" trigger that meets the pot's zone. They differ
    /// in the behaviours passed in: the bag has none, the can has Sprinkler_Controller.
    /// </summary>
    private static Model_Prefap Tool(string name, params Model_Prefap_Component[] behaviours)
    {
        var t = Drag_Room.Box(name, 0.6f, 0.6f, null, behaviours);
        t.m_Root.m_Children[0].m_Children.Add(Trigger("Spout", new Vector2(0, 0.3f), new Vector2(0.5f, 0.5f), Drag_Room.Behaviour("Collider_Plant_Tree", new())));
        return t;
    }

    /// <summary>
    /// With record false nothing is placed and pots has no effect, so the room holds what an
    /// earlier room left in the store. The flower needs a template too, although it is not placed
    /// here.
    /// </summary>
    private static Drag_Room Room(IPreferenceStore store, bool record, int pots = 1)
    {
        var room = new Drag_Room(store)
            .Template(Type_Object.Room_Normal_F1_GD7_Flower_Pots, Pot_Template())
            .Template(Type_Object.Room_Normal_F1_GD8_Seed_Bag, Tool("Bag"))
            .Template(Type_Object.Room_Normal_F1_GD9_Sprinkler, Tool("Can", Drag_Room.Behaviour("Sprinkler_Controller", new())))
            .Template(Type_Object.Plant_Tree_Flower, Drag_Room.Box("Flower", 0.8f, 1.6f));
        if (record)
        {
            room.Place(Type_Object.Room_Normal_F1_GD7_Flower_Pots, Drag_Room.Floor_Key, Pot_X, 0);
            if (pots > 1) room.Place(Type_Object.Room_Normal_F1_GD7_Flower_Pots, Drag_Room.Floor_Key, -Pot_X, 0, instance: 1);
            room.Place(Type_Object.Room_Normal_F1_GD8_Seed_Bag, Drag_Room.Floor_Key, -6, 0);
            room.Place(Type_Object.Room_Normal_F1_GD9_Sprinkler, Drag_Room.Floor_Key, -1, 0);
            // Only the first pot gets a stored step here; the second is left without one.
            DataSaved_Object.Set_Step_Plant_Tree(Pot, Step_Plant_Tree.None);
        }
        room.Open();
        room.Manager.m_Data_Sprite_Room_Normal_F1 = new Data_Sprite_Room_Normal_F1
        {
            m_Sprite_Plant_Flowers = Enumerable.Range(0, 11).Select(i => "room/plant/flower_step_" + i).ToList(),
        };
        return room;
    }

    private static Vector3 Over_Pot(Drag_Room room, Model_Key_Object pot) => room.Get(pot).Get_Pos_Foot() + new Vector3(0, 1.4f, 0);

    /// <summary>Carries the tool over the pot and holds it there <paramref name="seconds"/>, then lets go (or keeps holding).</summary>
    private static void Hold_Over(Drag_Room room, Model_Key_Object tool, Model_Key_Object pot, float seconds, bool release = true)
    {
        // The tool is picked up by its middle and held for 0.3 s before it travels.
        var from = Tap_Room.Middle(room.Get(tool));
        var to = Over_Pot(room, pot);
        room.Down(from);
        room.Step();
        room.Seconds(0.3f);
        // Ten moves with a step after each let the tool pass through the places in between instead
        // of jumping. The last has i / 10f equal to 1 and so lands exactly on the target.
        for (int i = 1; i <= 10; i++)
        {
            room.Move(Vector3.Lerp(from, to, i / 10f));
            room.Step();
        }
        // The time counts from arrival, though the tool's trigger may already touch the zone
        // during the last moves. Callers therefore choose times about half a second away from the
        // next growth step.
        room.Seconds(seconds);
        // Returning here leaves the finger down with the tool still over the pot. A caller that
        // needs the release must send Up itself.
        if (!release) return;
        room.Up(to);
        room.Step();
        room.Seconds(1f);
    }

    private static Step_Plant_Tree Step(Drag_Room room, Model_Key_Object pot)
    {
        room.Host.MakeCurrent();
        return DataSaved_Object.Get_Step_Plant_Tree(pot);
    }

    private static SpriteRenderer Plant_Picture(Drag_Room room) => TapBehaviourTests.Find_Child(room.Get(Pot), "Plant").GetComponent<SpriteRenderer>();

    /// <summary>
    /// Sowing gives Step_0, and each full second of pouring adds one. Of the 5.75 s held, 0.25 s
    /// goes to tipping the can and 5.5 s to pouring, which gives five steps with half a second to
    /// spare.
    /// </summary>
    [Fact]
    public void The_seed_bag_sows_and_the_can_held_five_and_a_half_seconds_grows_the_flower_which_then_stands_in_the_pot()
    {
        using var heard = new Heard();
        using var room = Room(null, true);
        Assert.False(Plant_Picture(room).Enabled);

        Hold_Over(room, Bag, Pot, 0.3f);
        Assert.Equal(Step_Plant_Tree.Step_0, Step(room, Pot));
        Assert.True(Plant_Picture(room).Enabled);
        Assert.Equal("room/plant/flower_step_0", Plant_Picture(room).Sprite);

        // The can tips over the pot (from the carried tilt), then one step a second.
        Hold_Over(room, Can, Pot, 0.25f + 5.5f, release: false);
        // In the recorded sounds a plus marks a loop that starts and a minus one that stops.
        Assert.Contains("+Watering", heard.Sounds);
        Assert.Equal(Step_Plant_Tree.Step_5, Step(room, Pot));
        // At the last step the pot's own picture is hidden, and a separate flower object stands at
        // the same x.
        Assert.False(Plant_Picture(room).Enabled);
        var flower = room.Get(Grown);
        Assert.NotNull(flower);
        Assert.Equal(room.Get(Pot).Get_Pos_Foot().X, flower.Get_Pos_Foot().X, 2);
        // Temporary while it stands in the pot: no record of its own.
        Assert.False(DataSaved_Object.Check_Contain_Key(Grown));
        room.Up(Over_Pot(room, Pot));
        room.Seconds(1f);
        Assert.Contains("-Watering", heard.Sounds);
    }

    /// <summary>
    /// Pouring for 2.5 s completes two steps. The wait of 2 s without the can shows that the pot
    /// does not grow by itself.
    /// </summary>
    [Fact]
    public void Let_go_after_two_and_a_half_seconds_of_watering_the_pot_stays_at_step_two_and_watering_again_goes_on_from_there()
    {
        using var room = Room(null, true);
        Hold_Over(room, Bag, Pot, 0.3f);
        Hold_Over(room, Can, Pot, 0.25f + 2.5f);
        Assert.Equal(Step_Plant_Tree.Step_2, Step(room, Pot));
        room.Seconds(2f);
        Assert.Equal(Step_Plant_Tree.Step_2, Step(room, Pot));

        // Another 1.5 s adds one step, not two: the half second left over from the first watering
        // is not carried on, or 2.5 + 1.5 would have given Step_4.
        Hold_Over(room, Can, Pot, 0.25f + 1.5f);
        Assert.Equal(Step_Plant_Tree.Step_3, Step(room, Pot));
    }

    /// <summary>
    /// No watering happens in the first room. It only stores Step_5, so the flower found later was
    /// put in the pot when the second room opened from the store.
    /// </summary>
    [Fact]
    public void Moving_the_grown_flower_away_empties_the_pot_keeps_the_flower_and_the_seed_bag_sows_the_pot_again()
    {
        var store = new MemoryPreferenceStore();
        using (var room = Room(store, true))
        {
            DataSaved_Object.Set_Step_Plant_Tree(Pot, Step_Plant_Tree.Step_5);
        }
        using var again = Room(store, false);
        again.Seconds(0.5f);
        var flower = again.Get(Grown);
        Assert.NotNull(flower);

        again.Drag(Tap_Room.Middle(flower), new Vector3(-4, Drag_Room.Floor_Y + 1f, 0));
        again.Seconds(2f);
        Assert.Equal(Step_Plant_Tree.None, Step(again, Pot));
        // Once moved out, the flower has its own record. Parent and child list are checked
        // separately because the link is kept at both ends.
        Assert.True(DataSaved_Object.Check_Contain_Key(Grown));
        Assert.Equal(Drag_Room.Floor_Key, again.Parent_Of(Grown));
        Assert.Contains(Grown.Get_String_Key_Object(), again.Children_Of(Drag_Room.Floor_Key));

        Hold_Over(again, Bag, Pot, 0.3f);
        Assert.Equal(Step_Plant_Tree.Step_0, Step(again, Pot));
    }

    /// <summary>
    /// Half a second over the pot is longer than the 0.25 s of tipping, so the can is already
    /// pouring. Stop_Water must then obey only the instance id of the pot being watered.
    /// </summary>
    [Fact]
    public void The_can_watering_one_pot_ignores_a_stop_reported_for_another()
    {
        using var room = Room(null, true, pots: 2);
        Hold_Over(room, Bag, Pot, 0.3f);
        Hold_Over(room, Can, Pot, 0.5f, release: false);
        var can = room.Get(Can).GetComponent<Sprinkler_Controller>();
        Assert.True(can.m_Is_Watering);
        can.Stop_Water(room.Get(Pot_B).Node.InstanceId);
        Assert.True(can.m_Is_Watering);
        can.Stop_Water(room.Get(Pot).Node.InstanceId);
        Assert.False(can.m_Is_Watering);
    }

    [Fact]
    public void The_can_pours_over_a_grown_tree_for_show_and_stops_when_taken_away()
    {
        using var heard = new Heard();
        var tree = Drag_Room.Box("Tree", 1.2f, 2.5f, new() { ["m_Is_Allow_Drag_And_Drop"] = false });
        // Unlike a pot's zone this one has no behaviour, only the tag "Tree", and no step is
        // stored for it. The can is held at 1.6, inside its span of 0.7 to 2.3.
        tree.m_Root.m_Children[0].m_Children.Add(new Model_Prefap_Node
        {
            m_Name = "Tree_Zone", m_Tag = "Tree",
            m_Colliders = { new Model_Prefap_Collider { m_Shape = Prefap_Collider_Shape.Box, m_Is_Trigger = true, m_Offset = new Vector2(0, 1.5f), m_Size = new Vector2(1f, 1.6f) } },
        });
        using var room = new Drag_Room(null)
            .Template(Type_Object.Room_Normal_F1_GD9_Sprinkler, Tool("Can", Drag_Room.Behaviour("Sprinkler_Controller", new())))
            .Template(Type_Object.Room_Normal_F1_GD5_Big_Green_Tree, tree);
        room.Place(Type_Object.Room_Normal_F1_GD9_Sprinkler, Drag_Room.Floor_Key, -4, 0);
        room.Place(Type_Object.Room_Normal_F1_GD5_Big_Green_Tree, Drag_Room.Floor_Key, 3, 0);
        room.Open();
        var can = room.Get(Can);
        var from = Tap_Room.Middle(can);
        var over = new Vector3(3, Drag_Room.Floor_Y + 1.6f, 0);
        room.Down(from);
        room.Step();
        room.Seconds(0.3f);
        for (int i = 1; i <= 10; i++)
        {
            room.Move(Vector3.Lerp(from, over, i / 10f));
            room.Step();
        }
        room.Seconds(0.5f);
        Assert.True(can.GetComponent<Sprinkler_Controller>().m_Is_Watering);
        Assert.Contains("+Watering", heard.Sounds);

        var away = new Vector3(-3, Drag_Room.Floor_Y + 1.6f, 0);
        // The finger stays down, so here the pouring ends because the can left the zone and not
        // because it was let go.
        room.Move(away);
        room.Seconds(0.3f);
        Assert.False(can.GetComponent<Sprinkler_Controller>().m_Is_Watering);
        Assert.Contains("-Watering", heard.Sounds);

        // Back over the tree and let go there: the can stops pouring all the same.
        room.Move(over);
        room.Seconds(0.5f);
        Assert.True(can.GetComponent<Sprinkler_Controller>().m_Is_Watering);
        // Clearing drops the earlier starts and stops, so the last assertion proves that letting
        // go gives exactly one stop and no new start.
        heard.Clear();
        room.Up(over);
        room.Seconds(1f);
        Assert.False(can.GetComponent<Sprinkler_Controller>().m_Is_Watering);
        Assert.Equal(new[] { "-Watering" }, heard.Sounds.Where(s => s.EndsWith("Watering")));
    }

    /// <summary>
    /// The cast lets any number into the store, so the check has to happen on reading. Both values
    /// must give an empty pot without a flower, and one that can still be sown.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(-5)]
    public void A_stored_step_beyond_the_plant_reads_as_an_empty_pot(int stored)
    {
        var store = new MemoryPreferenceStore();
        using (var room = Room(store, true))
        {
            DataSaved_Object.Set_Step_Plant_Tree(Pot, (Step_Plant_Tree)stored);
        }
        using var again = Room(store, false);
        again.Seconds(0.5f);
        Assert.Equal(Step_Plant_Tree.None, Step(again, Pot));
        Assert.Null(again.Get(Grown));
        Hold_Over(again, Bag, Pot, 0.3f);
        Assert.Equal(Step_Plant_Tree.Step_0, Step(again, Pot));
    }
}
