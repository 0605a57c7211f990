/*
 * Checks where room objects stand, how deep they are drawn and what containers accept, each test
 * in a small room of its own. A test registers templates for the kinds it needs, writes saved
 * records that name a parent, then calls Start().Load() and reads the built objects back by key.
 * Templates and records come before the load because that is when the objects are built from them;
 * the seedling test alone builds an object by hand afterwards. Record positions are local to the
 * parent's holder, so expected world values add up the chain from the floor. Saved state is
 * reached through the static DataSaved_Object, which several tests read or write directly.
 */
using Playhouse.Engine.Rendering;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Objects;

/// <summary>Placement and depth rules of a room object, in a small room built by the test.</summary>
public class ObjectRulesTests
{
    /// <summary>
    /// The kinds serve as keys for templates, and the template a test registers decides size and
    /// behaviour. Shelf therefore also carries a window, a seedling and a box in some tests.
    /// </summary>
    private const Type_Object Floor = Type_Object.Room_Normal_F1;
    private const Type_Object Shelf = Type_Object.Room_Normal_F1_Kitchen_Shelf;
    private const Type_Object Cup = Type_Object.Room_Normal_F1_Drinking_Glasses_1;
    private const Type_Object Plate = Type_Object.Room_Normal_F1_Plate_1;
    private const Type_Object Bowl = Type_Object.Room_Normal_F1_Bowl_1;
    private const Type_Object Egg = Type_Object.Room_Normal_F1_Egg;

    /// <summary>
    /// Returns the room before it is started, so the caller can still add templates and records,
    /// and the caller disposes it. The floor's anchor is at y -4 and its holder one unit higher, so
    /// a record with local y 0 under the floor stands at world y -3.
    /// </summary>
    private static TestRoom Room_With_Floor(out Model_Key_Object floor)
    {
        var room = new TestRoom();
        room.Template(Floor, Templates.Object("floor", 20, 1, container: true, drag: false, fields: f => f["m_Dont_Update_Parent_Sprite"] = true));
        floor = room.Record(Floor, new Vector2(0, -4), order: 0, layer: "Background");
        return room;
    }

    /// <summary>
    /// Template and record disagree on purpose: (1.5, 2.5), layer Default and order 77 against (-6,
    /// -1), layer Window and order 3. All the template's values must win, which shows that the flag
    /// covers depth as well as position.
    /// </summary>
    [Fact]
    public void An_object_keeping_its_template_placement_ignores_its_record_and_is_not_ticked()
    {
        using var room = Room_With_Floor(out var floor);
        var template = Templates.Object("window", 2, 2, drag: false, fields: f => f["m_Dont_Update_Posititon_When_Start"] = true);
        template.m_Root.m_Position = new Vector3(1.5f, 2.5f, 0);
        // The picture sits two levels below the root in the template's tree, so this path has to
        // follow the shape that Templates.Object builds.
        template.m_Root.m_Children[0].m_Children[0].m_Sprite.m_Order_In_Layer = 77;
        room.Template(Shelf, template);
        var window = room.Record(Shelf, new Vector2(-6, -1), floor, order: 3, layer: "Window");
        room.Start().Load();

        var o = room.Get(window);
        Assert.Equal(new Vector3(1.5f, 2.5f, 0), o.Get_Anchor().LocalPosition);
        Assert.Equal(("Default", 77), (o.Get_Sorting_Layer_Name(), o.Get_Order_In_Layer(false)));
        Assert.DoesNotContain(o, Playhouse.Game.Frame.Update_Manager.Instance.m_All_Items);
        // The floor is looked for in the same list to show that the list is filled, so the
        // window's absence means something.
        Assert.Contains(room.Get(floor), Playhouse.Game.Frame.Update_Manager.Instance.m_All_Items);
    }

