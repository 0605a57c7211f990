/*
 * Feeds broken entries to the persistence accessors and checks what they return, in two
 * table-driven theories and one test of a whole tile record. Each test opens a new host over a
 * recording store, writes straight into that store under the stored form of a logical name, and
 * then calls the static accessors. The table rows hold delegates because the tables are built
 * before the test body runs, when neither the host nor the damage is in place. One table damages
 * current entries; the other puts a damaged old entry, keyed by enumeration names, beside a sound
 * current one.
 */
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Persistence;

/// <summary>
/// A store damaged on disk (a hand-edited file, a half-written entry, a value of the wrong type) must
/// read as defaults or as "none", never throw, and never let a damaged old entry hide a good one.
/// </summary>
public class DamagedRecordsTests
{
    /// <summary>
    /// User and Skin_1 both have the number 0, hence the 0_0 in the current hand and body entry
    /// names; the old names spell out User_Skin_1 instead.
    /// </summary>
    private const Type_Character User = Type_Character.User;
    private const Type_Skin_Player Skin_1 = Type_Skin_Player.Skin_1;
    /// <summary>
    /// The three numbers joined by underscores give 10_0_0, the suffix of the object entry names
    /// used below. Change both together, or the rows damage an entry that the reads never look at.
    /// </summary>
    private static readonly Model_Key_Object Sofa = new(10, 0, 0);
    private static readonly Model_Key_Object Cup = new(30, 1, 2);

    private static StoredValue Text(string s) => StoredValue.Text(s);

