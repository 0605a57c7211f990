namespace Playhouse.Game.Catalogues;

/// <summary>
/// One makeup item. The field of the item's own tab holds the item number that choosing it writes into
/// the appearance (the hair field serves both hair tabs); the other part fields are unused.
/// </summary>
public sealed class Model_Item_Makeup
{
    /// <summary>Hidden from the makeup room.</summary>
    public bool m_Is_Not_Available;
    /// <summary>The item can be tinted.</summary>
    public bool m_Has_Painting;
    /// <summary>Locked until unlocked by a rewarded video.</summary>
    public bool m_Unlock_By_Ads;
    public string m_Icon = "";
    /// <summary>The icon used where the item is shown tinted.</summary>
    public string m_Icon_White = "";
    /// <summary>Icons of the item in each hair gradient.</summary>
    public List<string> m_Icon_Gradients = new();
    public Type_Tab_Make_Up m_Type_Tab_Make_Up;
    public Type_Collection_Color m_Type_Collection_Color;

    public Type_Body m_Type_Body;
    public int m_Id_Color_Skin;
    public Type_Eye m_Type_Eye;
    public Type_Mouth m_Type_Mouth;
    public Type_Eyebrow m_Type_Eyebrow;
    public Type_Cheek m_Type_Cheek;
    public Type_Hair m_Type_Hair;
    public Type_Hat m_Type_Hat;
    public Type_Shirt m_Type_Shirt;
    public Type_Pant m_Type_Pant;
    public Type_Jacket m_Type_Jacket;
    public Type_Dress m_Type_Dress;
    public Type_Shoe m_Type_Shoe;
    public Type_Accessory m_Type_Accessory;

    /// <summary>Gradient icon i, wrapping.</summary>
    public string Get_Icon_Gradient(int i) => CatalogueIndex.Get_Wrapped(m_Icon_Gradients, i);

    /// <summary>The item number held in the field of a tab (the hair field for both hair tabs); -1 for tabs without a field.</summary>
    public int Get_Number(Type_Tab_Make_Up tab) => tab switch
    {
        Type_Tab_Make_Up.Tab_Body => (int)m_Type_Body,
        Type_Tab_Make_Up.Tab_Color_Skin => m_Id_Color_Skin,
        Type_Tab_Make_Up.Tab_Eye => (int)m_Type_Eye,
        Type_Tab_Make_Up.Tab_Mouth => (int)m_Type_Mouth,
        Type_Tab_Make_Up.Tab_Eyebrow => (int)m_Type_Eyebrow,
        Type_Tab_Make_Up.Tab_Cheek => (int)m_Type_Cheek,
        Type_Tab_Make_Up.Tab_Hair or Type_Tab_Make_Up.Tab_Hair_After => (int)m_Type_Hair,
        Type_Tab_Make_Up.Tab_Hat => (int)m_Type_Hat,
        Type_Tab_Make_Up.Tab_Shirt => (int)m_Type_Shirt,
        Type_Tab_Make_Up.Tab_Pant => (int)m_Type_Pant,
        Type_Tab_Make_Up.Tab_Jacket => (int)m_Type_Jacket,
        Type_Tab_Make_Up.Tab_Dress => (int)m_Type_Dress,
        Type_Tab_Make_Up.Tab_Shoe => (int)m_Type_Shoe,
        Type_Tab_Make_Up.Tab_Accessory => (int)m_Type_Accessory,
        _ => -1,
    };
}
