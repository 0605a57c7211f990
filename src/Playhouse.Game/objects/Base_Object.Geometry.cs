namespace Playhouse.Game.Objects;

// The questions the drag-and-drop controller asks of an object: its extent, where things land on it,
// which automatic place an incoming object takes, and whether it accepts an object at all.
public partial class Base_Object
{
    // ----- extent ------------------------------------------------------------------------------------------

    public float Get_Min_X() => (m_Pos_Bottom_Left ?? Node).Position.X;
    public float Get_Max_X() => (m_Pos_Top_Right ?? Node).Position.X;
    public float Get_Min_Y() => (m_Pos_Bottom_Left ?? Node).Position.Y;
    public float Get_Max_Y() => (m_Pos_Top_Right ?? Node).Position.Y;

    public Vector2 Get_Pos_Top_Right() => new(Get_Max_X(), Get_Max_Y());
    public Vector2 Get_Pos_Bottom_Left() => new(Get_Min_X(), Get_Min_Y());

    public float Get_Area() => (Get_Max_X() - Get_Min_X()) * (Get_Max_Y() - Get_Min_Y());

    public float Get_Width() => MathF.Abs(Get_Max_X() - Get_Min_X());

    /// <summary>World y of the anchor point (the object's foot).</summary>
    public float Get_Pos_Y_Anchor() => (m_Point_Check_Inside_Object ?? Node).Position.Y;

    public Vector3 Get_Pos_Foot() => (m_Point_Check_Inside_Object ?? Node).Position;

    public Vector3 Get_Pos_Point_Check_Inside_Object() => Get_Pos_Foot();

    public Vector3 Get_Pos_Sprite() => m_Sprite != null ? m_Sprite.Node.Position : Node.Position;

    public Vector3 Get_Pos_Point_Center() => m_Collider_Drag_Object != null ? m_Collider_Drag_Object.Get_Pos_Point_Center() : Node.Position;

    public bool Get_Is_Above_Player(Vector3 pos_Check) => m_Collider_Drag_Object != null && m_Collider_Drag_Object.Get_Is_Above_Player(pos_Check);

    /// <summary>The point of the landing surface nearest to (p.x, p.y), z 0 (p itself without a surface).</summary>
    public Vector3 Get_Nearest_Point_Move(Vector3 p)
    {
        var q = Get_Closest_Point(new Vector2(p.X, p.Y));
        return new Vector3(q, 0);
    }

    public Vector2 Get_Closest_Point(Vector2 p) => m_Collider_Hold_Drop != null ? m_Collider_Hold_Drop.ClosestPoint(p) : p;

    // ----- bounds --------------------------------------------------------------------------------------------

    /// <summary>Whether an object with these corners sticks out of the locked side of this object.</summary>
    public bool Get_Is_Overlap_Bound(Vector2 pos_Top_Right, Vector2 pos_Bottom_Left)
    {
        if (m_Is_Force_Auto_Move || !m_Is_Lock_Bound) return false;
        bool left = pos_Bottom_Left.X < Get_Min_X();
        bool right = pos_Top_Right.X > Get_Max_X();
        bool top = pos_Top_Right.Y > Get_Max_Y();
        bool bottom = pos_Bottom_Left.Y < Get_Min_Y();
        return m_Direction_Lock_Bound switch
        {
            Type_Direction.Left => left,
            Type_Direction.Right => right,
            Type_Direction.Top => top,
            Type_Direction.Bottom => bottom,
            Type_Direction.All => left || right || top || bottom,
            _ => false,
        };
    }

    public Type_Direction Check_Overlap(Base_Object obj_Check) =>
        obj_Check != null && obj_Check.Get_Pos_Y_Anchor() < Get_Min_Y() ? Type_Direction.Bottom : Type_Direction.None;

    /// <summary>Auto-drop applies anywhere on this object except inside the box of the excluded zone.</summary>
    public bool Get_Is_Allow_Auto_Drop(Vector3 p)
    {
        if (!m_Is_Allow_Auto_Drop) return false;
        if (m_Collider_Not_Apply_Auto_Drop == null) return true;
        var b = m_Collider_Not_Apply_Auto_Drop.Bounds;
        bool inside = p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
        return !inside;
    }

