/*
 * Pins down how character appearances, template defaults, house lists, slots and held objects are
 * stored and read back. Each test first opens a host over a recording store, because the static
 * DataSaved and Utils calls work on that store, then checks the answers or the keys and texts left
 * behind. Keys come in two forms: the current one mostly uses numbers (User 0, Default 1, Skin_1
 * 0), the old one uses enum names. Reads move old entries to the current key and writes delete
 * them. The key strings are the save format, so changing one here means existing saves are no
 * longer found.
 */
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Persistence;

public class CharacterRecordsTests
{
    private const Type_Character User = Type_Character.User;
    private const Type_Character Default = Type_Character.Default;

    /// <summary>
    /// The store files entries under a converted key, so seeding and direct look-ups must go
    /// through this, while Logical_Writes and All give back the plain names used in the
    /// expectations.
    /// </summary>
    private static string S(string logical) => RecordingStore.Stored(logical);

    [Fact]
    public void A_fresh_character_reads_the_defaults_and_hair_follows_the_template()
    {
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        // With nothing stored, body and skin colour have real defaults, both hair parts read None,
        // and the tabs in the loop below read -1, meaning nothing chosen.
        var before = Utils.Get_Model_Data_Character(User, Type_Skin_Player.Skin_1);
        Assert.Equal(Type_Body.Medium, before.m_Type_Body);
        Assert.Equal(0, before.m_Id_Color_Skin);
        Assert.Equal(Type_Hair.None, before.m_Type_Hair);
        Assert.Equal(Type_Hair.None, before.m_Type_Hair_After);
        foreach (var tab in new[] { Type_Tab_Make_Up.Tab_Eye, Type_Tab_Make_Up.Tab_Mouth, Type_Tab_Make_Up.Tab_Eyebrow,
                     Type_Tab_Make_Up.Tab_Cheek, Type_Tab_Make_Up.Tab_Hat, Type_Tab_Make_Up.Tab_Shirt, Type_Tab_Make_Up.Tab_Pant,
                     Type_Tab_Make_Up.Tab_Jacket, Type_Tab_Make_Up.Tab_Dress, Type_Tab_Make_Up.Tab_Shoe, Type_Tab_Make_Up.Tab_Accessory })
            Assert.Equal(-1, Utils.Get_ID_Element(before, tab));

        // Once the template is stored, an unset character takes its two hair parts from it. The
        // eye does not follow, although the template holds an eye too, so it still reads None. The
        // same call also puts Skin_1 into slot 0.
        DataSaved.Init_Data_Default();
        var after = Utils.Get_Model_Data_Character(User, Type_Skin_Player.Skin_1);
        Assert.Equal(Type_Hair.FH1_f, after.m_Type_Hair);
        Assert.Equal(Type_Hair.Type_2_FH10, after.m_Type_Hair_After);
        Assert.Equal(Type_Eye.None, after.m_Type_Eye);
        Assert.Equal(Type_Skin_Player.Skin_1, DataSaved_Skin_Character.Get_Skin_Player_In_Slot(0));
    }

    [Fact]
    public void Init_Data_Default_writes_the_template_in_order()
    {
        var (host, store) = RecordingStore.NewHost();
        using var h = host;
        DataSaved_Skin_Default_Character.Init_Data_Default();
        // The list is compared as a sequence, so an extra, missing or reordered write fails. Note
        // that the back hair key ends without the underscore that the other element keys carry.
        var expected = new (string key, int value)[]
        {
            ("KEY_DEFAULT_Color_Makeup_Character_0", 0), ("KEY_DEFAULT_Eye_Skin_Character_", 3),
            ("KEY_DEFAULT_Color_Makeup_Character_2", 19), ("KEY_DEFAULT_Mouth_Skin_Character_", 0),
            ("KEY_DEFAULT_Hair_Skin_Character_", 0), ("KEY_DEFAULT_Color_Makeup_Character_6", 66),
            ("KEY_DEFAULT_Hair_After_Skin_Character", 1000), ("KEY_DEFAULT_Color_Makeup_Character_14", 66),
            ("KEY_DEFAULT_Shirt_Skin_Character_", 0), ("KEY_DEFAULT_Color_Makeup_Character_8", 48),
            ("KEY_DEFAULT_Pant_Skin_Character_", 7), ("KEY_DEFAULT_Color_Makeup_Character_9", 48),
            ("KEY_DEFAULT_Shoe_Skin_Character_", 0),
        };
        Assert.Equal(expected.Select(e => e.key), store.Logical_Writes());
        // Several expected values are 0, so the fallback is int.MinValue; with 0 as the fallback a
        // missing entry would pass unnoticed.
        foreach (var (key, value) in expected) Assert.Equal(value, store.GetInt(S(key), int.MinValue));
    }

