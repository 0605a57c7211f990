/*
 * Edits the saved records of a furnished room in an in-memory store, opens the room on that store
 * again, and checks both the objects built and the records left behind. Each test takes its store
 * from Furnished, where one complete run has written the world and closed, and then changes child
 * lists, parent names or number values through the key helpers. The damage has to be in the store
 * before RoomRun.Open. The registry and room.Get show the live tree, while Children and Listed
 * reread the store, so a test can tell a repair made only in memory from one that was saved.
 */
using Playhouse.Engine.Core;
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Frame;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using Playhouse.Game.Tests.DragDrop;
using Playhouse.Game.Tests.Objects;
using static Playhouse.Game.Tests.DragDrop.GroundFloorDragTests;

namespace Playhouse.Game.Tests.World;

/// <summary>
/// A saved world damaged between two runs (a kill in the middle of a move, a hand-edited or half-written
/// file) opens as a whole room: every object once, under the parent its record names, at a place that is
/// a place; and the store says so afterwards.
/// </summary>
public class SavedTreeHealTests
{
    private static readonly Model_Key_Object Floor = Drag_Room.Floor_Key;

    /// <summary>A store holding the ground floor as the first run left it.</summary>
    private static MemoryPreferenceStore Furnished()
    {
        var store = new MemoryPreferenceStore();
        // The empty block opens the room and closes it at once; the store outlives the run and
        // carries what was saved to the next one.
        using (new RoomRun(store).Open()) { }
        return store;
    }

    private static string Text(Model_Key_Object key) => key.Get_String_Key_Object();
    private static string Stored(string prefix, Model_Key_Object key) => GameRun.Key(prefix + Text(key));
    /// <summary>
    /// Replaces the whole list, whose entries are joined by '|'. A test that wants to add an entry
    /// must read the old list and append to it.
    /// </summary>
    private static void Children(IPreferenceStore store, Model_Key_Object key, string list) =>
        store.Set(Stored(DataSaved_Object.KEY_Object_All_Children, key), StoredValue.Text(list));
    /// <summary>
    /// A missing record reads as an empty text, and Split then yields one empty entry that matches
    /// no object.
    /// </summary>
    private static string Children(IPreferenceStore store, Model_Key_Object key) =>
        store.TryGet(Stored(DataSaved_Object.KEY_Object_All_Children, key), out var v) ? v.AsText : "";
    /// <summary>
    /// Changes only the child's own record. The lists of the old and new parent stay as they are,
    /// so a test decides separately whether lists and records agree.
    /// </summary>
    private static void Parent(IPreferenceStore store, Model_Key_Object key, Model_Key_Object parent) =>
        store.Set(Stored(DataSaved_Object.KEY_Object_Parent, key), StoredValue.Text(Text(parent)));

    /// <summary>Room objects built for <paramref name="key"/> (a sound room builds each once).</summary>
    private static int Built(Model_Key_Object key) =>
        Room_Object_Registry.Instance.All_Objects.Count(o => o.Get_Model_Key_Object() == key);

    /// <summary>
    /// Counts entries, not parents: a key twice in one list and once in another gives 3. Lists of
    /// parents that are not passed in go unseen.
    /// </summary>
    private static int Listed(IPreferenceStore store, Model_Key_Object key, IEnumerable<Model_Key_Object> parents) =>
        parents.Sum(p => Children(store, p).Split('|').Count(t => t == Text(key)));

    [Fact]
    public void A_child_listed_a_thousand_times_is_built_once_and_the_room_opens_once()
    {
        var store = Furnished();
        var glass = Text(Glass);
        Children(store, Shelf, string.Join("|", Enumerable.Repeat(glass, 1000)));

        // The capture starts before the room opens, because the load and heal lines are written
        // during opening.
        using var log = Log.Capture();
        using var room = new RoomRun(store).Open();
        room.Seconds(1.5f);

        Assert.Equal(1, Built(Glass));
        Assert.Same(room.Get(Shelf), room.Get(Glass).Get_Obj_Parent());
        Assert.Single(Children(store, Shelf).Split('|'), t => t == glass);
        Assert.Single(log.Lines, l => l.Contains("Room loaded"));
        // 999 surplus entries must give one line in the log, not one for each entry.
        Assert.Single(log.Lines, l => l.Contains("Heal") && l.Contains("more than once"));
    }