    /// <summary>
    /// The key gets a position but no parent or place in a child list, so the load does not build
    /// it and the test does so under the floor's holder. The temporary mark is set before the first
    /// step, while the object has not yet read its record.
    /// </summary>
    [Fact]
    public void A_temporary_seedling_loads_and_its_record_is_deleted_at_once()
    {
        using var room = Room_With_Floor(out var floor);
        room.Template(Shelf, Templates.Object("seedling", 0.5f, 0.5f));
        room.Start().Load();
        var key = new Model_Key_Object((int)Shelf, 0, 4);
        DataSaved_Object.Set_Object_Position(key, new Vector3(2, 0, 0));

        var seedling = Prefap_Builder.Instantiate_Object(room.Prefaps.Get_Pref_Objects(key), room.Get(floor).m_Holder_Children, key);
        seedling.Set_Is_Tmp_Object(null);
        room.Step(3);

        Assert.True(seedling.Is_Loaded);
        // The x of 2 exists only in the record, so the record was read before it was deleted.
        Assert.Equal(2f, seedling.Get_Anchor().LocalPosition.X);
        Assert.False(DataSaved_Object.Check_Contain_Key(key));
    }

    [Theory]
    // kind in allow list and refuse list: allowed (the allow list is asked first)
    [InlineData(true, true, false, 100f, true)]
    // lock-all with a kind in neither list: refused
    [InlineData(false, false, true, 0.1f, false)]
    // lock-all but allowed by name
    [InlineData(true, false, true, 100f, true)]
    // refused by name, however small
    [InlineData(false, true, false, 0.1f, false)]
    // neither list: by area (the shelf's area is 2 x 1)
    [InlineData(false, false, false, 2f, true)]
    [InlineData(false, false, false, 2.01f, false)]
    public void Drop_permission_asks_allow_list_then_lock_then_refuse_list_then_area(bool inAllow, bool inRefuse, bool lockAll, float area, bool allowed)
    {
        using var room = Room_With_Floor(out var floor);
        room.Template(Shelf, Templates.Object("shelf", 2, 1, container: true, fields: f =>
        {
            // The listed key ends in 0/0 and the refused one in 5/3, while the cup asked about has
            // variant 2 and instance 1. A match can therefore come only from the kind.
            if (inAllow) f["m_All_Key_Default_Allow_Drag_Drop"] = new[] { "Room_Normal_F1_Drinking_Glasses_1/0/0" };
            if (inRefuse) f["m_All_Key_Default_Not_Drag_Drop"] = new[] { "Room_Normal_F1_Drinking_Glasses_1/5/3" };
            f["m_Is_Lock_All_Drag_Drop"] = lockAll;
        }));
        var shelf = room.Record(Shelf, new Vector2(0, 0), floor);
        room.Start().Load();

        // Area decides only when no earlier rule has: 100 passes by name on a shelf of area 2, and
        // 0.1 is refused by name. The limit itself is included, so 2 fits and 2.01 does not.
        Assert.Equal(allowed, room.Get(shelf).Check_Is_Allow_Drag_Drop(new Model_Key_Object((int)Cup, 2, 1), area));
    }

    /// <summary>
    /// The force flag outranks both the lock on everything and the area rule: 50 is accepted by a
    /// locked shelf of area 1.
    /// </summary>
    [Fact]
    public void A_forced_container_takes_anything()
    {
        using var room = Room_With_Floor(out var floor);
        room.Template(Shelf, Templates.Object("shelf", 1, 1, container: true, fields: f =>
        {
            f["m_Is_Force_Auto_Move"] = true;
            f["m_Is_Lock_All_Drag_Drop"] = true;
        }));
        var shelf = room.Record(Shelf, new Vector2(0, 0), floor);
        room.Start().Load();

        Assert.True(room.Get(shelf).Check_Is_Allow_Drag_Drop(new Model_Key_Object((int)Cup, 0, 0), 50f));
    }

