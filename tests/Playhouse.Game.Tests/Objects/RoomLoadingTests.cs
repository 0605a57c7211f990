/*
 * Runs the real ground floor from its catalogue defaults and checks how it loads, when it opens
 * and what it leaves in the saved data. Enter_Room stops before any object has read its record, so
 * a test can subscribe or take a snapshot and then step frames with Until; Open carries on until
 * the room is open. Tests that need an altered world write the defaults with Save_Data_Default
 * first, edit them through DataSaved_Object and only then enter, since the load reads what is
 * stored at that moment.
 */
using System.Text.Json;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Catalogues;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Frame;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Objects;

/// <summary>The ground-floor room started through the game's own set-up, as a player enters it.</summary>
public class RoomLoadingTests
{
    private static Model_Key_Object Key(Type_Object type, int variant = 0, int instance = 0) => new((int)type, variant, instance);

    /// <summary>
    /// Looks the defaults up through Game_Assets.Current on each call, so a RoomRun has to be
    /// created first.
    /// </summary>
    private static Data_Config_Object_Default Floor_1_Defaults() =>
        Game_Assets.Current.Catalog.Data_Config_Object_Default_Manager.Get_Data_Default_Config(Type_House.House_Normal_Floor_1);

    [Fact]
    public void The_ground_floor_loads_every_default_object_and_opens_a_quarter_second_after_the_last()
    {
        using var room = new RoomRun().Enter_Room();
        float lastReport = -1;
        // Overwritten at every progress report, so once the room is open it holds the time of the
        // last one, from which the quarter second is measured.
        room.Manager.Loading_Progress += p => lastReport = room.Host.Time.Time;
        room.Game.Until(() => room.Manager.m_Is_Room_Opened);

        var config = Floor_1_Defaults();
        Assert.Equal(config.Get_All_Object_In_House(), room.Manager.m_Total_Object_Loaded);
        foreach (var record in config.m_All_Data_Default)
            Assert.NotNull(room.Get(record.Get_Model_Key_Object().Get_String_Key_Object()));
        Assert.Same(room.Get(Type_Object.Room_Normal_F1), room.Manager.Get_Floor_Of_Room());
        // The opening is noticed only on a frame, so it may come up to a frame and a half late:
        // 0.25 to 0.275 seconds at 60 frames a second. The small allowance below is for float
        // rounding.
        Assert.InRange(room.Manager.m_Time_Room_Opened - lastReport, 0.25f - 1e-4f, 0.25f + 1.5f / 60f);
        // Opened and done are separate states: the done flag is still down at the opening and is
        // up 0.8 seconds later.
        Assert.False(room.Manager.Get_Is_Data_Load_Done());
        room.Seconds(0.8f);
        Assert.True(room.Manager.Get_Is_Data_Load_Done());
        Assert.True(Game_Assets.Current.m_Live_Data_Load_Data_Done.Value);
    }

    // The room's objects live as long as the room: collected into the oldest generation while the loading
    // panel still shows, so the first collections in play have nothing of the room to move.
    [Fact]
    public void The_room_is_in_the_oldest_generation_when_it_opens()
    {
        using var room = new RoomRun().Enter_Room();
        Base_Object floor = null;
        room.Manager.Room_Opened += _ => floor = room.Get(Type_Object.Room_Normal_F1);
        room.Game.Until(() => room.Manager.m_Is_Room_Opened);

        Assert.NotNull(floor);
        // A new object starts in generation 0 and moves up by surviving collections, so finding it
        // in the highest one shows that collections ran during loading. The node is a separate
        // object and is checked for itself.
        Assert.Equal(GC.MaxGeneration, GC.GetGeneration(floor));
        Assert.Equal(GC.MaxGeneration, GC.GetGeneration(floor.Node));
    }

    [Fact]
    public void A_room_where_one_object_never_reports_opens_after_three_seconds()
    {
        using var room = new RoomRun();
        // The defaults are written before the edits, so that the edits change a complete world.
        Floor_1_Defaults().Save_Data_Default(false);
        // The pillow leaves the sofa's list for the hand of a character who is not in the house (hands keep
        // their own records): the house still expects it, but nothing in the room builds it. (A record that
        // is merely unlisted would be taken in again by the parent it names.)
        DataSaved_Object.Remove_Object_Out_All_Children(Key(Type_Object.Room_Normal_F1_LV3_Sofa), Key(Type_Object.Room_Normal_F1_Cat_Pillow));
        DataSaved_Skin_Character.Set_Object_In_Hand(Type_Character.User, Type_Skin_Player.Skin_9, Type_Hand.Left, Key(Type_Object.Room_Normal_F1_Cat_Pillow));
        room.Enter_Room();
        float entered = room.Host.Time.Time;
        room.Seconds(2.8f);
        Assert.False(room.Manager.m_Is_Room_Opened);

        room.Game.Until(() => room.Manager.m_Is_Room_Opened);

        // Bounds the wait from both sides: still closed after 2.8 seconds, then open within 0.05
        // of 3 seconds, counted from entering and not from the last report.
        Assert.InRange(room.Manager.m_Time_Room_Opened - entered, 2.95f, 3.05f);
        Assert.Equal(Floor_1_Defaults().Get_All_Object_In_House() - 1, room.Manager.m_Total_Object_Loaded);
        // Unlike after a normal load, the done flag is already up at the moment the room opens.
        Assert.True(room.Manager.Get_Is_Data_Load_Done());
        Assert.Null(room.Get(Type_Object.Room_Normal_F1_Cat_Pillow));
    }

