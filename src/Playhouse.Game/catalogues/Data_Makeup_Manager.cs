namespace Playhouse.Game.Catalogues;

/// <summary>The makeup catalogue: one entry per tab, in <see cref="Type_Tab_Make_Up"/> order.</summary>
public sealed class Data_Makeup_Manager
{
    public List<Data_Makeup> m_All_Data_Tabs = new();

    /// <summary>The tab's entry, wrapping; the back-hair tab shares the hair tab's entry.</summary>
    public Data_Makeup Get_Data_Tab(Type_Tab_Make_Up tab)
    {
        if (tab == Type_Tab_Make_Up.Tab_Hair_After) tab = Type_Tab_Make_Up.Tab_Hair;
        return CatalogueIndex.Get_Wrapped(m_All_Data_Tabs, (int)tab);
    }
}
