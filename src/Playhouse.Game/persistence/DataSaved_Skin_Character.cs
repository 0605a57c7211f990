using System.Globalization;

namespace Playhouse.Game.Persistence;

/// <summary>
/// Every character's stored appearance, tab colours and hand contents, the table of player slots and
/// which characters are out in each house. A character is the pair (kind T, number S).
/// </summary>
/// <remarks>
/// Keys come in two forms. The current one spells T and S as numbers (KEY_Body_Skin_Character_0_3);
/// earlier builds spelled them as names (KEY_Body_Skin_Character_User_Skin_4). A read moves an old entry
/// to the current key and a write deletes it, so worlds saved by earlier builds keep their characters.
/// </remarks>
public static class DataSaved_Skin_Character
{
    private const string None = UtilGame.Child_None;

    public const string KEY_Body_Skin_Character = "KEY_Body_Skin_Character_";
    public const string KEY_Color_Skin_Character = "KEY_Color_Skin_Character_";
    public const string KEY_Eye_Skin_Character = "KEY_Eye_Skin_Character_";
    public const string KEY_Mouth_Skin_Character = "KEY_Mouth_Skin_Character_";
    public const string KEY_Eyebrow_Skin_Character = "KEY_Eyebrow_Skin_Character_";
    public const string KEY_Cheek_Skin_Character = "KEY_Cheek_Skin_Character_";
    public const string KEY_Hair_Skin_Character = "KEY_Hair_Skin_Character_";
    // Written without the underscore from the first build on (KEY_Hair_After_Skin_Character0_3).
    public const string KEY_Hair_After_Skin_Character = "KEY_Hair_After_Skin_Character";
    public const string KEY_Hat_Skin_Character = "KEY_Hat_Skin_Character_";
    public const string KEY_Shirt_Skin_Character = "KEY_Shirt_Skin_Character_";
    public const string KEY_Pant_Skin_Character = "KEY_Pant_Skin_Character_";
    public const string KEY_Jacket_Skin_Character = "KEY_Jacket_Skin_Character_";
    public const string KEY_Dress_Skin_Character = "KEY_Dress_Skin_Character_";
    public const string KEY_Shoe_Skin_Character = "KEY_Shoe_Skin_Character_";
    public const string KEY_Accessory_Skin_Character = "KEY_Accessory_Skin_Character_";
    public const string KEY_Color_Makeup_Character = "KEY_Color_Makeup_Character_";
    public const string KEY_Object_In_Hand = "KEY_Object_In_Hand_";
    public const string KEY_Skin_Player_In_Slot = "KEY_Skin_Player_In_Slot_";
    public const string KEY_Max_Slot_Character_Unlocked = "KEY_Max_Slot_Character_Unlocked";
    public const string KEY_All_Skin_Character_In_House = "KEY_All_Skin_Character_In_House_";

    public const int Default_Max_Slot_Character_Unlocked = 3;
    private const string Split_In_House = "|";

    /// <summary>The appearance prefixes in the record's field order.</summary>
    private static readonly string[] s_appearancePrefixes =
    {
        KEY_Body_Skin_Character, KEY_Color_Skin_Character, KEY_Eye_Skin_Character, KEY_Mouth_Skin_Character,
        KEY_Eyebrow_Skin_Character, KEY_Cheek_Skin_Character, KEY_Hair_Skin_Character, KEY_Hair_After_Skin_Character,
        KEY_Hat_Skin_Character, KEY_Shirt_Skin_Character, KEY_Pant_Skin_Character, KEY_Jacket_Skin_Character,
        KEY_Dress_Skin_Character, KEY_Shoe_Skin_Character, KEY_Accessory_Skin_Character,
    };

    private static readonly Type_Hand[] s_hands = { Type_Hand.Left, Type_Hand.Right };

    // ----- key forms ---------------------------------------------------------------------------------

    /// <summary>The current-form suffix T + "_" + S in numbers; S = -1 is spelled "None".</summary>
    public static string Convert_Key_Data_Skin_Character(Type_Character t, Type_Skin_Player s) =>
        ((int)t).ToString(CultureInfo.InvariantCulture) + "_" + Number_Or_None((int)s);

    /// <summary>The suffix earlier builds wrote: the two names (User_Skin_4).</summary>
    private static string Old_Key_Data_Skin_Character(Type_Character t, Type_Skin_Player s) => t + "_" + s;