    [Fact]
    public void A_plate_saved_with_two_foods_rebuilds_them_one_level_later_at_their_own_places()
    {
        using var room = new RoomRun();
        Floor_1_Defaults().Save_Data_Default(false);
        var plate = Key(Type_Object.Room_Normal_F1_Plate_1);
        var egg = Key(Type_Object.Room_Normal_F1_Egg);
        var bacon = Key(Type_Object.Room_Normal_F1_Bacon);
        // A parent link is stored on both sides, in the parent's list and in the child's own
        // record. Moving the bacon therefore takes three writes: out of the cabinets' list, into
        // the plate's, and the new parent. The egg needs only a position because the defaults
        // already have it on the plate.
        DataSaved_Object.Remove_Object_Out_All_Children(Key(Type_Object.Room_Normal_F1_Kitchen_Cabinets), bacon);
        DataSaved_Object.Add_Object_To_All_Children(plate, bacon);
        DataSaved_Object.Set_Object_Parent(bacon, plate);
        DataSaved_Object.Set_Object_Position(egg, new Vector3(-0.2f, 0.05f, 0));
        DataSaved_Object.Set_Object_Position(bacon, new Vector3(0.25f, 0.1f, 0));

        room.Open();

        var p = room.Get(plate);
        var e = room.Get(egg);
        var b = room.Get(bacon);
        // Children follow the stored list, where the bacon was added after the egg.
        Assert.Equal(new[] { e, b }, p.Get_Children_Objects());
        Assert.Equal(new Vector3(-0.2f, 0.05f, 0), e.Get_Anchor().LocalPosition);
        Assert.Equal(new Vector3(0.25f, 0.1f, 0), b.Get_Anchor().LocalPosition);
        // Parents load in an earlier frame than their children, and siblings share a frame: table,
        // then plate, then both foods.
        Assert.True(e.Load_Frame > p.Load_Frame && b.Load_Frame == e.Load_Frame, $"plate {p.Load_Frame}, foods {e.Load_Frame} {b.Load_Frame}");
        Assert.True(p.Load_Frame > room.Get(Type_Object.Room_Normal_F1_Dinner_Table).Load_Frame);
    }

    // A child is built at the end of one frame and reads its record at the end of the next; the physics
    // step in between must find it where it is stored, not at its holder's origin on top of its siblings.
    [Fact]
    public void Stored_children_stand_at_their_stored_places_from_the_frame_they_are_built()
    {
        using var room = new RoomRun().Enter_Room();
        int seen = 0;
        // The condition doubles as a probe: each time it is asked, it checks the objects built but
        // not yet loaded, then answers whether the room is open.
        room.Game.Until(() =>
        {
            foreach (var o in room.Host.Scenes.ActiveScene.FindAll<Base_Object>(includeInactive: true))
            {
                // Leaves out objects that have already loaded, those that keep their template's
                // placement and those without a parent, since a stored local position says nothing
                // about them at this point.
                if (o.Is_Loaded || o.m_Dont_Update_Posititon_When_Start || o.Get_Obj_Parent() == null) continue;
                var stored = DataSaved_Object.Get_Object_Position(o.Get_Model_Key_Object());
                Assert.Equal(new Vector3(stored.X, stored.Y, 0), o.Get_Anchor().LocalPosition);
                seen++;
            }
            return room.Manager.m_Is_Room_Opened;
        });
        // Guards against a loop that checked nothing. It counts sightings, so one child adds to it
        // at each check where it is still unloaded.
        Assert.True(seen > 20, $"only {seen} children were seen before they loaded");
    }

    /// <summary>
    /// The planted child must vanish from the saved list, from the door's own data and from the
    /// scene, so all three are checked.
    /// </summary>
    [Fact]
    public void A_door_forgets_its_stored_children_at_every_load()
    {
        using var room = new RoomRun();
        Floor_1_Defaults().Save_Data_Default(false);
        var door = Key(Type_Object.Room_Normal_F1_TV_Door_Closet);
        DataSaved_Object.Set_Object_All_Children(door, new List<string> { "55_0_0" });

        room.Open();

        Assert.Empty(DataSaved_Object.Get_Object_All_Children(door, true));
        Assert.Empty(room.Get(door).Get_Model_Tile_Object().Get_Data_Children());
        Assert.Equal(0, room.Get(door).Get_Child_Count());
    }