    /// <summary>
    /// Columns are label, logical entry name, damage, read and expected result. Lists differ in how
    /// they treat a bad piece: children keep its place as a null key, so 12_0_0|zz|_| gives four
    /// items, while a house list drops it, so 1|x||3|1.5 leaves 1 and 3, which are Skin_2 and
    /// Skin_4. The number 99999999999 does not fit an int, so the parent read must survive overflow
    /// as well as letters. Underscores are the key form inside a children list, but a hand stored
    /// as 30_1_2 reads as none.
    /// </summary>
    public static TheoryData<string, string, StoredValue, Func<object>, object> Damaged => new()
    {
        // object keys and children lists
        { "parent: not a key", "KEY_Object_Parent_10_0_0", Text("garbage"), () => DataSaved_Object.Get_Object_Parent(Sofa), null },
        { "parent: bad piece", "KEY_Object_Parent_10_0_0", Text("10_x_0"), () => DataSaved_Object.Get_Object_Parent(Sofa), null },
        { "parent: too large", "KEY_Object_Parent_10_0_0", Text("99999999999_0_0"), () => DataSaved_Object.Get_Object_Parent(Sofa), null },
        { "parent: an int", "KEY_Object_Parent_10_0_0", StoredValue.Int(5), () => DataSaved_Object.Get_Object_Parent(Sofa), null },
        { "children: bad pieces", "KEY_Object_All_Children_10_0_0", Text("12_0_0|zz|_|"),
            () => Texts(DataSaved_Object.Get_Object_All_Children(Sofa)), "12_0_0,none,none,none" },
        { "children: an int", "KEY_Object_All_Children_10_0_0", StoredValue.Int(7),
            () => Texts(DataSaved_Object.Get_Object_All_Children(Sofa)), "" },
        { "children: add over damage", "KEY_Object_All_Children_10_0_0", Text("zz||12"),
            () => { DataSaved_Object.Add_Object_To_All_Children(Sofa, Cup); DataSaved_Object.Remove_Object_Out_All_Children(Sofa, new Model_Key_Object(12, 0, 0));
                // Reads the pieces as raw text, because parsed keys would show zz and the empty
                // piece alike as null. Cup lands at the end, removing key 12_0_0 takes out the
                // short piece 12, and the two unreadable pieces keep their places.
                return string.Join(",", DataSaved_Object.Get_Object_All_Children(Sofa, true)); }, "zz,,30_1_2" },
        // object entries of the wrong type
        { "position: text", "KEY_Object_Position_10_0_0", Text("1,2"), () => DataSaved_Object.Get_Object_Position(Sofa), Vector3.Zero },
        { "scale: 2D point", "KEY_Object_Scale_10_0_0", StoredValue.Vec2(new Vector2(3, 3)), () => DataSaved_Object.Get_Object_Scale(Sofa), new Vector3(1, 1, 0) },
        { "layer: int", "KEY_Sorting_Layer_10_0_0", StoredValue.Int(3), () => DataSaved_Object.Get_Sorting_Layer(Sofa), "Default" },
        { "state: text", "KEY_Status_Object_10_0_0", Text("Off"), () => DataSaved_Object.Get_Status_Object(Sofa), Status_Object.On },
        { "plant step: bool", "KEY_Step_Plant_Tree10_0_0", StoredValue.Bool(true), () => DataSaved_Object.Get_Step_Plant_Tree(Sofa), Step_Plant_Tree.None },
        { "animation: float", "KEY_Object_Type_Anim_Character10_0_0", StoredValue.Float(2), () => DataSaved_Object.Get_Object_Type_Anim_Character(Sofa), Type_Anim_Character.Idle },
        // hands
        { "hand: not a key", "KEY_Object_In_Hand_0_0_Left", Text("abc"), () => DataSaved_Skin_Character.Get_Object_In_Hand(User, Skin_1, Type_Hand.Left), null },
        { "hand: two pieces", "KEY_Object_In_Hand_0_0_Left", Text("30|1"), () => DataSaved_Skin_Character.Get_Object_In_Hand(User, Skin_1, Type_Hand.Left), null },
        { "hand: key text form", "KEY_Object_In_Hand_0_0_Left", Text("30_1_2"), () => DataSaved_Skin_Character.Get_Object_In_Hand(User, Skin_1, Type_Hand.Left), null },
        { "hand: an int", "KEY_Object_In_Hand_0_0_Left", StoredValue.Int(3), () => DataSaved_Skin_Character.Get_Object_In_Hand(User, Skin_1, Type_Hand.Left), null },
        { "hand: old form damaged", "KEY_Object_In_Hand_User_Skin_1_Left", Text("x|y|z"), () => DataSaved_Skin_Character.Get_Object_In_Hand(User, Skin_1, Type_Hand.Left), null },
        // in-house lists
        { "house: bad pieces", "KEY_All_Skin_Character_In_House_0_0", Text("1|x||3|1.5"),
            () => string.Join(",", DataSaved_Skin_Character.Get_All_Skin_Character_In_House(Type_House_In_Town.House_Normal, User)), "Skin_2,Skin_4" },
        { "house: an int", "KEY_All_Skin_Character_In_House_0_0", StoredValue.Int(1),
            () => DataSaved_Skin_Character.Get_All_Skin_Character_In_House(Type_House_In_Town.House_Normal, User).Count, 0 },
        // the stair character
        { "stair: key text form", "Data_Key_Object_Change_Scene", Text("a|b|c"), () => DataSaved.Get_Data_Key_Object_Change_Scene(), null },
        { "stair: an int", "Data_Key_Object_Change_Scene", StoredValue.Int(12), () => DataSaved.Get_Data_Key_Object_Change_Scene(), null },
        // character numbers of the wrong type
        { "body: text", "KEY_Body_Skin_Character_0_0", Text("High"), () => DataSaved_Skin_Character.Get_Body_Skin_Character(User, Skin_1), Type_Body.Medium },
        { "slot: text", "KEY_Skin_Player_In_Slot_0", Text("Skin_1"), () => DataSaved_Skin_Character.Get_Skin_Player_In_Slot(0), Type_Skin_Player.None },
        { "slots offered: bool", "KEY_Max_Slot_Character_Unlocked", StoredValue.Bool(true), () => DataSaved_Skin_Character.Get_Max_Slot_Character_Unlocked(), 3 },
    };

    /// <summary>
    /// A null key prints as none, so a damaged piece stays countable in the joined text, while an
    /// empty list gives an empty string.
    /// </summary>
    private static string Texts(List<Model_Key_Object> keys) => string.Join(",", keys.Select(k => k?.ToString() ?? "none"));

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_entry_reads_as_its_default_or_none(string what, string logical, StoredValue garbage, Func<object> read, object expected)
    {
        var (host, store) = RecordingStore.NewHost();
        // A tuple deconstruction cannot be declared with using, so a second local takes the host
        // and disposes it at the end of the test, even when an assertion throws.
        using var h = host;
        // Goes to the store directly, since the typed setters would not write a value of the wrong
        // type. The helper turns the logical name into the name the store really uses.
        store.Set(RecordingStore.Stored(logical), garbage);
        // Static Equals accepts null on either side and compares boxed values by type as well as
        // content, so an enumeration result must be expected as that enumeration and not as its
        // number.
        Assert.True(Equals(expected, read()), what);
    }

