/*
 * Taps its way through both floors of the real house and checks saved states, pictures,
 * animations, sounds, water and lights. Enter starts a run with the saved floor matching the
 * scene; Find, Child and Tappable pick objects from that run's registry. Tap goes through
 * Press_Point, which looks for an uncovered spot, and Tap_At, which turns the camera and queues
 * the press in screen coordinates. Restart tests dispose the first run and enter again on the same
 * store, so objects must be looked up anew and only keys and saved states carry over.
 */
using Playhouse.Engine.Core;
using Playhouse.Engine.Input;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Frame;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using Playhouse.Game.World;

namespace Playhouse.Game.Tests.Objects.Taps;

/// <summary>
/// Every tappable thing of both floors of the real house, tapped by a child's finger where it shows:
/// each answers with a new state, shows the picture of that state, and has it again after a restart.
/// </summary>
public class HouseTapsTests
{
    /// <summary>
    /// The preparation runs before the game starts. The saved floor has to agree with the scene by
    /// then; a scene other than Room_Normal_Floor_2 counts as Floor_1.
    /// </summary>
    private static GameRun Enter(IPreferenceStore store, string scene) => GameRun.Into_Room(scene, store, before_Start: run =>
    {
        Heard.Listen_To(run.Host);
        run.Host.MakeCurrent();
        DataSaved.Set_Current_Floor_Of_House(Type_House_In_Town.House_Normal, scene == "Room_Normal_Floor_2" ? Type_Floor.Floor_2 : Type_Floor.Floor_1);
    });

    /// <summary>The objects of the room a tap answers, with the place a finger presses them.</summary>
    private static List<Base_Object> Tappable() =>
        Room_Object_Registry.Instance.All_Objects
            .Where(o => Component.IsAlive(o) && o.Get_Base_Click() is Base_Click and not Food_Click && o.m_Collider_Drag_Object != null)
            .OrderBy(o => o.Get_Key_Object(), StringComparer.Ordinal)
            .ToList();

    /// <summary>
    /// Where a child would press: a point of the thing's own press area that nothing drawn above it covers
    /// (the window behind the shower's pipe is pressed on its free glass), else its middle.
    /// </summary>
    private static Vector3 Press_Point(GameRun run, Base_Object o)
    {
        // Tries a grid of 25 points, from the top row down and from the middle of each row
        // outwards. For i = 0 to 4 the integer division gives 0, -1, 1, -2, 2, so the points lie
        // 0, 0.2 and 0.4 of the width to either side. None lies further than 0.4 of the size from
        // the centre, which keeps the press off the edges of the bounds.
        var bounds = o.m_Collider_Drag_Object.Node.GetComponent<Collider2D>().Bounds;
        int own = o.Get_Order_In_Layer(true);
        for (int j = 2; j >= -2; j--)
            for (int i = 0; i <= 4; i++)
            {
                var p = new Vector2(bounds.Center.X + bounds.Size.X * (i % 2 == 0 ? i / 2 : -(i + 1) / 2) * 0.2f, bounds.Center.Y + bounds.Size.Y * j * 0.2f);
                bool covered = false;
                foreach (var hit in run.Host.Physics.OverlapPointAll(p, LayerMask.Of(Room_Physics_Layers.Drag_Object)))
                {
                    var owner = Base_Object.Find_Owner(hit.Node);
                    // An equal order counts as covering, since it does not tell which of the two
                    // gets the press. With an own order of 10, a neighbour at 10 or 11 rules the
                    // point out and one at 9 does not. Hits without an owner, and the object's own
                    // colliders, are ignored.
                    if (owner != null && owner != o && owner.Get_Order_In_Layer(true) >= own) covered = true;
                }
                if (!covered) return new Vector3(p.X, p.Y, 0);
            }
        return new Vector3(bounds.Center.X, bounds.Center.Y, 0);
    }

    private static void Tap(GameRun run, Base_Object o) => Tap_At(run, Press_Point(run, o));

