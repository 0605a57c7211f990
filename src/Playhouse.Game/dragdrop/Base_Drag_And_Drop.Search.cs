using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.DragDrop;

// The searches: a short ray straight down at a point collects the room objects whose colliders it
// hits, a filter keeps those that fit the question, and a staged choice picks the one drawn on top.
public sealed partial class Base_Drag_And_Drop
{
    private void Reset_Search()
    {
        m_All_Target_Hit.Clear();
        m_All_Target_2.Clear();
        m_All_Target_3.Clear();
        m_All_Character.Clear();
        m_Max_Sorting_Layer = int.MinValue;
        m_Max_Order = int.MinValue;
        m_Max_Order_Include_Group = int.MinValue;
        m_Min_Order_Z = Min_Order_Z_Reset;
    }

    public int Get_Layer_Mask(Type_Layer_Mask type_Layer_Mask) =>
        type_Layer_Mask == Type_Layer_Mask.Layer_Mask_Move_Object ? m_Layer_Mask_Move_Object : m_Layer_Mask_Drag_Object;

    /// <summary>The move collider behind a hit: through the drag collider for the drag mask, the hit itself for the move mask.</summary>
    public Collider_Object_Can_Move Get_Collider_Object_Can_Move(Type_Layer_Mask type_Layer_Mask, Collider2D collider_Hit)
    {
        if (collider_Hit == null) return null;
        if (type_Layer_Mask == Type_Layer_Mask.Layer_Mask_Drag_Object)
            return collider_Hit.GetComponent<Collider_Drag_Object>()?.m_Collider_Object_Can_Move;
        return collider_Hit.GetComponent<Collider_Object_Can_Move>();
    }

    /// <summary>
    /// The candidate search: every room object hit by a ray from <paramref name="pos_Check"/> straight down
    /// over <paramref name="distance"/> that the filter accepts, in hit order (once per collider hit).
    /// </summary>
    public void Start_Detect_All_Target_Hit(Vector3 pos_Check, float distance, Type_Layer_Mask type_Layer_Mask,
        Type_Conditon_Check_Hit conditon_Check_Hit, bool is_Include_Collider_Move_Character)
    {
        m_All_Target_Hit.Clear();
        Host.Physics.RaycastAll(new Vector2(pos_Check.X, pos_Check.Y), new Vector2(0f, -1f), distance, Get_Layer_Mask(type_Layer_Mask), m_Hit);
        m_Max_Order = int.MinValue;
        m_Max_Sorting_Layer = int.MinValue;
        bool isTap = conditon_Check_Hit == Type_Conditon_Check_Hit.Check_Click_Object;
        foreach (var hit in m_Hit)
        {
            var move = Get_Collider_Object_Can_Move(type_Layer_Mask, hit.Collider);
            if (move == null || (move.m_Is_Using_Move_Character && !is_Include_Collider_Move_Character)) continue;
            var owner = move.m_Base_Object;
            if (!IsAlive(owner)) continue;
            if (isTap) m_Max_Order = Math.Max(m_Max_Order, owner.Get_Order_In_Layer(true));
            if (!Check_Condition_Hit_Object(conditon_Check_Hit, owner)) continue;
            m_Max_Order = Math.Max(m_Max_Order, owner.Get_Order_In_Layer(true));
            m_Max_Sorting_Layer = Math.Max(m_Max_Sorting_Layer, owner.Get_Sorting_Layer());
            m_All_Target_Hit.Add(owner);
        }
        m_Hit.Clear();
    }

    /// <summary>Whether a hit object fits the question of the search.</summary>
    public bool Check_Condition_Hit_Object(Type_Conditon_Check_Hit conditon_Check_Hit, Base_Object base_Object)
    {
        var x = base_Object;
        if (!IsAlive(x)) return false;
        var s = m_Target_Start_Move;
        switch (conditon_Check_Hit)
        {
            case Type_Conditon_Check_Hit.On_Mouse_Down:
                return x.Get_Is_Allow_Drag_And_Drop() || x.Get_Is_Door();
            case Type_Conditon_Check_Hit.Check_Click_Object:
                return !x.Get_Is_Lock_Drag() && (x.Get_Base_Click() != null || x.Get_Is_Character());
            case Type_Conditon_Check_Hit.On_Mouse_Up:
                if (x.Get_Is_Character() && x != s) return true;
                if (s != null && s.Get_Is_Character() && Get_Character_Drag(s)?.Check_Object_In_Hand(x, x.Node.InstanceId) == true) return false;
                if (x == s || (!x.Get_Has_Children() && !x.Get_Is_Force_Auto_Move())) return false;
                return Check_Bound(x, s);
            case Type_Conditon_Check_Hit.Check_Auto_Drop:
                return x.Get_Is_Allow_Auto_Drop(x.Get_Pos_Foot());
            case Type_Conditon_Check_Hit.Check_Auto_Move_Character:
                return x != s && x.Get_Has_Children() && Check_Bound(x, s);
            case Type_Conditon_Check_Hit.Check_Target_Drop_Not_Include_Character:
                return x != s && x.Get_Has_Children() && !x.Get_Is_Character() && Check_Bound(x, s);
            case Type_Conditon_Check_Hit.Check_Drop:
                return x != s && x.Get_Has_Children() && s != null
                    && x.Check_Is_Allow_Drag_Drop(s.Get_Model_Key_Object(), s.Get_Area()) && Check_Bound(x, s);
        }
        return false;
    }

