namespace Playhouse.Game.Catalogues;

// The rules between the makeup room, garments changed in rooms and a character's stored appearance:
// which item of a tab is the chosen one, what choosing an item writes (a dress and a jacket exclude each
// other; a shirt or pant takes the dress off), what can be cleared and where the chosen item sits in its
// family list. Everything reads and writes the character's stored keys directly.
public static partial class Utils
{
    private const int Shirt_TC_14 = 13, Shirt_TC_16 = 15, Shirt_TC_17 = 16;

    /// <summary>Whether a catalogue item is the character's current choice of its tab.</summary>
    public static bool Check_Is_Selected_Item_Make_Up(Type_Character t, Type_Skin_Player s, Model_Item_Makeup item, int index)
    {
        if (item == null) return false;
        var tab = item.m_Type_Tab_Make_Up;
        switch (tab)
        {
            case Type_Tab_Make_Up.Tab_Color_Skin:
                return index == DataSaved_Skin_Character.Get_Color_Skin_Skin_Character(t, s);
            case Type_Tab_Make_Up.Tab_Hair:
            {
                int hair = (int)item.m_Type_Hair;
                int stored = DataSaved_Skin_Character.Is_Hair_After_Item(hair)
                    ? (int)DataSaved_Skin_Character.Get_Hair_After_Skin_Character(t, s)
                    : (int)DataSaved_Skin_Character.Get_Hair_Skin_Character(t, s);
                return stored == hair;
            }
        }
        if (tab < Type_Tab_Make_Up.Tab_Body || tab > Type_Tab_Make_Up.Tab_Accessory) return false;
        return Get_Stored_Number(t, s, tab) == item.Get_Number(tab);
    }

    /// <summary>Stores a catalogue item as the character's choice of its tab, with the tab's exclusions.</summary>
    public static void Set_Is_Selected_Item_Make_Up(Type_Character t, Type_Skin_Player s, Model_Item_Makeup item, int index)
    {
        if (item == null) return;
        using var batch = UtilGame.Begin_Batch();
        switch (item.m_Type_Tab_Make_Up)
        {
            case Type_Tab_Make_Up.Tab_Body: DataSaved_Skin_Character.Set_Body_Skin_Character(t, s, item.m_Type_Body); break;
            // The item's own number, not the list position: the two differ once items are hidden.
            case Type_Tab_Make_Up.Tab_Color_Skin: DataSaved_Skin_Character.Set_Color_Skin_Skin_Character(t, s, item.m_Id_Color_Skin); break;
            case Type_Tab_Make_Up.Tab_Eye: DataSaved_Skin_Character.Set_Eye_Skin_Character(t, s, item.m_Type_Eye); break;
            case Type_Tab_Make_Up.Tab_Mouth: DataSaved_Skin_Character.Set_Mouth_Skin_Character(t, s, item.m_Type_Mouth); break;
            case Type_Tab_Make_Up.Tab_Eyebrow: DataSaved_Skin_Character.Set_Eyebrow_Skin_Character(t, s, item.m_Type_Eyebrow); break;
            case Type_Tab_Make_Up.Tab_Cheek: DataSaved_Skin_Character.Set_Cheek_Skin_Character(t, s, item.m_Type_Cheek); break;
            // The hair setter sends back-hair numbers to the back hair.
            case Type_Tab_Make_Up.Tab_Hair: DataSaved_Skin_Character.Set_Hair_Skin_Character(t, s, item.m_Type_Hair); break;
            case Type_Tab_Make_Up.Tab_Hat: Save_Data_Hat(t, s, item.m_Type_Hat); break;
            case Type_Tab_Make_Up.Tab_Shirt: Save_Data_Shirt(t, s, item.m_Type_Shirt); break;
            case Type_Tab_Make_Up.Tab_Pant: Save_Data_Pant(t, s, item.m_Type_Pant); break;
            case Type_Tab_Make_Up.Tab_Jacket: Save_Data_Jacket(t, s, item.m_Type_Jacket); break;
            case Type_Tab_Make_Up.Tab_Dress: Save_Data_Dress(t, s, item.m_Type_Dress); break;
            case Type_Tab_Make_Up.Tab_Shoe: Save_Data_Shoe(t, s, item.m_Type_Shoe); break;
            case Type_Tab_Make_Up.Tab_Accessory: DataSaved_Skin_Character.Set_Accessory_Skin_Character(t, s, item.m_Type_Accessory); break;
        }
    }