    private static string Number_Or_None(int n) => n == -1 ? "None" : n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether an item number is a back-hair item: those are kept as the back hair.</summary>
    public static bool Is_Hair_After_Item(int id) => id >= 1000 && id <= 1009;

    // ----- one value per field ---------------------------------------------------------------------

    private static int Read(string prefix, Type_Character t, Type_Skin_Player s, int defualt, Action<int> set)
    {
        var old = prefix + Old_Key_Data_Skin_Character(t, s);
        if (UtilGame.isHashkeyData(old, None))
        {
            // An old entry that holds no number is damaged; it is dropped, not carried over as a default.
            if (UtilGame.TryGetDataInt(old, None, out int value)) set(value);
            UtilGame.DeleteKeyData(old, None);
        }
        return UtilGame.GetDataInt(prefix + Convert_Key_Data_Skin_Character(t, s), defualt, None);
    }

    private static void Write(string prefix, Type_Character t, Type_Skin_Player s, int value)
    {
        var old = prefix + Old_Key_Data_Skin_Character(t, s);
        if (UtilGame.isHashkeyData(old, None)) UtilGame.DeleteKeyData(old, None);
        UtilGame.SetDataInt(prefix + Convert_Key_Data_Skin_Character(t, s), value, None);
    }

    public static void Set_Body_Skin_Character(Type_Character t, Type_Skin_Player s, Type_Body value) => Write(KEY_Body_Skin_Character, t, s, (int)value);
    public static Type_Body Get_Body_Skin_Character(Type_Character t, Type_Skin_Player s) =>
        (Type_Body)Read(KEY_Body_Skin_Character, t, s, (int)Type_Body.Medium, v => Set_Body_Skin_Character(t, s, (Type_Body)v));

    public static void Set_Color_Skin_Skin_Character(Type_Character t, Type_Skin_Player s, int value) => Write(KEY_Color_Skin_Character, t, s, value);
    public static int Get_Color_Skin_Skin_Character(Type_Character t, Type_Skin_Player s) =>
        Read(KEY_Color_Skin_Character, t, s, 0, v => Set_Color_Skin_Skin_Character(t, s, v));

    public static void Set_Eye_Skin_Character(Type_Character t, Type_Skin_Player s, Type_Eye value) => Write(KEY_Eye_Skin_Character, t, s, (int)value);
    public static Type_Eye Get_Eye_Skin_Character(Type_Character t, Type_Skin_Player s) =>
        (Type_Eye)Read(KEY_Eye_Skin_Character, t, s, -1, v => Set_Eye_Skin_Character(t, s, (Type_Eye)v));

    public static void Set_Mouth_Skin_Character(Type_Character t, Type_Skin_Player s, Type_Mouth value) => Write(KEY_Mouth_Skin_Character, t, s, (int)value);
    public static Type_Mouth Get_Mouth_Skin_Character(Type_Character t, Type_Skin_Player s) =>
        (Type_Mouth)Read(KEY_Mouth_Skin_Character, t, s, -1, v => Set_Mouth_Skin_Character(t, s, (Type_Mouth)v));

    public static void Set_Eyebrow_Skin_Character(Type_Character t, Type_Skin_Player s, Type_Eyebrow value) => Write(KEY_Eyebrow_Skin_Character, t, s, (int)value);
    public static Type_Eyebrow Get_Eyebrow_Skin_Character(Type_Character t, Type_Skin_Player s) =>
        (Type_Eyebrow)Read(KEY_Eyebrow_Skin_Character, t, s, -1, v => Set_Eyebrow_Skin_Character(t, s, (Type_Eyebrow)v));

    public static void Set_Cheek_Skin_Character(Type_Character t, Type_Skin_Player s, Type_Cheek value) => Write(KEY_Cheek_Skin_Character, t, s, (int)value);
    public static Type_Cheek Get_Cheek_Skin_Character(Type_Character t, Type_Skin_Player s) =>
        (Type_Cheek)Read(KEY_Cheek_Skin_Character, t, s, -1, v => Set_Cheek_Skin_Character(t, s, (Type_Cheek)v));

    /// <summary>
    /// A back-hair item (1000..1009) chosen as hair is stored as the back hair, and the front hair stays
    /// as it was: the makeup room's hair tab offers both kinds.
    /// </summary>
    public static void Set_Hair_Skin_Character(Type_Character t, Type_Skin_Player s, Type_Hair value)
    {
        if (Is_Hair_After_Item((int)value))
        {
            Set_Hair_After_Skin_Character(t, s, value);
            return;
        }
        Write(KEY_Hair_Skin_Character, t, s, (int)value);
    }