    /// <summary>
    /// The shelf stands at x 2, so its places are at world x 1, 2 and 3. The cups at local -0.9 and
    /// 0.2 stand nearest to places 0 and 1, which leaves place 2, at world x 3, whatever the drop
    /// point.
    /// </summary>
    [Fact]
    public void An_incoming_object_takes_the_place_no_child_stands_nearest_to()
    {
        using var room = Room_With_Floor(out var floor);
        var places = new[] { new Vector2(-1, 0), new Vector2(0, 0), new Vector2(1, 0) };
        room.Template(Shelf, Templates.Object("shelf", 3, 0.4f, container: true, places: places, placeKinds: new[] { Cup }));
        room.Template(Cup, Templates.Object("cup", 0.3f, 0.5f));
        var shelf = room.Record(Shelf, new Vector2(2, 0), floor);
        // Two cups near places 0 and 1 (not exactly on them).
        room.Record(Cup, new Vector2(-0.9f, 0.05f), shelf, instance: 0);
        room.Record(Cup, new Vector2(0.2f, 0), shelf, instance: 1);
        var third = room.Record(Cup, new Vector2(-6, 0), floor, instance: 2);
        room.Start().Load();

        var container = room.Get(shelf);
        var incoming = room.Get(third);
        // Wherever it is dropped, even right on the taken place 0.
        foreach (var drop in new[] { new Vector3(1, 0.4f, 0), new Vector3(2 - 1, 0.4f, 0), new Vector3(-4, 3, 0) })
        {
            var place = container.Get_Pos_Move_Auto(incoming.Node.InstanceId, drop);
            Assert.Equal(3f, place.X, 3);
        }
        // The object asking for itself is not counted among the children that take places.
        var own = container.Get_Children_Objects()[0];
        // With its own cup left out, only place 1 is taken. Places 0 and 2 are each one unit from
        // the drop at x 2, and the earlier one, at world x 1, is returned.
        Assert.Equal(1f, container.Get_Pos_Move_Auto(own.Node.InstanceId, new Vector3(2, 0, 0)).X, 3);
    }

    /// <summary>
    /// The drop is exactly on the second place, yet the first is returned, so the fallback goes by
    /// list order and not by distance. The id -1 is taken from no node of the room, so the asker is
    /// not one of the two cups.
    /// </summary>
    [Fact]
    public void With_every_place_taken_the_first_place_is_given()
    {
        using var room = Room_With_Floor(out var floor);
        room.Template(Shelf, Templates.Object("shelf", 3, 0.4f, container: true, places: new[] { new Vector2(-1, 0), new Vector2(1, 0) }, placeKinds: new[] { Cup }));
        room.Template(Cup, Templates.Object("cup", 0.3f, 0.5f));
        var shelf = room.Record(Shelf, new Vector2(0, 0), floor);
        room.Record(Cup, new Vector2(-1, 0), shelf, instance: 0);
        room.Record(Cup, new Vector2(1, 0), shelf, instance: 1);
        room.Start().Load();

        Assert.Equal(-1f, room.Get(shelf).Get_Pos_Move_Auto(-1, new Vector3(1, 0, 0)).X, 3);
    }

    [Theory]
    // two default contents of other kinds inside: the limit of 2 is reached
    [InlineData(new[] { Plate, Bowl }, false)]
    // one of them of the incoming kind: it does not count
    [InlineData(new[] { Plate, Cup }, true)]
    [InlineData(new[] { Cup, Cup }, true)]
    // a child without a place here does not count either
    [InlineData(new[] { Plate, Egg }, true)]
    public void The_auto_move_limit_leaves_out_the_incoming_kind(Type_Object[] inside, bool autoMove)
    {
        using var room = Room_With_Floor(out var floor);
        // The limit counts children that have a place here and are not of the incoming kind. Plate
        // and bowl make 2 and stop the auto move; plate and cup make 1, two cups make 0, and plate
        // and egg make 1.
        room.Template(Shelf, Templates.Object("shelf", 3, 0.4f, container: true,
            places: new[] { new Vector2(-1, 0), new Vector2(0, 0), new Vector2(1, 0) }, placeKinds: new[] { Cup, Plate, Bowl },
            fields: f => f["m_Limit_Object_Auto_Move"] = 2));
        foreach (var kind in new[] { Cup, Plate, Bowl, Egg }) room.Template(kind, Templates.Object(kind.ToString(), 0.3f, 0.3f));
        var shelf = room.Record(Shelf, new Vector2(0, 0), floor);
        // The index becomes the instance number, so that two cups inside have different keys and
        // do not share one record.
        for (int i = 0; i < inside.Length; i++) room.Record(inside[i], new Vector2(-1 + i, 0), shelf, instance: i);
        room.Start().Load();

        Assert.Equal(autoMove, room.Get(shelf).Check_Is_Auto_Move(new Model_Key_Object((int)Cup, 0, 9)));
    }

