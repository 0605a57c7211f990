using Playhouse.Engine.Rendering;

namespace Playhouse.Game.DragDrop;

// The press: find the start target, schedule the hold check, let a press on nothing pan the camera.
// 0.15 s later the hold check turns a held press into a lift, or a released one into a tap.
public sealed partial class Base_Drag_And_Drop
{
    /// <summary>The press steps. False when the pointer is over the interface and the rest of the frame is skipped.</summary>
    private bool On_Mouse_Down()
    {
        m_Is_Playing_Soud_Door = true;
        m_Is_Updatting_On_Mouse_Up = true;
        if (m_Live_Data_Start_Drag_Drop != null) m_Live_Data_Start_Drag_Drop.Value = true;
        m_Is_Log_Interact_Object = true;
        Set_Is_Moving(false);
        m_Time_Start_Click = Time.Time;
        m_Is_On_Mouse_Down = true;

        m_Tmp_Pos_Mouse = Get_Pos_Mouse();

        m_Count_Save_Data_Move = 0;
        m_Is_Has_Door = false;
        Set_Is_Click_Object(false, false);
        m_Tile_Character = null;
        m_Clothes_Controller = null;
        Reset_Search();
        m_Target_Start_Move = null;
        m_Target_Drop_Move = null;
        m_Parent_Start_Move = null;
        m_Prev_Target_Drop_Move = null;

        Start_Detect_All_Target_Hit(m_Tmp_Pos_Mouse, 0.01f, Type_Layer_Mask.Layer_Mask_Drag_Object, Type_Conditon_Check_Hit.On_Mouse_Down, false);
        Check_Update_Target_Click(true);

        if (m_Target_Start_Move != null && m_Target_Start_Move.Get_Sorting_Layer_Name() == SortingLayers.UICharacter)
            m_Target_Start_Move = null;

        // A press on a control belongs to the interface. The start target found stays recorded, so the
        // release treats it as an object that did not move.
        if (Host.UI.IsPointerOverUI() && !Check_Is_Character_In_UI()) return false;

        var start = m_Target_Start_Move;
        if (start != null)
        {
            var holder = start.Get_Anchor().Position;
            deltaPosition = new Vector3(m_Tmp_Pos_Mouse.X - holder.X, m_Tmp_Pos_Mouse.Y - holder.Y, 0f - holder.Z);
            m_Parent_Start_Move = start.Get_Obj_Parent() ?? (Is_In_Hand(start) ? Get_Character_Holding(start) : null);
            if (start.Get_Is_Clothes())
            {
                m_Clothes_Controller = start.GetComponent<IClothes_Drag>();
                m_Clothes_Controller?.Set_State(Status_Object.On);
            }
        }

        CancelInvoke(_checkIsClickObject);
        Invoke(_checkIsClickObject, m_Time_Check_Click);

        if (start != null)
        {
            if (start.Get_Is_Lock_Drag())
            {
                // Busy with a motion: neither carried nor a reason to pan.
                m_Target_Start_Move = null;
                Set_Is_Moving(false);
                CancelInvoke(_checkIsClickObject);
            }
            else
            {
                if (Is_In_Hand(start)) Get_Character_Drag(m_Parent_Start_Move)?.Remove_Key_Object_In_Hand(start);
                Set_Is_Moving(true);
                start.Start_Moving();
                if (m_Parent_Start_Move != null) m_Parent_Start_Move.Notify_Children_Start_Moving(start);
                Log_Interact_Object();
            }
            m_Prev_Target_Drop_Move = m_Target_Start_Move;
        }
        else
        {
            m_Camera_Movement?.Set_Is_Moving(true);
        }
        return true;
    }