    // A start target that sticks out of the candidate's locked side does not go in; with no start target
    // there is nothing to put in.
    private static bool Check_Bound(Base_Object x, Base_Object s) =>
        s != null && !x.Get_Is_Overlap_Bound(s.Get_Pos_Top_Right(), s.Get_Pos_Bottom_Left());

    // The order compared first leaves the picture's own order out of a grouped parent's; the full order has it.
    private static int Order_Of(Base_Object o) => o.Get_Order_In_Layer(true, false);
    private static int Full_Order_Of(Base_Object o) => o.Get_Order_In_Layer(true, true);
    private static float Z_Of(Base_Object o) => o.Get_Pos_Z_Check_Order(false);

    /// <summary>
    /// The topmost choice over the candidates: layer, order, depth, full order, depth again, then the
    /// nearest drag-collider centre; the first stage that leaves one object decides. The result becomes
    /// the start target (<paramref name="is_Set_Start_Move"/>) or the drop target; none leaves it as it was.
    /// </summary>
    public void Check_Update_Target_Click(bool is_Set_Start_Move)
    {
        var result = Choose_Topmost(m_All_Target_Hit, is_Set_Start_Move, true, true);
        if (result != null) End_Check_Detect_Target_Drop(result, is_Set_Start_Move);
    }