    /// <summary>
    /// A floor that is its own child is the shortest possible loop. The existing entries are kept
    /// in front, so the self-reference is the only damage.
    /// </summary>
    [Fact]
    public void A_floor_that_lists_itself_opens_with_one_floor()
    {
        var store = Furnished();
        Children(store, Floor, Children(store, Floor) + "|" + Text(Floor));

        using var room = new RoomRun(store).Open();
        room.Frames(10);

        Assert.Equal(1, Built(Floor));
        Assert.DoesNotContain(Text(Floor), Children(store, Floor).Split('|'));
    }

    /// <summary>
    /// One row stores a value of the wrong type, the other a text whose only entry names no object.
    /// Either way the list is lost, and the glass's own parent record is the only link left to the
    /// shelf.
    /// </summary>
    [Theory]
    [InlineData("an int instead of the list")]
    [InlineData("a text that is no list")]
    public void Children_whose_list_is_damaged_come_back_under_the_parent_their_records_name(string damage)
    {
        var store = Furnished();
        var key = Stored(DataSaved_Object.KEY_Object_All_Children, Shelf);
        store.Set(key, damage.StartsWith("an int") ? StoredValue.Int(7) : StoredValue.Text("%%%"));

        using var room = new RoomRun(store).Open();

        Assert.Same(room.Get(Shelf), room.Get(Glass).Get_Obj_Parent());
        Assert.Contains(Text(Glass), Children(store, Shelf).Split('|'));
    }

    [Fact]
    public void A_bare_number_in_a_list_builds_nothing()
    {
        var store = Furnished();
        Children(store, Floor, Children(store, Floor) + "|12345");

        using var room = new RoomRun(store).Open();

        // Compares the type number rather than the whole key, so an object of that type is found
        // whatever else its key holds.
        Assert.DoesNotContain(Room_Object_Registry.Instance.All_Objects, o => (int)o.Get_Curr_Type_Object() == 12345);
        Assert.DoesNotContain("12345", Children(store, Floor).Split('|'));
    }

    [Fact]
    public void A_lift_cut_short_leaves_the_object_on_the_parent_its_record_names()
    {
        // What a kill right after a lift used to leave: the floor lists the glass, the shelf does not,
        // and the glass's own record still names the shelf (its position is the shelf's).
        var store = Furnished();
        Children(store, Shelf, string.Join("|", Children(store, Shelf).Split('|').Where(t => t != Text(Glass))));
        Children(store, Floor, Children(store, Floor) + "|" + Text(Glass));

        using var room = new RoomRun(store).Open();

        Assert.Same(room.Get(Shelf), room.Get(Glass).Get_Obj_Parent());
        // One entry across the three lists together: the stray entry must not survive beside a
        // repaired one.
        Assert.Equal(1, Listed(store, Glass, new[] { Floor, Shelf, Table }));
    }

    /// <summary>
    /// Shelf and table both claim the glass, so the lists alone cannot decide; the glass's own
    /// record breaks the tie.
    /// </summary>
    [Fact]
    public void An_object_listed_by_two_parents_stands_once_under_the_one_its_record_names()
    {
        var store = Furnished();
        Children(store, Table, Children(store, Table) + "|" + Text(Glass));

        using var room = new RoomRun(store).Open();

        Assert.Equal(1, Built(Glass));
        Assert.Same(room.Get(Shelf), room.Get(Glass).Get_Obj_Parent());
        Assert.DoesNotContain(Text(Glass), Children(store, Table).Split('|'));
    }

