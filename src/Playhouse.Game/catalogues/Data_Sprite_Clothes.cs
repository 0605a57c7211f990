using Playhouse.Game.Persistence;

namespace Playhouse.Game.Catalogues;

/// <summary>Pictures of garments lying in a room, per garment kind and item family.</summary>
public sealed class Data_Sprite_Clothes
{
    public List<Model_Sprite_Clothes> m_All_Shirt_Basic = new();
    public List<Model_Sprite_Clothes> m_All_Shirt_Polite = new();
    public List<Model_Sprite_Clothes> m_All_Shirt_Colorful = new();
    public List<Model_Sprite_Clothes> m_All_Shirt_Troll = new();
    public List<Model_Sprite_Clothes> m_All_Pant_Basic = new();
    public List<Model_Sprite_Clothes> m_All_Pant_Polite = new();
    public List<Model_Sprite_Clothes> m_All_Pant_Colorful = new();
    public List<Model_Sprite_Clothes> m_All_Pant_Troll = new();
    public List<Model_Sprite_Clothes> m_All_Dress_Basic = new();
    public List<Model_Sprite_Clothes> m_All_Dress_Polite = new();
    public List<Model_Sprite_Clothes> m_All_Dress_Colorful = new();
    public List<Model_Sprite_Clothes> m_All_Dress_Troll = new();
    public List<Model_Sprite_Clothes> m_All_Jacket_Basic = new();
    public List<Model_Sprite_Clothes> m_All_Jacket_Polite = new();
    public List<Model_Sprite_Clothes> m_All_Jacket_Colorful = new();
    public List<Model_Sprite_Clothes> m_All_Jacket_Troll = new();
    public List<Model_Sprite_Clothes> m_All_Shoe = new();
    public List<Model_Sprite_Clothes> m_All_Hat = new();

    /// <summary>
    /// The pictures of a garment object, by its kind and its variant (the item number): hats and shoes
    /// from one list at the number; shirts, trousers, dresses and jackets from the family list of the
    /// number. Nothing for other kinds or past the end of the list.
    /// </summary>
    public Model_Sprite_Clothes Get_Sprite_Clothes(Model_Key_Object key)
    {
        if (key is null) return null;
        int number = (int)key.m_Type_Sub_Object;
        switch (key.m_Type_Object)
        {
            case Type_Object.Room_Normal_F2_Hat: return CatalogueIndex.Get_Or_Default(m_All_Hat, number);
            case Type_Object.Room_Normal_F2_Shoe: return CatalogueIndex.Get_Or_Default(m_All_Shoe, number);
            case Type_Object.Room_Normal_F2_Shirt: return By_Family(number, m_All_Shirt_Basic, m_All_Shirt_Polite, m_All_Shirt_Colorful, m_All_Shirt_Troll);
            case Type_Object.Room_Normal_F2_Pant: return By_Family(number, m_All_Pant_Basic, m_All_Pant_Polite, m_All_Pant_Colorful, m_All_Pant_Troll);
            case Type_Object.Room_Normal_F2_Dress: return By_Family(number, m_All_Dress_Basic, m_All_Dress_Polite, m_All_Dress_Colorful, m_All_Dress_Troll);
            case Type_Object.Room_Normal_F2_Jacket: return By_Family(number, m_All_Jacket_Basic, m_All_Jacket_Polite, m_All_Jacket_Colorful, m_All_Jacket_Troll);
            default: return null;
        }
    }

    private static Model_Sprite_Clothes By_Family(int number, List<Model_Sprite_Clothes> basic, List<Model_Sprite_Clothes> polite,
        List<Model_Sprite_Clothes> colorful, List<Model_Sprite_Clothes> troll)
    {
        var material = Utils.Get_Type_Material_Object(number);
        var list = material switch
        {
            Type_Material_Object.Polite => polite,
            Type_Material_Object.Colorful => colorful,
            Type_Material_Object.Troll => troll,
            _ => basic,
        };
        return CatalogueIndex.Get_Or_Default(list, Utils.Get_Index_Object_By_Material(material, number));
    }
}
