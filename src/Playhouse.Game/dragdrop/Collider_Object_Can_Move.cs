using Playhouse.Engine.Physics;

namespace Playhouse.Game.DragDrop;

/// <summary>
/// The move collider of a room object (physics layer 7): what drop-target searches hit, and the keeper
/// of the object's fall state. While the object falls it watches for the target's landing zone and
/// hands the object over (<see cref="Base_Object.End_Drop"/> or <see cref="Base_Object.End_Drop_Auto"/>).
/// </summary>
public sealed class Collider_Object_Can_Move : Component
{
    // A fall that never meets its target (a zone moved away, a target destroyed) ends on the target
    // anyway after this long, so the object is never left falling out of the room.
    public const float Max_Fall_Seconds = 3f;

    public Base_Object m_Base_Object;
    /// <summary>Designer: this is a character's movement collider.</summary>
    public bool m_Is_Using_Move_Character;
    public Collider2D m_Collider;

    public bool m_Is_Dropping;
    public int m_Id_Target;
    public Type_Drop_Object m_Type_Drop_Object;

    private float _dropStarted;

    protected override void Awake()
    {
        m_Collider ??= GetComponent<Collider2D>();
        m_Base_Object ??= Base_Object.Find_Owner(Node);
    }

    public void Set_Is_Dropping(Type_Drop_Object type_Drop_Object, int id_Target, bool is_Dropping)
    {
        m_Type_Drop_Object = type_Drop_Object;
        m_Id_Target = id_Target;
        m_Is_Dropping = is_Dropping;
        _dropStarted = Time.Time;
        Log.Info($"==========> Set_Is_Dropping : type_Drop_Object = {type_Drop_Object} | id_Target = {id_Target} | is_Dropping = {is_Dropping}");
    }

    /// <summary>A landing zone met the falling object's drag collider.</summary>
    public void Collision_With_Object(Collider_Detect_Drop detect)
    {
        if (!m_Is_Dropping || detect == null || !IsAlive(m_Base_Object)) return;
        switch (m_Type_Drop_Object)
        {
            case Type_Drop_Object.Normal:
                var owner = detect.m_Base_Object;
                if (IsAlive(owner) && owner.Node.InstanceId == m_Id_Target)
                {
                    m_Is_Dropping = false;
                    m_Base_Object.End_Drop(owner);
                }
                break;
            case Type_Drop_Object.Auto_Drop:
                if (detect.Node.InstanceId == m_Id_Target)
                {
                    m_Is_Dropping = false;
                    m_Base_Object.End_Drop_Auto();
                }
                break;
        }
    }

    // A trigger only reports the start of an overlap: an object released while its drag collider already
    // touches the target's zone would never hear an enter. Each physics step of a fall looks once more.
    protected override void FixedUpdate()
    {
        if (!m_Is_Dropping || !IsAlive(m_Base_Object)) return;
        var drag = m_Base_Object.m_Collider_Drag_Object;
        var dragCollider = drag != null ? drag.m_Collider : null;
        var target = Find_Target_Zone();
        if (target != null && dragCollider != null && dragCollider.Overlaps(target.m_Collider))
        {
            Collision_With_Object(target);
            return;
        }
        if (Time.Time - _dropStarted >= Max_Fall_Seconds)
        {
            Log.Warning($"======> Fall of {m_Base_Object.Get_Anchor()?.Name} never met its target; it is set down there");
            Land_Now();
        }
    }

    /// <summary>Ends the fall at once on its target, as if it had reached it (the room is closing, or the fall took too long).</summary>
    public void Land_Now()
    {
        if (!m_Is_Dropping || !IsAlive(m_Base_Object)) return;
        m_Is_Dropping = false;
        if (m_Type_Drop_Object == Type_Drop_Object.Normal)
        {
            var targetObject = Room_Object_Registry.Instance?.Get_Base_Object_By_Id(m_Id_Target) ?? Data_Manager.Instance?.Get_Floor_Of_Room();
            Set_Down_On(targetObject);
            m_Base_Object.End_Drop(targetObject);
        }
        else
        {
            m_Base_Object.End_Drop_Auto();
        }
    }

    /// <summary>Puts the falling object's foot on the nearest point of the target's landing zone.</summary>
    private void Set_Down_On(Base_Object target)
    {
        if (!IsAlive(target) || target.m_Collider_Hold_Drop == null) return;
        var foot = m_Base_Object.Get_Pos_Foot();
        var landing = target.Get_Nearest_Point_Move(foot);
        var anchor = m_Base_Object.Get_Anchor();
        anchor.Position += new Vector3(landing.X - foot.X, landing.Y - foot.Y, 0);
        // The landing hop drifts by the horizontal travel of the fall; this move is not part of it.
        m_Base_Object.m_Pos_Start_Drop.X += landing.X - foot.X;
    }

    private Collider_Detect_Drop Find_Target_Zone()
    {
        if (m_Type_Drop_Object == Type_Drop_Object.Normal)
        {
            var o = Room_Object_Registry.Instance?.Get_Base_Object_By_Id(m_Id_Target);
            return o?.m_Collider_Hold_Drop?.GetComponent<Collider_Detect_Drop>();
        }
        var slotOwner = Room_Object_Registry.Instance?.All_Objects.FirstOrDefault(
            o => IsAlive(o) && o.m_Collider_Holder_Auto_Drop != null && o.m_Collider_Holder_Auto_Drop.InstanceId == m_Id_Target);
        return slotOwner?.m_Collider_Holder_Auto_Drop.GetComponent<Collider_Detect_Drop>();
    }
}