    /// <summary>
    /// The stored number of a tab (the back hair for <c>Tab_Hair_After</c>); -1 for a value that is no tab.
    /// The makeup room lists shirts without the three hidden ones, so TC_14 .. TC_17 are reported at the
    /// places they are shown (11 .. 14).
    /// </summary>
    public static int Get_ID_Selected_Item_Make_Up(Type_Character t, Type_Skin_Player s, Type_Tab_Make_Up tab)
    {
        if (tab == Type_Tab_Make_Up.Tab_Shirt)
        {
            int shirt = (int)DataSaved_Skin_Character.Get_Shirt_Skin_Character(t, s);
            if (shirt >= Shirt_TC_14 && shirt <= Shirt_TC_16) return shirt - 2;
            if (shirt == Shirt_TC_17) return 14;
            return shirt;
        }
        return Get_Stored_Number(t, s, tab);
    }

    /// <summary>Writes a tab's stored number as it stands; no exclusion is applied.</summary>
    public static void Set_ID_Selected_Item_Make_Up(Type_Character t, Type_Skin_Player s, Type_Tab_Make_Up tab, int value)
    {
        switch (tab)
        {
            case Type_Tab_Make_Up.Tab_Body: DataSaved_Skin_Character.Set_Body_Skin_Character(t, s, (Type_Body)value); break;
            case Type_Tab_Make_Up.Tab_Color_Skin: DataSaved_Skin_Character.Set_Color_Skin_Skin_Character(t, s, value); break;
            case Type_Tab_Make_Up.Tab_Eye: DataSaved_Skin_Character.Set_Eye_Skin_Character(t, s, (Type_Eye)value); break;
            case Type_Tab_Make_Up.Tab_Mouth: DataSaved_Skin_Character.Set_Mouth_Skin_Character(t, s, (Type_Mouth)value); break;
            case Type_Tab_Make_Up.Tab_Eyebrow: DataSaved_Skin_Character.Set_Eyebrow_Skin_Character(t, s, (Type_Eyebrow)value); break;
            case Type_Tab_Make_Up.Tab_Cheek: DataSaved_Skin_Character.Set_Cheek_Skin_Character(t, s, (Type_Cheek)value); break;
            case Type_Tab_Make_Up.Tab_Hair: DataSaved_Skin_Character.Set_Hair_Skin_Character(t, s, (Type_Hair)value); break;
            case Type_Tab_Make_Up.Tab_Hat: DataSaved_Skin_Character.Set_Hat_Skin_Character(t, s, (Type_Hat)value); break;
            case Type_Tab_Make_Up.Tab_Shirt: DataSaved_Skin_Character.Set_Shirt_Skin_Character(t, s, (Type_Shirt)value); break;
            case Type_Tab_Make_Up.Tab_Pant: DataSaved_Skin_Character.Set_Pant_Skin_Character(t, s, (Type_Pant)value); break;
            case Type_Tab_Make_Up.Tab_Jacket: DataSaved_Skin_Character.Set_Jacket_Skin_Character(t, s, (Type_Jacket)value); break;
            case Type_Tab_Make_Up.Tab_Dress: DataSaved_Skin_Character.Set_Dress_Skin_Character(t, s, (Type_Dress)value); break;
            case Type_Tab_Make_Up.Tab_Shoe: DataSaved_Skin_Character.Set_Shoe_Skin_Character(t, s, (Type_Shoe)value); break;
            case Type_Tab_Make_Up.Tab_Accessory: DataSaved_Skin_Character.Set_Accessory_Skin_Character(t, s, (Type_Accessory)value); break;
            case Type_Tab_Make_Up.Tab_Hair_After: DataSaved_Skin_Character.Set_Hair_After_Skin_Character(t, s, (Type_Hair)value); break;
        }
    }

