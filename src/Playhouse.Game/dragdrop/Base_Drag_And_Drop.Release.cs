using Playhouse.Engine.Rendering;

namespace Playhouse.Game.DragDrop;

// The release: where the start target lands, decided by the first of the release handlers that takes
// it (their order is in Base_Drag_And_Drop.Release_Outcomes.cs), and the records of everything that
// changed parent.
public sealed partial class Base_Drag_And_Drop
{
    private void On_Mouse_Up()
    {
        try
        {
            Release();
        }
        finally
        {
            // Every end of the release, early or not, lets the next press in.
            m_Is_Updatting_On_Mouse_Up = false;
        }
    }

    private void Release()
    {
        m_Camera_Movement?.On_Mouse_Button_Up();
        if (Check_Is_Character_In_UI() && Get_Character_Drag(m_Target_Start_Move) is { } leaving && leaving.Check_Is_Real_Out_UI())
        {
            Log.Info("===> GetMouseButtonUp : Check_Is_Real_Out_UI = true");
            leaving.Set_Is_In_UI_From_Collision(false, 2);
        }

        Stat_Check_Target_On_Mouse_Up();

        m_House_Camera?.Stop_Moving();
        m_Is_On_Mouse_Down = false;
        if (m_Live_Data_Start_Drag_Drop != null) m_Live_Data_Start_Drag_Drop.Value = false;
        if (m_Target_Start_Move != null) m_Target_Start_Move.On_Mouse_Up();
        if (m_Live_Data_Holding_Item_UI != null) m_Live_Data_Holding_Item_UI.Value = false;

        var start = m_Target_Start_Move;
        if (m_Is_Is_Changing_Scene || start == null || start.Get_Is_Lock_Drag()) return;

        switch (Ask_Release_Handlers(landing_Only: false))
        {
            case Release_Result.Done_Let_Go:
                Set_Is_Moving(false);
                m_Target_Start_Move = null;
                m_Target_Drop_Move = null;
                break;
            case Release_Result.Landed:
                Set_Is_Moving(false);
                Set_Is_Click_Object(false, false);
                break;
        }
    }

    /// <summary>Asks the release handlers (unless only the landing is asked) and then the landing handlers, in order; the answer of the one that took it.</summary>
    private Release_Result Ask_Release_Handlers(bool landing_Only)
    {
        _gesture.Hand_Offer_Known = false;
        _gesture.Hand_Offer = null;
        if (!landing_Only)
        {
            foreach (var handler in _releaseHandlers)
            {
                var result = handler.Release(this, _gesture);
                if (result != Release_Result.Not_Mine) return result;
            }
        }
        foreach (var handler in _landingHandlers)
        {
            var result = handler.Release(this, _gesture);
            if (result != Release_Result.Not_Mine) return result;
        }
        return Release_Result.Not_Mine;
    }

    /// <summary>
    /// The first drop check: the object drawn on top under the start target's anchor that accepts it
    /// becomes the drop target, and the start target goes under it in the scene (records come later).
    /// </summary>
    public void Stat_Check_Target_On_Mouse_Up()
    {
        var start = m_Target_Start_Move;
        if (start == null || start.Get_Is_Door()) return;
        start.Loop_Update_Position_Sprite();
        if (Check_Is_Character_In_UI()) return;

        Update_Detect_Target_Drop(0.01f);
        var drop = m_Target_Drop_Move;
        bool bothCharacters = drop != null && start.Get_Is_Character() && drop.Get_Is_Character();
        if (drop != null && !drop.Get_Is_Door()
            && !drop.Check_Is_Allow_Drag_Drop(start.Get_Model_Key_Object(), start.Get_Area())
            && !drop.Get_Is_Table_Dinner() && !bothCharacters)
        {
            drop = null;
            m_Target_Drop_Move = null;
        }
        if (drop == null)
        {
            Re_Update_Layer();
            return;
        }
        if (drop == start)
        {
            drop = m_Parent_Start_Move;
            m_Target_Drop_Move = drop;
            if (drop == null)
            {
                Re_Update_Layer();
                return;
            }
        }
        if (!bothCharacters && drop.m_Holder_Children != null) start.Get_Anchor().SetParent(drop.m_Holder_Children, true);
        if (drop.Get_Is_Door()) start.Set_Sorting_Layer_Name_Include_Child(SortingLayers.Default2);
        else Re_Update_Layer();
    }

