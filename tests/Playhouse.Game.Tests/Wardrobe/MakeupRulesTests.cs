/*
 * Checks the makeup and clothing rules in Utils: choosing an item, reading the choice back,
 * clearing it, putting on garments in a room, and drawing random characters and colours. Most
 * tests create a host with a recording store, put a known outfit or number into one character
 * slot, call one rule and read the saved data back through Utils or DataSaved_Skin_Character. The
 * host must exist before anything is saved and is disposed at the end of the test. Expected values
 * are mostly plain item numbers, where -1 means that nothing is worn.
 */
using Playhouse.Engine.Core;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Persistence;
using Playhouse.Game.Tests.Persistence;

namespace Playhouse.Game.Tests.Wardrobe;

public class MakeupRulesTests
{
    /// <summary>
    /// The tests that save data use this one pair of character and skin, so what is written and
    /// what is read back belong to the same slot.
    /// </summary>
    private const Type_Character T = Type_Character.User;
    private const Type_Skin_Player S = Type_Skin_Player.Skin_2;

    /// <summary>
    /// Puts the number into the one field that belongs to the tab and leaves the others at their
    /// defaults. A tab without a case, such as Tab_Hair_After, gives an item that carries only its
    /// tab, and the number is dropped.
    /// </summary>
    private static Model_Item_Makeup Item(Type_Tab_Make_Up tab, int number)
    {
        var item = new Model_Item_Makeup { m_Type_Tab_Make_Up = tab };
        switch (tab)
        {
            case Type_Tab_Make_Up.Tab_Body: item.m_Type_Body = (Type_Body)number; break;
            case Type_Tab_Make_Up.Tab_Color_Skin: item.m_Id_Color_Skin = number; break;
            case Type_Tab_Make_Up.Tab_Eye: item.m_Type_Eye = (Type_Eye)number; break;
            case Type_Tab_Make_Up.Tab_Mouth: item.m_Type_Mouth = (Type_Mouth)number; break;
            case Type_Tab_Make_Up.Tab_Eyebrow: item.m_Type_Eyebrow = (Type_Eyebrow)number; break;
            case Type_Tab_Make_Up.Tab_Cheek: item.m_Type_Cheek = (Type_Cheek)number; break;
            case Type_Tab_Make_Up.Tab_Hair: item.m_Type_Hair = (Type_Hair)number; break;
            case Type_Tab_Make_Up.Tab_Hat: item.m_Type_Hat = (Type_Hat)number; break;
            case Type_Tab_Make_Up.Tab_Shirt: item.m_Type_Shirt = (Type_Shirt)number; break;
            case Type_Tab_Make_Up.Tab_Pant: item.m_Type_Pant = (Type_Pant)number; break;
            case Type_Tab_Make_Up.Tab_Jacket: item.m_Type_Jacket = (Type_Jacket)number; break;
            case Type_Tab_Make_Up.Tab_Dress: item.m_Type_Dress = (Type_Dress)number; break;
            case Type_Tab_Make_Up.Tab_Shoe: item.m_Type_Shoe = (Type_Shoe)number; break;
            case Type_Tab_Make_Up.Tab_Accessory: item.m_Type_Accessory = (Type_Accessory)number; break;
        }
        return item;
    }

    /// <summary>
    /// Loads the character again on each call, so assertions see what was saved and not a model
    /// that a test still holds.
    /// </summary>
    private static Model_Data_Character Stored() => Utils.Get_Model_Data_Character(T, S);

    private static void Wear(Model_Data_Character model) => Utils.Save_Data_Skin_Character(T, S, model);

    /// <summary>
    /// A known starting outfit: shirt 1 and pant 2, with no jacket or dress unless asked for. The
    /// hat and shoes are there to show whether a rule touches parts it should leave alone.
    /// </summary>
    private static Model_Data_Character Outfit(int shirt = 1, int pant = 2, int jacket = -1, int dress = -1) => new()
    {
        m_Type_Shirt = (Type_Shirt)shirt, m_Type_Pant = (Type_Pant)pant,
        m_Type_Jacket = (Type_Jacket)jacket, m_Type_Dress = (Type_Dress)dress,
        m_Type_Hat = Type_Hat.H_3, m_Type_Shoe = Type_Shoe.S2,
    };

    // ----- choosing ---------------------------------------------------------------------------------

