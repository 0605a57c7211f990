namespace Playhouse.Game.Catalogues;

/// <summary>
/// The number rules of the catalogues: which template group an object kind belongs to, where it sits
/// in that group's list, the material family of a variant, and the family and catalogue index of a
/// makeup item number. Other subsystems add their own shared functions to this class.
/// </summary>
public static partial class Utils
{
    // ---- object kinds -------------------------------------------------------------------------

    public static Type_Detail_Room Get_Type_Detail_Room(Type_Object type)
    {
        int v = (int)type;
        if (v >= 200 && v <= 275) return Type_Detail_Room.Room_Normal_F2;
        if (v >= 500 && v <= 505) return Type_Detail_Room.Room_Normal_F2_Tree;
        if (v >= 550 && v <= 551) return Type_Detail_Room.Room_Normal_F2_Fruit;
        if (v == 600) return Type_Detail_Room.Room_Normal_F2_Flower;
        if (v >= 650 && v <= 681) return Type_Detail_Room.Room_Normal_F2_Decor;
        if (v >= 10000 && v <= 10001) return Type_Detail_Room.Room_Modern_F1;
        if (v >= 10000000 && v <= 10000004) return Type_Detail_Room.Cooked_Food;
        if (v == 20000000) return Type_Detail_Room.Plant_Tree;
        return Type_Detail_Room.Room_Normal_F1;
    }

    /// <summary>The first kind of a template group; the index inside the group counts from it.</summary>
    public static int Get_Base_Type_Detail_Room(Type_Detail_Room type_Detail_Room) => type_Detail_Room switch
    {
        Type_Detail_Room.Room_Normal_F2 => 200,
        Type_Detail_Room.Room_Normal_F2_Tree => 500,
        Type_Detail_Room.Room_Normal_F2_Fruit => 550,
        Type_Detail_Room.Room_Normal_F2_Flower => 600,
        Type_Detail_Room.Room_Normal_F2_Decor => 650,
        Type_Detail_Room.Room_Modern_F1 => 10000,
        Type_Detail_Room.Cooked_Food => 10000000,
        Type_Detail_Room.Plant_Tree => 20000000,
        _ => 0,
    };

    /// <summary>The <c>..._Total</c> marker that closes a template group's range.</summary>
    public static Type_Object Get_Total_Type_Detail_Room(Type_Detail_Room type_Detail_Room) => type_Detail_Room switch
    {
        Type_Detail_Room.Room_Normal_F2 => Type_Object.Room_Normal_F2_Total,
        Type_Detail_Room.Room_Normal_F2_Tree => Type_Object.Room_Normal_F2_Tree_Total,
        Type_Detail_Room.Room_Normal_F2_Fruit => Type_Object.Room_Normal_F2_Fruit_Total,
        Type_Detail_Room.Room_Normal_F2_Flower => Type_Object.Room_Normal_F2_Flower_Total,
        Type_Detail_Room.Room_Normal_F2_Decor => Type_Object.Room_Normal_F2_Decor_Total,
        Type_Detail_Room.Room_Modern_F1 => Type_Object.Room_Modern_F1_Total,
        Type_Detail_Room.Cooked_Food => Type_Object.Cooked_Food_Total,
        Type_Detail_Room.Plant_Tree => Type_Object.Plant_Tree_Total,
        // The stair door (950) is a floor-1 kind numbered after floor 2's ranges: the floor-1 list reaches it.
        _ => Type_Object.Room_Normal_F2_Total_All,
    };

    /// <summary>The index of a kind inside its group's template list.</summary>
    public static int Get_Index_Object(Type_Detail_Room type_Detail_Room, Type_Object type) =>
        (int)type - Get_Base_Type_Detail_Room(type_Detail_Room);

    public static Type_Material_Object Get_Type_Material_Object(int id)
    {
        if (id >= 1000 && id <= 1009) return Type_Material_Object.Polite;
        if (id >= 2000 && id <= 2009) return Type_Material_Object.Colorful;
        if (id >= 3000 && id <= 3009) return Type_Material_Object.Troll;
        return Type_Material_Object.Basic;
    }

    public static int Get_Index_Object_By_Material(Type_Material_Object material, int id) => material switch
    {
        Type_Material_Object.Polite => id - 1000,
        Type_Material_Object.Colorful => id - 2000,
        Type_Material_Object.Troll => id - 3000,
        _ => id,
    };

    public static bool Check_Is_Hat_Object(Type_Object type) => type == Type_Object.Room_Normal_F2_Hat;
    public static bool Check_Is_Shirt_Object(Type_Object type) => type == Type_Object.Room_Normal_F2_Shirt;
    public static bool Check_Is_Pant_Object(Type_Object type) => type == Type_Object.Room_Normal_F2_Pant;
    public static bool Check_Is_Dress_Object(Type_Object type) => type == Type_Object.Room_Normal_F2_Dress;
    public static bool Check_Is_Jacket_Object(Type_Object type) => type == Type_Object.Room_Normal_F2_Jacket;
    public static bool Check_Is_Shoe_Object(Type_Object type) => type == Type_Object.Room_Normal_F2_Shoe;

    /// <summary>The town has one house; every object belongs to it.</summary>
    public static Type_House_In_Town Get_Type_House_In_Town(Type_Object type) => Type_House_In_Town.House_Normal;

    // ---- makeup item numbers ------------------------------------------------------------------

    /// <summary>
    /// The catalogue index of an item number, used to pick the rig's attachment: the 1000 and 2000
    /// families map onto 0..9; basic items, -1 and the 3000 family are returned unchanged.
    /// </summary>
    public static int Get_Index_Family(int number)
    {
        if (number >= 1000 && number <= 1009) return number - 1000;
        if (number >= 2000 && number <= 2009) return number - 2000;
        return number;
    }

    public static int Get_Index_Type_Hair(Type_Hair type) => Get_Index_Family((int)type);
    public static int Get_Index_Type_Hat(Type_Hat type) => Get_Index_Family((int)type);
    public static int Get_Index_Type_Shirt(Type_Shirt type) => Get_Index_Family((int)type);
    public static int Get_Index_Type_Pant(Type_Pant type) => Get_Index_Family((int)type);
    public static int Get_Index_Type_Jacket(Type_Jacket type) => Get_Index_Family((int)type);
    public static int Get_Index_Type_Dress(Type_Dress type) => Get_Index_Family((int)type);

    /// <summary>The family (sub-tab) an item number belongs to.</summary>
    public static Type_Makeup Get_Curr_Type_Make_Up(Type_Tab_Make_Up tab, int number)
    {
        if (tab == Type_Tab_Make_Up.Tab_Hair)
        {
            if (number >= 1000 && number <= 1009) return Type_Makeup.Hair_Women_After;
            if (number >= 2000 && number <= 2009) return Type_Makeup.Hair_Man;
            return Type_Makeup.Hair_Women;
        }
        if (tab >= Type_Tab_Make_Up.Tab_Hat && tab <= Type_Tab_Make_Up.Tab_Dress)
        {
            if (number >= 1000 && number <= 1009) return Type_Makeup.Polite;
            if (number >= 2000 && number <= 2009) return Type_Makeup.Colorful;
            if (number >= 3000 && number <= 3009) return Type_Makeup.Troll;
        }
        return Type_Makeup.Basic;
    }
}
