/*
 * Checks how the saved data of one room object is kept: a store entry per field, under a key made
 * of the field's name, the object's three numbers and the identity of the running game. Tests that
 * touch storage first create a GameHost, because the static DataSaved_Object and Utils calls take
 * no store and work on that of the running host. DataSaved_Object handles single entries, while
 * Utils reads and saves whole records built from them. RecordingStore lists the keys written, so a
 * test can also prove that nothing was written. The default-world tests plug in their callbacks
 * through Hooks.
 */
using Playhouse.Engine.Core;
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Persistence;

public class ObjectRecordsTests
{
    /// <summary>
    /// The three numbers of a key become its text form in entry names and child lists: this one is
    /// "10_0_0", and Shelf is "55_3_0".
    /// </summary>
    private static readonly Model_Key_Object Sofa = new(10, 0, 0);
    private static readonly Model_Key_Object Table = new(12, 0, 0);
    private static readonly Model_Key_Object Shelf = new(55, 3, 0);

    /// <summary>
    /// RecordingStore lists and looks up full stored keys, so a logical name needs the identity
    /// suffix before it can be compared with them.
    /// </summary>
    private static string S(string logical) => RecordingStore.Stored(logical);

    /// <summary>
    /// One row per entry: its logical name, a setter call that writes it, and the kind it must be
    /// stored as. The names are the save format, so changing one would cut existing saves off from
    /// their data; note that the animation and plant-step names have no underscore before the
    /// numbers. A position is passed in as a Vector3 but stored as a Vector2, so its z is dropped.
    /// The Remove_Key test runs the same setters to fill an object completely.
    /// </summary>
    public static TheoryData<string, Action<Model_Key_Object>, StoredKind> Entries => new()
    {
        { "KEY_Object_Position_10_0_0", k => DataSaved_Object.Set_Object_Position(k, new Vector3(1, 2, 3)), StoredKind.Vector2 },
        { "KEY_Object_Scale_10_0_0", k => DataSaved_Object.Set_Object_Scale(k, Vector3.One), StoredKind.Vector3 },
        { "KEY_Object_Rotation_10_0_0", k => DataSaved_Object.Set_Object_Rotation(k, Vector3.One), StoredKind.Vector3 },
        { "KEY_Is_In_Recycle_Bin_10_0_0", k => DataSaved_Object.Set_Is_In_Recycle_Bin(k, true), StoredKind.Bool },
        { "KEY_Object_Color_10_0_0", k => DataSaved_Object.Set_Object_Color(k, 4), StoredKind.Int },
        { "KEY_Object_Order_In_Layer_10_0_0", k => DataSaved_Object.Set_Object_Order_In_Layer(k, 4), StoredKind.Int },
        { "KEY_Sorting_Layer_10_0_0", k => DataSaved_Object.Set_Sorting_Layer(k, "Furniture"), StoredKind.Text },
        { "KEY_Status_Object_10_0_0", k => DataSaved_Object.Set_Status_Object(k, Status_Object.Off), StoredKind.Int },
        { "KEY_Object_Parent_10_0_0", k => DataSaved_Object.Set_Object_Parent(k, Table), StoredKind.Text },
        { "KEY_Object_All_Children_10_0_0", k => DataSaved_Object.Set_Object_All_Children(k, new List<Model_Key_Object> { Table }), StoredKind.Text },
        { "KEY_Object_Type_Anim_Character10_0_0", k => DataSaved_Object.Set_Object_Type_Anim_Character(k, Type_Anim_Character.Sit), StoredKind.Int },
        { "KEY_Status_Food_10_0_0", k => DataSaved_Object.Set_Status_Food(k, Status_Food.Cooked), StoredKind.Int },
        { "KEY_Food_Is_In_Box_10_0_0", k => DataSaved_Object.Set_Food_Is_In_Box(k, true), StoredKind.Bool },
        { "KEY_Step_Plant_Tree10_0_0", k => DataSaved_Object.Set_Step_Plant_Tree(k, Step_Plant_Tree.Step_2), StoredKind.Int },
    };

    /// <summary>
    /// Runs once per row. Comparing the whole write list with a single key also proves that the
    /// setter touches no other entry.
    /// </summary>
    [Theory]
    [MemberData(nameof(Entries))]
    public void Each_entry_has_its_stored_name_and_type(string logical, Action<Model_Key_Object> write, StoredKind kind)
    {
        var (host, store) = RecordingStore.NewHost();
        using var _ = host;
        write(Sofa);
        Assert.Equal(new[] { S(logical) }, store.Writes);
        Assert.True(store.TryGet(S(logical), out var value));
        Assert.Equal(kind, value.Kind);
    }