    /// <summary>
    /// The stages of the topmost choice over <paramref name="candidates"/>. With
    /// <paramref name="stop_At_One"/> the first stage that leaves one object decides; without it every stage
    /// runs (the drawn-above test of two objects).
    /// </summary>
    private Base_Object Choose_Topmost(List<Base_Object> candidates, bool is_Set_Start_Move, bool stop_At_One, bool held_Count_As_Near)
    {
        if (stop_At_One && candidates.Count == 1) return candidates[0];
        var start = m_Target_Start_Move;
        var kept = m_All_Target_2;
        var next = m_All_Target_3;
        kept.Clear();

        // Layer.
        m_Max_Order = int.MinValue;
        foreach (var c in candidates)
        {
            if (!is_Set_Start_Move && (start == null || c == start)) continue;
            if (c.Get_Sorting_Layer() < m_Max_Sorting_Layer) continue;
            kept.Add(c);
            m_Max_Order = Math.Max(m_Max_Order, Order_Of(c));
        }
        if (stop_At_One && kept.Count == 1) return kept[0];

        // Order.
        next.Clear();
        m_Min_Order_Z = Min_Order_Z_Reset;
        foreach (var c in kept)
        {
            if (Order_Of(c) < m_Max_Order) continue;
            next.Add(c);
            m_Min_Order_Z = Math.Min(m_Min_Order_Z, Z_Of(c));
        }
        (kept, next) = (next, kept);
        if (stop_At_One && kept.Count == 1) return kept[0];

        // Depth; an object in a hand is drawn with its character, whatever its own z.
        next.Clear();
        m_Max_Order_Include_Group = int.MinValue;
        foreach (var c in kept)
        {
            if (Z_Of(c) > m_Min_Order_Z && !(held_Count_As_Near && Is_In_Hand(c))) continue;
            next.Add(c);
            m_Max_Order_Include_Group = Math.Max(m_Max_Order_Include_Group, Full_Order_Of(c));
        }
        (kept, next) = (next, kept);
        if (stop_At_One && kept.Count == 1) return kept[0];

        // Full order.
        next.Clear();
        m_Min_Order_Z = Min_Order_Z_Reset;
        foreach (var c in kept)
        {
            if (Full_Order_Of(c) < m_Max_Order_Include_Group) continue;
            next.Add(c);
            m_Min_Order_Z = Math.Min(m_Min_Order_Z, Z_Of(c));
        }
        (kept, next) = (next, kept);
        if (stop_At_One && kept.Count == 1) return kept[0];

        // Depth again.
        next.Clear();
        foreach (var c in kept)
            if (Z_Of(c) <= m_Min_Order_Z) next.Add(c);
        (kept, next) = (next, kept);
        if (stop_At_One && kept.Count == 1) return kept[0];

        // Nearest drag-collider centre to the pointer; the earlier one on a tie.
        Base_Object best = null;
        float bestDistance = float.PositiveInfinity;
        var mouse = new Vector3(m_Tmp_Pos_Mouse.X, m_Tmp_Pos_Mouse.Y, 0f);
        foreach (var c in kept)
        {
            float d = Vector3.Distance(c.Get_Pos_Point_Center(), mouse);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = c;
            }
        }
        return best;
    }

    private void End_Check_Detect_Target_Drop(Base_Object result, bool is_Set_Start_Move)
    {
        var start = m_Target_Start_Move;
        if (start != null && Is_In_Hand(start) && result.Check_Is_Floor())
        {
            // Let go over the floor, a held object goes back to the hand that held it.
            Log.Info("====> Check_Update_Target_Click ---> m_Target_Start_Move Is Get_Part_Of_Anim_Character");
            result = m_Parent_Start_Move;
        }
        if (is_Set_Start_Move)
        {
            m_Target_Start_Move = result;
            return;
        }
        m_Target_Drop_Move = result;
        Re_Update_Layer();
    }

    /// <summary>
    /// The carried object's layer follows the drop target: on its layer one order above it, or one above
    /// its own order with no target; a door as target changes nothing.
    /// </summary>
    public void Re_Update_Layer()
    {
        var start = m_Target_Start_Move;
        if (start == null) return;
        var drop = m_Target_Drop_Move;
        if (drop != null)
        {
            if (drop.Get_Is_Door()) return;
            start.Set_Order_In_Layer(drop.Get_Sorting_Layer_Name(), drop.Get_Order_In_Layer(false) + 1);
            return;
        }
        start.Set_Order_In_Layer(start.Get_Sorting_Layer_Name(), start.Get_Order_In_Layer(false) + 1);
    }

    /// <summary>
    /// Whether <paramref name="obj"/> is drawn above <paramref name="character"/> at the pointer: every stage
    /// of the topmost choice runs over the two of them.
    /// </summary>
    public bool Check_Layer_Object_Above_With_Character(Base_Object obj, Base_Object character)
    {
        if (!IsAlive(obj) || obj == character || !IsAlive(character)) return false;
        var pair = new List<Base_Object>(2) { obj, character };
        return Choose_Topmost(pair, false, false, false) == obj;
    }

    // ----- the other searches of the release ------------------------------------------------------------------

    /// <summary>The drop target under the start target's anchor (the first drop check).</summary>
    private void Update_Detect_Target_Drop(float distance)
    {
        var start = m_Target_Start_Move;
        Start_Detect_All_Target_Hit(start.Get_Pos_Foot(), distance, Type_Layer_Mask.Layer_Mask_Move_Object, Type_Conditon_Check_Hit.On_Mouse_Up, false);
        if (m_All_Target_Hit.Count == 0)
        {
            m_Target_Drop_Move = null;
            return;
        }
        Check_Update_Target_Click(false);
    }

    /// <summary>The target below the start target: the candidate with the highest anchor, the later on a tie.</summary>
    public void Update_New_Target_Drop(float distance)
    {
        var start = m_Target_Start_Move;
        if (start == null) return;
        Start_Detect_All_Target_Hit(start.Get_Pos_Foot(), distance, Type_Layer_Mask.Layer_Mask_Move_Object, Type_Conditon_Check_Hit.Check_Drop, false);
        Base_Object best = null;
        float bestY = float.NegativeInfinity;
        foreach (var c in m_All_Target_Hit)
        {
            float y = c.Get_Pos_Y_Anchor();
            if (best != null && y < bestY) continue;
            best = c;
            bestY = y;
        }
        m_Target_Drop_Move = best;
    }

    /// <summary>True when there is no drop target.</summary>
    public bool Check_Is_Drop() => m_Target_Drop_Move == null;

    /// <summary>The seat search: the candidate with the highest anchor, then the smaller or equal z, the later on a full tie.</summary>
    public Base_Object Get_Check_Target_Drop(Vector3 pos_Start, float distance)
    {
        Start_Detect_All_Target_Hit(pos_Start, distance, Type_Layer_Mask.Layer_Mask_Move_Object, Type_Conditon_Check_Hit.Check_Auto_Move_Character, true);
        Base_Object best = null;
        float bestY = float.NegativeInfinity, bestZ = Min_Order_Z_Reset;
        foreach (var c in m_All_Target_Hit)
        {
            float y = c.Get_Pos_Y_Anchor();
            float z = Z_Of(c);
            if (best != null && (y < bestY || (y == bestY && z > bestZ))) continue;
            best = c;
            bestY = y;
            bestZ = z;
        }
        return best;
    }

    // Hit order; a candidate at least as high and at least as near as the best so far replaces it.
    private static Base_Object Highest_Nearest(List<Base_Object> candidates, Base_Object excluded)
    {
        var top = Topmost_Filter.Start();
        foreach (var c in candidates)
            if (c != excluded) top.Offer_Placed(c);
        return top.Best;
    }

    /// <summary>Looks for an auto-drop slot at the point; on success its owner becomes the drop target.</summary>
    public bool Check_Auto_Drop(Vector3 pos_Start, float distance)
    {
        var start = m_Target_Start_Move;
        if (start == null) return false;
        Start_Detect_All_Target_Hit(pos_Start, distance, Type_Layer_Mask.Layer_Mask_Drag_Object, Type_Conditon_Check_Hit.Check_Auto_Drop, false);
        var owner = Highest_Nearest(m_All_Target_Hit, start);
        if (owner == null) return false;
        var drop = m_Target_Drop_Move;
        if (drop != null && owner == drop && !owner.Get_Is_Force_Auto_Move()) return false;
        if (!owner.Get_Is_Allow_Auto_Drop(pos_Start)) return false;
        m_Target_Drop_Move = owner;
        return true;
    }
}