    public static TheoryData<Type_Tab_Make_Up, int, int, int, int, int> Choices => new()
    {
        // tab, item; then shirt, pant, jacket, dress stored afterwards, starting from shirt 1, pant 2 and
        // (jacket 4 | dress 5 as the case says)
        { Type_Tab_Make_Up.Tab_Jacket, 2, 1, 2, 2, -1 },   // JC_3 over dress FC2 (start has dress 1): dress off, shirt and pant kept
        { Type_Tab_Make_Up.Tab_Dress, 3, 1, 2, -1, 3 },    // a dress takes the jacket off and leaves shirt and pant stored
        { Type_Tab_Make_Up.Tab_Shirt, 6, 6, 2, -1, -1 },   // a shirt takes the dress off
        { Type_Tab_Make_Up.Tab_Pant, 9, 1, 9, -1, -1 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Choosing_a_garment_applies_its_exclusions(Type_Tab_Make_Up tab, int number, int shirt, int pant, int jacket, int dress)
    {
        // The host comes out of a tuple, which a using declaration cannot take apart, so it gets a
        // second name that disposes it.
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        // Starting with a dress lets the jacket, shirt and pant cases show that it comes off:
        // shirt 6 turns (1, 2, -1, 1) into (6, 2, -1, -1).
        Wear(Outfit(dress: 1));
        // The dress case needs a jacket to take off instead, so this save replaces the whole
        // outfit from the line above.
        if (tab == Type_Tab_Make_Up.Tab_Dress) Wear(Outfit(jacket: 4));

        Utils.Set_Is_Selected_Item_Make_Up(T, S, Item(tab, number), 0);

        var m = Stored();
        Assert.Equal((shirt, pant, jacket, dress), ((int)m.m_Type_Shirt, (int)m.m_Type_Pant, (int)m.m_Type_Jacket, (int)m.m_Type_Dress));
        // The hat belongs to no exclusion and must come through unchanged.
        Assert.Equal(Type_Hat.H_3, m.m_Type_Hat);
        Assert.True(Utils.Check_Is_Selected_Item_Make_Up(T, S, Item(tab, number), 0));
    }

    [Fact]
    public void Skin_colour_is_chosen_by_the_items_number_and_selected_by_the_list_index()
    {
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        // The item says 9 and the list index says 3; the 9 stored below shows that saving goes by
        // the item's number.
        Utils.Set_Is_Selected_Item_Make_Up(T, S, Item(Type_Tab_Make_Up.Tab_Color_Skin, 9), index: 3);

        Assert.Equal(9, DataSaved_Skin_Character.Get_Color_Skin_Skin_Character(T, S));
        // The selection check goes the other way: the index is compared with the stored 9 and the
        // item's own number plays no part. So item 0 at index 9 is selected, while item 9 at index
        // 3 is not.
        Assert.True(Utils.Check_Is_Selected_Item_Make_Up(T, S, Item(Type_Tab_Make_Up.Tab_Color_Skin, 0), index: 9));
        Assert.False(Utils.Check_Is_Selected_Item_Make_Up(T, S, Item(Type_Tab_Make_Up.Tab_Color_Skin, 9), index: 3));
    }

    [Fact]
    public void A_back_hair_item_lands_in_the_back_hair_and_is_selected_against_it()
    {
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        // A front hair is set first, to show that choosing a back hair does not replace it.
        DataSaved_Skin_Character.Set_Hair_Skin_Character(T, S, Type_Hair.FH5_f);

        // Number 1003 is Type_2_FH13. It arrives through the ordinary hair tab, and the number
        // alone sends it to the back hair field.
        Utils.Set_Is_Selected_Item_Make_Up(T, S, Item(Type_Tab_Make_Up.Tab_Hair, 1003), 0);

        Assert.Equal(Type_Hair.FH5_f, DataSaved_Skin_Character.Get_Hair_Skin_Character(T, S));
        Assert.Equal(Type_Hair.Type_2_FH13, DataSaved_Skin_Character.Get_Hair_After_Skin_Character(T, S));
        Assert.True(Utils.Check_Is_Selected_Item_Make_Up(T, S, Item(Type_Tab_Make_Up.Tab_Hair, 1003), 0));
        // Number 4 is FH5_f, so a front and a back hair are selected at the same time, each
        // against its own field.
        Assert.True(Utils.Check_Is_Selected_Item_Make_Up(T, S, Item(Type_Tab_Make_Up.Tab_Hair, 4), 0));
        // Back hair is asked for through Tab_Hair; with Tab_Hair_After as the item's tab the
        // answer is false.
        Assert.False(Utils.Check_Is_Selected_Item_Make_Up(T, S, Item(Type_Tab_Make_Up.Tab_Hair_After, 1003), 0));
    }

    // ----- reading back ---------------------------------------------------------------------------------

    [Theory]
    [InlineData(16, 14)]
    [InlineData(15, 13)]
    [InlineData(13, 11)]
    [InlineData(11, 11)]
    [InlineData(12, 12)]
    [InlineData(-1, -1)]
    public void Shirts_are_reported_at_their_place_in_the_makeup_room(int stored, int reported)
    {
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        DataSaved_Skin_Character.Set_Shirt_Skin_Character(T, S, (Type_Shirt)stored);

        // In these cases 13, 15 and 16 come back two lower, while 11, 12 and -1 come back as
        // stored. Stored 11 and stored 13 therefore both report 11, and the result cannot be
        // turned back into the stored number.
        Assert.Equal(reported, Utils.Get_ID_Selected_Item_Make_Up(T, S, Type_Tab_Make_Up.Tab_Shirt));
    }

    /// <summary>
    /// Family lists are numbered in blocks of a thousand, and the index is the place within the
    /// block: hat 1003 is 3 in Polite, dress 3004 is 4 in Troll. An item from another family gives
    /// 0, as hat 2002 does in Polite, so 0 alone does not prove that the item is in the list. Shoe
    /// 6 gives 6 even when asked for as Polite.
    /// </summary>
    [Theory]
    [InlineData(Type_Tab_Make_Up.Tab_Hat, 2002, Type_Makeup.Polite, 0)]
    [InlineData(Type_Tab_Make_Up.Tab_Hat, 1003, Type_Makeup.Polite, 3)]
    [InlineData(Type_Tab_Make_Up.Tab_Dress, 3004, Type_Makeup.Troll, 4)]
    [InlineData(Type_Tab_Make_Up.Tab_Shirt, 7, Type_Makeup.Basic, 7)]
    [InlineData(Type_Tab_Make_Up.Tab_Shirt, 2001, Type_Makeup.Colorful, 1)]
    [InlineData(Type_Tab_Make_Up.Tab_Hair, 2004, Type_Makeup.Hair_Man, 4)]
    [InlineData(Type_Tab_Make_Up.Tab_Hair, 2004, Type_Makeup.Hair_Women, 0)]
    [InlineData(Type_Tab_Make_Up.Tab_Shoe, 6, Type_Makeup.Polite, 6)]
    [InlineData(Type_Tab_Make_Up.Total, 6, Type_Makeup.Basic, 0)]
    public void The_chosen_item_is_found_in_its_family_list(Type_Tab_Make_Up tab, int stored, Type_Makeup family, int index)
    {
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        // Total is no tab that holds an item, so nothing is stored for it and the 6 in its row
        // goes unused; the expected answer is 0.
        if (tab != Type_Tab_Make_Up.Total) Utils.Set_ID_Selected_Item_Make_Up(T, S, tab, stored);

        Assert.Equal(index, Utils.Get_Index_Selected_Item_Make_Up(T, S, tab, family));
    }

    [Fact]
    public void Back_hair_is_found_in_the_back_hair_family()
    {
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        DataSaved_Skin_Character.Set_Hair_Skin_Character(T, S, Type_Hair.FH7_f);
        DataSaved_Skin_Character.Set_Hair_After_Skin_Character(T, S, Type_Hair.Type_2_FH15);

        // Both questions name Tab_Hair; the family decides which of the two hair fields is read.
        // The back hair gives 5 and the front hair FH7_f gives 6.
        Assert.Equal(5, Utils.Get_Index_Selected_Item_Make_Up(T, S, Type_Tab_Make_Up.Tab_Hair, Type_Makeup.Hair_Women_After));
        Assert.Equal(6, Utils.Get_Index_Selected_Item_Make_Up(T, S, Type_Tab_Make_Up.Tab_Hair, Type_Makeup.Hair_Women));
    }

    // ----- clearing -------------------------------------------------------------------------------------

    [Theory]
    [InlineData(Type_Tab_Make_Up.Tab_Eyebrow, true)]
    [InlineData(Type_Tab_Make_Up.Tab_Cheek, true)]
    [InlineData(Type_Tab_Make_Up.Tab_Hat, true)]
    [InlineData(Type_Tab_Make_Up.Tab_Jacket, true)]
    [InlineData(Type_Tab_Make_Up.Tab_Shoe, true)]
    [InlineData(Type_Tab_Make_Up.Tab_Accessory, true)]
    [InlineData(Type_Tab_Make_Up.Tab_Eye, false)]
    [InlineData(Type_Tab_Make_Up.Tab_Mouth, false)]
    [InlineData(Type_Tab_Make_Up.Tab_Shirt, false)]
    [InlineData(Type_Tab_Make_Up.Tab_Pant, false)]
    [InlineData(Type_Tab_Make_Up.Tab_Dress, false)]
    [InlineData(Type_Tab_Make_Up.Tab_Body, false)]
    [InlineData(Type_Tab_Make_Up.Tab_Hair_After, false)]
    public void Only_optional_parts_can_be_cleared(Type_Tab_Make_Up tab, bool cleared)
    {
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        // Storing 2 first keeps the outcomes apart: a cleared part reads -1 and one that refuses
        // to be cleared still reads 2.
        Utils.Set_ID_Selected_Item_Make_Up(T, S, tab, 2);

        Utils.Set_Clear_Item_Make_Up(T, S, tab, Type_Makeup.Basic);

        // Dress, shirt and pant stay, unlike jacket and hat. Tab_Hair_After also stays here, since
        // back hair is cleared through Tab_Hair with its own family.
        Assert.Equal(cleared ? -1 : 2, Utils.Get_ID_Element(Stored(), tab));
    }

    [Fact]
    public void Clearing_the_back_hair_family_leaves_the_front_hair()
    {
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        DataSaved_Skin_Character.Set_Hair_Skin_Character(T, S, Type_Hair.FH4_f);
        DataSaved_Skin_Character.Set_Hair_After_Skin_Character(T, S, Type_Hair.Type_2_FH12);

        // The tab is the same in both calls and only the family differs: Hair_Women_After empties
        // the back hair, Hair_Women the front.
        Utils.Set_Clear_Item_Make_Up(T, S, Type_Tab_Make_Up.Tab_Hair, Type_Makeup.Hair_Women_After);
        Assert.Equal((Type_Hair.FH4_f, Type_Hair.None), (Stored().m_Type_Hair, Stored().m_Type_Hair_After));

        Utils.Set_Clear_Item_Make_Up(T, S, Type_Tab_Make_Up.Tab_Hair, Type_Makeup.Hair_Women);
        Assert.Equal(Type_Hair.None, Stored().m_Type_Hair);
    }

    // ----- garments put on in a room ---------------------------------------------------------------

    public static TheoryData<Type_Tab_Make_Up, int, bool, int, int, int, int> Room_Garments => new()
    {
        // tab, item, dress flag; then shirt, pant, jacket, dress, from shirt 1, pant 2, jacket 4
        { Type_Tab_Make_Up.Tab_Dress, 6, true, -1, -1, -1, 6 },
        { Type_Tab_Make_Up.Tab_Dress, 6, false, 1, 2, -1, 6 },
        { Type_Tab_Make_Up.Tab_Shirt, 3, true, 3, -1, 4, -1 },
        { Type_Tab_Make_Up.Tab_Pant, 5, true, -1, 5, 4, -1 },
        { Type_Tab_Make_Up.Tab_Pant, 5, false, 1, 5, 4, -1 },
        { Type_Tab_Make_Up.Tab_Jacket, 8, false, 1, 2, 8, -1 },
    };

    /// <summary>
    /// From (1, 2, 4, -1), dress 6 with the flag clears shirt, pant and jacket; without it only the
    /// jacket goes. With the flag, shirt 3 clears the pant and pant 5 clears the shirt, while
    /// jacket 4 stays in both cases. Without the flag, pant 5 leaves the shirt on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Room_Garments))]
    public void A_garment_put_on_in_a_room_is_stored_with_its_colour(Type_Tab_Make_Up tab, int number, bool has_Dress,
        int shirt, int pant, int jacket, int dress)
    {
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        Wear(Outfit(jacket: 4));

        Utils.Save_Data_Clothes(tab, T, S, number, id_Color: 12, has_Dress);

        var m = Stored();
        Assert.Equal((shirt, pant, jacket, dress), ((int)m.m_Type_Shirt, (int)m.m_Type_Pant, (int)m.m_Type_Jacket, (int)m.m_Type_Dress));
        // The colour is kept per tab, apart from the outfit model, so it is read back under the
        // garment's own tab.
        Assert.Equal(12, DataSaved_Skin_Character.Get_Color_Makeup_Character(T, S, tab));
    }

    [Fact]
    public void Hat_and_shoes_put_on_in_a_room_touch_nothing_else()
    {
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        Wear(Outfit(dress: 2));

        // The dress flag is true on purpose: for a shirt or pant it would clear the other one, but
        // for hat and shoes it must change nothing.
        Utils.Save_Data_Clothes(Type_Tab_Make_Up.Tab_Hat, T, S, 1005, 3, true);
        Utils.Save_Data_Clothes(Type_Tab_Make_Up.Tab_Shoe, T, S, 7, 4, true);

        var m = Stored();
        // The names count from one and the numbers from zero: 1005 is Polite_Hat_6, 7 is S8, dress
        // 2 is FC3 and shirt 1 is TC_2.
        Assert.Equal((Type_Hat.Polite_Hat_6, Type_Shoe.S8, Type_Dress.FC3, Type_Shirt.TC_2), (m.m_Type_Hat, m.m_Type_Shoe, m.m_Type_Dress, m.m_Type_Shirt));
        Assert.Equal(3, DataSaved_Skin_Character.Get_Color_Makeup_Character(T, S, Type_Tab_Make_Up.Tab_Hat));
    }

    /// <summary>
    /// A garment reduced to the three answers the comparison asks for, so the rule can be tested
    /// without a scene or a host.
    /// </summary>
    private sealed record Garment(int Id, int Color, bool Painted) : IClothes_Garment
    {
        public int Get_Id_Clothes() => Id;
        public int Get_ID_Color() => Color;
        public bool Get_Is_Has_Painting() => Painted;
    }

    /// <summary>
    /// Another number is always a difference. With equal numbers the colour counts only if the
    /// garment takes paint: 10 against 30 differs when painted is true and not when it is false.
    /// </summary>
    [Theory]
    [InlineData(4, 10, false, 4, 30, false)]   // not paintable: the colour never matters
    [InlineData(4, 10, true, 4, 10, false)]
    [InlineData(4, 10, true, 4, 30, true)]
    [InlineData(4, 10, false, 5, 10, true)]
    public void A_garment_differs_by_number_and_by_colour_when_it_takes_one(int id, int color, bool painted, int worn, int wornColor, bool different)
    {
        Assert.Equal(different, Utils.Check_Is_Difference_Clothes(new Garment(id, color, painted), worn, wornColor));
    }

    // ----- random characters -------------------------------------------------------------------------

    [Fact]
    public void Random_characters_obey_the_rules_over_many_draws()
    {
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        // A fixed seed, so that each run checks the same series of characters.
        var random = new GameRandom(7);
        var jackets = new HashSet<int>();
        var dresses = new HashSet<int>();
        // The exact sets after the loop need each possible jacket and dress to turn up at least
        // once, which is why so many characters are drawn.
        for (int i = 0; i < 2000; i++)
        {
            var m = Utils.Get_Random_Model_Data_Character(random);
            Assert.False(m.m_Type_Jacket != Type_Jacket.None && m.m_Type_Dress != Type_Dress.None, "jacket and dress together");
            // Together with the check above, this means that exactly one of jacket and dress is
            // worn.
            Assert.True(m.m_Type_Jacket != Type_Jacket.None || m.m_Type_Dress != Type_Dress.None, "neither jacket nor dress");
            Assert.InRange((int)m.m_Type_Hair, 1, 15);
            Assert.InRange((int)m.m_Type_Hair_After, 1000, 1009);
            Assert.True(m.m_Type_Eye >= 0 && m.m_Type_Eye != Type_Eye.EY16 && m.m_Type_Eye != Type_Eye.EY17, "awake eyes");
            Assert.True(m.m_Type_Mouth >= 0, "a mouth");
            // Nothing has been unlocked in this new store, so items that need an ad must not be
            // drawn for shoes, hats, shirts or accessories.
            Assert.DoesNotContain((int)m.m_Type_Shoe, Utils.m_Id_Shoe_UnlockByAds);
            Assert.DoesNotContain((int)m.m_Type_Hat, Utils.m_Id_Hat_UnlockByAds);
            Assert.DoesNotContain((int)m.m_Type_Shirt, Utils.m_Id_Shirt_UnlockByAds);
            Assert.DoesNotContain((int)m.m_Type_Accessory, Utils.m_Id_Accessory_UnlockByAds);
            Assert.Contains(m.m_Id_Color_Skin, Utils.m_Id_Color_Skin_Available);
            jackets.Add((int)m.m_Type_Jacket);
            dresses.Add((int)m.m_Type_Dress);
        }
        // These are exact sets, not ranges: jacket 6 and dresses 6 to 8 must not appear, and a
        // garment added to the draw must be added here. The -1 stands for the draws in which the
        // other of the two was chosen.
        Assert.Equal(new[] { -1, 0, 1, 2, 3, 4, 5, 7, 8, 9 }, jackets.Order());
        Assert.Equal(new[] { -1, 0, 1, 2, 3, 4, 5, 9 }, dresses.Order());
    }

    /// <summary>
    /// Each row gives the tab, all its numbers, the locked ones and the free ones expected in
    /// order. The free lists are written out by hand, so they must follow changes to the lists in
    /// Utils. The -1 among the accessories lets a character go without one.
    /// </summary>
    public static TheoryData<Type_Tab_Make_Up, int[], int[], int[]> Locked_Lists => new()
    {
        { Type_Tab_Make_Up.Tab_Shoe, Utils.m_Id_Shoe.ToArray(), Utils.m_Id_Shoe_UnlockByAds.ToArray(), new[] { 0, 1, 2, 3, 4, 6, 7, 9 } },
        { Type_Tab_Make_Up.Tab_Hat, Utils.m_Id_Hat.ToArray(), Utils.m_Id_Hat_UnlockByAds.ToArray(), new[] { 0, 1, 2, 4, 5, 7, 8 } },
        { Type_Tab_Make_Up.Tab_Shirt, Utils.m_Id_Shirt.ToArray(), Utils.m_Id_Shirt_UnlockByAds.ToArray(), new[] { 0, 1, 2, 3, 4, 5, 7, 8, 10, 13 } },
        { Type_Tab_Make_Up.Tab_Accessory, Utils.m_Id_Accessory.ToArray(), Utils.m_Id_Accessory_UnlockByAds.ToArray(), new[] { -1, 0, 2 } },
    };

    [Theory]
    [MemberData(nameof(Locked_Lists))]
    public void Locked_items_join_the_draw_after_the_free_ones_once_unlocked(Type_Tab_Make_Up tab, int[] all, int[] locked, int[] free)
    {
        var (host, _) = RecordingStore.NewHost();
        using var h = host;
        Assert.Equal(free, Utils.Get_Candidates(all, locked, tab, false));

        // Only the last locked number is unlocked, so the others must stay out. The locked list
        // must not be empty, or this index throws.
        DataSaved.Set_Makeup_Unlock(tab, locked[^1], true);

        // The unlocked item goes to the end and not back to its place in the full list, so the
        // free items keep their positions. The order is part of the check.
        Assert.Equal(free.Append(locked[^1]), Utils.Get_Candidates(all, locked, tab, false));
    }

    [Fact]
    public void Random_colours_come_from_each_tabs_collection()
    {
        // The run has to exist before the next line, which reads the catalogue from the current
        // game assets.
        using var run = new GameRun();
        var catalog = Playhouse.Game.Frame.Game_Assets.Current.Catalog;
        Utils.Get_Random_Color_Character(T, S, catalog.Data_Makeup_Manager, catalog.Data_Collection_Color_Manager, new GameRandom(3));

        int defaults = catalog.Data_Collection_Color_Manager.Get_Max_Color_Default();
        // Stepping through the tabs with ++ relies on their enum values following one another from
        // Tab_Body to Tab_Hair_After, the last one included.
        for (var tab = Type_Tab_Make_Up.Tab_Body; tab <= Type_Tab_Make_Up.Tab_Hair_After; tab++)
        {
            var collection = catalog.Data_Collection_Color_Manager.Get_Data_Collection_Color(catalog.Data_Makeup_Manager.Get_Data_Tab(tab).Get_Type_Collection_Color());
            // The upper bound is the total minus one because InRange includes both ends; a
            // collection of 8 colours allows 0 to 7.
            Assert.InRange(DataSaved_Skin_Character.Get_Color_Makeup_Character(T, S, tab), 0, collection.Get_Total_Color() - 1);
        }
        // Hair is held to a narrower rule than the loop checks: its colour must be one of the
        // default colours.
        Assert.InRange(DataSaved_Skin_Character.Get_Color_Makeup_Character(T, S, Type_Tab_Make_Up.Tab_Hair), 0, defaults - 1);
        // Front and back hair must end with the same colour, so the two cannot be drawn
        // independently.
        Assert.Equal(DataSaved_Skin_Character.Get_Color_Makeup_Character(T, S, Type_Tab_Make_Up.Tab_Hair),
            DataSaved_Skin_Character.Get_Color_Makeup_Character(T, S, Type_Tab_Make_Up.Tab_Hair_After));
    }
}