    /// <summary>Where the stored item of a tab sits in the list of a family; 0 when it belongs to another family.</summary>
    public static int Get_Index_Selected_Item_Make_Up(Type_Character t, Type_Skin_Player s, Type_Tab_Make_Up tab, Type_Makeup family)
    {
        switch (tab)
        {
            case Type_Tab_Make_Up.Tab_Body:
            case Type_Tab_Make_Up.Tab_Color_Skin:
            case Type_Tab_Make_Up.Tab_Eye:
            case Type_Tab_Make_Up.Tab_Mouth:
            case Type_Tab_Make_Up.Tab_Eyebrow:
            case Type_Tab_Make_Up.Tab_Cheek:
            case Type_Tab_Make_Up.Tab_Shoe:
            case Type_Tab_Make_Up.Tab_Accessory:
                return Get_Stored_Number(t, s, tab);
            case Type_Tab_Make_Up.Tab_Hair:
            {
                int v = family == Type_Makeup.Hair_Women_After
                    ? (int)DataSaved_Skin_Character.Get_Hair_After_Skin_Character(t, s)
                    : (int)DataSaved_Skin_Character.Get_Hair_Skin_Character(t, s);
                if (Get_Curr_Type_Make_Up(tab, v) != family) return 0;
                return family switch
                {
                    Type_Makeup.Hair_Women_After => v - 1000,
                    Type_Makeup.Hair_Man => v - 2000,
                    _ => v,
                };
            }
            case Type_Tab_Make_Up.Tab_Hat:
            case Type_Tab_Make_Up.Tab_Shirt:
            case Type_Tab_Make_Up.Tab_Pant:
            case Type_Tab_Make_Up.Tab_Jacket:
            case Type_Tab_Make_Up.Tab_Dress:
            {
                int v = Get_Stored_Number(t, s, tab);
                if (Get_Curr_Type_Make_Up(tab, v) != family) return 0;
                return family switch
                {
                    Type_Makeup.Colorful => v - 2000,
                    Type_Makeup.Polite => v - 1000,
                    Type_Makeup.Troll => v - 3000,
                    _ => v,
                };
            }
            default:
                return 0;
        }
    }

    /// <summary>
    /// Takes a part off. Only optional parts can be cleared: eyebrows, cheeks, hat, jacket, shoes,
    /// accessory and the front or back hair; a character always keeps a body, skin, face and clothes.
    /// </summary>
    public static void Set_Clear_Item_Make_Up(Type_Character t, Type_Skin_Player s, Type_Tab_Make_Up tab, Type_Makeup family)
    {
        switch (tab)
        {
            case Type_Tab_Make_Up.Tab_Eyebrow: DataSaved_Skin_Character.Set_Eyebrow_Skin_Character(t, s, Type_Eyebrow.None); break;
            case Type_Tab_Make_Up.Tab_Cheek: DataSaved_Skin_Character.Set_Cheek_Skin_Character(t, s, Type_Cheek.None); break;
            case Type_Tab_Make_Up.Tab_Hat: DataSaved_Skin_Character.Set_Hat_Skin_Character(t, s, Type_Hat.None); break;
            case Type_Tab_Make_Up.Tab_Jacket: DataSaved_Skin_Character.Set_Jacket_Skin_Character(t, s, Type_Jacket.None); break;
            case Type_Tab_Make_Up.Tab_Shoe: DataSaved_Skin_Character.Set_Shoe_Skin_Character(t, s, Type_Shoe.None); break;
            case Type_Tab_Make_Up.Tab_Accessory: DataSaved_Skin_Character.Set_Accessory_Skin_Character(t, s, Type_Accessory.None); break;
            case Type_Tab_Make_Up.Tab_Hair:
                if (family == Type_Makeup.Hair_Women_After) DataSaved_Skin_Character.Set_Hair_After_Skin_Character(t, s, Type_Hair.None);
                else DataSaved_Skin_Character.Set_Hair_Skin_Character(t, s, Type_Hair.None);
                break;
        }
    }

