namespace Playhouse.Game.Objects;

public partial class Base_Object
{
    /// <summary>Thrown into a bin as a thing that is destroyed for good: its record is deleted and never written again.</summary>
    public bool m_Is_Gone_For_Good;

    /// <summary>
    /// Copies the current placement into the record and writes what differs from the store. The children
    /// list is whatever <see cref="Add_Children"/> and <see cref="Remove_Children"/> made it.
    /// </summary>
    public void Save_Data()
    {
        var record = m_Model_Tile_Object;
        // Thrown away for good, its record is gone: a save would bring it back as an object nobody lists.
        if (record == null || m_Model_Key_Object == null || m_Is_Gone_For_Good) return;
        var anchor = Get_Anchor();
        record.m_Posision = anchor.LocalPosition;
        record.m_Scale = Node.LocalScale;
        record.m_Rotation = Node.LocalEulerAngles;
        // The colour and the state only ever change through the store; a record read at load would
        // otherwise write back a state a tap behaviour changed since.
        record.m_Id_Color = DataSaved_Object.Get_Object_Color(m_Model_Key_Object);
        record.m_Status_Object = DataSaved_Object.Get_Status_Object(m_Model_Key_Object);
        record.m_Is_In_Recycle_Bin = m_Is_In_Recycle_Bin;
        if (m_Sprite != null)
        {
            record.m_Sorting_Layer = m_Sprite.SortingLayerName;
            record.m_Order_In_Layer = m_Sprite.SortingOrder;
        }
        var parent = Get_Obj_Parent();
        if (parent != null && !m_Is_Door) record.m_Type_Object_Parent = parent.Get_Model_Key_Object();
        Utils.Save_Model_Tile_Object(m_Model_Key_Object, record);
    }

    /// <summary>This object, then every active child object, recursively, in holder order.</summary>
    public void Save_Data_Include_Children()
    {
        Save_Data();
        foreach (var child in Get_Children_Objects()) child.Save_Data_Include_Children();
    }

    /// <summary>The object marks itself temporary (a seedling being placed): its record goes when it loads.</summary>
    public void Set_Is_Tmp_Object(IPlant_Tree_Controller plant_Tree_Controller)
    {
        m_Is_Tmp_Object = true;
        m_Tmp_Plant_Tree_Controller = plant_Tree_Controller;
    }

    /// <summary>
    /// The object takes another key (a garment becoming another item). The entries under the old key stay;
    /// the parent's children list and the children's parent entries reach the store when those are saved.
    /// </summary>
    public void Change_New_Key(Model_Key_Object key, int id_Color)
    {
        if (key == null || m_Model_Tile_Object == null) return;
        var parent = Get_Obj_Parent();
        parent?.Remove_Children(m_Model_Key_Object);
        foreach (var child in Get_Children_Objects(false))
        {
            try
            {
                child.Set_Model_Parent(key.Clone());
            }
            catch (Exception e)
            {
                Log.Warning($"======> Change_New_Key : a child of {Get_Anchor()?.Name} could not be read: {e.Message}");
            }
        }
        m_Model_Key_Object = key.Clone();
        m_Model_Tile_Object.m_Type_Object = key.m_Type_Object;
        m_Model_Tile_Object.m_Type_Sub_Object = key.m_Type_Sub_Object;
        m_Model_Tile_Object.m_Type_Sub_Object_2 = key.m_Type_Sub_Object_2;
        DataSaved_Object.Set_Object_Color(m_Model_Key_Object, id_Color);
        m_Model_Tile_Object.m_Id_Color = id_Color;
        parent?.Add_Children(m_Model_Key_Object);
        Save_Data();
    }

    /// <summary>Removes the object for good: its record and those of its whole subtree, then its nodes.</summary>
    public void On_Destroy_Object()
    {
        Get_Obj_Parent()?.Remove_Children(m_Model_Key_Object);
        if (m_Sprite != null) m_Sprite.Node.Destroy();
        if (m_Model_Key_Object != null) DataSaved_Object.Remove_Key(m_Model_Key_Object);
        foreach (var child in Get_Children_Objects(false))
        {
            try
            {
                child.On_Destroy_Object();
            }
            catch (Exception e)
            {
                Log.Warning($"======> On_Destroy_Object : a child of {Get_Anchor()?.Name} could not be read: {e.Message}");
            }
        }
        Get_Anchor().Destroy();
    }
}
