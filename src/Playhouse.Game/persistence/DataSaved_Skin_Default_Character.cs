namespace Playhouse.Game.Persistence;

/// <summary>
/// The built-in default appearance: drawn wherever a character has no eye, mouth, shirt, pant or shoe,
/// and the read default of every character's hair and back hair.
/// </summary>
public static class DataSaved_Skin_Default_Character
{
    private const string None = UtilGame.Child_None;

    public const string KEY_DEFAULT_Eye_Skin_Character = "KEY_DEFAULT_Eye_Skin_Character_";
    public const string KEY_DEFAULT_Mouth_Skin_Character = "KEY_DEFAULT_Mouth_Skin_Character_";
    public const string KEY_DEFAULT_Hair_Skin_Character = "KEY_DEFAULT_Hair_Skin_Character_";
    public const string KEY_DEFAULT_Hair_After_Skin_Character = "KEY_DEFAULT_Hair_After_Skin_Character";
    public const string KEY_DEFAULT_Shirt_Skin_Character = "KEY_DEFAULT_Shirt_Skin_Character_";
    public const string KEY_DEFAULT_Pant_Skin_Character = "KEY_DEFAULT_Pant_Skin_Character_";
    public const string KEY_DEFAULT_Shoe_Skin_Character = "KEY_DEFAULT_Shoe_Skin_Character_";
    public const string KEY_DEFAULT_Color_Makeup_Character = "KEY_DEFAULT_Color_Makeup_Character_";

    /// <summary>
    /// Writes the template every character falls back to. Runs at the first start of an install, and
    /// whenever the global data is initialised again (see <see cref="DataSaved.Init_Data_Default"/>).
    /// </summary>
    public static void Init_Data_Default()
    {
        using var batch = UtilGame.Begin_Batch();
        Set_Default_Color_Makeup_Character(Type_Tab_Make_Up.Tab_Body, 0);
        Set_Default_Eye_Skin_Character(Type_Eye.EY4);
        Set_Default_Color_Makeup_Character(Type_Tab_Make_Up.Tab_Eye, 19);
        Set_Default_Mouth_Skin_Character(Type_Mouth.MO1);
        Set_Default_Hair_Skin_Character(Type_Hair.FH1_f);
        Set_Default_Color_Makeup_Character(Type_Tab_Make_Up.Tab_Hair, 66);
        Set_Default_Hair_After_Skin_Character(Type_Hair.Type_2_FH10);
        Set_Default_Color_Makeup_Character(Type_Tab_Make_Up.Tab_Hair_After, 66);
        Set_Default_Shirt_Skin_Character(Type_Shirt.TC_1);
        Set_Default_Color_Makeup_Character(Type_Tab_Make_Up.Tab_Shirt, 48);
        Set_Default_Pant_Skin_Character(Type_Pant.BC8);
        Set_Default_Color_Makeup_Character(Type_Tab_Make_Up.Tab_Pant, 48);
        Set_Default_Shoe_Skin_Character(Type_Shoe.S1);
    }

    public static void Set_Default_Eye_Skin_Character(Type_Eye value) => UtilGame.SetDataInt(KEY_DEFAULT_Eye_Skin_Character, (int)value, None);
    public static Type_Eye Get_Default_Eye_Skin_Character() => (Type_Eye)UtilGame.GetDataInt(KEY_DEFAULT_Eye_Skin_Character, -1, None);

    public static void Set_Default_Mouth_Skin_Character(Type_Mouth value) => UtilGame.SetDataInt(KEY_DEFAULT_Mouth_Skin_Character, (int)value, None);
    public static Type_Mouth Get_Default_Mouth_Skin_Character() => (Type_Mouth)UtilGame.GetDataInt(KEY_DEFAULT_Mouth_Skin_Character, -1, None);