    // ----- garments ---------------------------------------------------------------------------------------

    /// <summary>
    /// Stores a garment a character put on in a room, with its colour under the garment's tab. With
    /// <paramref name="is_Has_Dress"/> the character took a dress off (or put one on), so the other half
    /// of the outfit goes too.
    /// </summary>
    public static void Save_Data_Clothes(Type_Tab_Make_Up type_Tab, Type_Character t, Type_Skin_Player s, int index_Clothes, int id_Color, bool is_Has_Dress)
    {
        using var batch = UtilGame.Begin_Batch();
        switch (type_Tab)
        {
            case Type_Tab_Make_Up.Tab_Hat:
                DataSaved_Skin_Character.Set_Hat_Skin_Character(t, s, (Type_Hat)index_Clothes);
                break;
            case Type_Tab_Make_Up.Tab_Shoe:
                DataSaved_Skin_Character.Set_Shoe_Skin_Character(t, s, (Type_Shoe)index_Clothes);
                break;
            case Type_Tab_Make_Up.Tab_Shirt:
                DataSaved_Skin_Character.Set_Shirt_Skin_Character(t, s, (Type_Shirt)index_Clothes);
                DataSaved_Skin_Character.Set_Dress_Skin_Character(t, s, Type_Dress.None);
                if (is_Has_Dress) DataSaved_Skin_Character.Set_Pant_Skin_Character(t, s, Type_Pant.None);
                break;
            case Type_Tab_Make_Up.Tab_Pant:
                DataSaved_Skin_Character.Set_Pant_Skin_Character(t, s, (Type_Pant)index_Clothes);
                DataSaved_Skin_Character.Set_Dress_Skin_Character(t, s, Type_Dress.None);
                if (is_Has_Dress) DataSaved_Skin_Character.Set_Shirt_Skin_Character(t, s, Type_Shirt.None);
                break;
            case Type_Tab_Make_Up.Tab_Jacket:
                DataSaved_Skin_Character.Set_Dress_Skin_Character(t, s, Type_Dress.None);
                DataSaved_Skin_Character.Set_Jacket_Skin_Character(t, s, (Type_Jacket)index_Clothes);
                break;
            case Type_Tab_Make_Up.Tab_Dress:
                DataSaved_Skin_Character.Set_Jacket_Skin_Character(t, s, Type_Jacket.None);
                DataSaved_Skin_Character.Set_Dress_Skin_Character(t, s, (Type_Dress)index_Clothes);
                if (is_Has_Dress)
                {
                    DataSaved_Skin_Character.Set_Shirt_Skin_Character(t, s, Type_Shirt.None);
                    DataSaved_Skin_Character.Set_Pant_Skin_Character(t, s, Type_Pant.None);
                }
                break;
        }
        DataSaved_Skin_Character.Set_Color_Makeup_Character(t, s, type_Tab, id_Color);
    }

    public static void Save_Data_Hat(Type_Character t, Type_Skin_Player s, Type_Hat value) =>
        DataSaved_Skin_Character.Set_Hat_Skin_Character(t, s, value);

    public static void Save_Data_Shirt(Type_Character t, Type_Skin_Player s, Type_Shirt value)
    {
        using var batch = UtilGame.Begin_Batch();
        DataSaved_Skin_Character.Set_Shirt_Skin_Character(t, s, value);
        DataSaved_Skin_Character.Set_Dress_Skin_Character(t, s, Type_Dress.None);
    }

    public static void Save_Data_Pant(Type_Character t, Type_Skin_Player s, Type_Pant value)
    {
        using var batch = UtilGame.Begin_Batch();
        DataSaved_Skin_Character.Set_Pant_Skin_Character(t, s, value);
        DataSaved_Skin_Character.Set_Dress_Skin_Character(t, s, Type_Dress.None);
    }