    // ----- the normal drop ------------------------------------------------------------------------------------------

    /// <summary>
    /// The drop onto the drop target: the landing handlers (the hand-over and what comes after it, down to
    /// the plain drop) decide it, as they do at the end of a release. A tap on a thing in a character's
    /// hand and a drop onto a dinner table land this way too.
    /// </summary>
    public void Save_Data_Normal(bool is_Need_Check_Drop_In_Table_Dinner_Again)
    {
        if (m_Target_Start_Move == null) return;
        bool again = _gesture.Check_Table_Again;
        _gesture.Check_Table_Again = is_Need_Check_Drop_In_Table_Dinner_Again;
        try
        {
            Ask_Release_Handlers(landing_Only: true);
        }
        finally
        {
            _gesture.Check_Table_Again = again;
        }
    }

    /// <summary>
    /// The plain drop onto the drop target, the hands left out: the object is re-parented and saved and
    /// settles where it landed. What a character carries, or a character itself, finds a place of its own.
    /// </summary>
    private void Save_Data_Plain(bool is_Need_Check_Drop_In_Table_Dinner_Again)
    {
        var start = m_Target_Start_Move;
        if (start == null) return;
        var drop = m_Target_Drop_Move;

        if (start.Get_Is_Character() && !m_Is_Clicked_Object)
        {
            var character = start.Get_Tile_Character();
            character?.Play_Anim(Type_Anim_Character.Put_Down);
            character?.Set_Is_Dragging(false);
        }

        if (drop != null && drop.Get_Is_Character() && drop.Get_Obj_Parent() == start)
        {
            // The character dropped on is carried by the start target itself.
            Update_Detect_Target_Drop_Not_Include_Character(start);
            return;
        }

        if (!start.Get_Is_Character() && Is_Character(drop))
        {
            // A character keeps no children list: what its hands do not take goes down to what lies below,
            // or the next start would find it in no list at all.
            Update_Detect_Target_Drop_Not_Include_Character(start);
            return;
        }

        if (start.Get_Is_Character() && Is_Character(drop))
        {
            Update_Detect_Target_Drop_Not_Include_Character(start);
            return;
        }

        Save_Data_Move(start, m_Parent_Start_Move, drop, is_Need_Check_Drop_In_Table_Dinner_Again);
        Do_Gravity();
        m_Target_Start_Move = null;
        m_Target_Drop_Move = null;
        m_Is_Updatting_On_Mouse_Up = false;
    }

    /// <summary>The start target settles where it stands; a character puts itself down.</summary>
    public void Do_Gravity()
    {
        var start = m_Target_Start_Move;
        if (start == null) return;
        start.Do_Gravity();
        start.Get_Tile_Character()?.Play_Anim(Type_Anim_Character.Put_Down);
    }

    // ----- auto-drop ----------------------------------------------------------------------------------------------

    /// <summary>The start target falls into the drop target's auto-drop slot; it is saved when the slot receives it.</summary>
    public void Set_Auto_Drop_Object()
    {
        Log.Info("======> Set_Auto_Drop_Object");
        var start = m_Target_Start_Move;
        var drop = m_Target_Drop_Move;
        if (start != null && drop != null) start.Set_Auto_Drop_Object(drop.Get_ID_Collider_Auto_Drop());
        m_Target_Start_Move = null;
        m_Target_Drop_Move = null;
    }

    // ----- the tray -------------------------------------------------------------------------------------------------