    /// <summary>
    /// Each row pairs a key with the one call that should write it. The writes are lambdas because
    /// the rows are made before the test has opened its host. The rows fix the irregular spots:
    /// back hair has no underscore before the type number, None is written as a word for a skin or
    /// a house, a character's make-up colour ends in the tab's name, and a default colour ends in
    /// the tab's number (Tab_Hat is 7).
    /// </summary>
    public static TheoryData<string, Action> Current_Keys => new()
    {
        { "KEY_Hair_After_Skin_Character1_2", () => DataSaved_Skin_Character.Set_Hair_After_Skin_Character(Default, Type_Skin_Player.Skin_3, Type_Hair.Type_2_FH12) },
        { "KEY_Body_Skin_Character_0_3", () => DataSaved_Skin_Character.Set_Body_Skin_Character(User, Type_Skin_Player.Skin_4, Type_Body.High) },
        { "KEY_Body_Skin_Character_0_None", () => DataSaved_Skin_Character.Set_Body_Skin_Character(User, Type_Skin_Player.None, Type_Body.High) },
        { "KEY_Color_Skin_Character_1_0", () => DataSaved_Skin_Character.Set_Color_Skin_Skin_Character(Default, Type_Skin_Player.Skin_1, 2) },
        { "KEY_Color_Makeup_Character_0_0_Tab_Hair", () => DataSaved_Skin_Character.Set_Color_Makeup_Character(User, Type_Skin_Player.Skin_1, Type_Tab_Make_Up.Tab_Hair, 5) },
        { "KEY_Object_In_Hand_0_0_Right", () => DataSaved_Skin_Character.Set_Object_In_Hand(User, Type_Skin_Player.Skin_1, Type_Hand.Right, new Model_Key_Object(10, 0, 0)) },
        { "KEY_Skin_Player_In_Slot_2", () => DataSaved_Skin_Character.Set_Skin_Player_In_Slot(2, Type_Skin_Player.Skin_5) },
        { "KEY_Max_Slot_Character_Unlocked", () => DataSaved_Skin_Character.Increase_Max_Slot_Character_Unlocked() },
        { "KEY_All_Skin_Character_In_House_0_1", () => DataSaved_Skin_Character.Add_Skin_Character_To_House(Type_House_In_Town.House_Normal, Default, Type_Skin_Player.Skin_2) },
        { "KEY_All_Skin_Character_In_House_None_0", () => DataSaved_Skin_Character.Add_Skin_Character_To_House(Type_House_In_Town.None, User, Type_Skin_Player.Skin_2) },
        { "KEY_DEFAULT_Color_Makeup_Character_7", () => DataSaved_Skin_Default_Character.Set_Default_Color_Makeup_Character(Type_Tab_Make_Up.Tab_Hat, 3) },
    };

    [Theory]
    [MemberData(nameof(Current_Keys))]
    public void Writes_go_to_the_current_key(string logical, Action write)
    {
        var (host, store) = RecordingStore.NewHost();
        using var h = host;
        write();
        // Exactly one write is allowed, so a setter that also touched another current key would
        // fail here.
        Assert.Equal(new[] { logical }, store.Logical_Writes());
    }

    [Fact]
    public void Stored_values_have_their_text_forms()
    {
        var (host, store) = RecordingStore.NewHost();
        using var h = host;
        DataSaved_Skin_Character.Set_Object_In_Hand(User, Type_Skin_Player.Skin_1, Type_Hand.Left, new Model_Key_Object(205, 1002, 4));
        // An object key is stored as its three numbers in constructor order, joined by bars.
        Assert.Equal("205|1002|4", store.GetText(S("KEY_Object_In_Hand_0_0_Left"), null));
        DataSaved_Skin_Character.Set_All_Skin_Character_In_House(Type_House_In_Town.House_Normal, User,
            new List<Type_Skin_Player> { Type_Skin_Player.Skin_3, Type_Skin_Player.Skin_1 });
        // A house list is stored as skin numbers in the order given, not sorted: Skin_3 then
        // Skin_1 becomes 2|0.
        Assert.Equal("2|0", store.GetText(S("KEY_All_Skin_Character_In_House_0_0"), null));
    }