    [Fact]
    public void Setting_an_order_lifts_the_children_by_one_and_a_locked_object_keeps_its_own()
    {
        using var room = Room_With_Floor(out var floor);
        room.Template(Shelf, Templates.Object("shelf", 3, 0.4f, container: true, fields: f => f["m_Is_Lock_Order_In_Layer"] = true));
        room.Template(Plate, Templates.Object("plate", 0.8f, 0.2f, container: true));
        room.Template(Egg, Templates.Object("egg", 0.3f, 0.3f));
        var shelf = room.Record(Shelf, new Vector2(0, 0), floor, order: 3);
        var plate = room.Record(Plate, new Vector2(0, 0), shelf, order: 4);
        var egg = room.Record(Egg, new Vector2(0, 0), plate, order: 5);
        room.Start().Load();

        // The locked shelf ignores the call for itself but still passes it on. The plate gets 7 +
        // 1 = 8, counted from the order given here and not from the 0 the shelf keeps.
        room.Get(shelf).Set_Order_In_Layer("Background", 7);

        // Locked, the shelf kept the template's depth even over its stored order 3.
        Assert.Equal(("Default", 0), (room.Get(shelf).Get_Sorting_Layer_Name(), room.Get(shelf).Get_Order_In_Layer(false)));
        Assert.Equal(("Background", 8), (room.Get(plate).Get_Sorting_Layer_Name(), room.Get(plate).Get_Order_In_Layer(false)));
        // The egg took 9, then, being a leaf in the plate's group, the order of its height in the group.
        var e = room.Get(egg);
        Assert.Equal(("Background", 8 + 1000 - (int)(10 * e.Get_Pos_Y_Anchor())), (e.Get_Sorting_Layer_Name(), e.Get_Order_In_Layer(false)));
        // The plate holds the egg, so its picture carries a group that follows its layer and order.
        var group = room.Get(plate).m_Sorting_Group_Sprite;
        Assert.Equal(("Background", 8), (group.SortingLayerName, group.SortingOrder));
    }

    /// <summary>
    /// The order is the parent's order plus 1000 minus ten times the height, cut towards zero. With
    /// the shelf at 40, height 2.35 gives 1040 - 23 = 1017 and -2.35 gives 1040 + 23 = 1063, so a
    /// lower object is drawn in front.
    /// </summary>
    [Theory]
    [InlineData(2.35f, 1017)]
    [InlineData(-2.35f, 1063)]
    public void A_leaf_in_a_grouped_parent_orders_by_its_height(float anchorY, int order)
    {
        using var room = Room_With_Floor(out var floor);
        room.Template(Shelf, Templates.Object("shelf", 3, 0.4f, container: true));
        room.Template(Cup, Templates.Object("cup", 0.3f, 0.5f));
        // The shelf's holder is 0.4 above its anchor; the floor's holder is 1 above the floor's anchor at -4.
        var shelf = room.Record(Shelf, new Vector2(0, anchorY + 3 - 0.4f), floor, order: 40);
        var cup = room.Record(Cup, new Vector2(0, 0), shelf, order: 41);
        room.Start().Load();

        var o = room.Get(cup);
        // Confirms the set-up before the order is judged. For 2.35 the shelf is recorded at 4.95,
        // stands at 4.95 - 3 = 1.95, and its holder 0.4 higher carries the cup at 2.35.
        Assert.Equal(anchorY, o.Get_Pos_Y_Anchor(), 4);
        Assert.True(room.Get(shelf).Check_Has_Sorting_Group());
        Assert.Equal(order, o.Get_Order_In_Layer(false));
        // Its picture hangs in the shelf's group, at the depth of its height.
        Assert.Same(room.Get(shelf).m_Sorting_Group_Sprite.Node, o.m_Sprite.Node.Parent);
        Assert.Equal(Utils.Z_From_Anchor_Y(anchorY), o.m_Sprite.Node.Position.Z, 5);
    }