    /// <summary>The hold check, 0.15 s after a press: a lift if still held, a tap if already released.</summary>
    public void Check_Is_Click_Object()
    {
        if (!m_Is_On_Mouse_Down)
        {
            if (Set_Click_Object())
            {
                Set_Is_Moving(false);
                m_Target_Start_Move = null;
                m_Target_Drop_Move = null;
            }
            else if (m_Is_Moving)
            {
                if (Is_Character(m_Target_Start_Move))
                {
                    Play_Anim_Character(Type_Anim_Character.Hold);
                    return;
                }
                if (m_Live_Data_Holding_Item_UI != null) m_Live_Data_Holding_Item_UI.Value = false;
            }
            return;
        }
        if (!m_Is_Moving || m_Target_Start_Move == null) return;

        var start = m_Target_Start_Move;
        if (start.Get_Is_Character())
        {
            m_Tile_Character = start.Get_Tile_Character();
            var drag = Get_Character_Drag(start);
            if (drag == null || !drag.Get_Is_Moving_In_UI())
            {
                var pointer = Get_Pos_Mouse();
                if (drag != null && drag.Check_Is_Click_Hat(pointer))
                {
                    // The hat comes off as an object of its own, and that is what the finger now carries.
                    var hat = drag.Create_New_Tile_Clother(Type_Tab_Make_Up.Tab_Hat, Type_Object.Room_Normal_F2_Hat, pointer);
                    drag.Remove_Clothes(Type_Object.Room_Normal_F2_Hat);
                    if (IsAlive(hat))
                    {
                        m_Target_Start_Move = hat;
                        m_Prev_Target_Drop_Move = hat;
                        m_Parent_Start_Move = hat.Get_Obj_Parent();
                        var anchor = hat.Get_Anchor();
                        anchor.Position = new Vector3(pointer.X, pointer.Y, anchor.Position.Z);
                        var holder = anchor.Position;
                        deltaPosition = new Vector3(pointer.X - holder.X, pointer.Y - holder.Y, 0f - holder.Z);
                    }
                }
                else
                {
                    Play_Anim_Character(Type_Anim_Character.Hold);
                    m_Tile_Character?.Set_Is_Dragging(true);
                }
            }
        }
        else if (m_Live_Data_Holding_Item_UI != null)
        {
            m_Live_Data_Holding_Item_UI.Value = false;
        }
        Set_Is_Click_Object(true, true);
    }

    /// <summary>Records whether this gesture became a tap or a lift; a lift also picks the object up.</summary>
    public void Set_Is_Click_Object(bool is_Click_Object, bool is_Need_Update_Layer)
    {
        m_Is_Clicked_Object = is_Click_Object;
        if (!is_Click_Object || !is_Need_Update_Layer || m_Target_Start_Move == null) return;

        var start = m_Target_Start_Move;
        // A door belongs to its furniture: it is pressed, and slid along a rail that is local to that
        // furniture, where it hangs. Lifting it would tear it off onto the floor and leave it drawn above
        // the room, since no drop ever brings a door's layer back.
        if (start.Get_Is_Door()) return;
        // Carried objects draw above the whole room, outside any parent's group.
        start.Set_Order_In_Layer(SortingLayers.Default2, start.Get_Order_In_Layer(false) + 1);
        start.Set_Parent_Sprite_Moving(Holder_Sprite.Get_Node());

        var floor = Get_Floor_Of_Room();
        if (!start.Get_Is_Allow_Drag_And_Drop() || start.Get_Is_Character() || !IsAlive(floor) || floor == start) return;

        // The object leaves its parent for the floor at once: while carried it belongs to the room. Both
        // lists and its own parent and place change in one commit: a kill at any moment of the carry finds
        // it listed once, under the parent its record names, at a place in that parent.
        Log.Info("======> Set_Is_Click_Object : SetParent Get_Floor_Of_Room");
        var key = start.Get_Model_Key_Object();
        start.Get_Anchor().SetParent(floor.m_Holder_Children, true);
        using (Utils.Begin_Save_Batch())
        {
            var old = m_Parent_Start_Move;
            if (old != null)
            {
                old.Remove_Children(key);
                old.Save_Data();
            }
            floor.Add_Children(key);
            floor.Save_Data();
            start.Set_Model_Parent(floor.Get_Model_Key_Object());
            DataSaved_Object.Set_Object_Parent(key, floor.Get_Model_Key_Object());
            DataSaved_Object.Set_Object_Position(key, start.Get_Anchor().LocalPosition);
        }
        m_Parent_Start_Move = floor;
    }

