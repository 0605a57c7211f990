using Playhouse.Game.Persistence;

namespace Playhouse.Game.Catalogues;

/// <summary>The object templates: characters, loose garments, the emotion tile, and one list per template group.</summary>
public sealed class Data_Prefaps
{
    public Model_Prefap m_Pref_Charaters;
    public Model_Prefap m_Pref_Charater_Default;
    public Model_Prefap m_Pref_Shirt;
    public Model_Prefap m_Pref_Pant;
    public Model_Prefap m_Pref_Dress;
    public Model_Prefap m_Pref_Jacket;
    public Model_Prefap m_Pref_Shoe;
    public Model_Prefap m_Pref_Tile_Emotion;
    public Data_Object_Room m_Data_Object_Room_Normal_Floor_1 = new();
    public Data_Object_Room m_Data_Object_Room_Normal_Floor_2 = new();
    public Data_Object_Room m_Data_Room_Normal_Floor_2_Tree = new();
    public Data_Object_Room m_Data_Room_Normal_Floor_2_Fruit = new();
    public Data_Object_Room m_Data_Room_Normal_Floor_2_Flower = new();
    public Data_Object_Room m_Data_Room_Normal_Floor_2_Decor = new();
    public Data_Object_Room m_Data_Cooked_Food = new();
    public Data_Object_Room m_Data_Plant_Tree = new();
    public Data_Object_Room m_Data_Object_Hat_Basic = new();
    public Data_Object_Room m_Data_Object_Hat_Polite = new();
    public Data_Object_Room m_Data_Object_Hat_Troll = new();

    /// <summary>The template of an object key; none for an unknown kind or a kind without a template.</summary>
    public Model_Prefap Get_Pref_Objects(Model_Key_Object key)
    {
        if (key is null) return null;
        var type = key.m_Type_Object;
        switch (type)
        {
            case Type_Object.Character_Default: return m_Pref_Charater_Default;
            case Type_Object.Character: return m_Pref_Charaters;
            case Type_Object.Room_Normal_F2_Hat: return Get_Pref_Object_Hat((int)key.m_Type_Sub_Object);
            case Type_Object.Room_Normal_F2_Shirt: return m_Pref_Shirt;
            case Type_Object.Room_Normal_F2_Pant: return m_Pref_Pant;
            case Type_Object.Room_Normal_F2_Dress: return m_Pref_Dress;
            case Type_Object.Room_Normal_F2_Jacket: return m_Pref_Jacket;
            case Type_Object.Room_Normal_F2_Shoe: return m_Pref_Shoe;
        }
        var detail = Utils.Get_Type_Detail_Room(type);
        return Get_Data_Object_Room(detail)?.Get_Prefaps(Utils.Get_Index_Object(detail, type));
    }

    /// <summary>The template list of a group; none for the modern house, which has no list.</summary>
    public Data_Object_Room Get_Data_Object_Room(Type_Detail_Room type_Detail_Room) => type_Detail_Room switch
    {
        Type_Detail_Room.Room_Normal_F1 => m_Data_Object_Room_Normal_Floor_1,
        Type_Detail_Room.Room_Normal_F2 => m_Data_Object_Room_Normal_Floor_2,
        Type_Detail_Room.Room_Normal_F2_Tree => m_Data_Room_Normal_Floor_2_Tree,
        Type_Detail_Room.Room_Normal_F2_Fruit => m_Data_Room_Normal_Floor_2_Fruit,
        Type_Detail_Room.Room_Normal_F2_Flower => m_Data_Room_Normal_Floor_2_Flower,
        Type_Detail_Room.Room_Normal_F2_Decor => m_Data_Room_Normal_Floor_2_Decor,
        Type_Detail_Room.Cooked_Food => m_Data_Cooked_Food,
        Type_Detail_Room.Plant_Tree => m_Data_Plant_Tree,
        _ => null,
    };

    /// <summary>
    /// A hat's template by its material: troll hats from the troll list, colorful hats from the polite
    /// list, basic and polite hats from the basic list.
    /// </summary>
    public Model_Prefap Get_Pref_Object_Hat(int variant)
    {
        var material = Utils.Get_Type_Material_Object(variant);
        var list = material switch
        {
            Type_Material_Object.Troll => m_Data_Object_Hat_Troll,
            Type_Material_Object.Colorful => m_Data_Object_Hat_Polite,
            _ => m_Data_Object_Hat_Basic,
        };
        return list?.Get_Prefaps(Utils.Get_Index_Object_By_Material(material, variant));
    }

    public Model_Prefap Get_Pref_Character(Type_Character type_Character) =>
        type_Character == Type_Character.Default ? m_Pref_Charater_Default : m_Pref_Charaters;

    public Model_Prefap Get_Pref_Tile_Emotion() => m_Pref_Tile_Emotion;
}