    // Entry keys are composed once and kept per thread; a later game on the same thread with another
    // identity must still get keys of its own.
    [Fact]
    public void Entry_keys_carry_the_running_games_own_identity()
    {
        // The first package comes back in the third round, so a key kept from the second game
        // would show up just as one kept from the first would.
        foreach (var package in new[] { "org.one", "org.two", "org.one" })
        {
            using var host = new GameHost(app: new AppInfo { PackageIdentifier = package });
            DataSaved_Object.Set_Object_Color(Sofa, 4);
            // The full list of stored keys is compared, so a write under the previous game's key
            // fails here even if the read below would find it.
            Assert.Equal(new[] { "KEY_Object_Color_10_0_0_none_" + package }, host.Store.All().Select(e => e.Key));
            Assert.Equal(4, DataSaved_Object.Get_Object_Color(Sofa));
        }
    }

    /// <summary>
    /// Covers an object that has no entries at all: each field must fall back to its own default,
    /// and the lookups must not store those defaults.
    /// </summary>
    [Fact]
    public void A_missing_record_reads_as_the_defaults_and_reading_writes_nothing()
    {
        var (host, store) = RecordingStore.NewHost();
        using var _ = host;
        var record = Utils.Get_Model_Tile_Object_Saved(Sofa);
        Assert.Equal(Sofa, record.Get_Model_Key_Object());
        Assert.Equal(0, record.m_Index);
        Assert.Equal("Default", record.m_Sorting_Layer);
        Assert.Equal(Vector3.Zero, record.m_Posision);
        // The default scale has z 0, not 1, so it differs from Vector3.One.
        Assert.Equal(new Vector3(1, 1, 0), record.m_Scale);
        Assert.Equal(Vector3.Zero, record.m_Rotation);
        Assert.Equal(Status_Object.On, record.m_Status_Object);
        Assert.Null(record.m_Type_Object_Parent);
        // No children reads as an empty list, not null, so callers can go through it without a
        // check.
        Assert.Empty(record.m_All_Children);
        Assert.Equal(Type_Anim_Character.Idle, DataSaved_Object.Get_Object_Type_Anim_Character(Sofa));
        Assert.Equal(Step_Plant_Tree.None, DataSaved_Object.Get_Step_Plant_Tree(Sofa));
        Assert.Equal(Status_Food.Not_Cook, DataSaved_Object.Get_Status_Food(Sofa));
        Assert.False(DataSaved_Object.Check_Contain_Key(Sofa));
        Assert.Empty(store.All());
    }

    /// <summary>
    /// Builds a new record on each call, so a test may change its list without affecting another.
    /// The values are chosen away from the defaults so that a save has every field to write. The
    /// position's z is 0 because z is not stored, and the test compares the whole vector after
    /// reading it back.
    /// </summary>
    private static Model_Tile_Object Full_Record() => new()
    {
        m_Type_Object = Sofa.m_Type_Object,
        m_Order_In_Layer = 3,
        m_Sorting_Layer = "Furniture",
        m_Posision = new Vector3(1.5f, -2, 0),
        m_Scale = new Vector3(-1, 1, 0),
        m_Rotation = new Vector3(0, 180, 0),
        m_Is_In_Recycle_Bin = true,
        m_Id_Color = 2,
        m_Status_Object = Status_Object.Status_3,
        m_Type_Object_Parent = Table,
        m_All_Children = new List<string> { "12_0_0", "55_3_0" },
    };