    public static Type_Hair Get_Hair_Skin_Character(Type_Character t, Type_Skin_Player s) =>
        (Type_Hair)Read(KEY_Hair_Skin_Character, t, s, (int)DataSaved_Skin_Default_Character.Get_Default_Hair_Skin_Character(),
            v => Set_Hair_Skin_Character(t, s, (Type_Hair)v));

    public static void Set_Hair_After_Skin_Character(Type_Character t, Type_Skin_Player s, Type_Hair value) => Write(KEY_Hair_After_Skin_Character, t, s, (int)value);
    public static Type_Hair Get_Hair_After_Skin_Character(Type_Character t, Type_Skin_Player s) =>
        (Type_Hair)Read(KEY_Hair_After_Skin_Character, t, s, (int)DataSaved_Skin_Default_Character.Get_Default_Hair_After_Skin_Character(),
            v => Set_Hair_After_Skin_Character(t, s, (Type_Hair)v));

    public static void Set_Hat_Skin_Character(Type_Character t, Type_Skin_Player s, Type_Hat value) => Write(KEY_Hat_Skin_Character, t, s, (int)value);
    public static Type_Hat Get_Hat_Skin_Character(Type_Character t, Type_Skin_Player s) =>
        (Type_Hat)Read(KEY_Hat_Skin_Character, t, s, -1, v => Set_Hat_Skin_Character(t, s, (Type_Hat)v));

    public static void Set_Shirt_Skin_Character(Type_Character t, Type_Skin_Player s, Type_Shirt value) => Write(KEY_Shirt_Skin_Character, t, s, (int)value);
    public static Type_Shirt Get_Shirt_Skin_Character(Type_Character t, Type_Skin_Player s) =>
        (Type_Shirt)Read(KEY_Shirt_Skin_Character, t, s, -1, v => Set_Shirt_Skin_Character(t, s, (Type_Shirt)v));

    public static void Set_Pant_Skin_Character(Type_Character t, Type_Skin_Player s, Type_Pant value) => Write(KEY_Pant_Skin_Character, t, s, (int)value);
    public static Type_Pant Get_Pant_Skin_Character(Type_Character t, Type_Skin_Player s) =>
        (Type_Pant)Read(KEY_Pant_Skin_Character, t, s, -1, v => Set_Pant_Skin_Character(t, s, (Type_Pant)v));

    public static void Set_Jacket_Skin_Character(Type_Character t, Type_Skin_Player s, Type_Jacket value) => Write(KEY_Jacket_Skin_Character, t, s, (int)value);
    public static Type_Jacket Get_Jacket_Skin_Character(Type_Character t, Type_Skin_Player s) =>
        (Type_Jacket)Read(KEY_Jacket_Skin_Character, t, s, -1, v => Set_Jacket_Skin_Character(t, s, (Type_Jacket)v));

    public static void Set_Dress_Skin_Character(Type_Character t, Type_Skin_Player s, Type_Dress value) => Write(KEY_Dress_Skin_Character, t, s, (int)value);
    public static Type_Dress Get_Dress_Skin_Character(Type_Character t, Type_Skin_Player s) =>
        (Type_Dress)Read(KEY_Dress_Skin_Character, t, s, -1, v => Set_Dress_Skin_Character(t, s, (Type_Dress)v));

    public static void Set_Shoe_Skin_Character(Type_Character t, Type_Skin_Player s, Type_Shoe value) => Write(KEY_Shoe_Skin_Character, t, s, (int)value);
    public static Type_Shoe Get_Shoe_Skin_Character(Type_Character t, Type_Skin_Player s) =>
        (Type_Shoe)Read(KEY_Shoe_Skin_Character, t, s, -1, v => Set_Shoe_Skin_Character(t, s, (Type_Shoe)v));

    public static void Set_Accessory_Skin_Character(Type_Character t, Type_Skin_Player s, Type_Accessory value) => Write(KEY_Accessory_Skin_Character, t, s, (int)value);
    public static Type_Accessory Get_Accessory_Skin_Character(Type_Character t, Type_Skin_Player s) =>
        (Type_Accessory)Read(KEY_Accessory_Skin_Character, t, s, -1, v => Set_Accessory_Skin_Character(t, s, (Type_Accessory)v));

