namespace Playhouse.Game.DragDrop;

// The carry: the start target follows the finger with its grab offset; sliding doors and windows stay
// on their rails. An object let go outside the room is sent back in by an automatic move.
public sealed partial class Base_Drag_And_Drop
{
    private void Update_Moving()
    {
        var start = m_Target_Start_Move;
        bool isDoor = start.Get_Is_Door();
        if (isDoor && !start.Get_Is_Sliding()) return;

        var anchor = start.Get_Anchor();
        var mouse = Get_Pos_Mouse();
        anchor.Position = new Vector3(mouse.X - deltaPosition.X, mouse.Y - deltaPosition.Y, 0f - deltaPosition.Z);
        if (!isDoor) return;

        var door = start.m_Door_Controller;
        var min = door.Get_Min_Pos();
        var max = door.Get_Max_Pos();
        var onRail = anchor.LocalPosition;
        if (door.Get_Type_Door_Slide() == Type_Door_Slide.Horizontal)
        {
            onRail.X = Math.Clamp(onRail.X, Math.Min(min.X, max.X), Math.Max(min.X, max.X));
            onRail.Y = max.Y;
            Config_Sound_Slide(onRail.X, min.X, max.X, true);
        }
        else
        {
            onRail.Y = Math.Clamp(onRail.Y, Math.Min(min.Y, max.Y), Math.Max(min.Y, max.Y));
            onRail.X = max.X;
            Config_Sound_Slide(onRail.Y, min.Y, max.Y, false);
        }
        anchor.LocalPosition = onRail;
    }

    /// <summary>
    /// One sound per arrival at a rail end: the latch set at the press clears once the slider is strictly
    /// between the ends, and an end reached while it is clear sounds and sets it again.
    /// </summary>
    public void Config_Sound_Slide(float pos_Check, float pos_Min, float pos_Max, bool is_Horizontal)
    {
        if (m_Is_Playing_Soud_Door)
        {
            if (pos_Check > pos_Min && pos_Check < pos_Max) m_Is_Playing_Soud_Door = false;
            return;
        }
        if (pos_Check <= pos_Min || pos_Check >= pos_Max)
        {
            Play_Sound(is_Horizontal ? Sound_Slide_Closet : Sound_Slide_Window);
            m_Is_Playing_Soud_Door = true;
        }
    }

    // ----- room bounds ---------------------------------------------------------------------------------------

    /// <summary>Where the start target sticks out of the room: bottom first, then left, then right (the top is open).</summary>
    public Type_Direction Check_Overlap_Bound() => Utils.Check_Overlap_Bound(m_Target_Start_Move);

    /// <summary>The room-bound test, then whether the start target's anchor is below <paramref name="target"/>'s lowest y.</summary>
    public Type_Direction Check_Overlap_Bound_Map_And_Object(Base_Object target)
    {
        var bound = Check_Overlap_Bound();
        if (bound != Type_Direction.None) return bound;
        if (m_Target_Start_Move != null && IsAlive(target)) return target.Check_Overlap(m_Target_Start_Move);
        return Type_Direction.None;
    }

    /// <summary>
    /// Sends the start target back inside, relative to <paramref name="base_Object"/> (the floor or a
    /// table): across from the side it left by, or just above the surface it fell below.
    /// </summary>
    public void Move_Object_In_Bound(Base_Object base_Object, Type_Direction type_Direction, bool is_Using_Bound_Room)
    {
        var start = m_Target_Start_Move;
        if (start == null || !IsAlive(base_Object)) return;
        var random = Host.Random;
        var h = start.Get_Anchor().Position;
        var a = start.Get_Pos_Foot();
        var p = base_Object.Get_Nearest_Point_Move(h);
        Vector3 point;
        switch (type_Direction)
        {
            case Type_Direction.Left:
            case Type_Direction.Right:
                float r = random.Range(1f, 5f);
                point = new Vector3(type_Direction == Type_Direction.Left ? p.X + r : p.X - r, Above_Bottom(p.Y, h, a), p.Z);
                break;
            case Type_Direction.Bottom:
                point = p - (a - h) + new Vector3(0f, random.Range(0.1f, 0.25f), 0f);
                break;
            default:
                return;
        }
        Auto_Move_Object(point);
    }

    // A point below the room's bottom edge is lifted so that the anchor lands just above the edge.
    private float Above_Bottom(float y, Vector3 h, Vector3 a)
    {
        float bottom = Data_Manager.Instance?.Get_Min_Y_Room() ?? float.NegativeInfinity;
        if (y >= bottom) return y;
        return bottom + Host.Random.Range(0.01f, 0.15f) + (h.Y - a.Y);
    }

    /// <summary>
    /// The room-bound correction of a second drop pass: the point that brings the start target back
    /// inside, or none when it is inside.
    /// </summary>
    private Vector3? Get_Pos_Back_In_Room()
    {
        var start = m_Target_Start_Move;
        var manager = Data_Manager.Instance;
        if (manager == null) return null;
        var random = Host.Random;
        var floor = Get_Floor_Of_Room();
        var h = start.Get_Anchor().Position;
        var a = start.Get_Pos_Foot();
        float bottom = manager.Get_Min_Y_Room();
        bool left = start.Get_Min_X() < manager.Get_Min_X_Room();
        bool right = start.Get_Max_X() > manager.Get_Max_X_Room();

        Vector3 Across(bool fromLeft)
        {
            var p = IsAlive(floor) ? floor.Get_Nearest_Point_Move(h) : h;
            float r = random.Range(1f, 5f);
            return new Vector3(fromLeft ? p.X + r : p.X - r, Above_Bottom(p.Y, h, a), p.Z);
        }

        if (a.Y < bottom)
        {
            var point = new Vector3(h.X, bottom + random.Range(0.01f, 0.15f) + h.Y - a.Y, h.Z);
            if (left) point = Across(true);
            if (right) point = Across(false);
            return point;
        }
        if (left) return Across(true);
        if (right) return Across(false);
        return null;
    }

    /// <summary>Starts the start target's glide to the point; it saves itself through <see cref="Save_Data_Move"/> on arrival.</summary>
    public void Auto_Move_Object(Vector3 pos_Auto_Move)
    {
        var start = m_Target_Start_Move;
        if (start == null) return;
        start.Auto_Move_Object(pos_Auto_Move, m_Target_Drop_Move, m_Parent_Start_Move);
    }
}