    public void Set_Is_Moving(bool is_Moving)
    {
        m_Is_Moving = is_Moving;
        if (!is_Moving || m_Target_Start_Move == null) return;
        var start = m_Target_Start_Move;
        // Doors and lamps make their own sound when handled.
        if (start.Node.GetComponent<ISilent_Pick_Up>() != null) return;
        Play_Sound(start.Get_Curr_Type_Object() == Type_Object.Room_Normal_F2_Decor_Duck ? Sound_Pick_Up_Duck : Sound_Pick_Up);
    }

    /// <summary>
    /// The tap at the pointer: the tappable object on top gets its tap behaviour run (a character gets
    /// selected instead). True when something was tapped.
    /// </summary>
    public bool Set_Click_Object()
    {
        CancelInvoke(_checkIsClickObject);
        if (Host.UI.IsPointerOverUI()) return false;

        m_Target_Click = null;
        m_Curr_Item_Click = null;
        m_All_Target_Hit.Clear();
        m_All_Character.Clear();
        m_Max_Sorting_Layer = int.MinValue;
        m_Max_Order = int.MinValue;
        m_Min_Order_Z = Min_Order_Z_Reset;
        m_Is_Has_Door = false;
        m_Tmp_Pos_Mouse = Get_Pos_Mouse();

        Start_Detect_All_Target_Hit(m_Tmp_Pos_Mouse, 0.01f, Type_Layer_Mask.Layer_Mask_Drag_Object, Type_Conditon_Check_Hit.Check_Click_Object, false);

        foreach (var candidate in m_All_Target_Hit)
        {
            if (candidate.Get_Is_Door()) m_Is_Has_Door = true;
            if (candidate.Get_Is_Character()) m_All_Character.Add(candidate);
        }

        if (m_All_Character.Count > 0 && !m_Is_Has_Door)
        {
            var top = Topmost_Filter.Start();
            foreach (var character in m_All_Character) top.Offer_Drawn(character);
            m_Target_Click = top.Best;
        }
        else if (m_All_Target_Hit.Count == 1)
        {
            m_Target_Click = m_All_Target_Hit[0];
        }
        else
        {
            // A tappable object under a higher one that cannot be tapped is not reached through it.
            var top = Topmost_Filter.Start();
            foreach (var candidate in m_All_Target_Hit)
                if (candidate.Get_Order_In_Layer(true) >= m_Max_Order) top.Offer_Placed(candidate);
            m_Target_Click = top.Best;
        }

        if (!IsAlive(m_Target_Click)) return false;

        var start = m_Target_Start_Move;
        if (m_Target_Click.Get_Is_Character() && start != null && !Is_In_Hand(start))
        {
            // A tap on a character selects it; it has no tap behaviour of its own.
            m_Target_Start_Move = m_Target_Click;
        }
        else
        {
            m_Curr_Item_Click = m_Target_Click.Get_Base_Click();
            if (m_Curr_Item_Click == null) return false;
            Log.Info("======> Set_Click_Object : " + m_Target_Click.Get_Anchor()?.Name);
            m_Curr_Item_Click.On_Item_Click();
        }
        Log_Interact_Object();
        Set_Is_Click_Object(true, false);
        return true;
    }

    /// <summary>Plays an animation on the start target's character; "Hold" also takes it out of the tray.</summary>
    public void Play_Anim_Character(Type_Anim_Character type_Anim_Character)
    {
        var start = m_Target_Start_Move;
        var character = start?.Get_Tile_Character();
        if (character == null) return;
        character.Play_Anim(type_Anim_Character);
        if (type_Anim_Character == Type_Anim_Character.Hold && character.Get_Is_In_UI())
        {
            Get_Character_Drag(start)?.Remove_Out_UI();
            if (m_Live_Data_Holding_Item_UI != null) m_Live_Data_Holding_Item_UI.Value = true;
        }
    }
}
