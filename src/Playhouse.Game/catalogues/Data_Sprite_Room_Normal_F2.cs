/*
 * Picks the picture of a floor-2 object from its kind and its state. Get_Sprite takes the kind
 * from the key, Get_Sprites turns that kind into one of the public lists, and
 * CatalogueIndex.Get_Wrapped picks the entry at the state. The lists start empty and nothing here
 * fills them, so they must be loaded before a picture is asked for.
 */
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Catalogues;

/// <summary>Floor-2 pictures chosen by an object's state.</summary>
public sealed class Data_Sprite_Room_Normal_F2
{
    /// <summary>
    /// Entry order matters in this list and those below, because the state number is the index:
    /// with two pictures, state 1 (Off) gives the second and state 2 wraps to the first (2 modulo 2
    /// = 0).
    /// </summary>
    public List<string> m_Sprite_Room_Normal_F2_Lamp_Heart = new();
    public List<string> m_Sprite_Room_Normal_F2_Computer_Cases = new();
    public List<string> m_Sprite_Room_Normal_F2_Lamp_Moon = new();
    public List<string> m_Sprite_Room_Normal_F2_Led_Ring_Light = new();
    public List<string> m_Sprite_Room_Normal_F2_Computer_Screens = new();
    public List<string> m_Sprite_Room_Normal_F2_Recycle_Bin = new();
    public List<string> m_Sprite_Room_Normal_F2_Window_Bathroom = new();
    /// <summary>Serves the bedroom and the bathroom ceiling lights.</summary>
    public List<string> m_Sprite_Room_Normal_F2_Ceiling_Lights = new();
    public List<string> m_Sprite_Room_Normal_F2_Light_Bedroom_1 = new();
    public List<string> m_Sprite_Room_Normal_F2_Light_Bedroom_2 = new();

    /// <summary>
    /// Hands out the list itself, not a copy, so a change made by the caller changes the catalogue.
    /// A kind without an arm here gives null.
    /// </summary>
    public List<string> Get_Sprites(Type_Object type) => type switch
    {
        Type_Object.Room_Normal_F2_Lamp_Heart => m_Sprite_Room_Normal_F2_Lamp_Heart,
        Type_Object.Room_Normal_F2_Computer_Case => m_Sprite_Room_Normal_F2_Computer_Cases,
        Type_Object.Room_Normal_F2_Lamp_Moon => m_Sprite_Room_Normal_F2_Lamp_Moon,
        Type_Object.Room_Normal_F2_Led_Ring_Light => m_Sprite_Room_Normal_F2_Led_Ring_Light,
        Type_Object.Room_Normal_F2_Computer_Screen => m_Sprite_Room_Normal_F2_Computer_Screens,
        Type_Object.Room_Normal_F2_Recycle_Bin => m_Sprite_Room_Normal_F2_Recycle_Bin,
        Type_Object.Room_Normal_F2_Window_Bathroom => m_Sprite_Room_Normal_F2_Window_Bathroom,
        Type_Object.Room_Normal_F2_Ceiling_Lights => m_Sprite_Room_Normal_F2_Ceiling_Lights,
        Type_Object.Room_Normal_F2_Bath_Room_Ceiling_Lights => m_Sprite_Room_Normal_F2_Ceiling_Lights,
        Type_Object.Room_Normal_F2_Light_Bedroom_1 => m_Sprite_Room_Normal_F2_Light_Bedroom_1,
        Type_Object.Room_Normal_F2_Light_Bedroom_2 => m_Sprite_Room_Normal_F2_Light_Bedroom_2,
        _ => null,
    };

    /// <summary>The picture of the key's kind at the state modulo the list length; none for other kinds. The index is not used.</summary>
    public string Get_Sprite(Model_Key_Object key, int status, int index) =>
        key is null ? null : CatalogueIndex.Get_Wrapped(Get_Sprites(key.m_Type_Object), status);
}