    public int Get_ID_Collider_Auto_Drop() => m_Collider_Holder_Auto_Drop?.InstanceId ?? 0;

    // ----- sliding doors ------------------------------------------------------------------------------------------

    public bool Get_Is_Sliding() => m_Door_Controller != null && m_Door_Controller.Get_Type_Door_Slide() != Type_Door_Slide.None;

    public int Get_Type_Door_Slide() => m_Door_Controller != null ? (int)m_Door_Controller.Get_Type_Door_Slide() : -1;

    public float Get_Min_X_Slide() => m_Door_Controller?.Get_Min_Pos().X ?? 0f;
    public float Get_Max_X_Slide() => m_Door_Controller?.Get_Max_Pos().X ?? 0f;
    public float Get_Min_Y_Slide() => m_Door_Controller?.Get_Min_Pos().Y ?? 0f;
    public float Get_Max_Y_Slide() => m_Door_Controller?.Get_Max_Pos().Y ?? 0f;

    // ----- drop permission ---------------------------------------------------------------------------------------

    /// <summary>Whether an object of <paramref name="key"/>, of area <paramref name="area"/>, may go into this one.</summary>
    public bool Check_Is_Allow_Drag_Drop(Model_Key_Object key, float area)
    {
        if (m_Is_Force_Auto_Move) return true;
        if (key == null) return false;
        if (Has_Kind(m_All_Key_Default_Allow_Drag_Drop, key.m_Type_Object)) return true;
        if (m_Is_Lock_All_Drag_Drop) return false;
        if (Has_Kind(m_All_Key_Default_Not_Drag_Drop, key.m_Type_Object)) return false;
        return area <= Get_Area();
    }

    private static bool Has_Kind(List<Model_Key_Object> keys, Type_Object type)
    {
        if (keys == null) return false;
        foreach (var k in keys)
            if (k != null && k.m_Type_Object == type) return true;
        return false;
    }

    // ----- automatic places ----------------------------------------------------------------------------------------

    public bool Check_Is_In_Default_Move(Type_Object type) => Has_Kind(m_Key_Default_Auto_Move, type);

    /// <summary>
    /// How many children hold a place here; with <paramref name="is_Check_Itself"/>, those of kind
    /// <paramref name="type"/> are left out (an object's own kind never counts towards the limit).
    /// </summary>
    public int Get_Count_Default_Move(Type_Object type, bool is_Check_Itself)
    {
        if (m_Limit_Object_Auto_Move <= 0 || !Check_Is_In_Default_Move(type) || Get_Child_Count() == 0) return 0;
        int count = 0;
        foreach (var child in Get_Children_Objects(false))
        {
            var kind = child.Get_Curr_Type_Object();
            if (!Check_Is_In_Default_Move(kind)) continue;
            if (is_Check_Itself && kind == type) continue;
            count++;
        }
        return count;
    }

    public int Get_Count_Default_Move(List<Model_Key_Object> keys)
    {
        int sum = 0;
        if (keys == null) return sum;
        foreach (var key in keys)
            if (key != null) sum += Get_Count_Default_Move(key.m_Type_Object, false);
        return sum;
    }

    public bool Check_Is_Auto_Move(Model_Key_Object key)
    {
        if (key == null) return false;
        if (m_Limit_Object_Auto_Move <= 0)
            return (m_Is_Using_Default_Auto_Move && Check_Is_In_Default_Move(key.m_Type_Object)) || m_Is_Auto_Move || m_Is_Force_Auto_Move;
        if (!Check_Is_In_Default_Move(key.m_Type_Object)) return false;
        return Get_Count_Default_Move(key.m_Type_Object, true) < m_Limit_Object_Auto_Move;
    }

    public void Notify_Children_Start_Moving(Base_Object child)
    {
        if (child == null) return;
        GetComponent<IAuto_Cook_Controller>()?.Set_Count_Default_Move(Get_Count_Default_Move(child.Get_Curr_Type_Object(), true));
    }

    /// <summary>Where an incoming object goes: a free place of this object, or the nearest point of its landing surface.</summary>
    public Vector3 Get_Pos_Move_Auto(int id_Obj, Vector3 pos_Input)
    {
        if (m_Is_Using_Default_Auto_Move && m_Pos_Default_Auto_Move.Count > 0)
            return m_Pos_Default_Auto_Move.Count == 1 ? m_Pos_Default_Auto_Move[0].Position : Get_Pos_Auto_Move_Default(id_Obj, pos_Input);
        return Get_Nearest_Point_Move(pos_Input);
    }