    /// <summary>
    /// Saves the same object four times, with a small change or none in between, to pin down which
    /// entries each save writes.
    /// </summary>
    [Fact]
    public void Saving_writes_what_differs_in_field_order_and_reads_back()
    {
        var (host, store) = RecordingStore.NewHost();
        using var _ = host;
        Utils.Save_Model_Tile_Object(Sofa, Full_Record());
        // The order is part of the check: a save goes through the fields in this fixed sequence.
        // The ten names here are all that a full record writes; food, plant and animation entries
        // are not part of it.
        Assert.Equal(new[]
        {
            "KEY_Object_Order_In_Layer_10_0_0", "KEY_Sorting_Layer_10_0_0", "KEY_Object_Position_10_0_0",
            "KEY_Object_Scale_10_0_0", "KEY_Object_Rotation_10_0_0", "KEY_Is_In_Recycle_Bin_10_0_0",
            "KEY_Object_Color_10_0_0", "KEY_Status_Object_10_0_0", "KEY_Object_Parent_10_0_0",
            "KEY_Object_All_Children_10_0_0",
        }, store.Logical_Writes());
        // The list is stored as one text, the children's keys joined by a bar in list order.
        Assert.Equal("12_0_0|55_3_0", store.GetText(S("KEY_Object_All_Children_10_0_0"), null));

        var back = Utils.Get_Model_Tile_Object_Saved(Sofa);
        Assert.Equal(new Vector3(1.5f, -2, 0), back.m_Posision);
        Assert.Equal(new Vector3(-1, 1, 0), back.m_Scale);
        Assert.Equal(Status_Object.Status_3, back.m_Status_Object);
        Assert.Equal(Table, back.m_Type_Object_Parent);
        Assert.Equal(new[] { "12_0_0", "55_3_0" }, back.m_All_Children);

        // The same record again: the parent is the only entry written.
        store.Forget();
        // Forget clears only the lists of recorded calls and leaves the stored entries, so this
        // save meets the values of the first one and can skip the equal fields.
        Utils.Save_Model_Tile_Object(Sofa, Full_Record());
        Assert.Equal(new[] { "KEY_Object_Parent_10_0_0" }, store.Logical_Writes());

        // Without a parent nothing is written, and the stored parent stays.
        store.Forget();
        var orphan = Full_Record();
        // A null parent means "leave the parent entry alone", not "remove it", so saving a record
        // cannot detach an object from its parent.
        orphan.m_Type_Object_Parent = null;
        Utils.Save_Model_Tile_Object(Sofa, orphan);
        Assert.Empty(store.Writes);
        Assert.Equal(Table, DataSaved_Object.Get_Object_Parent(Sofa));

        // One child order changed: the whole list is written.
        orphan.m_All_Children.Reverse();
        // The list was reversed in place and holds the same two children, so this write shows that
        // their order counts as a difference.
        Utils.Save_Model_Tile_Object(Sofa, orphan);
        Assert.Equal("55_3_0|12_0_0", store.GetText(S("KEY_Object_All_Children_10_0_0"), null));
    }

    [Fact]
    public void Only_x_and_y_of_the_rotation_are_kept()
    {
        var (host, store) = RecordingStore.NewHost();
        using var _ = host;
        var record = Utils.Convert_Model_Key_To_Model_Tile(Sofa);
        record.m_Rotation = new Vector3(0, 0, 30);
        Utils.Save_Model_Tile_Object(Sofa, record);
        // The fallback is Vector3.One, so a missing entry would fail. Reading zero proves that an
        // entry was written and that the 30 degrees around z were dropped on the way.
        Assert.Equal(Vector3.Zero, store.GetVector3(S("KEY_Object_Rotation_10_0_0"), Vector3.One));
        Assert.Equal(Vector3.Zero, Utils.Get_Model_Tile_Object_Saved(Sofa).m_Rotation);
    }

    /// <summary>
    /// A full record is ten writes. Committing them together means a stop halfway cannot leave an
    /// object with some new fields and some old ones.
    /// </summary>
    [Fact]
    public void One_record_save_is_one_commit()
    {
        var (host, store) = RecordingStore.NewHost();
        using var _ = host;
        // Commits are compared as a difference, so the test does not depend on what starting the
        // host may have committed.
        int before = store.CommitCount;
        Utils.Save_Model_Tile_Object(Sofa, Full_Record());
        Assert.Equal(before + 1, store.CommitCount);
    }

    /// <summary>
    /// A move changes three records: the old parent's list, the object's own parent and the new
    /// parent's list. Committed one by one, a stop in between could leave the object in no list, or
    /// with a parent that does not list it.
    /// </summary>
    [Fact]
    public void A_move_between_parents_lands_in_one_commit()
    {
        var (host, store) = RecordingStore.NewHost();
        using var _ = host;
        // The link is stored on both sides, as a child text on the table and as a parent key on
        // the sofa, so the move has to update both.
        DataSaved_Object.Set_Object_All_Children(Table, new List<string> { "10_0_0" });
        DataSaved_Object.Set_Object_Parent(Sofa, Table);
        int before = store.CommitCount;

        // Each save inside would be a commit of its own; within Save_Batch the three of them join
        // into one, which is what the count below checks.
        Utils.Save_Batch(() =>
        {
            var oldParent = Utils.Get_Model_Tile_Object_Saved(Table);
            oldParent.Remove_Children("10_0_0");
            Utils.Save_Model_Tile_Object(Table, oldParent);
            var moved = Utils.Get_Model_Tile_Object_Saved(Sofa);
            moved.Set_Parent(Shelf);
            Utils.Save_Model_Tile_Object(Sofa, moved);
            var newParent = Utils.Get_Model_Tile_Object_Saved(Shelf);
            newParent.Add_Children("10_0_0");
            Utils.Save_Model_Tile_Object(Shelf, newParent);
        });

        Assert.Equal(before + 1, store.CommitCount);
        Assert.Empty(DataSaved_Object.Get_Object_All_Children(Table));
        Assert.Equal(Shelf, DataSaved_Object.Get_Object_Parent(Sofa));
        Assert.Equal(new[] { Sofa }, DataSaved_Object.Get_Object_All_Children(Shelf));
    }