    [Fact]
    public void Two_objects_that_name_each_other_as_parents_are_put_on_the_floor_and_both_built()
    {
        var store = Furnished();
        // The shelf and the table leave the floor and hang from each other: no top leads to either.
        Children(store, Floor, string.Join("|", Children(store, Floor).Split('|').Where(t => t != Text(Shelf) && t != Text(Table))));
        // Records and lists are changed to match each other, so every parent and child pair
        // agrees. Only the missing path from the floor shows that something is wrong.
        Parent(store, Shelf, Table);
        Parent(store, Table, Shelf);
        Children(store, Shelf, Children(store, Shelf) + "|" + Text(Table));
        Children(store, Table, Children(store, Table) + "|" + Text(Shelf));

        using var room = new RoomRun(store).Open();

        Assert.Equal(1, Built(Shelf));
        Assert.Equal(1, Built(Table));
        Assert.Equal(1, Built(Glass));
        // Breaking the loop at one link is enough: with the shelf back on the floor, the table may
        // still hang from the shelf. The test therefore asks for the floor as parent of at least
        // one, and does not fix which.
        var parents = new[] { room.Get(Shelf).Get_Obj_Parent(), room.Get(Table).Get_Obj_Parent() };
        Assert.Contains(room.Get(Floor), parents);
        Assert.Equal(1, Listed(store, Shelf, new[] { Floor, Table }));
        Assert.Equal(1, Listed(store, Table, new[] { Floor, Shelf }));
    }

    /// <summary>
    /// Here the glass is missing from the shelf's list and added to no other, so a walk down the
    /// lists would never reach it.
    /// </summary>
    [Fact]
    public void An_object_listed_by_nobody_is_taken_in_by_the_parent_its_record_names()
    {
        var store = Furnished();
        Children(store, Shelf, string.Join("|", Children(store, Shelf).Split('|').Where(t => t != Text(Glass))));

        using var room = new RoomRun(store).Open();

        Assert.Same(room.Get(Shelf), room.Get(Glass).Get_Obj_Parent());
    }

    /// <summary>
    /// NaN and infinity fail a finiteness test, but 1e30, 1e9 and a zero scale are finite numbers,
    /// so those rows need a check of range as well.
    /// </summary>
    public static TheoryData<string, string, StoredValue> Bad_Values => new()
    {
        { "NaN position", DataSaved_Object.KEY_Object_Position, StoredValue.Vec2(new Vector2(float.NaN, 1)) },
        { "infinite position", DataSaved_Object.KEY_Object_Position, StoredValue.Vec2(new Vector2(1, float.PositiveInfinity)) },
        { "far-off position", DataSaved_Object.KEY_Object_Position, StoredValue.Vec2(new Vector2(1e30f, 0)) },
        { "zero scale", DataSaved_Object.KEY_Object_Scale, StoredValue.Vec3(Vector3.Zero) },
        { "NaN scale", DataSaved_Object.KEY_Object_Scale, StoredValue.Vec3(new Vector3(float.NaN, 1, 0)) },
        { "huge scale", DataSaved_Object.KEY_Object_Scale, StoredValue.Vec3(new Vector3(1e9f, 1e9f, 0)) },
        { "NaN rotation", DataSaved_Object.KEY_Object_Rotation, StoredValue.Vec3(new Vector3(0, float.NaN, 0)) },
    };

    [Theory]
    [MemberData(nameof(Bad_Values))]
    public void A_number_that_is_no_number_reads_as_the_default_place_and_the_children_still_build(string damage, string prefix, StoredValue value)
    {
        // The label only tells the rows apart in the test output; this is its one use.
        Assert.NotNull(damage);
        var store = Furnished();
        store.Set(Stored(prefix, Shelf), value);

        using var room = new RoomRun(store).Open();

        var shelf = room.Get(Shelf);
        Assert.NotNull(shelf);
        Assert.Same(shelf, room.Get(Glass).Get_Obj_Parent());
        Assert.True(Finite.Is(shelf.Get_Anchor().Position));
        Assert.True(Finite.Is(shelf.Node.LocalScale) && shelf.Node.LocalScale.X > 0.01f);
        var byDefault = Game_Assets.Current.Catalog.Data_Config_Object_Default_Manager.Get_Data_Default(Shelf);
        // Compares local X and Y with the catalogue's default. This holds in the scale rows too,
        // because nothing moved the shelf in the furnishing run.
        Assert.Equal(new Vector2(byDefault.m_Posision.X, byDefault.m_Posision.Y), new Vector2(shelf.Get_Anchor().LocalPosition.X, shelf.Get_Anchor().LocalPosition.Y));
    }

