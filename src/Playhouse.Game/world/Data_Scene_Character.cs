/*
 * Holds scene-wide settings that callers reach through the singleton instance; each getter hands
 * back its field as it stands, so a catalogue nobody assigned comes out as null.
 */
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.World;

/// <summary>The character scene's designer data: the border colours of its lists and the catalogues it dresses characters from.</summary>
public sealed class Data_Scene_Character : Singleton<Data_Scene_Character>
{
    /// <summary>
    /// This default holds until the field is assigned: hex FF, 7A, 59 is red 255, green 122, blue
    /// 89.
    /// </summary>
    public Color m_Color_Border_Selected = Color.FromHex("#FF7A59");
    public Color m_Color_Border_Normal = Color.FromHex("#F3C9A8");
    public string m_Asset_Character;
    public Data_Collection_Color_Manager m_Data_Collection_Color_Manager;
    public Data_Sprite_Scene_Character m_Data_Sprite;
    public Data_Makeup_Manager m_Data_Makeup_Manager;
    public Data_Slot_Name_Manager m_Data_Slot_Name_Manager;
    public Data_Colors m_Data_Colors;

    public Color Get_Color_Border_Selected() => m_Color_Border_Selected;
    public Color Get_Color_Border_Normal() => m_Color_Border_Normal;
    /// <summary>
    /// Returns m_Asset_Character despite the different name, so changing that field changes what
    /// callers get here.
    /// </summary>
    public string Get_Asset_Anim() => m_Asset_Character;
    public Data_Collection_Color_Manager Get_Data_Collection_Color_Manager() => m_Data_Collection_Color_Manager;
    public Data_Sprite_Scene_Character Get_Data_Sprite() => m_Data_Sprite;
    public Data_Makeup_Manager Get_Data_Makeup_Manager() => m_Data_Makeup_Manager;
    public Data_Slot_Name_Manager Get_Data_Slot_Name_Manager() => m_Data_Slot_Name_Manager;
    public Data_Colors Get_Data_Colors() => m_Data_Colors;
}