    /// <summary>
    /// Each row holds an old key, the number seeded there, the getter that should find it and the
    /// current key it should end up under. For example User_Skin_4 becomes 0_3, since skin numbers
    /// start at 0. The getters are cast to int so that one theory serves every enum. The hat row's
    /// lambda answers 70 only when the getter gives -1, which lets it pass the same equality check
    /// as the rest.
    /// </summary>
    public static TheoryData<string, int, Func<int>, string> Old_Keys => new()
    {
        { "KEY_Eye_Skin_Character_User_Skin_4", 5, () => (int)DataSaved_Skin_Character.Get_Eye_Skin_Character(User, Type_Skin_Player.Skin_4), "KEY_Eye_Skin_Character_0_3" },
        { "KEY_Hair_After_Skin_CharacterUser_Skin_1", 1003, () => (int)DataSaved_Skin_Character.Get_Hair_After_Skin_Character(User, Type_Skin_Player.Skin_1), "KEY_Hair_After_Skin_Character0_0" },
        { "KEY_Body_Skin_Character_Default_Skin_2", 2, () => (int)DataSaved_Skin_Character.Get_Body_Skin_Character(Default, Type_Skin_Player.Skin_2), "KEY_Body_Skin_Character_1_1" },
        { "KEY_Accessory_Skin_Character_Default_None", 4, () => (int)DataSaved_Skin_Character.Get_Accessory_Skin_Character(Default, Type_Skin_Player.None), "KEY_Accessory_Skin_Character_1_None" },
        { "KEY_Color_Makeup_Character_Default_Skin_2_Tab_Pant", 9, () => DataSaved_Skin_Character.Get_Color_Makeup_Character(Default, Type_Skin_Player.Skin_2, Type_Tab_Make_Up.Tab_Pant), "KEY_Color_Makeup_Character_1_1_Tab_Pant" },
        { "KEY_DEFAULT_Color_Makeup_Character_Tab_Hair", 70, () => DataSaved_Skin_Default_Character.Get_Default_Color_Makeup_Character(Type_Tab_Make_Up.Tab_Hair), "KEY_DEFAULT_Color_Makeup_Character_6" },
        // The hat never had a default colour: whatever the old entry held, -1 is carried over.
        { "KEY_DEFAULT_Color_Makeup_Character_Tab_Hat", 70, () => DataSaved_Skin_Default_Character.Get_Default_Color_Makeup_Character(Type_Tab_Make_Up.Tab_Hat) == -1 ? 70 : 0, "KEY_DEFAULT_Color_Makeup_Character_7" },
    };

    [Theory]
    [MemberData(nameof(Old_Keys))]
    public void A_read_moves_an_old_entry_to_its_current_key(string oldKey, int value, Func<int> read, string currentKey)
    {
        var (host, store) = RecordingStore.NewHost();
        using var h = host;
        store.SetInt(S(oldKey), value);
        Assert.Equal(value, read());
        Assert.False(store.Has(S(oldKey)));
        Assert.True(store.Has(S(currentKey)));
        // By now the old entry is gone, so this second read can only be answered from the current
        // key; it proves the value itself was carried over and not merely the key.
        Assert.Equal(value, read());
    }

    /// <summary>
    /// The question asked is about Default with Skin_3, which is 1_2 in the current form. A body
    /// entry counts whatever its value, an eye entry alone does not, and the body of User with the
    /// same skin (0_2) belongs to another character.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("KEY_Body_Skin_Character_1_2", true)]
    [InlineData("KEY_Body_Skin_Character_Default_Skin_3", true)]   // stored by an earlier build: not to be seeded over
    [InlineData("KEY_Eye_Skin_Character_1_2", false)]
    [InlineData("KEY_Body_Skin_Character_0_2", false)]
    public void A_character_has_an_appearance_when_its_body_key_exists_in_either_form(string stored, bool has)
    {
        var (host, store) = RecordingStore.NewHost();
        using var h = host;
        if (stored != null) store.SetInt(S(stored), 1);
        Assert.Equal(has, DataSaved_Skin_Character.Check_Contain_Key(Default, Type_Skin_Player.Skin_3));
    }