    /// <summary>
    /// Every child other than <paramref name="id"/> takes the place nearest to its check point; the free
    /// place nearest to <paramref name="pos"/> is returned (place 0 when every place is taken).
    /// </summary>
    public Vector3 Get_Pos_Auto_Move_Default(int id, Vector3 pos)
    {
        var places = Place_Positions(m_Pos_Default_Auto_Move);
        if (places.Count == 0) return Get_Nearest_Point_Move(pos);
        var free = Enumerable.Range(0, places.Count).ToList();
        foreach (var child in Get_Children_Objects(false))
        {
            if (child.Node.InstanceId == id) continue;
            free.Remove(Get_Index_Pos_Nearest(child.Get_Pos_Check_Move_To_Default(), places));
        }
        return free.Count == 0 ? places[0] : places[Get_Index_Pos_Nearest(pos, free, places)];
    }

    /// <summary>The point brought onto a place: the hold point when the object has one, else its anchor.</summary>
    public Vector3 Get_Pos_Check_Move_To_Default() => m_Pos_Hold_Top != null ? m_Pos_Hold_Top.Position : Get_Anchor().Position;

    public bool Check_Is_Auto_Move_Character(int id_Character)
    {
        if (Get_Part_Of_Anim_Character() != null) return false;
        return m_Is_Auto_Move_Character && Get_Count_Character_In_Child(id_Character) < m_Max_Player_In_Object;
    }

    public Vector3 Get_Pos_Move_Auto_Character(int id_Character, Vector3 pos_Input, Vector3 pos_Sit)
    {
        var seats = Place_Positions(m_Pos_Default_Auto_Move_Character);
        if (seats.Count == 0) return Get_Nearest_Point_Move(pos_Input);
        if (seats.Count == 1) return seats[0];
        return Get_Pos_Auto_Move_Character(id_Character, pos_Sit);
    }

    public Vector3 Get_Pos_Auto_Move_Character(int id_Character, Vector3 pos_Sit)
    {
        var seats = Place_Positions(m_Pos_Default_Auto_Move_Character);
        if (seats.Count == 0) return Get_Nearest_Point_Move(pos_Sit);
        var free = Enumerable.Range(0, seats.Count).ToList();
        foreach (var child in Get_Children_Objects(false))
        {
            if (child.Node.InstanceId == id_Character || !child.Get_Is_Character()) continue;
            free.Remove(Get_Index_Pos_Nearest(child.Get_Tile_Character().Get_Pos_Sit(), seats));
        }
        return free.Count == 0 ? seats[0] : seats[Get_Index_Pos_Nearest(pos_Sit, free, seats)];
    }

    public Vector3 Get_Pos_Auto_Move_Character()
    {
        if (m_Pos_Default_Auto_Move_Character.Count > 0) return m_Pos_Default_Auto_Move_Character[0].Position;
        if (m_Pos_Default_Auto_Move.Count > 0) return m_Pos_Default_Auto_Move[0].Position;
        return Get_Anchor().Position;
    }

    /// <summary>The place at the smallest 3D distance from <paramref name="p"/>; the first on ties, 0 for none.</summary>
    public static int Get_Index_Pos_Nearest(Vector3 p, IReadOnlyList<Vector3> places)
    {
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < places.Count; i++)
        {
            float d = Vector3.DistanceSquared(p, places[i]);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    public static int Get_Index_Pos_Nearest(Vector3 p, IReadOnlyList<int> candidates, IReadOnlyList<Vector3> places)
    {
        if (candidates == null || candidates.Count == 0) return 0;
        int best = candidates[0];
        float bestDistance = float.MaxValue;
        foreach (int i in candidates)
        {
            if ((uint)i >= (uint)places.Count) continue;
            float d = Vector3.DistanceSquared(p, places[i]);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    private static List<Vector3> Place_Positions(List<Node> nodes)
    {
        var list = new List<Vector3>(nodes?.Count ?? 0);
        if (nodes == null) return list;
        foreach (var n in nodes)
            if (n != null) list.Add(n.Position);
        return list;
    }
}
