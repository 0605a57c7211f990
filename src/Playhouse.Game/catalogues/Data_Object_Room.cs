namespace Playhouse.Game.Catalogues;

/// <summary>The templates of one template group, indexed by the kind's index inside the group.</summary>
public sealed class Data_Object_Room
{
    public Model_Prefap[] m_All_Data_Prefaps = Array.Empty<Model_Prefap>();

    /// <summary>None for a negative id; otherwise the entry at id modulo the array length.</summary>
    public Model_Prefap Get_Prefaps(int id) => id < 0 ? null : CatalogueIndex.Get_Wrapped(m_All_Data_Prefaps, id);
}
