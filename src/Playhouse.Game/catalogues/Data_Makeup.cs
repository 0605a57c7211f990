namespace Playhouse.Game.Catalogues;

/// <summary>
/// The items of one makeup tab, in four family lists. Items are numbered by family: basic items from 0,
/// polite from 1000, colorful from 2000, troll from 3000; the hair tab pairs women's hair with the basic
/// list, back hair with the polite list and men's hair with the colorful list.
/// </summary>
public sealed class Data_Makeup
{
    public Type_Tab_Make_Up m_Type_Tab_Make_Up;
    /// <summary>The colour collection of the tab's colour picker and tints.</summary>
    public Type_Collection_Color m_Type_Collection_Color;
    /// <summary>The families offered as sub-tabs, in display order.</summary>
    public List<Type_Makeup> m_Data_Type_Makeup = new();
    public List<Model_Item_Makeup> m_All_Item_Basics = new();
    public List<Model_Item_Makeup> m_All_Item_Polites = new();
    public List<Model_Item_Makeup> m_All_Item_Colorfuls = new();
    public List<Model_Item_Makeup> m_All_Item_Trolls = new();

    public List<Type_Makeup> Get_Data_Type_Makeup() => m_Data_Type_Makeup;

    public Type_Collection_Color Get_Type_Collection_Color() => m_Type_Collection_Color;

    /// <summary>The item list of a family; every value without a list of its own gives the basic list.</summary>
    public List<Model_Item_Makeup> Get_Data_Item_Makeup(Type_Makeup type_Makeup) => type_Makeup switch
    {
        Type_Makeup.Polite or Type_Makeup.Hair_Women_After => m_All_Item_Polites,
        Type_Makeup.Colorful or Type_Makeup.Hair_Man => m_All_Item_Colorfuls,
        Type_Makeup.Troll => m_All_Item_Trolls,
        _ => m_All_Item_Basics,
    };

    /// <summary>The item with an item number, by this tab's numbering; none for a negative number or a position past the end.</summary>
    public Model_Item_Makeup Get_Data_Item_Makeup(int number)
    {
        if (number < 0 || m_Type_Tab_Make_Up > Type_Tab_Make_Up.Tab_Accessory) return null;
        var (list, position) = Get_List_And_Position(m_Type_Tab_Make_Up, number);
        return CatalogueIndex.Get_Or_Default(Get_List(list), position);
    }

    /// <summary>The basic item at the index, wrapping.</summary>
    public Model_Item_Makeup Get_Model_Item_Makeup(int index) => CatalogueIndex.Get_Wrapped(m_All_Item_Basics, index);

    /// <summary>
    /// Which list (0 basic, 1 polite, 2 colorful, 3 troll) and position an item number of a tab lands
    /// in. Hair has no troll family, and tabs without families read every number as a basic position.
    /// </summary>
    internal static (int List, int Position) Get_List_And_Position(Type_Tab_Make_Up tab, int number)
    {
        bool hasFamilies = tab == Type_Tab_Make_Up.Tab_Hair
            || tab is Type_Tab_Make_Up.Tab_Hat or Type_Tab_Make_Up.Tab_Shirt or Type_Tab_Make_Up.Tab_Pant
                or Type_Tab_Make_Up.Tab_Jacket or Type_Tab_Make_Up.Tab_Dress;
        if (hasFamilies)
        {
            if (number >= 1000 && number <= 1009) return (1, number - 1000);
            if (number >= 2000 && number <= 2009) return (2, number - 2000);
            if (tab != Type_Tab_Make_Up.Tab_Hair && number >= 3000 && number <= 3009) return (3, number - 3000);
        }
        return (0, number);
    }

    internal List<Model_Item_Makeup> Get_List(int list) => list switch
    {
        1 => m_All_Item_Polites,
        2 => m_All_Item_Colorfuls,
        3 => m_All_Item_Trolls,
        _ => m_All_Item_Basics,
    };
}