    // ----- tab colours -------------------------------------------------------------------------------

    // The tab is named in both forms (KEY_Color_Makeup_Character_0_0_Tab_Hair).
    private static string Tab_Suffix(Type_Tab_Make_Up tab) => "_" + tab;

    private static string Color_Key(Type_Character t, Type_Skin_Player s, Type_Tab_Make_Up tab) =>
        KEY_Color_Makeup_Character + Convert_Key_Data_Skin_Character(t, s) + Tab_Suffix(tab);

    private static string Color_Key_Old(Type_Character t, Type_Skin_Player s, Type_Tab_Make_Up tab) =>
        KEY_Color_Makeup_Character + Old_Key_Data_Skin_Character(t, s) + Tab_Suffix(tab);

    public static void Set_Color_Makeup_Character(Type_Character t, Type_Skin_Player s, Type_Tab_Make_Up tab, int id_Color)
    {
        var old = Color_Key_Old(t, s, tab);
        if (UtilGame.isHashkeyData(old, None)) UtilGame.DeleteKeyData(old, None);
        UtilGame.SetDataInt(Color_Key(t, s, tab), id_Color, None);
    }

    public static int Get_Color_Makeup_Character(Type_Character t, Type_Skin_Player s, Type_Tab_Make_Up tab)
    {
        var old = Color_Key_Old(t, s, tab);
        if (UtilGame.isHashkeyData(old, None))
        {
            if (UtilGame.TryGetDataInt(old, None, out int value)) Set_Color_Makeup_Character(t, s, tab, value);
            UtilGame.DeleteKeyData(old, None);
        }
        return UtilGame.GetDataInt(Color_Key(t, s, tab), -1, None);
    }

    // ----- hands -------------------------------------------------------------------------------------

    private static string Hand_Key(Type_Character t, Type_Skin_Player s, Type_Hand hand) =>
        KEY_Object_In_Hand + Convert_Key_Data_Skin_Character(t, s) + "_" + hand;

    private static string Hand_Key_Old(Type_Character t, Type_Skin_Player s, Type_Hand hand) =>
        KEY_Object_In_Hand + Old_Key_Data_Skin_Character(t, s) + "_" + hand;

    /// <summary>Stores the held object in its transfer text; none stores empty text (an empty hand).</summary>
    public static void Set_Object_In_Hand(Type_Character t, Type_Skin_Player s, Type_Hand hand, Model_Key_Object key)
    {
        var old = Hand_Key_Old(t, s, hand);
        if (UtilGame.isHashkeyData(old, None)) UtilGame.DeleteKeyData(old, None);
        UtilGame.SetDataString(Hand_Key(t, s, hand), Utils.Convert_Model_Key_To_String(key), None);
    }

    public static void Set_Null_Object_In_Hand(Type_Character t, Type_Skin_Player s, Type_Hand hand) =>
        Set_Object_In_Hand(t, s, hand, null);

    /// <summary>
    /// The object held in a hand, or none. An old entry is moved only when it holds text; an empty old
    /// entry answers none at once and is deleted by the next write to that hand.
    /// </summary>
    public static Model_Key_Object Get_Object_In_Hand(Type_Character t, Type_Skin_Player s, Type_Hand hand)
    {
        var old = Hand_Key_Old(t, s, hand);
        if (UtilGame.isHashkeyData(old, None))
        {
            if (UtilGame.TryGetDataString(old, None, out var text))
            {
                if (string.IsNullOrEmpty(text)) return null;
                // A damaged old text moves over as an empty hand.
                Set_Object_In_Hand(t, s, hand, Utils.Convert_String_To_Model_Key(text));
            }
            // An old entry that holds no text at all is damaged: dropped, so it cannot hide the current one.
            UtilGame.DeleteKeyData(old, None);
        }
        return Utils.Convert_String_To_Model_Key(UtilGame.GetDataString(Hand_Key(t, s, hand), "", None));
    }

    /// <summary>Deletes both hands' entries, in both key forms.</summary>
    public static void Remove_Object_In_Hand(Type_Character t, Type_Skin_Player s)
    {
        foreach (var hand in s_hands)
        {
            UtilGame.DeleteKeyData(Hand_Key(t, s, hand), None);
            UtilGame.DeleteKeyData(Hand_Key_Old(t, s, hand), None);
        }
    }