    [Fact]
    public void A_record_of_nothing_but_damage_reads_and_saves_over()
    {
        var (host, store) = RecordingStore.NewHost();
        using var h = host;
        // Puts the same float under ten entries of one object, whatever type each of them normally
        // holds. NaN would be easy to spot in a point or a number that had let it through.
        foreach (var prefix in new[]
                 {
                     "KEY_Object_Position_", "KEY_Object_Scale_", "KEY_Object_Rotation_", "KEY_Is_In_Recycle_Bin_", "KEY_Object_Color_",
                     "KEY_Object_Order_In_Layer_", "KEY_Sorting_Layer_", "KEY_Status_Object_", "KEY_Object_Parent_",
                     "KEY_Object_All_Children_",
                 })
            store.Set(RecordingStore.Stored(prefix + "10_0_0"), StoredValue.Float(float.NaN));

        // Builds the whole record from the separate entries in one call, so a single entry that
        // threw would lose all the others.
        var record = Utils.Get_Model_Tile_Object_Saved(Sofa);
        Assert.Equal(new Vector3(1, 1, 0), record.m_Scale);
        Assert.Null(record.m_Type_Object_Parent);
        Assert.Empty(record.m_All_Children);

        // Changes just two fields, one point and one key, so the save has to replace damaged
        // entries with values of the right type.
        record.m_Posision = new Vector3(4, 5, 0);
        record.m_Type_Object_Parent = Cup;
        Utils.Save_Model_Tile_Object(Sofa, record);
        // Reads a second record instead of checking the first, which proves that the values went
        // through the store.
        var back = Utils.Get_Model_Tile_Object_Saved(Sofa);
        Assert.Equal(new Vector3(4, 5, 0), back.m_Posision);
        Assert.Equal(Cup, back.m_Type_Object_Parent);
        // Entries that already read as their defaults stay damaged on disk, and keep reading as defaults.
        Assert.Equal("Default", back.m_Sorting_Layer);
    }

    /// <summary>
    /// Columns are label, old entry name, write of the current value, read and expected result. The
    /// expected values must differ from what a fallback would give: body uses High because a
    /// damaged body entry reads as Medium, so a lost current value cannot pass for a kept one.
    /// </summary>
    public static TheoryData<string, string, Action, Func<object>, object> Damaged_Old_Entries => new()
    {
        { "body", "KEY_Body_Skin_Character_User_Skin_1",
            () => DataSaved_Skin_Character.Set_Body_Skin_Character(User, Skin_1, Type_Body.High),
            () => DataSaved_Skin_Character.Get_Body_Skin_Character(User, Skin_1), Type_Body.High },
        { "colour", "KEY_Color_Makeup_Character_User_Skin_1_Tab_Hat",
            () => DataSaved_Skin_Character.Set_Color_Makeup_Character(User, Skin_1, Type_Tab_Make_Up.Tab_Hat, 8),
            () => DataSaved_Skin_Character.Get_Color_Makeup_Character(User, Skin_1, Type_Tab_Make_Up.Tab_Hat), 8 },
        { "hand", "KEY_Object_In_Hand_User_Skin_1_Left",
            () => DataSaved_Skin_Character.Set_Object_In_Hand(User, Skin_1, Type_Hand.Left, Cup),
            () => DataSaved_Skin_Character.Get_Object_In_Hand(User, Skin_1, Type_Hand.Left), Cup },
        { "house", "KEY_All_Skin_Character_In_House_House_Normal_User",
            () => DataSaved_Skin_Character.Add_Skin_Character_To_House(Type_House_In_Town.House_Normal, User, Type_Skin_Player.Skin_3),
            () => string.Join(",", DataSaved_Skin_Character.Get_All_Skin_Character_In_House(Type_House_In_Town.House_Normal, User)), "Skin_3" },
        { "default colour", "KEY_DEFAULT_Color_Makeup_Character_Tab_Hair",
            () => DataSaved_Skin_Default_Character.Set_Default_Color_Makeup_Character(Type_Tab_Make_Up.Tab_Hair, 66),
            () => DataSaved_Skin_Default_Character.Get_Default_Color_Makeup_Character(Type_Tab_Make_Up.Tab_Hair), 66 },
    };

    [Theory]
    [MemberData(nameof(Damaged_Old_Entries))]
    public void A_damaged_old_entry_is_dropped_without_hiding_the_current_value(string what, string oldLogical, Action writeCurrent, Func<object> read, object expected)
    {
        var (host, store) = RecordingStore.NewHost();
        using var h = host;
        // Has to come before the damage: a setter may itself delete the old entry, as the makeup
        // unlock setter does, and the read would then have nothing left to drop.
        writeCurrent();
        // Written after the current value, as a store edited by hand or by a broken build would have it.
        store.Set(RecordingStore.Stored(oldLogical), StoredValue.Vec3(new Vector3(1, 2, 3)));
        // This read also does the clean-up that the next assertion looks for, so the two cannot
        // change places.
        Assert.True(Equals(expected, read()), what);
        Assert.False(store.Has(RecordingStore.Stored(oldLogical)), what);
    }
}
