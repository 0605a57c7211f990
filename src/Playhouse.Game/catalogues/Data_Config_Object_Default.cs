using Playhouse.Game.Persistence;

namespace Playhouse.Game.Catalogues;

/// <summary>
/// The designer's default world of one house: its top-level objects and the default record of every
/// object, parents before their children.
/// </summary>
public sealed class Data_Config_Object_Default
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

    /// <summary>
    /// Rebuilds the default list from the house as it stands in the store: each main key, then depth-first
    /// the children in the order of their lists, every record numbered by its place. The designer arranges
    /// a house in the running game and snapshots it this way.
    /// </summary>
    /// <remarks>
    /// An object is taken once, at its first place in the walk: a children list that names an ancestor, or
    /// two parents that both list one child (a half-finished move), would otherwise loop for ever or
    /// give the object two default records. Empty or unreadable pieces of a children list are skipped.
    /// </remarks>
    public void Save_Data_Editor()
    {
        m_All_Data_Default.Clear();
        m_Count_Items = 0;
        var taken = new HashSet<Model_Key_Object>();
        foreach (var main in m_Data_Main_Key) Add_Saved_Record(main, taken);
    }

    private void Add_Saved_Record(Model_Key_Object key, HashSet<Model_Key_Object> taken)
    {
        if (key is null || !taken.Add(key.Clone())) return;
        var record = Utils.Get_Model_Tile_Object_Saved(key);
        record.m_Index = m_Count_Items;
        m_Count_Items++;
        m_All_Data_Default.Add(record);
        foreach (var child in record.Get_Data_Children()) Add_Saved_Record(Utils.Get_Model_Key_Object(child), taken);
    }
}