    /// <summary>
    /// Since reads move old entries to the current key, an old shirt left behind by a write could
    /// come back over the newly chosen one.
    /// </summary>
    [Fact]
    public void A_write_deletes_the_old_entry()
    {
        var (host, store) = RecordingStore.NewHost();
        using var h = host;
        store.SetInt(S("KEY_Shirt_Skin_Character_User_Skin_1"), 4);
        DataSaved_Skin_Character.Set_Shirt_Skin_Character(User, Type_Skin_Player.Skin_1, Type_Shirt.TC_1);
        Assert.False(store.Has(S("KEY_Shirt_Skin_Character_User_Skin_1")));
        Assert.Equal(Type_Shirt.TC_1, DataSaved_Skin_Character.Get_Shirt_Skin_Character(User, Type_Skin_Player.Skin_1));
    }

    /// <summary>
    /// The hair setter looks at the value: a back hair such as Type_2_FH12 (1002) goes to the back
    /// hair entry and leaves the front hair alone. The front hair is set first so that an overwrite
    /// by the second call would show. The template's setter follows the same rule.
    /// </summary>
    [Fact]
    public void Back_hair_chosen_as_hair_is_kept_as_back_hair()
    {
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        var s = Type_Skin_Player.Skin_2;
        DataSaved_Skin_Character.Set_Hair_Skin_Character(User, s, Type_Hair.FH1_f + 3);
        DataSaved_Skin_Character.Set_Hair_Skin_Character(User, s, Type_Hair.Type_2_FH12);
        Assert.Equal(Type_Hair.FH1_f + 3, DataSaved_Skin_Character.Get_Hair_Skin_Character(User, s));
        Assert.Equal(Type_Hair.Type_2_FH12, DataSaved_Skin_Character.Get_Hair_After_Skin_Character(User, s));

        DataSaved_Skin_Default_Character.Set_Default_Hair_Skin_Character(Type_Hair.FH1_f);
        DataSaved_Skin_Default_Character.Set_Default_Hair_Skin_Character(Type_Hair.Type_2_FH12);
        Assert.Equal(Type_Hair.FH1_f, DataSaved_Skin_Default_Character.Get_Default_Hair_Skin_Character());
        Assert.Equal(Type_Hair.Type_2_FH12, DataSaved_Skin_Default_Character.Get_Default_Hair_After_Skin_Character());
    }

    /// <summary>
    /// These are the getter's own fallbacks, used while no template entry exists, and they need not
    /// equal what the template later stores: hair falls back to 51 here, but the template writes
    /// 66. Tabs without a default colour give -1.
    /// </summary>
    [Theory]
    [InlineData(Type_Tab_Make_Up.Tab_Hair, 51)]
    [InlineData(Type_Tab_Make_Up.Tab_Eye, 19)]
    [InlineData(Type_Tab_Make_Up.Tab_Shirt, 48)]
    [InlineData(Type_Tab_Make_Up.Tab_Pant, 48)]
    [InlineData(Type_Tab_Make_Up.Tab_Hair_After, -1)]
    [InlineData(Type_Tab_Make_Up.Tab_Body, -1)]
    public void Default_colours_before_the_template_is_written(Type_Tab_Make_Up tab, int colour)
    {
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        Assert.Equal(colour, DataSaved_Skin_Default_Character.Get_Default_Color_Makeup_Character(tab));
    }

    /// <summary>
    /// The answer is the highest filled slot below the unlocked count. A gap does not end the
    /// search, so slots 0 and 2 give 2. With slots 1 and 4 filled and three unlocked only 0 to 2
    /// are looked at, giving 1. No filled slot gives 0, the same answer as slot 0 alone, so callers
    /// cannot tell the two apart from this number.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 3, 0)]
    [InlineData(new[] { 0, 2 }, 3, 2)]
    [InlineData(new[] { 0 }, 3, 0)]
    [InlineData(new[] { 1, 4 }, 3, 1)] // slot 4 is past the offered slots
    [InlineData(new[] { 3 }, 4, 3)]
    public void Highest_filled_slot(int[] filled, int unlocked, int expected)
    {
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        DataSaved_Skin_Character.Set_Max_Slot_Character_Unlocked(unlocked);
        // Adding 10 gives each slot its own skin number, distinct from the empty value.
        foreach (var slot in filled) DataSaved_Skin_Character.Set_Skin_Player_In_Slot(slot, (Type_Skin_Player)(slot + 10));
        Assert.Equal(expected, DataSaved_Skin_Character.Get_Max_Skin_Player_In_Slot());
    }

