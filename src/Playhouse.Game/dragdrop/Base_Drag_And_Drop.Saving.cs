namespace Playhouse.Game.DragDrop;

// Re-parenting and its records. A record is written as independent entries, so each routine that moves
// an object from one parent to another writes all of it in one batch of the store: the old parent's
// list, the object with its children and the new parent's list land together or not at all.
public sealed partial class Base_Drag_And_Drop
{
    /// <summary>Move-saves allowed in one gesture; the next one does nothing.</summary>
    public const int Max_Save_Data_Move = 21;

    /// <summary>
    /// Re-parents <paramref name="start"/> from <paramref name="parent"/> to <paramref name="drop"/> and saves
    /// the three. With the flag, a dinner table (or a seat-like object for a character) takes the drop its
    /// own way and two characters look again. At most <see cref="Max_Save_Data_Move"/> per gesture.
    /// </summary>
    public void Save_Data_Move(Base_Object start, Base_Object parent, Base_Object drop, bool is_Need_Check_Drop_In_Table_Dinner_Again)
    {
        if (m_Count_Save_Data_Move > Max_Save_Data_Move - 1)
        {
            Log.Warning("=============> m_Count_Save_Data_Move > 20");
            return;
        }
        m_Count_Save_Data_Move++;
        if (!IsAlive(start)) return;
        parent = IsAlive(parent) ? parent : null;
        drop = IsAlive(drop) ? drop : null;

        if (parent != null && drop != null && parent != drop) Log.Info("=============> Save_Data_Move : 1");
        else
        {
            Log.Info("=============> Save_Data_Move : 2");
            parent ??= Get_Floor_Of_Room();
        }

        if (is_Need_Check_Drop_In_Table_Dinner_Again && drop != null)
        {
            if (drop.Get_Is_Table_Dinner() || (drop.Get_Has_Interac_With_Character() && start.Get_Is_Character()))
            {
                Log.Info("=============> Save_Data_Move : Get_Is_Table_Dinner");
                m_Target_Start_Move = start;
                m_Parent_Start_Move = parent;
                m_Target_Drop_Move = drop;
                Set_Is_Drop_In_Table_Dinner(true);
                return;
            }
            if (start.Get_Is_Character() && drop.Get_Is_Character())
            {
                Update_Detect_Target_Drop_Not_Include_Character(start);
                return;
            }
        }
        Save_Data_Core(start, parent, drop);
    }

    /// <summary>Re-parents and saves for a fall onto <paramref name="drop"/>; no guard, no checks.</summary>
    public void Save_Data_Drop(Base_Object start, Base_Object parent, Base_Object drop)
    {
        Log.Info("======> Save_Data_Drop");
        if (!IsAlive(start)) return;
        Save_Data_Core(start, IsAlive(parent) ? parent : null, IsAlive(drop) ? drop : null);
    }

    private static void Save_Data_Core(Base_Object start, Base_Object parent, Base_Object drop)
    {
        var key = start.Get_Model_Key_Object();
        using var batch = Utils.Begin_Save_Batch();
        if (parent != null && drop != null && parent != drop)
        {
            Log.Info("=============> Save_Data_Move : 11");
            start.Reset_Angle_To_Default();
            parent.Remove_Children(key);
            start.Get_Anchor().SetParent(drop.m_Holder_Children, true);
            drop.Add_Children(key);
            parent.Check_Need_Has_Sorting_Group();
            drop.Check_Need_Has_Sorting_Group();
            start.Set_Model_Parent(drop.Get_Model_Key_Object(), drop.Get_Transform_Sorting_Group());
            parent.Save_Data();
            start.Save_Data_Include_Children();
            drop.Save_Data();
            return;
        }

        parent?.Check_Need_Has_Sorting_Group();
        drop?.Check_Need_Has_Sorting_Group();
        if (drop != null) start.Set_Model_Parent(drop.Get_Model_Key_Object(), drop.Get_Transform_Sorting_Group());
        if (parent != null)
        {
            parent.Add_Children(key);
            if (drop != null)
            {
                start.Get_Anchor().SetParent(drop.m_Holder_Children, true);
                drop.Save_Data();
            }
            parent.Save_Data();
        }
        else if (drop != null)
        {
            start.Get_Anchor().SetParent(drop.m_Holder_Children, true);
            drop.Add_Children(key);
            drop.Save_Data();
        }
        start.Save_Data_Include_Children();
    }

    /// <summary>A character puts on clothes it was handed: the start's parent lets the garment go and is saved.</summary>
    public void Remove_Out_Parent_Drag(Model_Key_Object model_Key_Object)
    {
        var parent = m_Parent_Start_Move;
        if (parent == null || model_Key_Object == null) return;
        parent.Remove_Children(model_Key_Object);
        parent.Save_Data();
    }
}