    /// <summary>
    /// The camera is turned first because the screen position depends on where it looks; worked out
    /// before Look_At, the press would land elsewhere. Down and Up share one screen point, three
    /// frames apart, and 90 frames (1.5 s) then let the answer play out.
    /// </summary>
    private static void Tap_At(GameRun run, Vector3 at)
    {
        run.Look_At(at.X);
        var s = Camera.Main.WorldToScreen(at);
        run.Host.Pointer.Enqueue(PointerEventKind.Down, s.X, s.Y);
        run.Frames(3);
        run.Host.Pointer.Enqueue(PointerEventKind.Up, s.X, s.Y);
        run.Frames(90);
    }

    [Theory]
    [InlineData("Room_Normal_Floor_1")]
    [InlineData("Room_Normal_Floor_2")]
    public void Every_tappable_thing_answers_a_tap_and_keeps_its_new_state_after_a_restart(string scene)
    {
        var store = new MemoryPreferenceStore();
        // Key text to saved state. Text survives the restart, while the objects of the first run
        // do not.
        var after = new Dictionary<string, int>();
        // Failures are gathered rather than thrown at once, so one run names each object that went
        // wrong.
        var problems = new List<string>();
        using (var run = Enter(store, scene))
        {
            var tappable = Tappable();
            // Guards against an empty pass: with nothing found to tap, the loops below would check
            // nothing.
            Assert.True(tappable.Count >= 8, $"only {tappable.Count} tappable things in {scene}");
            foreach (var o in tappable)
            {
                var key = o.m_Model_Key_Object;
                // Compares the saved state right before and right after this object's own tap, as
                // an earlier tap on a linked object may already have changed it.
                int before = DataSaved_Object.Get_ID_Status_Object(key);
                Tap(run, o);
                int now = DataSaved_Object.Get_ID_Status_Object(key);
                if (now == before) problems.Add($"{o.Get_Anchor().Name} {o.Get_Key_Object()}: still {before} after a tap");
            }
            // A basin and its tap keep each other's state, so what a restart must bring back is how
            // everything stood once the child stopped tapping.
            foreach (var o in tappable)
                after[o.Get_Key_Object()] = DataSaved_Object.Get_ID_Status_Object(o.m_Model_Key_Object);
        }
        // Stops here if a tap went unanswered, so the list is empty when the restart checks begin
        // to fill it.
        Assert.True(problems.Count == 0, string.Join("\n", problems));

        using var again = Enter(store, scene);
        foreach (var (text, state) in after)
        {
            var o = Room_Object_Registry.Find(text);
            var click = (Base_Click)o.Get_Base_Click();
            // A Door_Sub_Click is left out of the state comparison, but its picture is still
            // checked below.
            if (click is not Door_Sub_Click && (int)click.Get_Status_Object() != state)
                problems.Add($"{o.Get_Anchor().Name} {text}: {(int)click.Get_Status_Object()} after the restart, {state} before");
            // Checks just the first changing sprite, against the first picture (index 0) of the
            // saved state. An object without such a sprite, or a state without a picture, is
            // passed over.
            var sprite = click.m_All_Sprite_Changes.FirstOrDefault();
            var art = State_Pictures.Get_Sprite(o.m_Model_Key_Object, state, 0);
            if (sprite != null && art != null && sprite.Sprite != art) problems.Add($"{o.Get_Anchor().Name} {text}: shows {sprite.Sprite}, not {art}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static Base_Object Find(Type_Object kind) => Room_Object_Registry.Find(new Model_Key_Object((int)kind, 0, 0));

    /// <summary>
    /// Looks at direct children only and throws when the name is missing, so a wrong name fails
    /// with the object's key instead of a null reference later.
    /// </summary>
    private static Node Child(Base_Object o, string name) =>
        o.Node.Children.FirstOrDefault(c => c.Name == name) ?? throw new InvalidOperationException($"{o.Get_Key_Object()} has no {name}");

    [Fact]
    public void The_front_door_swings_open_and_the_crisper_drawer_pulls_out_behind_the_fridge_door_and_both_stay_so_after_a_restart()
    {
        var store = new MemoryPreferenceStore();
        using (var run = Enter(store, "Room_Normal_Floor_1"))
        {
            var door = Find(Type_Object.Room_Normal_F1_DR1_Door);
            Tap(run, door);
            Assert.Equal(Status_Object.On, DataSaved_Object.Get_Status_Object(door.m_Model_Key_Object));
            Assert.Equal("open-idle", door.Node.GetComponent<Door_Anim_Click>().Get_Current_Anim());

            // The drawer stands behind the fridge's big door: the door opens first, then the drawer is there to pull.
            Tap(run, Find(Type_Object.Room_Normal_F1_Door_Lower_Refrigerator));
            var drawer = Find(Type_Object.Room_Normal_F1_Drawer_Refrigerator);
            // The anchor's local height shows whether the drawer is out: -3.38 shut and -3.62
            // pulled, 0.24 lower. Both are compared to two decimals.
            Assert.Equal(-3.38f, drawer.Get_Anchor().LocalPosition.Y, 2);
            Tap(run, drawer);
            Assert.Equal(Status_Object.On, DataSaved_Object.Get_Status_Object(drawer.m_Model_Key_Object));
            Assert.Equal(-3.62f, drawer.Get_Anchor().LocalPosition.Y, 2);
        }

        using (var again = Enter(store, "Room_Normal_Floor_1"))
        {
            var door = Find(Type_Object.Room_Normal_F1_DR1_Door);
            Assert.Equal("open-idle", door.Node.GetComponent<Door_Anim_Click>().Get_Current_Anim());
            // An open door swaps its press area: the leaf's collider is active and the shut door's
            // is not. The restart must restore this along with the animation.
            Assert.True(Child(door, "Collider_Drag_Open").ActiveSelf);
            Assert.False(Child(door, "Collider_Drag").ActiveSelf);

            var drawer = Find(Type_Object.Room_Normal_F1_Drawer_Refrigerator);
            Assert.Equal(-3.62f, drawer.Get_Anchor().LocalPosition.Y, 2);
            Tap(again, drawer);
            Assert.Equal(Status_Object.Off, DataSaved_Object.Get_Status_Object(drawer.m_Model_Key_Object));
            Assert.Equal(-3.38f, drawer.Get_Anchor().LocalPosition.Y, 2);

            // Open, the door is pressed on its leaf folded back against the hinge.
            var leaf = Child(door, "Collider_Drag_Open").GetComponent<Collider2D>().Bounds.Center;
            // Aims straight at the leaf's centre, so that this very collider is shown to shut the
            // door.
            Tap_At(again, new Vector3(leaf.X, leaf.Y, 0));
            Assert.Equal(Status_Object.Off, DataSaved_Object.Get_Status_Object(door.m_Model_Key_Object));
            Assert.Equal("close-idle", door.Node.GetComponent<Door_Anim_Click>().Get_Current_Anim());
        }
    }

    [Fact]
    public void The_bathtubs_tap_runs_into_the_tub_and_the_washstands_basin_runs_its_tap_and_both_run_again_after_a_restart()
    {
        var store = new MemoryPreferenceStore();
        using (var heard = new Heard())
        using (var run = Enter(store, "Room_Normal_Floor_2"))
        {
            var tub = Find(Type_Object.Room_Normal_F2_Bathtub);
            // Drops whatever was heard while the room opened, so the exact list below belongs to
            // the tub's tap alone.
            heard.Clear();
            Tap(run, tub);
            Assert.Equal(Status_Object.On, DataSaved_Object.Get_Status_Object(tub.m_Model_Key_Object));
            Assert.Equal(new[] { "Tap Open", "+Sink Loop" }, heard.Sounds);
            Assert.True(Child(tub, "Water").GetComponent<Particle_Effect>().Get_Is_Emitting());
            Assert.True(Child(tub, "Water_Zone").ActiveSelf);

            var basin = Find(Type_Object.Room_Normal_F2_Hand_Sink);
            var tap = Find(Type_Object.Room_Normal_F2_Water_Tap);
            // The press goes to the basin, but the state and the water are read from the separate
            // tap object, which shows that the basin passes its state on.
            Tap(run, basin);
            Assert.Equal(Status_Object.On, DataSaved_Object.Get_Status_Object(tap.m_Model_Key_Object));
            Assert.True(Child(tap, "Water").GetComponent<Particle_Effect>().Get_Is_Emitting());
        }

        using (var heard = new Heard())
        using (var again = Enter(store, "Room_Normal_Floor_2"))
        {
            var tub = Find(Type_Object.Room_Normal_F2_Bathtub);
            Assert.True(Child(tub, "Water").GetComponent<Particle_Effect>().Get_Is_Emitting());
            Assert.True(Child(tub, "Water_Zone").ActiveSelf);
            // Restored water must run without the sound of a tap being turned. The loop is
            // expected twice, once for the tub and once for the washstand, as both were left
            // running.
            Assert.DoesNotContain("Tap Open", heard.Sounds);
            Assert.Equal(2, heard.Sounds.Count(s => s == "+Sink Loop"));

            // Shut at the tap itself, the basin follows: its next press runs the water again.
            var basin = Find(Type_Object.Room_Normal_F2_Hand_Sink);
            var tap = Find(Type_Object.Room_Normal_F2_Water_Tap);
            // Tests the link the other way round: shutting the tap must also set the basin to Off.
            // If the basin stayed On, its next press would switch it off instead of running the
            // water.
            Tap(again, tap);
            Assert.Equal(Status_Object.Off, DataSaved_Object.Get_Status_Object(tap.m_Model_Key_Object));
            Assert.Equal(Status_Object.Off, DataSaved_Object.Get_Status_Object(basin.m_Model_Key_Object));
            Tap(again, basin);
            Assert.Equal(Status_Object.On, DataSaved_Object.Get_Status_Object(tap.m_Model_Key_Object));
        }
    }

    [Fact]
    public void The_watering_can_pours_over_an_upstairs_tree_for_show_and_stops_when_it_leaves()
    {
        using var run = Enter(new MemoryPreferenceStore(), "Room_Normal_Floor_2");
        var tree = Find(Type_Object.Room_Normal_F2_Tree_2);
        var foot = tree.Get_Pos_Foot();
        // The can belongs to the ground floor, so it is added to this room by hand, 2.5 to the
        // right of the tree's foot and so away from the tree until it is carried there.
        var can = House_Controller.Instance.Add_New_Item(new Model_Key_Object((int)Type_Object.Room_Normal_F1_GD9_Sprinkler, 0, 0), foot + new Vector3(2.5f, 0, 0));
        run.Frames(30);
        var sprinkler = can.Node.GetComponent<Sprinkler_Controller>();
        run.Look_At(foot.X);

        var from = can.m_Collider_Drag_Object.Node.GetComponent<Collider2D>().Bounds.Center;
        // A point at 0.6 of the tree's height above its foot; for a tree 3 high that is 1.8 up,
        // well within it.
        var over = foot + new Vector3(0, (tree.Get_Max_Y() - tree.Get_Min_Y()) * 0.6f, 0);
        run.Send(PointerEventKind.Down, new Vector3(from.X, from.Y, 0));
        run.Frames(20);
        for (int i = 1; i <= 12; i++) run.Send(PointerEventKind.Move, Vector3.Lerp(new Vector3(from.X, from.Y, 0), over, i / 12f));
        run.Frames(60);
        Assert.True(sprinkler.m_Is_Watering);

        // Moves 3 to the side with the finger still down, so it is leaving the tree that stops the
        // water and not letting go. The Up is sent only after the check.
        var away = over + new Vector3(3f, 0, 0);
        for (int i = 1; i <= 12; i++) run.Send(PointerEventKind.Move, Vector3.Lerp(over, away, i / 12f));
        run.Frames(60);
        Assert.False(sprinkler.m_Water_FX_Parent.Get_Is_Emitting());
        run.Send(PointerEventKind.Up, away);
        run.Frames(60);
    }

    [Theory]
    [InlineData("Room_Normal_Floor_1")]
    [InlineData("Room_Normal_Floor_2")]
    public void The_house_keeps_one_list_of_the_rooms_main_lights_and_knows_when_all_of_them_are_on(string scene)
    {
        using var run = Enter(new MemoryPreferenceStore(), scene);
        var house = House_Controller.Instance;
        // Gathers the main lights from the registry, independently of the house's own list, so
        // that the two can be compared.
        var mains = Room_Object_Registry.Instance.All_Objects
            .Where(o => Component.IsAlive(o) && o.Get_Base_Click() is Light_OnClick { m_Is_Main_Light: true })
            .Select(o => (Light_OnClick)o.Get_Base_Click())
            .ToList();
        Assert.True(mains.Count >= 2, $"{mains.Count} main lights in {scene}");
        // The floor says how many main lights it holds; a light added to the house and not to that count
        // would leave the room never counted as all lit.
        Assert.Equal(mains.Count, house.m_Sum_Main_Light_In_Room);
        // Must be the very same list object, not an equal copy, so that a light added through one
        // is seen through the other.
        Assert.Same(Room_Lights.Of(house.Node.Scene).m_All_Main_Light_In_Rooms, house.m_All_Main_Light_In_Rooms);
        // Both sides are sorted by InstanceId because the registry and the house may list the same
        // lights in different orders.
        Assert.Equal(mains.OrderBy(l => l.Node.InstanceId), house.m_All_Main_Light_In_Rooms.OrderBy(l => l.Node.InstanceId));

        // Showing itself again (a floor change, a restart) never lists a light twice.
        house.Add_Main_Light(mains[0]);
        Assert.Equal(mains.Count, house.m_All_Main_Light_In_Rooms.Count);

        // With an empty store the room starts fully lit; the checks below depend on that, since
        // they switch a single light off and on again.
        Assert.All(mains, l => Assert.Equal(Status_Object.On, l.m_Status_Object));
        Assert.True(house.Check_All_Light_Is_On());
        var light = mains[^1];
        var owner = Base_Object.Find_Owner(light.Node);
        // Asked at the light's own position, the distance to it is zero, so the search has to
        // return this light.
        Assert.Same(light, house.Get_Main_Light_Nearest(light.Node.Position));

        Tap(run, owner);
        Assert.Equal(Status_Object.Off, light.m_Status_Object);
        // One light off out of at least two is enough to end the all-lit state.
        Assert.False(house.Check_All_Light_Is_On());
        // The dark overlays are the reverse of the light: active in the scene while it is off and
        // gone once it is on.
        Assert.All(light.m_Obj_Dark, dark => Assert.True(dark.ActiveInHierarchy));

        Tap(run, owner);
        Assert.True(house.Check_All_Light_Is_On());
        Assert.All(light.m_Obj_Dark, dark => Assert.False(dark.ActiveInHierarchy));
    }

    [Fact]
    public void Halfway_between_the_living_rooms_two_lights_the_nearest_is_the_one_listed_first()
    {
        using var run = Enter(new MemoryPreferenceStore(), "Room_Normal_Floor_1");
        var house = House_Controller.Instance;
        // Where keeps the order of the house's list, so pair[0] is the light listed earlier. The
        // tie below relies on that.
        var pair = house.m_All_Main_Light_In_Rooms
            .Where(l => Base_Object.Find_Owner(l.Node).Get_Curr_Type_Object() == Type_Object.Room_Normal_F1_LV6_Living_Room_Ceiling_Lights)
            .ToList();
        Assert.Equal(2, pair.Count);
        var middle = (pair[0].Node.Position + pair[1].Node.Position) / 2f;
        // The midpoint is equally far from both: lights at x 0 and 4 are each 2 away from x 2. On
        // such a tie the earlier entry wins, so a later light must be strictly nearer to replace
        // it.
        Assert.Same(pair[0], house.Get_Main_Light_Nearest(middle));
        // The counter-check: a hair beside the second light there is no tie, and being first in
        // the list must not help.
        Assert.Same(pair[1], house.Get_Main_Light_Nearest(pair[1].Node.Position + new Vector3(0.01f, 0, 0)));
    }
}