    [Fact]
    public void Slots_start_empty_and_three_are_offered()
    {
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        Assert.Equal(Type_Skin_Player.None, DataSaved_Skin_Character.Get_Skin_Player_In_Slot(0));
        // Three is the answer while no count is stored; the first increase has to start from it
        // and give 4.
        Assert.Equal(3, DataSaved_Skin_Character.Get_Max_Slot_Character_Unlocked());
        DataSaved_Skin_Character.Increase_Max_Slot_Character_Unlocked();
        Assert.Equal(4, DataSaved_Skin_Character.Get_Max_Slot_Character_Unlocked());
    }

    /// <summary>
    /// The count reads as a value from 0 to 99, and an increase works from that limited value. From
    /// -4 it reads 0 and then 1; adding to the raw number would give -3, which would still read 0.
    /// From int.MaxValue it stays at 99 and does not overflow.
    /// </summary>
    [Theory]
    [InlineData(98, 98, 99)]
    [InlineData(99, 99, 99)]                  // every character number has its slot: no more to offer
    [InlineData(int.MaxValue, 99, 99)]        // a damaged count must not make the slot walks endless
    [InlineData(-4, 0, 1)]
    public void The_slot_count_stays_within_the_character_numbers(int stored, int read, int afterIncrease)
    {
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        DataSaved_Skin_Character.Set_Max_Slot_Character_Unlocked(stored);
        Assert.Equal(read, DataSaved_Skin_Character.Get_Max_Slot_Character_Unlocked());
        DataSaved_Skin_Character.Increase_Max_Slot_Character_Unlocked();
        Assert.Equal(afterIncrease, DataSaved_Skin_Character.Get_Max_Slot_Character_Unlocked());
    }

    /// <summary>
    /// Follows one hand through its possible states: no entry, an old entry with text, an old entry
    /// without text, and a cleared hand. A hand holding nothing reads as null in each case.
    /// </summary>
    [Fact]
    public void Hands_hold_keys_and_old_entries_move_only_when_they_hold_text()
    {
        var (host, store) = RecordingStore.NewHost();
        using var h = host;
        var s = Type_Skin_Player.Skin_1;
        var cup = new Model_Key_Object(30, 1, 2);
        Assert.Null(DataSaved_Skin_Character.Get_Object_In_Hand(User, s, Type_Hand.Left));

        store.SetText(S("KEY_Object_In_Hand_User_Skin_1_Left"), "30|1|2");
        Assert.Equal(cup, DataSaved_Skin_Character.Get_Object_In_Hand(User, s, Type_Hand.Left));
        Assert.False(store.Has(S("KEY_Object_In_Hand_User_Skin_1_Left")));

        // An empty old entry answers "nothing" even over a current one, until the next write of that hand.
        store.SetText(S("KEY_Object_In_Hand_User_Skin_1_Right"), "");
        store.SetText(S("KEY_Object_In_Hand_0_0_Right"), "30|1|2");
        Assert.Null(DataSaved_Skin_Character.Get_Object_In_Hand(User, s, Type_Hand.Right));
        Assert.True(store.Has(S("KEY_Object_In_Hand_User_Skin_1_Right")));
        // Writing is what ends the stand-off: it removes the old entry, so the current one is
        // finally the one that answers.
        DataSaved_Skin_Character.Set_Object_In_Hand(User, s, Type_Hand.Right, cup);
        Assert.False(store.Has(S("KEY_Object_In_Hand_User_Skin_1_Right")));
        Assert.Equal(cup, DataSaved_Skin_Character.Get_Object_In_Hand(User, s, Type_Hand.Right));

        // Clearing a hand keeps its current key in the store with a text that reads back as
        // nothing held; it does not delete the key.
        DataSaved_Skin_Character.Set_Null_Object_In_Hand(User, s, Type_Hand.Right);
        Assert.Equal("", store.GetText(S("KEY_Object_In_Hand_0_0_Right"), null));
        Assert.Null(DataSaved_Skin_Character.Get_Object_In_Hand(User, s, Type_Hand.Right));
    }