    /// <summary>
    /// Only X is damaged. IsFinite is false for NaN and for both infinities, so one check covers
    /// both rows.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_camera_entry_that_is_no_number_does_not_keep_the_room_closed(float x)
    {
        var store = Furnished();
        store.Set(GameRun.Key("Key_Position_Camera_0_0"), StoredValue.Vec3(new Vector3(x, 0, 0)));

        using var room = new RoomRun(store).Open();

        Assert.True(float.IsFinite(Playhouse.Engine.Rendering.Camera.Main.Node.Position.X));
    }

    /// <summary>
    /// The first run starts from an empty store and the second from what the first saved. A heal
    /// line in either would mean that sound data is taken for damage.
    /// </summary>
    [Fact]
    public void The_designers_world_needs_no_repair()
    {
        var store = new MemoryPreferenceStore();
        using var log = Log.Capture();
        using (new RoomRun(store).Open()) { }
        using (new RoomRun(store).Open()) { }

        Assert.DoesNotContain(log.Lines, l => l.Contains("Heal"));
    }

    /// <summary>
    /// Each row pushes the table far out along one axis: 500 to either side in X, or 40 down in Y.
    /// </summary>
    [Theory]
    [InlineData(500f, -0.2f)]
    [InlineData(-500f, 0.5f)]
    [InlineData(3f, -40f)]
    public void An_object_saved_outside_the_room_comes_back_inside_and_is_saved_there(float x, float y)
    {
        var store = Furnished();
        store.Set(Stored(DataSaved_Object.KEY_Object_Position, Table), StoredValue.Vec2(new Vector2(x, y)));

        Vector3 shown;
        // This run must be closed before the next one opens on the same store; the position is
        // kept outside the block for the comparison.
        using (var room = new RoomRun(store).Open())
        {
            var table = room.Get(Table);
            shown = table.Get_Anchor().Position;
            Assert.InRange(shown.X, room.Manager.Get_Min_X_Room(), room.Manager.Get_Max_X_Room());
            Assert.InRange(shown.Y, room.Manager.Get_Min_Y_Room(), room.Manager.Get_Max_Y_Room());
        }
        using var again = new RoomRun(store).Open();
        // Exact equality: if the corrected place were not saved, or were shifted again on loading,
        // the second opening would differ.
        Assert.Equal(shown, again.Get(Table).Get_Anchor().Position);
    }

    /// <summary>
    /// The shelf is edited just as in the test of an object listed by nobody, but the hand's record
    /// turns the expected result round: the glass must not be taken back in.
    /// </summary>
    [Fact]
    public void A_glass_in_a_hand_is_not_built_again_where_it_was_taken_from()
    {
        // What a hand-over leaves: the shelf lets the glass go, the hand's record names it, and the glass's own
        // record still names the shelf.
        var store = Furnished();
        Children(store, Shelf, string.Join("|", Children(store, Shelf).Split('|').Where(t => t != Text(Glass))));
        store.Set(GameRun.Key("KEY_Object_In_Hand_0_8_Left"), StoredValue.Text(Utils.Convert_Model_Key_To_String(Glass)));

        using var room = new RoomRun(store).Open();

        // Zero rather than one: the parent record still names the shelf, yet the hand's claim
        // comes first.
        Assert.Equal(0, Built(Glass));
        Assert.DoesNotContain(Text(Glass), Children(store, Shelf).Split('|'));
    }
}
