/*
 * Plays short scenes in the real ground floor room: a vase thrown into a bin, a fridge door opened
 * and shut, a planter sown and watered. Each test enters the room through Enter, finds objects by
 * key in Room_Object_Registry, turns the view to them with Look_At and sends pointer events in
 * world coordinates. Tap is a complete press, while Carry_And_Hold leaves the finger down, so its
 * caller must send the Up. Results are read from DataSaved_Object and from the live objects; the
 * bin test enters twice on one store to act as a restart.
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

/// <summary>The real ground floor played by a child: the living room's bin, the garden's planter.</summary>
public class GroundFloorPlayTests
{
    private static readonly Model_Key_Object Bin = new((int)Type_Object.Room_Normal_F1_LV5_Recycle_Bin, 0, 0);
    private static readonly Model_Key_Object Vase = new((int)Type_Object.Room_Normal_F1_Flower_Vase, 0, 0);
    private static readonly Model_Key_Object Planter = new((int)Type_Object.Room_Normal_F1_GD7_Flower_Pots, 0, 0);
    private static readonly Model_Key_Object Seed_Bag = new((int)Type_Object.Room_Normal_F1_GD8_Seed_Bag, 0, 0);
    private static readonly Model_Key_Object Can = new((int)Type_Object.Room_Normal_F1_GD9_Sprinkler, 0, 0);
    /// <summary>
    /// Not carried by a test; it is looked up after the watering, as proof that the planter has
    /// grown it.
    /// </summary>
    private static readonly Model_Key_Object Flower = new((int)Type_Object.Plant_Tree_Flower, 0, 0);

    private static GameRun Enter(IPreferenceStore store) => GameRun.Into_Room("Room_Normal_Floor_1", store);

    /// <summary>
    /// The centre of the drag collider's bounds where the object is now, so a call made after it
    /// has moved gives another point.
    /// </summary>
    private static Vector3 Middle(Base_Object o)
    {
        var c = o.m_Collider_Drag_Object.Node.GetComponent<Collider2D>().Bounds.Center;
        return new Vector3(c.X, c.Y, 0);
    }

    private static void Tap(GameRun run, Base_Object o)
    {
        run.Send(PointerEventKind.Down, Middle(o));
        run.Frames(2);
        run.Send(PointerEventKind.Up, Middle(o));
        // 90 frames are 1.5 s at 60 frames a second, time for a door to finish swinging and reach
        // its idle animation.
        run.Frames(90);
    }

    /// <summary>Presses the thing, carries it to <paramref name="to"/> and holds it there (the finger stays down).</summary>
    private static void Carry_And_Hold(GameRun run, Base_Object o, Vector3 to, float hold_Seconds)
    {
        // Taken once, before the press, because the object leaves this spot during the carry and
        // the path needs a fixed start.
        var from = Middle(o);
        run.Send(PointerEventKind.Down, from);
        run.Frames(20);
        // Twelve even steps: i = 6 is halfway and i = 12 lands exactly on the target.
        for (int i = 1; i <= 12; i++) run.Send(PointerEventKind.Move, Vector3.Lerp(from, to, i / 12f));
        // Seconds become frames at 60 a second: 0.3 gives 18 and 6 gives 360.
        run.Frames((int)(hold_Seconds * 60));
    }

    [Fact]
    public void The_vase_thrown_into_the_living_rooms_bin_is_still_inside_after_a_restart_and_comes_back_out_on_a_tap()
    {
        var store = new MemoryPreferenceStore();
        using (var run = Enter(store))
        {
            var bin = Room_Object_Registry.Find(Bin);
            run.Look_At(bin.Get_Pos_Foot().X);
            // The bin has to be open before the vase is dropped, hence the tap and the check of
            // its state first.
            Tap(run, bin);
            Assert.Equal(Status_Object.On, DataSaved_Object.Get_Status_Object(Bin));
            // Measured from the bin's foot: its own height plus 0.8. A bin 1.2 high gives a point
            // 2 above the foot, clear of its top edge.
            var over = bin.Get_Pos_Foot() + new Vector3(0, (bin.Get_Max_Y() - bin.Get_Min_Y()) + 0.8f, 0);
            Carry_And_Hold(run, Room_Object_Registry.Find(Vase), over, 0.3f);
            run.Send(PointerEventKind.Up, over);
            run.Frames(90);
            Assert.Equal(Bin, DataSaved_Object.Get_Object_Parent(Vase));
            // The link is stored on both sides, as the vase's parent and in the bin's list of
            // children, and the two must agree.
            Assert.Equal(new[] { Vase.Get_String_Key_Object() }, DataSaved_Object.Get_Object_All_Children(Bin, true));
        }

        using var again = Enter(store);
        var vase = Room_Object_Registry.Find(Vase);
        // Inside the bin the vase is hidden but still registered, so Find returns it although its
        // anchor is inactive.
        Assert.False(vase.Get_Anchor().ActiveSelf);
        var binAgain = Room_Object_Registry.Find(Bin);
        again.Look_At(binAgain.Get_Pos_Foot().X);
        Tap(again, binAgain);
        Assert.True(vase.Get_Anchor().ActiveSelf);
        var parent = DataSaved_Object.Get_Object_Parent(Vase);
        // Where the vase lands is left open. It must only have left the bin, and its new parent
        // must list it, so that both sides of the link agree again.
        Assert.NotEqual(Bin, parent);
        Assert.Contains(Vase.Get_String_Key_Object(), DataSaved_Object.Get_Object_All_Children(parent, true));
        Assert.Empty(DataSaved_Object.Get_Object_All_Children(Bin, true));
    }

    [Fact]
    public void The_fridge_door_swings_open_on_a_tap_and_its_thin_open_leaf_closes_it_again()
    {
        using var run = Enter(new MemoryPreferenceStore());
        var key = new Model_Key_Object((int)Type_Object.Room_Normal_F1_Door_Upper_Refrigerator, 0, 0);
        var door = Room_Object_Registry.Find(key);
        var swing = door.GetComponent<Door_Anim_Click>();
        run.Look_At(door.Get_Pos_Foot().X);
        Assert.Equal("close-idle", swing.Get_Current_Anim());

        Tap(run, door);
        Assert.Equal(Status_Object.On, DataSaved_Object.Get_Status_Object(key));
        Assert.Equal("open-idle", swing.Get_Current_Anim());

        // Open, the door is pressed on its leaf by the hinge; the fridge's inside is free.
        var leaf = TapBehaviourTests.Find_Child(door, "Collider_Drag_Open");
        Assert.True(leaf.ActiveSelf);
        var strip = leaf.GetComponent<Collider2D>().Bounds.Center;
        // Pressed by hand at the leaf's centre, since Tap aims at the collider held in
        // m_Collider_Drag_Object.
        run.Send(PointerEventKind.Down, new Vector3(strip.X, strip.Y, 0));
        run.Frames(2);
        run.Send(PointerEventKind.Up, new Vector3(strip.X, strip.Y, 0));
        run.Frames(90);
        Assert.Equal(Status_Object.Off, DataSaved_Object.Get_Status_Object(key));
        Assert.Equal("close-idle", swing.Get_Current_Anim());
    }

    [Fact]
    public void The_garden_planter_sown_from_the_seed_bag_and_watered_by_the_can_grows_its_flowers()
    {
        using var run = Enter(new MemoryPreferenceStore());
        var planter = Room_Object_Registry.Find(Planter);
        run.Look_At(planter.Get_Pos_Foot().X);
        var over = planter.Get_Pos_Foot() + new Vector3(0, (planter.Get_Max_Y() - planter.Get_Min_Y()) + 0.5f, 0);

        Carry_And_Hold(run, Room_Object_Registry.Find(Seed_Bag), over, 0.3f);
        run.Send(PointerEventKind.Up, over);
        run.Frames(60);
        // Letting the bag go over the planter sows it; Step_0 is the state that the watering below
        // starts from.
        Assert.Equal(Step_Plant_Tree.Step_0, DataSaved_Object.Get_Step_Plant_Tree(Planter));

        // Growth is checked with the can still held over the planter: 360 frames of watering must
        // bring it from Step_0 to Step_5. The finger is lifted only after the checks.
        Carry_And_Hold(run, Room_Object_Registry.Find(Can), over, 6f);
        Assert.Equal(Step_Plant_Tree.Step_5, DataSaved_Object.Get_Step_Plant_Tree(Planter));
        Assert.NotNull(Room_Object_Registry.Find(Flower));
        run.Send(PointerEventKind.Up, over);
        run.Frames(60);
    }
}