    [Fact]
    public void In_house_lists_add_once_remove_and_move_from_the_old_form()
    {
        var (host, store) = RecordingStore.NewHost();
        using var h = host;
        var house = Type_House_In_Town.House_Normal;
        // The seeded 4|1 stands for Skin_5 and Skin_2. Adding Skin_3 makes 4|1|2 and the second
        // add changes nothing; removing Skin_5 leaves 1|2, and removing the absent Skin_9 does no
        // harm.
        store.SetText(S("KEY_All_Skin_Character_In_House_House_Normal_Default"), "4|1");
        DataSaved_Skin_Character.Add_Skin_Character_To_House(house, Default, Type_Skin_Player.Skin_3);
        DataSaved_Skin_Character.Add_Skin_Character_To_House(house, Default, Type_Skin_Player.Skin_3);
        DataSaved_Skin_Character.Remove_Skin_Character_Out_House(house, Default, Type_Skin_Player.Skin_5);
        DataSaved_Skin_Character.Remove_Skin_Character_Out_House(house, Default, Type_Skin_Player.Skin_9);
        Assert.False(store.Has(S("KEY_All_Skin_Character_In_House_House_Normal_Default")));
        Assert.Equal("1|2", store.GetText(S("KEY_All_Skin_Character_In_House_0_1"), null));
        Assert.Equal(new[] { Type_Skin_Player.Skin_2, Type_Skin_Player.Skin_3 },
            DataSaved_Skin_Character.Get_All_Skin_Character_In_House(house, Default));
    }

    [Fact]
    public void Clearing_the_houses_empties_the_three_lists_and_their_old_forms()
    {
        var (host, store) = RecordingStore.NewHost();
        using var h = host;
        // This list exists only in the old form. If clearing left it in place, the next read would
        // move it over and bring the character back.
        store.SetText(S("KEY_All_Skin_Character_In_House_House_Normal_User"), "0");
        DataSaved_Skin_Character.Add_Skin_Character_To_House(Type_House_In_Town.None, User, Type_Skin_Player.Skin_1);
        DataSaved_Skin_Character.Add_Skin_Character_To_House(Type_House_In_Town.House_Normal, Default, Type_Skin_Player.Skin_1);
        // Drops the writes recorded during the set-up, so that the list checked below holds only
        // those made by the clearing.
        store.Forget();

        DataSaved_Skin_Character.Clear_Data_Skin_Character_In_House();

        Assert.Equal(new[] { "KEY_All_Skin_Character_In_House_None_0", "KEY_All_Skin_Character_In_House_0_0", "KEY_All_Skin_Character_In_House_0_1" },
            store.Logical_Writes());
        // Asks for all four pairs of house and type, though only three are written: the pair of
        // None and Default was never filled, and reads as empty anyway.
        foreach (var house in new[] { Type_House_In_Town.None, Type_House_In_Town.House_Normal })
        foreach (var t in new[] { User, Default })
            Assert.Empty(DataSaved_Skin_Character.Get_All_Skin_Character_In_House(house, t));
    }

    [Fact]
    public void Records_and_colours_round_trip()
    {
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        // The ids include values in the thousands, so a save that reduced them to a catalogue
        // index would not survive the comparison below.
        var model = new Model_Data_Character
        {
            m_Type_Body = Type_Body.Small, m_Id_Color_Skin = 3, m_Type_Eye = (Type_Eye)2, m_Type_Mouth = (Type_Mouth)1,
            m_Type_Eyebrow = (Type_Eyebrow)4, m_Type_Cheek = (Type_Cheek)5, m_Type_Hair = (Type_Hair)2002,
            m_Type_Hair_After = (Type_Hair)1004, m_Type_Hat = (Type_Hat)1001, m_Type_Shirt = (Type_Shirt)2003,
            m_Type_Pant = (Type_Pant)6, m_Type_Jacket = (Type_Jacket)3001, m_Type_Dress = (Type_Dress)1009,
            m_Type_Shoe = (Type_Shoe)2, m_Type_Accessory = (Type_Accessory)7,
        };
        Utils.Save_Data_Skin_Character(Default, Type_Skin_Player.Skin_7, model);
        Assert.True(DataSaved_Skin_Character.Check_Contain_Key(Default, Type_Skin_Player.Skin_7));
        var back = Utils.Get_Model_Data_Character(Default, Type_Skin_Player.Skin_7);
        for (var tab = Type_Tab_Make_Up.Tab_Body; tab < Type_Tab_Make_Up.Total; tab++)
            Assert.Equal(Utils.Get_ID_Element(model, tab), Utils.Get_ID_Element(back, tab));

        var asset = new Data_Skin_Character();
        // Every tab gets a different colour, so two swapped keys would show up as a mismatch.
        int colour = 10;
        foreach (var tab in Enum.GetValues<Type_Tab_Make_Up>()) asset.Set_Id_Color(tab, colour++);
        Utils.Save_All_Color_Skin_Character(Default, Type_Skin_Player.Skin_7, asset);
        var read = Utils.Convert_To_Data_Skin_Character(back, Default, Type_Skin_Player.Skin_7);
        // The converted asset holds the very model passed in, not a copy, so a change made through
        // one is seen through the other. Its colours come from the store, under the type and skin
        // given.
        Assert.Same(back, read.Get_Model_Data_Character());
        foreach (var tab in Enum.GetValues<Type_Tab_Make_Up>()) Assert.Equal(asset.Get_Id_Color(tab), read.Get_Id_Color(tab));
        // The body tab has no colour slot in the asset, so none was stored for it.
        Assert.Equal(-1, DataSaved_Skin_Character.Get_Color_Makeup_Character(Default, Type_Skin_Player.Skin_7, Type_Tab_Make_Up.Tab_Body));
    }

