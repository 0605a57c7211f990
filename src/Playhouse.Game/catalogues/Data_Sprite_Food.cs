using Playhouse.Game.Persistence;

namespace Playhouse.Game.Catalogues;

/// <summary>Food pictures by food state, and the single picture of bacon still in its box.</summary>
public sealed class Data_Sprite_Food
{
    public List<string> m_Sprite_Room_Normal_F1_Egg = new();
    public List<string> m_Sprite_Room_Normal_F1_Chicken_Thighs = new();
    public List<string> m_Sprite_Room_Normal_F1_Bacon = new();
    public List<string> m_Sprite_Room_Normal_F1_Sandwich = new();
    public List<string> m_Sprite_Room_Normal_F1_Sausage = new();
    public string m_Sprite_Bacon_In_Box;

    public List<string> Get_Sprites(Type_Object type) => type switch
    {
        Type_Object.Room_Normal_F1_Egg => m_Sprite_Room_Normal_F1_Egg,
        Type_Object.Room_Normal_F1_Chicken_Thighs => m_Sprite_Room_Normal_F1_Chicken_Thighs,
        Type_Object.Room_Normal_F1_Bacon => m_Sprite_Room_Normal_F1_Bacon,
        Type_Object.Room_Normal_F1_Sandwich => m_Sprite_Room_Normal_F1_Sandwich,
        Type_Object.Room_Normal_F1_Sausage => m_Sprite_Room_Normal_F1_Sausage,
        _ => null,
    };

    /// <summary>The food's picture at the state modulo the list length; bacon in its box has its own picture; none for other kinds.</summary>
    public string Get_Sprite(Model_Key_Object key, int id_Status_Object, bool is_In_Box)
    {
        if (key is null) return null;
        if (key.m_Type_Object == Type_Object.Room_Normal_F1_Bacon && is_In_Box) return m_Sprite_Bacon_In_Box;
        return CatalogueIndex.Get_Wrapped(Get_Sprites(key.m_Type_Object), id_Status_Object);
    }
}