    /// <summary>A character released over the tray settles in it.</summary>
    public void On_Mouse_Up_Character_In_UI()
    {
        Set_Is_Moving(false);
        var start = m_Target_Start_Move;
        var character = Get_Character_Drag(start);
        if (character != null && character.Get_Is_In_UI() && !character.Get_Is_Moving_In_UI())
        {
            Log.Info("======> Get_Is_In_UI");
            character.On_Mouse_Up_In_UI();
            character.Play_Anim(Type_Anim_Character.Put_Down);
            character.Set_Is_Dragging(false);
        }
        m_Target_Start_Move = null;
        m_Target_Drop_Move = null;
    }

    // ----- the second drop pass -------------------------------------------------------------------------------------

    /// <summary>
    /// Finds a new place for <paramref name="object_Check"/> without taking characters as targets: after an
    /// auto-drop, out of a bin, clothes falling off a character, an item added by the house.
    /// </summary>
    public void Update_Detect_Target_Drop_Not_Include_Character(Base_Object object_Check)
    {
        Log.Info("Update_Detect_Target_Drop_Not_Include_Character");
        if (!IsAlive(object_Check)) return;
        // Called by an object's own motion while the finger may be carrying something else: the placement
        // runs as a gesture of its own, and the carried object's gesture comes back untouched afterwards,
        // so it is not dropped mid-air.
        bool other = m_Is_On_Mouse_Down && object_Check != m_Target_Start_Move;
        var carried = _gesture;
        if (other) _gesture = carried.Copy();
        try
        {
            // The record-side parent: whoever lists the object now (none for one out of a bin or new).
            var parent = Get_Parent_Listing(object_Check);
            m_Target_Start_Move = object_Check;
            m_Parent_Start_Move = parent;

            Start_Detect_All_Target_Hit(object_Check.Get_Pos_Foot(), 0.01f, Type_Layer_Mask.Layer_Mask_Move_Object,
                Type_Conditon_Check_Hit.Check_Target_Drop_Not_Include_Character, false);
            var drop = Highest_Nearest(m_All_Target_Hit, null);
            m_Target_Drop_Move = drop;
            if (drop != null) object_Check.Set_Order_In_Layer(drop.Get_Sorting_Layer_Name(), drop.Get_Order_In_Layer(false) + 1);

            if (Get_Pos_Back_In_Room() is Vector3 back)
            {
                Auto_Move_Object(back);
                return;
            }

            if (drop == null)
            {
                Update_New_Target_Drop(100f);
                var below = m_Target_Drop_Move;
                if (below != null)
                {
                    Save_Data_Drop(object_Check, parent, below);
                    object_Check.Set_Drop(below.Node.InstanceId, below.Get_Is_Door());
                }
                else if (parent == null && IsAlive(Get_Floor_Of_Room()))
                {
                    // Listed by nobody and nothing below: without a parent it would be gone at the next
                    // start, so the floor takes it where it stands.
                    Save_Data_Move(object_Check, null, Get_Floor_Of_Room(), false);
                }
            }
            else if (drop.Get_Is_Door())
            {
                object_Check.Set_Drop(drop.Node.InstanceId, true);
            }
            else if (drop.Get_Is_Table_Dinner())
            {
                Auto_Move_Object_To_Table_Dinner();
            }
            else
            {
                if (drop.Get_Curr_Type_Object() == Type_Object.Room_Normal_F1_Chair && drop.Get_Count_Character_In_Child(object_Check.Node.InstanceId) > 0)
                {
                    // A kitchen chair seats one: with somebody on it the object lands on the floor.
                    var floor = Get_Floor_Of_Room();
                    if (IsAlive(floor)) m_Target_Drop_Move = drop = floor;
                }
                Save_Data_Move(object_Check, parent, drop, false);
                Do_Gravity();
            }
        }
        finally
        {
            if (other)
            {
                _gesture = carried;
            }
            else
            {
                m_Target_Start_Move = null;
                m_Target_Drop_Move = null;
                m_Is_Updatting_On_Mouse_Up = false;
            }
        }
    }

    /// <summary>A fall has ended on the object with this instance id: it is no longer the start target.</summary>
    public void Set_Drop_Done(int id)
    {
        if (m_Target_Start_Move != null && m_Target_Start_Move.Node.InstanceId == id) m_Target_Start_Move = null;
    }
}