    /// <summary>
    /// Compares the stored number of an element with its catalogue index. For hair, back hair and
    /// hat the thousands are dropped, as in 2002 to 2, 1004 to 4 and 1001 to 1. Jacket and shoe
    /// keep the full number as their index. A tab that names no element gives 0 for both.
    /// </summary>
    [Theory]
    [InlineData(Type_Tab_Make_Up.Tab_Body, 2, 2)]
    [InlineData(Type_Tab_Make_Up.Tab_Color_Skin, 3, 3)]
    [InlineData(Type_Tab_Make_Up.Tab_Hair, 2002, 2)]
    [InlineData(Type_Tab_Make_Up.Tab_Hair_After, 1004, 4)]
    [InlineData(Type_Tab_Make_Up.Tab_Hat, 1001, 1)]
    [InlineData(Type_Tab_Make_Up.Tab_Jacket, 3001, 3001)]
    [InlineData(Type_Tab_Make_Up.Tab_Shoe, 2002, 2002)]
    [InlineData(Type_Tab_Make_Up.Total, 0, 0)]
    public void Element_numbers_and_catalogue_indexes(Type_Tab_Make_Up tab, int id, int index)
    {
        var model = new Model_Data_Character
        {
            m_Type_Body = Type_Body.High, m_Id_Color_Skin = 3, m_Type_Hair = (Type_Hair)2002, m_Type_Hair_After = (Type_Hair)1004,
            m_Type_Hat = (Type_Hat)1001, m_Type_Jacket = (Type_Jacket)3001, m_Type_Shoe = (Type_Shoe)2002,
        };
        Assert.Equal(id, Utils.Get_ID_Element(model, tab));
        Assert.Equal(index, Utils.Get_Index_Element(model, tab));
    }

    /// <summary>
    /// A catalogue item has a single hair field, which answers for both hair tabs. Names are the
    /// enum's own text, except that a skin colour gives its number as text and a tab without an
    /// element gives an empty name.
    /// </summary>
    [Theory]
    [InlineData(Type_Tab_Make_Up.Tab_Hair, 1002, "Type_2_FH12")]
    [InlineData(Type_Tab_Make_Up.Tab_Hair_After, 1002, "Type_2_FH12")]
    [InlineData(Type_Tab_Make_Up.Tab_Color_Skin, 1002, "7")]
    [InlineData(Type_Tab_Make_Up.Tab_Body, 1002, "High")]
    [InlineData(Type_Tab_Make_Up.Total, 1002, "")]
    public void Catalogue_item_elements(Type_Tab_Make_Up tab, int id, string name)
    {
        var item = new Model_Item_Makeup { m_Type_Hair = (Type_Hair)1002, m_Id_Color_Skin = 7, m_Type_Body = Type_Body.High };
        Assert.Equal(name, Utils.Get_Name_Element(item, tab));
        // The id of the row applies only to the hair tabs; the other tabs have their expected
        // number here.
        int expected = tab switch { Type_Tab_Make_Up.Tab_Color_Skin => 7, Type_Tab_Make_Up.Tab_Body => 2, Type_Tab_Make_Up.Total => 0, _ => id };
        Assert.Equal(expected, Utils.Get_ID_Element(item, tab));
    }