    /// <summary>
    /// An object's third number tells apart instances with the same first two, and a new object
    /// takes the lowest one that is not in use.
    /// </summary>
    [Fact]
    public void New_objects_take_the_first_free_instance()
    {
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        var type = Type_Object.Room_Normal_F2_Shirt;
        // Only a position is stored for each, which is enough for the instance to count as taken.
        for (int i = 0; i < 3; i++) DataSaved_Object.Set_Object_Position(new Model_Key_Object((int)type, 4, i), Vector3.Zero);
        Assert.Equal(new Model_Key_Object((int)type, 4, 3), Utils.Get_Model_Key_Object(type, 4));
        // Instances are counted separately for each second number: 0 to 2 are taken under 4, yet 5
        // still starts at 0.
        Assert.Equal(new Model_Key_Object((int)type, 5, 0), Utils.Get_Model_Key_Object(type, 5));

        // A gap is filled first.
        DataSaved_Object.Remove_Key(new Model_Key_Object((int)type, 4, 1));
        // Instances 0 and 2 are still stored, so the search must stop at 1 and not go on from the
        // highest number.
        Assert.Equal(new Model_Key_Object((int)type, 4, 1), Utils.Get_Model_Key_Object(type, 4));

        // With 0..99 all taken, the new garment must not share number 99 with the one already there.
        for (int i = 0; i <= 99; i++) DataSaved_Object.Set_Object_Position(new Model_Key_Object((int)type, 4, i), Vector3.Zero);
        Assert.Equal(new Model_Key_Object((int)type, 4, 100), Utils.Get_Model_Key_Object(type, 4));
    }

    /// <summary>
    /// Children are matched by their numbers, not their text, and an edit that changes nothing must
    /// not write.
    /// </summary>
    [Fact]
    public void Children_edits_match_by_numbers_and_write_only_on_change()
    {
        var (host, store) = RecordingStore.NewHost();
        using var _ = host;
        // "12_0" is a short form of 12_0_0: the same child.
        DataSaved_Object.Set_Object_All_Children(Sofa, new List<string> { "12_0", "", "55_3_0" });
        store.Forget();

        // Table is already listed as "12_0" and 99_0_0 is not listed at all, so neither call has
        // anything to change.
        DataSaved_Object.Add_Object_To_All_Children(Sofa, Table);
        DataSaved_Object.Remove_Object_Out_All_Children(Sofa, new Model_Key_Object(99, 0, 0));
        Assert.Empty(store.Writes);

        // An empty item reads as null and keeps its place, so indexes still match the stored list.
        // Passing true returns the stored texts unparsed, short form included.
        Assert.Equal(new[] { Table, null, Shelf }, DataSaved_Object.Get_Object_All_Children(Sofa));
        Assert.Equal(new[] { "12_0", "", "55_3_0" }, DataSaved_Object.Get_Object_All_Children(Sofa, true));

        DataSaved_Object.Remove_Object_Out_All_Children(Sofa, Table);
        DataSaved_Object.Add_Object_To_All_Children(Sofa, new Model_Key_Object(7, 1, 2));
        // Removing Table took out "12_0" and the new child went to the end. The leading bar is the
        // empty item, which both edits carry along.
        Assert.Equal("|55_3_0|7_1_2", store.GetText(S("KEY_Object_All_Children_10_0_0"), null));

        DataSaved_Object.Clear_Data_All_Children(Sofa);
        // The fallback is null, so this also shows that clearing keeps the entry instead of
        // deleting it.
        Assert.Equal("", store.GetText(S("KEY_Object_All_Children_10_0_0"), null));
    }

