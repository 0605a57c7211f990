using Playhouse.Game.Persistence;

namespace Playhouse.Game.Catalogues;

/// <summary>Floor-1 pictures chosen by an object's state, and the growth steps of the planted flower.</summary>
/// <remarks>Each entry is an art piece name; entry i is the picture of state i (On 0, Off 1, ...).</remarks>
public sealed class Data_Sprite_Room_Normal_F1
{
    public List<string> m_Sprite_Room_Normal_F1_LV2_Living_Room_Lamps = new();
    public List<string> m_Sprite_Room_Normal_F1_LV5_Recycle_Bin = new();
    public List<string> m_Sprite_Room_Normal_F1_LV6_Living_Room_Ceiling_Lights = new();
    public List<string> m_Sprite_Room_Normal_F1_LV8_TV = new();
    public List<string> m_Sprite_Room_Normal_F1_Door_Ceiling_Lights = new();
    public List<string> m_Sprite_Room_Normal_F1_Decor_Candle_1 = new();
    public List<string> m_Sprite_Room_Normal_F1_Decor_Candle_2 = new();
    public List<string> m_Sprite_Room_Normal_F1_Gas_Cooker = new();
    public List<string> m_Sprite_Room_Normal_F1_Lamp_Stair = new();
    public List<string> m_Sprite_Room_Normal_F1_Lamp_Garden = new();
    public List<string> m_Sprite_Plant_Flowers = new();

    public List<string> Get_Sprites(Type_Object type) => type switch
    {
        Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps => m_Sprite_Room_Normal_F1_LV2_Living_Room_Lamps,
        Type_Object.Room_Normal_F1_LV5_Recycle_Bin => m_Sprite_Room_Normal_F1_LV5_Recycle_Bin,
        Type_Object.Room_Normal_F1_LV6_Living_Room_Ceiling_Lights => m_Sprite_Room_Normal_F1_LV6_Living_Room_Ceiling_Lights,
        Type_Object.Room_Normal_F1_LV8_TV => m_Sprite_Room_Normal_F1_LV8_TV,
        Type_Object.Room_Normal_F1_Door_Ceiling_Lights => m_Sprite_Room_Normal_F1_Door_Ceiling_Lights,
        Type_Object.Room_Normal_F1_Decor_Candle_1 => m_Sprite_Room_Normal_F1_Decor_Candle_1,
        Type_Object.Room_Normal_F1_Decor_Candle_2 => m_Sprite_Room_Normal_F1_Decor_Candle_2,
        Type_Object.Room_Normal_F1_Gas_Cooker => m_Sprite_Room_Normal_F1_Gas_Cooker,
        Type_Object.Room_Normal_F1_Lamp_Stair => m_Sprite_Room_Normal_F1_Lamp_Stair,
        Type_Object.Room_Normal_F1_Lamp_Garden => m_Sprite_Room_Normal_F1_Lamp_Garden,
        _ => null,
    };

    /// <summary>The picture of the key's kind at the state modulo the list length; none for other kinds. The index is not used.</summary>
    public string Get_Sprite(Model_Key_Object key, int id_Status_Object, int index) =>
        key is null ? null : CatalogueIndex.Get_Wrapped(Get_Sprites(key.m_Type_Object), id_Status_Object);

    /// <summary>A growth picture: none unless the plant is a flower and the step is not negative; the last picture past the end.</summary>
    public string Get_Sprite_Plant_Tree(Type_Tree_Plant type_Tree_Plant, int id_Status)
    {
        if (type_Tree_Plant != Type_Tree_Plant.Flower || id_Status < 0 || m_Sprite_Plant_Flowers.Count == 0) return null;
        return m_Sprite_Plant_Flowers[Math.Min(id_Status, m_Sprite_Plant_Flowers.Count - 1)];
    }
}