    // ----- who is out in a house ----------------------------------------------------------------------

    private static string In_House_Key(Type_House_In_Town house, Type_Character t) =>
        KEY_All_Skin_Character_In_House + Number_Or_None((int)house) + "_" + ((int)t).ToString(CultureInfo.InvariantCulture);

    private static string In_House_Key_Old(Type_House_In_Town house, Type_Character t) =>
        KEY_All_Skin_Character_In_House + house + "_" + t;

    /// <summary>
    /// The numbers of the characters of kind T that are out in the house, in the order they came out. A
    /// piece of the stored list that is not a number is skipped.
    /// </summary>
    public static List<Type_Skin_Player> Get_All_Skin_Character_In_House(Type_House_In_Town house, Type_Character t)
    {
        var old = In_House_Key_Old(house, t);
        if (UtilGame.isHashkeyData(old, None))
        {
            if (UtilGame.TryGetDataString(old, None, out var oldText)) Set_All_Skin_Character_In_House(house, t, Parse_In_House(oldText));
            UtilGame.DeleteKeyData(old, None);
        }
        return Parse_In_House(UtilGame.GetDataString(In_House_Key(house, t), "", None));
    }

    private static List<Type_Skin_Player> Parse_In_House(string text)
    {
        var result = new List<Type_Skin_Player>();
        foreach (var piece in MyExtensions.Convert_String_To_ListInt(text, Split_In_House))
            if (int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
                result.Add((Type_Skin_Player)n);
        return result;
    }

    public static void Set_All_Skin_Character_In_House(Type_House_In_Town house, Type_Character t, List<Type_Skin_Player> list)
    {
        var old = In_House_Key_Old(house, t);
        if (UtilGame.isHashkeyData(old, None)) UtilGame.DeleteKeyData(old, None);
        var numbers = list?.Select(s => ((int)s).ToString(CultureInfo.InvariantCulture)).ToList();
        UtilGame.SetDataString(In_House_Key(house, t), MyExtensions.Convert_ListInt_To_String(numbers, Split_In_House), None);
    }

    public static void Add_Skin_Character_To_House(Type_House_In_Town house, Type_Character t, Type_Skin_Player s)
    {
        var list = Get_All_Skin_Character_In_House(house, t);
        if (list.Contains(s)) return;
        list.Add(s);
        Set_All_Skin_Character_In_House(house, t, list);
    }

    public static void Remove_Skin_Character_Out_House(Type_House_In_Town house, Type_Character t, Type_Skin_Player s)
    {
        var list = Get_All_Skin_Character_In_House(house, t);
        if (!list.Remove(s)) return;
        Set_All_Skin_Character_In_House(house, t, list);
    }

    /// <summary>
    /// Every house forgets who is out in it. The old-form lists go too: left behind, the next read would
    /// move them back and the characters would reappear in the house.
    /// </summary>
    public static void Clear_Data_Skin_Character_In_House()
    {
        using var batch = UtilGame.Begin_Batch();
        Set_All_Skin_Character_In_House(Type_House_In_Town.None, Type_Character.User, null);
        Set_All_Skin_Character_In_House(Type_House_In_Town.House_Normal, Type_Character.User, null);
        Set_All_Skin_Character_In_House(Type_House_In_Town.House_Normal, Type_Character.Default, null);
    }

    // ----- player slots ------------------------------------------------------------------------------

    private static string Slot_Key(int index) => KEY_Skin_Player_In_Slot + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>Puts a user character in a slot of the selection list; <c>None</c> empties it.</summary>
    public static void Set_Skin_Player_In_Slot(int index, Type_Skin_Player s) => UtilGame.SetDataInt(Slot_Key(index), (int)s, None);

    public static Type_Skin_Player Get_Skin_Player_In_Slot(int index) =>
        (Type_Skin_Player)UtilGame.GetDataInt(Slot_Key(index), (int)Type_Skin_Player.None, None);

    /// <summary>The highest offered slot that holds a character; 0 when none does.</summary>
    public static int Get_Max_Skin_Player_In_Slot()
    {
        for (int i = Get_Max_Slot_Character_Unlocked() - 1; i >= 0; i--)
            if (Get_Skin_Player_In_Slot(i) != Type_Skin_Player.None) return i;
        return 0;
    }

    /// <summary>The most slots there can be: one per character number (<c>Skin_1</c> .. <c>Skin_99</c>).</summary>
    public const int Max_Slot_Character = (int)Type_Skin_Player.Total;

    /// <summary>The number of slots offered, within 0 .. <see cref="Max_Slot_Character"/>.</summary>
    /// <remarks>
    /// Every slot offered is walked (the selection list, the world reset), so a damaged count such as
    /// 2147483647 would hang the game there; it reads as the nearest count that can be.
    /// </remarks>
    public static int Get_Max_Slot_Character_Unlocked() =>
        Math.Clamp(UtilGame.GetDataInt(KEY_Max_Slot_Character_Unlocked, Default_Max_Slot_Character_Unlocked, None), 0, Max_Slot_Character);

    public static void Set_Max_Slot_Character_Unlocked(int n) => UtilGame.SetDataInt(KEY_Max_Slot_Character_Unlocked, n, None);

    /// <summary>One more slot offered, up to <see cref="Max_Slot_Character"/>.</summary>
    public static void Increase_Max_Slot_Character_Unlocked() =>
        Set_Max_Slot_Character_Unlocked(Math.Min(Get_Max_Slot_Character_Unlocked() + 1, Max_Slot_Character));

    // ----- whole characters --------------------------------------------------------------------------

    /// <summary>Whether the character has a stored appearance: its body key exists, in either form.</summary>
    /// <remarks>
    /// The old form counts too. The first start of a new version seeds every built-in character that has
    /// no stored appearance; judged by the current form alone, a built-in still stored under its old
    /// names (the clothes the player put on it) would be seeded over, and the seeding's writes delete the
    /// old entries before any read could move them.
    /// </remarks>
    public static bool Check_Contain_Key(Type_Character t, Type_Skin_Player s) =>
        UtilGame.isHashkeyData(KEY_Body_Skin_Character + Convert_Key_Data_Skin_Character(t, s), None)
        || UtilGame.isHashkeyData(KEY_Body_Skin_Character + Old_Key_Data_Skin_Character(t, s), None);

    /// <summary>The room object of a character: kind by character kind, variant S, instance 0.</summary>
    public static Model_Key_Object Get_Key_Object_Character(Type_Character t, Type_Skin_Player s) =>
        new(t == Type_Character.User ? Type_Object.Character : Type_Object.Character_Default, (Type_Sub_Object)(int)s, Type_Sub_Object_2.Sub_Object_1);

    /// <summary>
    /// Forgets a character: its appearance and colours in both key forms, its place among its parent's
    /// children, its presence in every house, and the objects in its hands, which go back to where the
    /// designer put them. Everything lands in one commit.
    /// </summary>
    public static void Remove_Key(Type_Character t, Type_Skin_Player s)
    {
        using var batch = UtilGame.Begin_Batch();

        var current = Convert_Key_Data_Skin_Character(t, s);
        Delete_Character_Keys(current);
        if (UtilGame.isHashkeyData(KEY_Body_Skin_Character + Old_Key_Data_Skin_Character(t, s), None))
            Delete_Character_Keys(Old_Key_Data_Skin_Character(t, s));

        var objectKey = Get_Key_Object_Character(t, s);
        var parent = DataSaved_Object.Get_Object_Parent(objectKey);
        if (parent is not null) DataSaved_Object.Remove_Object_Out_All_Children(parent, objectKey);

        // The tray counts every number in a house's list as a character standing in that house, so a
        // deleted character must leave the lists, or it would be counted there with no appearance left.
        foreach (var house in new[] { Type_House_In_Town.None, Type_House_In_Town.House_Normal })
            Remove_Skin_Character_Out_House(house, t, s);

        foreach (var hand in s_hands)
        {
            var held = Get_Object_In_Hand(t, s, hand);
            if (held is not null) DataSaved_Object.Reset_Object_To_Config_Default(held);
        }
        Remove_Object_In_Hand(t, s);
    }

    private static void Delete_Character_Keys(string suffix)
    {
        for (var tab = Type_Tab_Make_Up.Tab_Body; tab < Type_Tab_Make_Up.Total; tab++)
            UtilGame.DeleteKeyData(KEY_Color_Makeup_Character + suffix + Tab_Suffix(tab), None);
        foreach (var prefix in s_appearancePrefixes)
            UtilGame.DeleteKeyData(prefix + suffix, None);
    }
}
