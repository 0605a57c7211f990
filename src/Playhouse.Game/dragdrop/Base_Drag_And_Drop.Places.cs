namespace Playhouse.Game.DragDrop;

// Drops that end in a motion to a fixed point: a place or seat of the target, a chair at the dinner
// table or the spot beside it. The parents' lists are written together at the release; the object
// saves its own record when its hop ends.
public sealed partial class Base_Drag_And_Drop
{
    /// <summary>
    /// A drop onto a dinner table: a character goes to a free chair (or beside the table), an object the
    /// table accepts lands on it (sent back onto it when it fell below its edge), anything else goes beside it.
    /// </summary>
    public void Set_Is_Drop_In_Table_Dinner(bool is_Need_Check_Drop_In_Table_Dinner_Again)
    {
        var start = m_Target_Start_Move;
        var table = m_Target_Drop_Move;
        try
        {
            if (start == null || table == null) return;
            if (start.Get_Is_Character())
            {
                Log.Info("======> Auto_Move_Object_To_Table_Dinner");
                Auto_Move_Object_To_Table_Dinner();
                return;
            }
            if (!table.Check_Is_Allow_Drag_Drop(start.Get_Model_Key_Object(), start.Get_Area()))
            {
                Auto_Move_Object_To_Table_Dinner();
                return;
            }

            var direction = Check_Overlap_Bound_Map_And_Object(table);
            if (direction == Type_Direction.None)
            {
                Log.Info("======> Get_Is_Table_Dinner | Save_Data_Normal | is_Need_Check_Drop_In_Table_Dinner_Again = " + is_Need_Check_Drop_In_Table_Dinner_Again);
                // The table has now been looked at again: asking once more would only come back here, so
                // the drop below is saved as it is.
                Save_Data_Normal(false);
            }
            else
            {
                Log.Info("======> Get_Is_Table_Dinner | Move_Object_In_Bound");
                Move_Object_In_Bound(table, direction, true);
            }

            start = m_Target_Start_Move;
            table = m_Target_Drop_Move;
            if (start == null || table == null) return;
            var key = start.Get_Model_Key_Object();
            var parent = m_Parent_Start_Move;
            using (Utils.Begin_Save_Batch())
            {
                if (parent != table) parent?.Remove_Children(key);
                start.Set_Model_Parent(table.Get_Model_Key_Object());
                start.Get_Anchor().SetParent(table.m_Holder_Children, true);
                start.Set_Order_In_Layer(table.Get_Sorting_Layer_Name(), table.Get_Order_In_Layer(false) + 1);
                table.Add_Children(key);
                table.Save_Data();
                if (parent != table) parent?.Save_Data();
            }
        }
        finally
        {
            m_Target_Start_Move = null;
            m_Target_Drop_Move = null;
            m_Is_Updatting_On_Mouse_Up = false;
        }
    }

    /// <summary>To a free chair of the dinner table (a character) or to the spot beside it (anything else).</summary>
    public void Auto_Move_Object_To_Table_Dinner()
    {
        var start = m_Target_Start_Move;
        var drop = m_Target_Drop_Move;
        if (start == null || drop == null) return;
        var table = drop.GetComponent<IDinner_Table_Drop>() ?? drop.Get_Obj_Parent()?.GetComponent<IDinner_Table_Drop>();
        if (table == null)
        {
            // A table without its chairs and spots takes the drop as any container does.
            Save_Data_Move(start, m_Parent_Start_Move, drop, false);
            Do_Gravity();
            return;
        }

        var parent = m_Parent_Start_Move;
        var key = start.Get_Model_Key_Object();
        var anchor = start.Get_Anchor();
        var point = drop.Get_Anchor().Position;
        if (start.Get_Is_Character())
        {
            var chair = table.Get_Chair_Drop(start.Get_Pos_Foot(), start.Node.InstanceId);
            if (IsAlive(chair))
            {
                drop = chair;
                point = chair.Get_Pos_Auto_Move_Character();
            }
            else
            {
                drop = table.Get_Object_Out_Dinner();
                point = table.Get_Pos_Out_Table_Nearest(start.Get_Pos_Foot());
            }
        }
        else
        {
            drop = table.Get_Object_Out_Dinner();
            var foot = start.Get_Pos_Foot();
            point = table.Get_Pos_Out_Table_Nearest(foot) - (foot - anchor.Position);
        }
        // The old parent has let go already; something must take the object in.
        if (!IsAlive(drop)) drop = Get_Floor_Of_Room();
        m_Target_Drop_Move = drop;
        if (!IsAlive(drop)) return;

        using (Utils.Begin_Save_Batch())
        {
            if (parent != drop) parent?.Remove_Children(key);
            start.Set_Model_Parent(drop.Get_Model_Key_Object());
            anchor.SetParent(drop.m_Holder_Children, true);
            start.Set_Order_In_Layer(drop.Get_Sorting_Layer_Name(), drop.Get_Order_In_Layer(false) + 1);
            drop.Add_Children(key);
            if (parent != drop) parent?.Save_Data();
            drop.Save_Data();
        }
        if (start.Get_Is_Character() && drop.Get_Has_Interac_With_Character())
        {
            var sit = start.Get_Tile_Character()?.Get_Pos_Sit() ?? start.Get_Pos_Foot();
            start.Move_And_Save_Data(drop.Get_Type_Anim_Target(), drop.Get_Pos_Move_Auto_Character(start.Node.InstanceId, anchor.Position, sit));
        }
        else
        {
            start.Move_And_Save_Data(point);
        }
    }

    /// <summary>To the drop target's fixed spot for this kind of object (a place, a seat).</summary>
    public void Auto_Move_Object_To_Pos_Default(bool is_Move_Character)
    {
        var start = m_Target_Start_Move;
        var drop = m_Target_Drop_Move;
        if (start == null || drop == null) return;
        var parent = m_Parent_Start_Move;
        var key = start.Get_Model_Key_Object();
        var anchor = start.Get_Anchor();

        using (Utils.Begin_Save_Batch())
        {
            if (parent != drop) parent?.Remove_Children(key);
            start.Set_Model_Parent(drop.Get_Model_Key_Object());
            anchor.SetParent(drop.m_Holder_Children, true);
            start.Set_Order_In_Layer(drop.Get_Sorting_Layer_Name(), drop.Get_Order_In_Layer(false) + 1);
            drop.Add_Children(key);
            if (parent != drop) parent?.Save_Data();

            if (start.Get_Is_Character() && drop.Get_Has_Interac_With_Character())
            {
                var sit = start.Get_Tile_Character()?.Get_Pos_Sit() ?? start.Get_Pos_Foot();
                start.Move_And_Save_Data(drop.Get_Type_Anim_Target(), drop.Get_Pos_Move_Auto_Character(start.Node.InstanceId, anchor.Position, sit));
            }
            else
            {
                start.Move_And_Save_Data(drop.Get_Pos_Move_Auto(start.Node.InstanceId, start.Get_Pos_Check_Move_To_Default()));
            }

            parent?.Check_Need_Has_Sorting_Group();
            drop.Check_Need_Has_Sorting_Group();
            start.Set_Model_Parent(drop.Get_Model_Key_Object(), drop.Get_Transform_Sorting_Group());
            drop.Save_Data();
        }
    }
}