    /// <summary>
    /// The expected 0.5 is smaller than the plain ratio 1.1 / 2 = 0.55, so the result is not simply
    /// bin width over object width. Anchor and picture scales are returned separately and agree
    /// here.
    /// </summary>
    [Fact]
    public void An_object_two_wide_shrinks_to_half_into_a_bin_one_point_one_wide()
    {
        using var room = Room_With_Floor(out var floor);
        room.Template(Shelf, Templates.Object("box", 2, 1));
        var box = room.Record(Shelf, new Vector2(0, 0), floor);
        room.Start().Load();

        var (anchor, picture) = room.Get(box).Get_Scale_Into_Bin(1.1f);

        Assert.Equal(0.5f, anchor, 4);
        Assert.Equal(0.5f, picture, 4);
        // An object narrower than the bin keeps its size.
        Assert.Equal(1f, room.Get(box).Get_Scale_Into_Bin(5f).Anchor, 4);
    }

    [Fact]
    public void A_character_keeps_no_children_and_never_writes_them()
    {
        using var room = Room_With_Floor(out var floor);
        // Registered under the same name the template uses below, because the builder finds the
        // behaviour's type by that name.
        Prefap_Builder.Register_Behaviour(nameof(Fake_Character), typeof(Fake_Character));
        room.Template(Type_Object.Room_Normal_F1_Chair, Templates.Object("character", 1, 2, container: true, behaviours: (nameof(Fake_Character), new { })));
        var character = room.Record(Type_Object.Room_Normal_F1_Chair, new Vector2(0, 0), floor);
        // A child is stored although no template for it is registered here. It must stay in the
        // saved list and never be built, so only the floor and the character are expected to load.
        DataSaved_Object.Set_Object_All_Children(character, new List<string> { "1_0_0" });
        room.Expected = 2;
        room.Start().Load();

        var o = room.Get(character);
        // Each call would change the stored list if it were honoured: the add would lengthen it,
        // the removal would empty it, and the save would write the result.
        o.Add_Children(new Model_Key_Object(40, 0, 0));
        o.Remove_Children(new Model_Key_Object(1, 0, 0));
        o.Save_Data();

        Assert.Equal(new[] { "1_0_0" }, DataSaved_Object.Get_Object_All_Children(character, true));
        // Nor does it build children from what is stored.
        Assert.Equal(0, o.Get_Child_Count());
    }

    /// <summary>
    /// An inert character: its presence on the node is what sets this object apart from an ordinary
    /// container. It derives from Component so that the builder can attach it, and its methods do
    /// nothing or return fixed answers, apart from the sitting position, which is its own node's.
    /// </summary>
    private sealed class Fake_Character : Playhouse.Engine.Core.Component, ITile_Character
    {
        public bool Get_Is_In_UI() => false;
        public bool Get_Is_Camera_Moving() => false;
        public void Set_Data(Base_Object base_Object, Model_Key_Object key) { }
        public void Play_Anim(Type_Anim_Character type_Anim_Character) { }
        public void Set_Is_Dragging(bool is_Dragging) { }
        public void Loop_Update_Position_Anim(Vector3 position, bool has_Rigidbody) { }
        public void Set_Sorting_Layer(string layer_Name) { }
        public void Set_Order_In_Layer(int order) { }
        public Playhouse.Engine.Core.Node Get_Anim_Node() => null;
        public Vector3 Get_Pos_Sit() => Node.Position;
        public void Save_Data_Skin_In_House() { }
    }
}
