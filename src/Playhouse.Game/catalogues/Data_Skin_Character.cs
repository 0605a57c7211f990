using Playhouse.Game.Persistence;

namespace Playhouse.Game.Catalogues;

/// <summary>
/// An appearance asset: the appearance record and one colour number per paintable tab (-1 for none).
/// Designer-authored for the built-in characters, or made at run time from the store.
/// </summary>
public sealed class Data_Skin_Character
{
    /// <summary>The designer's name for the character (not shown to the player).</summary>
    public string m_Name = "";
    public Model_Data_Character m_Model_Character = new();
    public int m_Id_Color_Eye = -1;
    public int m_Id_Color_Eyebrow = -1;
    public int m_Id_Color_Hair = -1;
    public int m_Id_Color_Hair_After = -1;
    public int m_Id_Color_Hat = -1;
    public int m_Id_Color_Shirt = -1;
    public int m_Id_Color_Pant = -1;
    public int m_Id_Color_Jacket = -1;
    public int m_Id_Color_Dress = -1;

    /// <summary>The colour number of a paintable tab; -1 for every other tab.</summary>
    public int Get_Id_Color(Type_Tab_Make_Up tab) => tab switch
    {
        Type_Tab_Make_Up.Tab_Eye => m_Id_Color_Eye,
        Type_Tab_Make_Up.Tab_Eyebrow => m_Id_Color_Eyebrow,
        Type_Tab_Make_Up.Tab_Hair => m_Id_Color_Hair,
        Type_Tab_Make_Up.Tab_Hat => m_Id_Color_Hat,
        Type_Tab_Make_Up.Tab_Shirt => m_Id_Color_Shirt,
        Type_Tab_Make_Up.Tab_Pant => m_Id_Color_Pant,
        Type_Tab_Make_Up.Tab_Jacket => m_Id_Color_Jacket,
        Type_Tab_Make_Up.Tab_Dress => m_Id_Color_Dress,
        Type_Tab_Make_Up.Tab_Hair_After => m_Id_Color_Hair_After,
        _ => -1,
    };

    /// <summary>Sets the colour number of a paintable tab; other tabs are left alone.</summary>
    public void Set_Id_Color(Type_Tab_Make_Up tab, int value)
    {
        switch (tab)
        {
            case Type_Tab_Make_Up.Tab_Eye: m_Id_Color_Eye = value; break;
            case Type_Tab_Make_Up.Tab_Eyebrow: m_Id_Color_Eyebrow = value; break;
            case Type_Tab_Make_Up.Tab_Hair: m_Id_Color_Hair = value; break;
            case Type_Tab_Make_Up.Tab_Hat: m_Id_Color_Hat = value; break;
            case Type_Tab_Make_Up.Tab_Shirt: m_Id_Color_Shirt = value; break;
            case Type_Tab_Make_Up.Tab_Pant: m_Id_Color_Pant = value; break;
            case Type_Tab_Make_Up.Tab_Jacket: m_Id_Color_Jacket = value; break;
            case Type_Tab_Make_Up.Tab_Dress: m_Id_Color_Dress = value; break;
            case Type_Tab_Make_Up.Tab_Hair_After: m_Id_Color_Hair_After = value; break;
        }
    }

    public Model_Data_Character Get_Model_Data_Character() => m_Model_Character;

    public void Set_Model_Data_Character(Model_Data_Character model) => m_Model_Character = model;
}