    [Fact]
    public void Check_Contain_Key_in_a_list_compares_numbers()
    {
        var list = new List<Model_Key_Object> { null, new(12, 0, 0), new(10, 0, 0), new(10, 0, 0) };
        // Equal keys stand at 2 and 3 and the first index wins; the null at 0 is passed over.
        Assert.Equal(2, MyExtensions.Check_Contain_Key(list, new Model_Key_Object(10, 0, 0)));
        Assert.Equal(-1, MyExtensions.Check_Contain_Key(list, new Model_Key_Object(10, 0, 1)));
        // A null key finds nothing, although the list does hold a null.
        Assert.Equal(-1, MyExtensions.Check_Contain_Key(list, null));
        Assert.Equal(-1, MyExtensions.Check_Contain_Key(null, Sofa));
    }

    [Fact]
    public void Remove_Key_keeps_the_parent_and_the_animation()
    {
        var (host, store) = RecordingStore.NewHost();
        using var _ = host;
        // Runs the setter of each row, so the object has all fourteen entries before the removal.
        foreach (var row in Entries) ((Action<Model_Key_Object>)row[1])(Sofa);
        DataSaved_Object.Remove_Key(Sofa);
        // Twelve entries go and two stay. Both sides are sorted because only the set of remaining
        // keys matters here.
        Assert.Equal(
            new[] { S("KEY_Object_Parent_10_0_0"), S("KEY_Object_Type_Anim_Character10_0_0") }.Order(),
            store.All().Select(e => e.Key).Order());

        // Fills the object again, since Delete_Key_Object is a narrower removal: the status entry
        // goes, but the object still counts as stored.
        foreach (var row in Entries) ((Action<Model_Key_Object>)row[1])(Sofa);
        DataSaved_Object.Delete_Key_Object(Sofa);
        Assert.False(DataSaved_Object.Check_Contain_Key_Status_Object(Sofa));
        Assert.True(DataSaved_Object.Check_Contain_Key(Sofa));
    }

    [Fact]
    public void Plant_steps_count_up_from_none()
    {
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        // Nothing is stored yet, so the count starts from None, and the first increase gives
        // Step_0, not Step_1.
        DataSaved_Object.Increase_Step_Plant_Tree(Sofa);
        Assert.Equal(Step_Plant_Tree.Step_0, DataSaved_Object.Get_Step_Plant_Tree(Sofa));
        DataSaved_Object.Increase_Step_Plant_Tree(Sofa);
        Assert.Equal(Step_Plant_Tree.Step_1, DataSaved_Object.Get_Step_Plant_Tree(Sofa));
    }

    [Fact]
    public void Reset_to_default_lists_the_object_under_its_default_parent_then_resets_it()
    {
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        // Only Sofa gets a default record; for Shelf the callback returns null, which covers an
        // object the default world does not know.
        using var hooks = new Hooks(k => k == Sofa ? new Model_Tile_Object { m_Type_Object_Parent = Table } : null);

        DataSaved_Object.Reset_Object_To_Config_Default(Sofa);
        DataSaved_Object.Reset_Object_To_Config_Default(Shelf);

        Assert.Equal(new[] { Sofa }, DataSaved_Object.Get_Object_All_Children(Table));
        // Both objects reach the reset callback, so having no default record skips the parent's
        // list but not the reset.
        Assert.Equal(new[] { Sofa, Shelf }, hooks.Resets);
    }

    [Fact]
    public void Without_a_default_world_a_reset_changes_nothing()
    {
        var (host, store) = RecordingStore.NewHost();
        using var h = host;
        // Sets the state under test explicitly: with no callbacks plugged in, the reset must
        // neither throw nor store anything.
        Default_World_Hooks.Clear();
        DataSaved_Object.Reset_Object_To_Config_Default(Sofa);
        Assert.Empty(store.All());
    }
}

/// <summary>Plugs a default world into the records for one test and unplugs it at the end.</summary>
internal sealed class Hooks : IDisposable
{
    /// <summary>
    /// The keys handed to the reset callback, in the order of the calls.
    /// </summary>
    public List<Model_Key_Object> Resets { get; } = new();

    public Hooks(Func<Model_Key_Object, Model_Tile_Object> get_Data_Default)
    {
        // The callbacks are held by a static class and outlive the test unless cleared, so create
        // this object in a using statement.
        Default_World_Hooks.Get_Data_Default = get_Data_Default;
        Default_World_Hooks.Reset_Data_To_Default = Resets.Add;
    }

    public void Dispose() => Default_World_Hooks.Clear();
}
