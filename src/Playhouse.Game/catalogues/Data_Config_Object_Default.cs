using Playhouse.Game.Persistence;

namespace Playhouse.Game.Catalogues;

/// <summary>
/// The designer's default world of one house: its top-level objects and the default record of every
/// object, parents before their children.
/// </summary>
public sealed partial class Data_Config_Object_Default
{
    public List<Model_Key_Object> m_Data_Main_Key = new();
    public List<Model_Tile_Object> m_All_Data_Default = new();
    /// <summary>Objects the room scene loads beyond the default list (scene objects such as the stair doors).</summary>
    public int m_Sum_Object_In_Scene;
    public int m_Count_Items;

    /// <summary>The first default record with the same three key numbers, or none.</summary>
    public Model_Tile_Object Get_Data_Default(Model_Key_Object key)
    {
        if (key is null) return null;
        foreach (var record in m_All_Data_Default)
        {
            if (record.m_Type_Object == key.m_Type_Object
                && record.m_Type_Sub_Object == key.m_Type_Sub_Object
                && record.m_Type_Sub_Object_2 == key.m_Type_Sub_Object_2)
                return record;
        }
        return null;
    }

    /// <summary>The number of objects the room scene of this house loads.</summary>
    public int Get_All_Object_In_House() => m_All_Data_Default.Count + m_Sum_Object_In_Scene;
}
