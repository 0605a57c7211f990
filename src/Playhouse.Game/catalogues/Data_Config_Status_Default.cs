using Playhouse.Game.Persistence;

namespace Playhouse.Game.Catalogues;

/// <summary>The default states of switchable objects, and the pots whose growth step starts at none.</summary>
public sealed class Data_Config_Status_Default
{
    public List<Model_Data_Status_Default> m_Data_Status_Defaults = new();
    public List<Model_Key_Object> m_All_Plant_Tree = new();

    /// <summary>The first entry of the same object kind, or none (used to reset one object).</summary>
    public Model_Data_Status_Default Get_Data_Status_Default_Same_Type(Model_Key_Object key) =>
        key is null ? null : m_Data_Status_Defaults.Find(e => e.m_Model_Key_Object?.m_Type_Object == key.m_Type_Object);
}
