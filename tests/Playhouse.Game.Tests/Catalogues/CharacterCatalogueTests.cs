/*
 * Checks the lookups of the character catalogues: make-up items, attachment slots, colours,
 * default characters, emotions and garment pictures. Tests fill small catalogues whose entries are
 * named after their list and position, so a returned name shows which entry was picked. The main
 * concern is what a lookup does at its edges, since this differs from one to the next: some wrap
 * round the list, some give null, and some fall back to a fixed entry. Numbers that carry a
 * family, such as 2005, are read as a list plus a position in it.
 */
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Catalogues;

public class CharacterCatalogueTests
{
    /// <summary>
    /// Each icon is the prefix followed by the position, so "polite9" can only be the tenth item of
    /// the polite list.
    /// </summary>
    private static List<Model_Item_Makeup> Items(string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => new Model_Item_Makeup { m_Icon = prefix + i }).ToList();

    /// <summary>
    /// The basic list is longer than the three families by default, so basic position 15 exists
    /// while every family ends at 9.
    /// </summary>
    private static Data_Makeup Tab(Type_Tab_Make_Up tab, int basics = 16) => new()
    {
        m_Type_Tab_Make_Up = tab,
        m_All_Item_Basics = Items("basic", basics),
        m_All_Item_Polites = Items("polite", 10),
        m_All_Item_Colorfuls = Items("colorful", 10),
        m_All_Item_Trolls = Items("troll", 10),
    };

    /// <summary>
    /// The thousands choose the family and the rest is the position: 2005 is position 5 of the
    /// colorful list and 1009 the last polite item. A number that is no family number for its tab
    /// is read as a plain basic position, which here lies past the end and gives null.
    /// </summary>
    [Theory]
    [InlineData(Type_Tab_Make_Up.Tab_Hair, 2005, "colorful5")]
    [InlineData(Type_Tab_Make_Up.Tab_Hair, 1009, "polite9")]
    [InlineData(Type_Tab_Make_Up.Tab_Hair, 15, "basic15")]
    [InlineData(Type_Tab_Make_Up.Tab_Hair, 3002, null)]     // hair has no 3000 family: basic position 3002
    [InlineData(Type_Tab_Make_Up.Tab_Shirt, 3002, "troll2")]
    [InlineData(Type_Tab_Make_Up.Tab_Dress, 1000, "polite0")]
    [InlineData(Type_Tab_Make_Up.Tab_Hat, 1010, null)]      // not a family number: basic position 1010
    [InlineData(Type_Tab_Make_Up.Tab_Shoe, 2005, null)]     // shoes have no families
    [InlineData(Type_Tab_Make_Up.Tab_Shoe, 10, "basic10")]
    [InlineData(Type_Tab_Make_Up.Tab_Eye, -1, null)]
    [InlineData(Type_Tab_Make_Up.Tab_Hair_After, 3, null)]  // an entry whose own tab is above 13
    public void Items_are_found_by_number_and_family(Type_Tab_Make_Up tab, int number, string expected)
    {
        // Shoes get 11 basics, which makes number 10 their last valid position.
        var data = Tab(tab, basics: tab == Type_Tab_Make_Up.Tab_Shoe ? 11 : 16);

        Assert.Equal(expected, data.Get_Data_Item_Makeup(number)?.m_Icon);
    }

    /// <summary>
    /// Several values share a list: Hair_Women reads the basics, Hair_Women_After the polite items
    /// and Hair_Man the colorful ones. None gives the basics too, not null.
    /// </summary>
    [Theory]
    [InlineData(Type_Makeup.Basic, "basic0")]
    [InlineData(Type_Makeup.Hair_Women, "basic0")]
    [InlineData(Type_Makeup.None, "basic0")]
    [InlineData(Type_Makeup.Polite, "polite0")]
    [InlineData(Type_Makeup.Hair_Women_After, "polite0")]
    [InlineData(Type_Makeup.Colorful, "colorful0")]
    [InlineData(Type_Makeup.Hair_Man, "colorful0")]
    [InlineData(Type_Makeup.Troll, "troll0")]
    public void Families_pick_their_list(Type_Makeup family, string first)
    {
        // Given a family instead of a number, the lookup returns the whole list, so the first item
        // is enough to tell which one it is.
        Assert.Equal(first, Tab(Type_Tab_Make_Up.Tab_Hair).Get_Data_Item_Makeup(family)[0].m_Icon);
    }