    /// <summary>
    /// Sets up one character in every place that can refer to it, in both key forms, beside a
    /// neighbour that shares its type and house. Skin_3 has number 2, so its current keys contain
    /// 0_2.
    /// </summary>
    [Fact]
    public void Removing_a_character_forgets_it_everywhere_and_sends_back_what_it_held()
    {
        var (host, store) = RecordingStore.NewHost();
        using var h = host;
        var s = Type_Skin_Player.Skin_3;
        var cup = new Model_Key_Object(30, 0, 0);
        var plate = new Model_Key_Object(31, 0, 0);
        var kitchen = new Model_Key_Object(1, 0, 0);
        var sofa = new Model_Key_Object(10, 0, 0);
        var self = new Model_Key_Object(900000000, 2, 0);
        // Every object is given a default record whose parent is the kitchen, so what the
        // character held should go there, whatever its earlier place. The hooks are disposed
        // before the host, as using declarations unwind in reverse order.
        using var hooks = new Hooks(k => new Model_Tile_Object { m_Type_Object_Parent = kitchen });

        Utils.Save_Data_Skin_Character(User, s, new Model_Data_Character());
        DataSaved_Skin_Character.Set_Color_Makeup_Character(User, s, Type_Tab_Make_Up.Tab_Dress, 4);
        // Old entries are seeded after the current ones are saved, since a write would delete its
        // old counterpart. Both forms now exist together and both have to go.
        store.SetInt(S("KEY_Body_Skin_Character_User_Skin_3"), 0);
        store.SetInt(S("KEY_Hair_After_Skin_CharacterUser_Skin_3"), 1001);
        store.SetInt(S("KEY_Color_Makeup_Character_User_Skin_3_Tab_Hat"), 1);
        DataSaved_Skin_Character.Set_Object_In_Hand(User, s, Type_Hand.Left, cup);
        DataSaved_Skin_Character.Set_Object_In_Hand(User, s, Type_Hand.Right, plate);
        DataSaved_Object.Set_Object_Parent(self, sofa);
        // The cup is listed here as well as in the hand, to show that only the character itself is
        // taken off its parent's list.
        DataSaved_Object.Set_Object_All_Children(sofa, new List<Model_Key_Object> { cup, self });
        DataSaved_Skin_Character.Add_Skin_Character_To_House(Type_House_In_Town.House_Normal, User, s);
        DataSaved_Skin_Character.Add_Skin_Character_To_House(Type_House_In_Town.House_Normal, User, Type_Skin_Player.Skin_1);
        // Someone else's entries must survive.
        DataSaved_Skin_Character.Set_Eye_Skin_Character(User, Type_Skin_Player.Skin_1, Type_Eye.EY4);

        DataSaved_Skin_Character.Remove_Key(User, s);

        Assert.False(DataSaved_Skin_Character.Check_Contain_Key(User, s));
        // Keys starting with KEY_Object_ are left out of this sweep, since the hand entries share
        // that beginning; they are checked one by one at the end.
        Assert.DoesNotContain(store.All(), e => e.Key.Contains("_0_2") && !e.Key.StartsWith("KEY_Object_"));
        Assert.DoesNotContain(store.All(), e => e.Key.Contains("User_Skin_3"));
        Assert.Equal(new[] { cup }, DataSaved_Object.Get_Object_All_Children(sofa));
        Assert.Equal(new[] { Type_Skin_Player.Skin_1 }, DataSaved_Skin_Character.Get_All_Skin_Character_In_House(Type_House_In_Town.House_Normal, User));
        // The left hand is emptied before the right one, and that order carries over to the
        // kitchen's list of children.
        Assert.Equal(new[] { cup, plate }, hooks.Resets);
        Assert.Equal(new[] { cup, plate }, DataSaved_Object.Get_Object_All_Children(kitchen));
        Assert.Null(DataSaved_Skin_Character.Get_Object_In_Hand(User, s, Type_Hand.Left));
        Assert.False(store.Has(S("KEY_Object_In_Hand_0_2_Right")));
        Assert.Equal(Type_Eye.EY4, DataSaved_Skin_Character.Get_Eye_Skin_Character(User, Type_Skin_Player.Skin_1));
    }
}