    [Fact]
    public void A_thrown_away_object_is_back_in_its_default_place_when_the_house_loads()
    {
        using var room = new RoomRun();
        Floor_1_Defaults().Save_Data_Default(false);
        var book = Key(Type_Object.Room_Normal_F1_Book_2);
        var shelf = Key(Type_Object.Room_Normal_F1_LV1_Bookshelf);
        // Comes from the catalogue and not from the saved data, so the edits below do not change
        // what is expected.
        var defaults = Floor_1_Defaults().Get_Data_Default(book);
        DataSaved_Object.Remove_Object_Out_All_Children(shelf, book);
        DataSaved_Object.Set_Is_In_Recycle_Bin(book, true);
        DataSaved_Object.Set_Object_Position(book, new Vector3(30, 30, 0));
        DataSaved_Object.Set_Object_Order_In_Layer(book, 400);

        room.Open();

        var b = room.Get(book);
        Assert.Same(room.Get(shelf), b.Get_Obj_Parent());
        Assert.Equal(defaults.m_Posision, b.Get_Anchor().LocalPosition);
        Assert.False(DataSaved_Object.Get_Is_In_Recycle_Bin(book));
        Assert.Contains(book.Get_String_Key_Object(), DataSaved_Object.Get_Object_All_Children(shelf, true));
    }

    [Fact]
    public void Loading_writes_nothing_but_the_doors_empty_children()
    {
        // Entered: the start-up fill has written the world and no room object has read its record yet.
        using var room = new RoomRun().Enter_Room();
        Assert.All(room.Registry.All_Objects, o => Assert.False(o.Is_Loaded));
        // Copied into a dictionary of its own while no object has loaded, so the comparison below
        // shows only what the loading writes. A key counts as changed when it is new or its value
        // differs.
        var before = room.Store.All().ToDictionary(e => e.Key, e => e.Value);

        room.Game.Until(() => room.Manager.m_Is_Room_Opened);

        var changed = room.Store.All().Where(e => !before.TryGetValue(e.Key, out var v) || !v.Equals(e.Value))
            .Select(e => e.Key).Where(k => k.Contains("Object", StringComparison.Ordinal) && !k.Contains("Change_Scene", StringComparison.Ordinal)).ToList();
        var doors = room.Registry.All_Objects.Where(o => o.Get_Is_Door())
            .Select(o => GameRun.Key("KEY_Object_All_Children_" + o.Get_Key_Object())).ToList();
        // Makes sure that the list of doors is not empty, or the comparison below could hold
        // between two empty lists.
        Assert.Contains(GameRun.Key("KEY_Object_All_Children_" + Key(Type_Object.Room_Normal_F1_TV_Door_Closet).Get_String_Key_Object()), doors);
        Assert.Equal(doors.OrderBy(k => k, StringComparer.Ordinal), changed.OrderBy(k => k, StringComparer.Ordinal));
    }

    [Fact]
    public void The_scene_dump_gives_each_object_where_a_replay_would_press_it()
    {
        using var room = new RoomRun().Open();

        var entries = Scene_Dump.Collect();
        var json = JsonDocument.Parse(Scene_Dump.To_Json(entries));

        Assert.Equal(room.Registry.All_Objects.Count, json.RootElement.GetProperty("objects").GetArrayLength());
        var camera = Camera.Main;
        var sofa = entries.Single(e => e.Kind == nameof(Type_Object.Room_Normal_F1_LV3_Sofa));
        var o = room.Get(Type_Object.Room_Normal_F1_LV3_Sofa);
        // The camera measures y from the bottom of the screen and the dump from the top, so y is
        // flipped on a height of 1080: 300 from the bottom becomes 780.
        var bottomUp = camera.WorldToScreen(o.Get_Anchor().Position);
        Assert.Equal(bottomUp.X, sofa.Screen.X, 2);
        Assert.Equal(1080f - bottomUp.Y, sofa.Screen.Y, 2);
        Assert.Equal("0_0_0", sofa.Parent);
        Assert.True(sofa.Draggable && sofa.Takes_Children && !sofa.Door);
        // The grab point is the drag collider's centre, above the anchor (a smaller top-left y).
        Assert.True(sofa.Screen_Grab.Value.Y < sofa.Screen.Y);
        Assert.Equal(sofa.Screen_Grab.Value.X >= 0 && sofa.Screen_Grab.Value.X <= 1920, sofa.On_Screen);
        // A pressed point inside the grab collider hits the sofa's drag collider.
        var world = camera.ScreenToWorld(new Vector2(sofa.Screen_Grab.Value.X, 1080f - sofa.Screen_Grab.Value.Y));
        // Takes the dumped grab point back the other way, flipping y before going to world space,
        // so a replay pressing there would land on the drag collider.
        Assert.True(o.m_Collider_Drag_Object.m_Collider.OverlapPoint(new Vector2(world.X, world.Y)));
        Assert.True(entries.Single(e => e.Kind == nameof(Type_Object.Room_Normal_F1_TV_Door_Closet)).Door);
        var floor = entries.Single(e => e.Kind == nameof(Type_Object.Room_Normal_F1));
        Assert.NotNull(floor.Screen_Drop_Area);
        Assert.True(floor.Screen_Drop_Area.Value.Y < floor.Screen_Drop_Area.Value.W);
    }
}