    /// <summary>A back-hair item (1000..1009) given as hair goes to the default back hair instead.</summary>
    public static void Set_Default_Hair_Skin_Character(Type_Hair value)
    {
        if (DataSaved_Skin_Character.Is_Hair_After_Item((int)value))
        {
            Set_Default_Hair_After_Skin_Character(value);
            return;
        }
        UtilGame.SetDataInt(KEY_DEFAULT_Hair_Skin_Character, (int)value, None);
    }

    public static Type_Hair Get_Default_Hair_Skin_Character() => (Type_Hair)UtilGame.GetDataInt(KEY_DEFAULT_Hair_Skin_Character, -1, None);

    public static void Set_Default_Hair_After_Skin_Character(Type_Hair value) => UtilGame.SetDataInt(KEY_DEFAULT_Hair_After_Skin_Character, (int)value, None);
    public static Type_Hair Get_Default_Hair_After_Skin_Character() => (Type_Hair)UtilGame.GetDataInt(KEY_DEFAULT_Hair_After_Skin_Character, -1, None);

    public static void Set_Default_Shirt_Skin_Character(Type_Shirt value) => UtilGame.SetDataInt(KEY_DEFAULT_Shirt_Skin_Character, (int)value, None);
    public static Type_Shirt Get_Default_Shirt_Skin_Character() => (Type_Shirt)UtilGame.GetDataInt(KEY_DEFAULT_Shirt_Skin_Character, -1, None);

    public static void Set_Default_Pant_Skin_Character(Type_Pant value) => UtilGame.SetDataInt(KEY_DEFAULT_Pant_Skin_Character, (int)value, None);
    public static Type_Pant Get_Default_Pant_Skin_Character() => (Type_Pant)UtilGame.GetDataInt(KEY_DEFAULT_Pant_Skin_Character, -1, None);

    public static void Set_Default_Shoe_Skin_Character(Type_Shoe value) => UtilGame.SetDataInt(KEY_DEFAULT_Shoe_Skin_Character, (int)value, None);
    public static Type_Shoe Get_Default_Shoe_Skin_Character() => (Type_Shoe)UtilGame.GetDataInt(KEY_DEFAULT_Shoe_Skin_Character, -1, None);

    // Current keys carry the tab's number; earlier builds wrote its name (..._Tab_Hair).
    private static string Color_Key(Type_Tab_Make_Up tab) => KEY_DEFAULT_Color_Makeup_Character + (int)tab;
    private static string Color_Key_Old(Type_Tab_Make_Up tab) => KEY_DEFAULT_Color_Makeup_Character + tab;

    /// <summary>The colour a tab falls back to before any default has been written.</summary>
    private static int Read_Default_Color(Type_Tab_Make_Up tab) => tab switch
    {
        Type_Tab_Make_Up.Tab_Hair => 51,
        Type_Tab_Make_Up.Tab_Eye => 19,
        Type_Tab_Make_Up.Tab_Shirt or Type_Tab_Make_Up.Tab_Pant => 48,
        _ => -1,
    };

    public static void Set_Default_Color_Makeup_Character(Type_Tab_Make_Up tab, int id_Color)
    {
        var old = Color_Key_Old(tab);
        if (UtilGame.isHashkeyData(old, None)) UtilGame.DeleteKeyData(old, None);
        UtilGame.SetDataInt(Color_Key(tab), id_Color, None);
    }

    public static int Get_Default_Color_Makeup_Character(Type_Tab_Make_Up tab)
    {
        var old = Color_Key_Old(tab);
        if (UtilGame.isHashkeyData(old, None))
        {
            // Only the four tabs that always had a default colour are read; for the rest the old entry
            // never meant anything, so -1 is carried over. An old entry that holds no number is damaged:
            // it is dropped rather than carried over as a default that would hide a good current value.
            if (Read_Default_Color(tab) == -1) Set_Default_Color_Makeup_Character(tab, -1);
            else if (UtilGame.TryGetDataInt(old, None, out int value)) Set_Default_Color_Makeup_Character(tab, value);
            UtilGame.DeleteKeyData(old, None);
        }
        return UtilGame.GetDataInt(Color_Key(tab), Read_Default_Color(tab), None);
    }
}