    [Fact]
    public void Back_hair_shares_the_hair_tab_and_lookups_wrap()
    {
        var manager = new Data_Makeup_Manager();
        // The tabs are added in enum order because the manager finds them by position.
        for (var t = Type_Tab_Make_Up.Tab_Body; t <= Type_Tab_Make_Up.Tab_Accessory; t++) manager.m_All_Data_Tabs.Add(Tab(t, 3));

        // Both values must give the very same object, so back hair has no entry of its own.
        Assert.Same(manager.Get_Data_Tab(Type_Tab_Make_Up.Tab_Hair), manager.Get_Data_Tab(Type_Tab_Make_Up.Tab_Hair_After));
        Assert.Same(manager.m_All_Data_Tabs[1], manager.Get_Data_Tab(Type_Tab_Make_Up.Total));
        // With three basics, number 4 wraps to 4 % 3 = 1. This lookup wraps, while
        // Get_Data_Item_Makeup gives null past the end.
        Assert.Equal("basic1", manager.m_All_Data_Tabs[0].Get_Model_Item_Makeup(4).m_Icon);
        // Three gradients wrap 7 to 7 % 3 = 1.
        Assert.Equal("g1", new Model_Item_Makeup { m_Icon_Gradients = { "g0", "g1", "g2" } }.Get_Icon_Gradient(7));
        // An empty manager has no count to wrap by, so the result is null.
        Assert.Null(new Data_Makeup_Manager().Get_Data_Tab(Type_Tab_Make_Up.Tab_Hat));
    }

    /// <summary>
    /// Once a slot has emotion names, 500 is their base: 503 is emotion 3, and 520 is past the four
    /// there are. Smaller numbers still read the main list. The empty string for −1 differs from
    /// null, which means that no entry was found.
    /// </summary>
    [Theory]
    [InlineData(false, 503, null)]        // no emotion list: main entry 503, past the end
    [InlineData(true, 503, "emo3")]
    [InlineData(true, 520, null)]
    [InlineData(true, 2, "main2")]
    [InlineData(true, -1, "")]            // a negative index empties the slot
    [InlineData(false, 9, null)]
    public void Attachments_come_from_the_main_or_the_emotion_list(bool hasEmotions, int index, string expected)
    {
        var slot = new Data_Slot_Name { m_Attachment_Name = { "main0", "main1", "main2" } };
        if (hasEmotions) slot.m_Attachment_Name_Emotion.AddRange(new[] { "emo0", "emo1", "emo2", "emo3" });

        Assert.Equal(expected, slot.Get_Attachment_Name(index));
    }

    [Fact]
    public void Emotion_and_colour_default_entries_stop_at_their_ends()
    {
        var slot = new Data_Slot_Name { m_Attachment_Name = { "a", "b" }, m_Attachment_Name_Emotion = { "e0" } };
        // Three colour defaults stand against two attachment names, so index 2 exists in the
        // colour list and is refused only because the attachment list is the bound.
        slot.m_All_Color_Defaults.AddRange(new[] { new Model_Color_Slot_Default(), new Model_Color_Slot_Default(), new Model_Color_Slot_Default() });

        // This lookup takes the position in the emotion list directly, without the 500 that
        // Get_Attachment_Name expects.
        Assert.Equal("e0", slot.Get_Attachment_Name_Emotion(0));
        Assert.Null(slot.Get_Attachment_Name_Emotion(1));
        Assert.Null(slot.Get_Attachment_Name_Emotion(-1));
        Assert.NotNull(slot.Get_Model_Color_Slot_Default(1));
        Assert.Null(slot.Get_Model_Color_Slot_Default(2));   // not below the attachment list's length
        Assert.Null(slot.Get_Model_Color_Slot_Default(-1));
    }