    public static void Save_Data_Jacket(Type_Character t, Type_Skin_Player s, Type_Jacket value)
    {
        using var batch = UtilGame.Begin_Batch();
        DataSaved_Skin_Character.Set_Dress_Skin_Character(t, s, Type_Dress.None);
        DataSaved_Skin_Character.Set_Jacket_Skin_Character(t, s, value);
    }

    /// <summary>A dress leaves shirt and pant stored: the rig hides them under it, and they come back with the dress off.</summary>
    public static void Save_Data_Dress(Type_Character t, Type_Skin_Player s, Type_Dress value)
    {
        using var batch = UtilGame.Begin_Batch();
        DataSaved_Skin_Character.Set_Jacket_Skin_Character(t, s, Type_Jacket.None);
        DataSaved_Skin_Character.Set_Dress_Skin_Character(t, s, value);
    }

    public static void Save_Data_Shoe(Type_Character t, Type_Skin_Player s, Type_Shoe value) =>
        DataSaved_Skin_Character.Set_Shoe_Skin_Character(t, s, value);

    /// <summary>
    /// Whether a garment lying in a room differs from the worn item: another number, or, for a garment
    /// that takes a colour, another colour.
    /// </summary>
    public static bool Check_Is_Difference_Clothes(IClothes_Garment clothes, int id_Clothes, int id_Color)
    {
        if (clothes == null) return true;
        if (clothes.Get_Id_Clothes() != id_Clothes) return true;
        return clothes.Get_Is_Has_Painting() && clothes.Get_ID_Color() != id_Color;
    }

    // ----- stored numbers ---------------------------------------------------------------------------------

    /// <summary>The stored number of a tab's part, read through its accessor; -1 for values that are no tab.</summary>
    private static int Get_Stored_Number(Type_Character t, Type_Skin_Player s, Type_Tab_Make_Up tab) => tab switch
    {
        Type_Tab_Make_Up.Tab_Body => (int)DataSaved_Skin_Character.Get_Body_Skin_Character(t, s),
        Type_Tab_Make_Up.Tab_Color_Skin => DataSaved_Skin_Character.Get_Color_Skin_Skin_Character(t, s),
        Type_Tab_Make_Up.Tab_Eye => (int)DataSaved_Skin_Character.Get_Eye_Skin_Character(t, s),
        Type_Tab_Make_Up.Tab_Mouth => (int)DataSaved_Skin_Character.Get_Mouth_Skin_Character(t, s),
        Type_Tab_Make_Up.Tab_Eyebrow => (int)DataSaved_Skin_Character.Get_Eyebrow_Skin_Character(t, s),
        Type_Tab_Make_Up.Tab_Cheek => (int)DataSaved_Skin_Character.Get_Cheek_Skin_Character(t, s),
        Type_Tab_Make_Up.Tab_Hair => (int)DataSaved_Skin_Character.Get_Hair_Skin_Character(t, s),
        Type_Tab_Make_Up.Tab_Hat => (int)DataSaved_Skin_Character.Get_Hat_Skin_Character(t, s),
        Type_Tab_Make_Up.Tab_Shirt => (int)DataSaved_Skin_Character.Get_Shirt_Skin_Character(t, s),
        Type_Tab_Make_Up.Tab_Pant => (int)DataSaved_Skin_Character.Get_Pant_Skin_Character(t, s),
        Type_Tab_Make_Up.Tab_Jacket => (int)DataSaved_Skin_Character.Get_Jacket_Skin_Character(t, s),
        Type_Tab_Make_Up.Tab_Dress => (int)DataSaved_Skin_Character.Get_Dress_Skin_Character(t, s),
        Type_Tab_Make_Up.Tab_Shoe => (int)DataSaved_Skin_Character.Get_Shoe_Skin_Character(t, s),
        Type_Tab_Make_Up.Tab_Accessory => (int)DataSaved_Skin_Character.Get_Accessory_Skin_Character(t, s),
        Type_Tab_Make_Up.Tab_Hair_After => (int)DataSaved_Skin_Character.Get_Hair_After_Skin_Character(t, s),
        _ => -1,
    };
}
