namespace Playhouse.Game.Catalogues;

/// <summary>The colour collections, one per <see cref="Type_Collection_Color"/>.</summary>
public sealed class Data_Collection_Color_Manager
{
    public List<Data_Collection_Color> m_All_Collections = new();

    public Data_Collection_Color Get_Data_Collection_Color(Type_Collection_Color type) =>
        CatalogueIndex.Get_Wrapped(m_All_Collections, (int)type);

    /// <summary>
    /// The number of colours of the Default collection. Colour numbers below it are plain colours; from
    /// it on they select the hair gradients.
    /// </summary>
    public int Get_Max_Color_Default() => Get_Data_Collection_Color(Type_Collection_Color.Default)?.Get_Total_Color() ?? 0;
}