    [Fact]
    public void Slot_entries_are_chosen_by_tab_and_part()
    {
        var m = new Data_Slot_Name_Manager();
        // The entries carry their position in their names, so the tabs without an entry of their
        // own can be told apart by name.
        for (int i = 0; i < 15; i++) m.m_All_Data_Slot_Name.Add(new Data_Slot_Name { m_Name_Slot = "tab" + i });

        // The flag picks the second part of a tab that has one: the back of the hair or the right
        // shoe. Hair_After gives the back hair even with false, and a hat ignores the flag.
        Assert.Same(m.m_Data_Slot_Name_Hair_After, m.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hair, true));
        Assert.Same(m.m_Data_Slot_Name_Hair_After, m.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hair_After, false));
        Assert.Same(m.m_Data_Slot_Name_Shoe_Right, m.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Shoe, true));
        Assert.Equal("tab6", m.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hair, false).m_Name_Slot);
        Assert.Equal("tab7", m.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hat, true).m_Name_Slot);
        // 16 wraps over the fifteen entries to 16 % 15 = 1.
        Assert.Equal("tab1", m.Get_Data_Slot_Name((Type_Tab_Make_Up)16).m_Name_Slot);
        Assert.Same(m.m_Data_Slot_Name_Shirt_Hand_Left_Lower, m.Get_Data_Slot_Shirt(Part_Of_Shirt.Hand_Left_Lower));
        // A part outside the known ones falls back to a fixed entry instead of null: the body for
        // shirts and jackets, the left eye for eyes and the jumpsuit for dresses.
        Assert.Same(m.m_Data_Slot_Name_Shirt_Body, m.Get_Data_Slot_Shirt((Part_Of_Shirt)9));
        Assert.Same(m.m_Data_Slot_Name_Eye_Pupil_Right, m.Get_Data_Slot_Eye(Part_Of_Eye.Pupil_Right));
        Assert.Same(m.m_Data_Slot_Name_Eye_Left, m.Get_Data_Slot_Eye((Part_Of_Eye)(-1)));
        Assert.Same(m.m_Data_Slot_Name_Jumpsuit_FC8_Head, m.Get_Data_Slot_Dress(Part_Of_Dress.Jumpsuit_FC8_Head));
        Assert.Same(m.m_Data_Slot_Name_Jumpsuit, m.Get_Data_Slot_Dress((Part_Of_Dress)8));
        Assert.Same(m.m_Data_Slot_Name_Jacket_Special, m.Get_Data_Slot_Jacket(Part_Of_Jacket.Special));
        Assert.Same(m.m_Data_Slot_Name_Jacket_Body, m.Get_Data_Slot_Jacket((Part_Of_Jacket)5));
        Assert.Same(m.m_Data_Slot_Name_Hair_Front_Gradient_2, m.Get_Data_Hair_Front_Gradient(Type_Color_Gradient.Gradient_2));
        // An unknown gradient falls back to the first one, but None means that there is no
        // gradient and gives null.
        Assert.Same(m.m_Data_Slot_Name_Hair_Back_Gradient_1, m.Get_Data_Hair_Back_Gradient(Type_Color_Gradient.Total));
        Assert.Null(m.Get_Data_Hair_Back_Gradient(Type_Color_Gradient.None));
    }

    [Fact]
    public void Colours_wrap_and_an_empty_list_gives_no_tint()
    {
        var red = Color.FromHex("#FF0000");
        var blue = Color.FromHex("#0000FF");
        var collection = new Data_Collection_Color { m_All_Colors = { red, blue } };
        // The second collection is left empty on purpose: the skin lookup below lands on it and
        // must give white instead of failing.
        var manager = new Data_Collection_Color_Manager { m_All_Collections = { collection, new Data_Collection_Color() } };
        var colors = new Data_Colors { m_All_Color_Gradient_Top = { red, blue, red } };

        Assert.Equal(blue, collection.Get_Color(3));
        // C#'s % keeps the sign, so −1 % 2 is −1 and no valid index. The lookup has to bring it
        // round to the last colour.
        Assert.Equal(blue, collection.Get_Color(-1));
        Assert.Equal(Color.White, manager.Get_Data_Collection_Color(Type_Collection_Color.Collection_Skin).Get_Color(0));
        Assert.Same(collection, manager.Get_Data_Collection_Color(Type_Collection_Color.Collection_Eye));
        Assert.Equal(2, manager.Get_Max_Color_Default());
        Assert.Equal(0, new Data_Collection_Color_Manager().Get_Max_Color_Default());
        Assert.Equal(blue, colors.Get_Color_Gradient_Top(Type_Color_Gradient.Gradient_2));
        // Only the top gradient list was filled, so the skin list is empty and gives white,
        // whatever number is asked for.
        Assert.Equal(Color.White, colors.Get_Color_Skin(4));
    }

    [Fact]
    public void Random_colour_numbers_cover_the_collection()
    {
        // The colours are all alike because only the length of the list matters: the draw returns
        // a position, not a colour.
        var collection = new Data_Collection_Color { m_All_Colors = Enumerable.Repeat(Color.White, 4).ToList() };
        var random = new GameRandom(7);

        // With 400 draws over four positions, missing one by chance is practically impossible. The
        // set shows that both ends, 0 and 3, are reached and that 4 never is.
        var drawn = Enumerable.Range(0, 400).Select(_ => collection.Get_Random_Color(random)).ToHashSet();

        Assert.Equal(new HashSet<int> { 0, 1, 2, 3 }, drawn);
        // An empty collection gives 0, so the caller gets a number even when there is nothing to
        // choose from.
        Assert.Equal(0, new Data_Collection_Color().Get_Random_Color(random));
    }

    [Fact]
    public void Character_entries_stop_at_their_ends_and_emotions_wrap()
    {
        var defaults = new Data_Default_Character_Manager { m_All_Data_Default_Character = { new(), new() } };
        var emotions = new Data_Anim_Emotion_Manager();
        // Each entry stores its position as its skin colour number, which lets 17 be seen to wrap
        // to 17 % 16 = 1.
        for (int i = 0; i < 16; i++) emotions.m_All_Data_Anims.Add(new Data_Anim_Emotion { m_Id_Color_Skin = i });
        var groups = new Data_Main_Anim_Character_Manager { m_All_Group_Anim_Character = { new(), new(), new() } };
        var skins = new Data_Skin_Character_Manager();
        skins.Add_Data(new Data_Skin_Character());

        // Characters do not wrap: with two entries Skin_2 is the last, and both None and Skin_3
        // give null.
        Assert.Null(defaults.Get_Data_Default_Character(Type_Skin_Player.None));
        Assert.Null(defaults.Get_Data_Default_Character(Type_Skin_Player.Skin_3));
        Assert.NotNull(defaults.Get_Data_Default_Character(Type_Skin_Player.Skin_2));
        Assert.Equal(1, emotions.Get_Data_Anim_Emotion((Type_Anim_Character)17).m_Id_Color_Skin);
        // For animation groups None comes round to the last of the three entries, unlike the
        // characters above, where None gives null.
        Assert.Same(groups.m_All_Group_Anim_Character[2], groups.Get_Data_Main_Anim_Character(Type_Main_Anim_Character.None));
        Assert.Null(skins.Get_Data_Skin_Character(Type_Skin_Player.Skin_2));
        skins.Clear_Data();
        Assert.Equal(0, skins.Get_Count_Character_Default());
    }

    [Fact]
    public void Groups_are_listed_once_and_colours_map_to_paintable_tabs_only()
    {
        var character = new Data_Default_Character();
        // The same group is added twice, and the second call must leave the list with one entry.
        character.Add_Group(Type_Group_Character.Default_Body_Small);
        character.Add_Group(Type_Group_Character.Default_Body_Small);
        var skin = new Data_Skin_Character();
        // Back hair keeps its colour apart from the hair: setting 12 here leaves Tab_Hair at −1,
        // the value for no colour. A shoe takes no colour, so setting 5 on it changes nothing and
        // it still reads −1.
        skin.Set_Id_Color(Type_Tab_Make_Up.Tab_Hair_After, 12);
        skin.Set_Id_Color(Type_Tab_Make_Up.Tab_Shoe, 5);

        Assert.Single(character.m_All_Group);
        Assert.True(character.Check_Is_In_Group(Type_Group_Character.Default_Body_Small));
        Assert.False(character.Check_Is_In_Group(Type_Group_Character.Player_Creater));
        Assert.Equal(12, skin.Get_Id_Color(Type_Tab_Make_Up.Tab_Hair_After));
        Assert.Equal(-1, skin.Get_Id_Color(Type_Tab_Make_Up.Tab_Hair));
        Assert.Equal(-1, skin.Get_Id_Color(Type_Tab_Make_Up.Tab_Shoe));
    }

    /// <summary>
    /// The kind chooses the garment and the variant's thousands the family: 207 with 3001 is the
    /// second troll pair of pants. Hats and shoes have a single list, so a hat's 1003 is a plain
    /// position past its end, and a kind that is no garment gives null.
    /// </summary>
    [Theory]
    [InlineData(205, 3, "hat3")]
    [InlineData(205, 1003, null)]       // hats have one list, read at the number
    [InlineData(209, 1, "shoe1")]
    [InlineData(206, 1, "basic1")]
    [InlineData(206, 1001, "polite1")]
    [InlineData(210, 2000, "colorful0")]
    [InlineData(207, 3001, "troll1")]
    [InlineData(208, 1005, null)]       // past the end of the polite list
    [InlineData(10, 0, null)]
    public void Garment_pictures_follow_kind_and_family(int kind, int variant, string expected)
    {
        static List<Model_Sprite_Clothes> L(string prefix, int n) =>
            Enumerable.Range(0, n).Select(i => new Model_Sprite_Clothes { m_Icon_Close = prefix + i }).ToList();
        // Only the lists the cases read are filled. The prefixes name the family and not the
        // garment, so shirts and dresses both use "polite".
        var sprites = new Data_Sprite_Clothes
        {
            m_All_Hat = L("hat", 5), m_All_Shoe = L("shoe", 3),
            m_All_Shirt_Basic = L("basic", 3), m_All_Shirt_Polite = L("polite", 2),
            m_All_Jacket_Colorful = L("colorful", 1), m_All_Pant_Troll = L("troll", 2), m_All_Dress_Polite = L("polite", 2),
        };

        Assert.Equal(expected, sprites.Get_Sprite_Clothes(new Model_Key_Object(kind, variant, 0))?.m_Icon_Close);
    }

    [Fact]
    public void Family_icons_and_effects_wrap()
    {
        var icons = new Data_Sprite_Scene_Character { m_All_Icon_Type_Makeup = { "basic", "polite", "colorful" } };
        var effect = new Model_Prefap { m_Name = "happy" };
        var effects = new Data_Effect { m_Pref_Emotion_Effect = new[] { effect, new Model_Prefap { m_Name = "angry" } } };

        // With three icons, None comes round to the last and Troll to the first, so a family
        // without an icon still shows one.
        Assert.Equal("colorful", icons.Get_Icon_Tab_Type_Makeup(Type_Makeup.None));
        Assert.Equal("basic", icons.Get_Icon_Tab_Type_Makeup(Type_Makeup.Troll));
        Assert.Same(effect, effects.Get_Pref_Emotion(Type_Anim_Character.Naughty));
        // No list of general effects was set, and the lookup gives null for it instead of failing.
        Assert.Null(effects.Get_Pref_Effect(Type_Effect.Water_Tree));
    }
}
