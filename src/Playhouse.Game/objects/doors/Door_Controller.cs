using Playhouse.Engine.Tweening;

namespace Playhouse.Game.Objects;

/// <summary>
/// A sliding door or window on a straight rail (a cupboard door, a sliding window): the finger can push
/// it along the rail, a tap slides it to the open or the closed end. Its place is its room object's
/// saved position; what is dropped on it goes into <see cref="m_Parent_Door"/> (the cupboard behind).
/// </summary>
public class Door_Controller : Component, IDoor_Controller
{
    public const float Seconds_Before_Start_Direction = 1f;

    public Type_Direction m_Start_Direction = Type_Direction.Left;
    public Type_Door_Slide m_Type_Door_Slide = Type_Door_Slide.None;
    public Model_Key_Object m_Parent_Door;
    public Vector3 m_Min_Pos;
    public Vector3 m_Max_Pos;
    public float m_Speed_Slide = 5f;

    public Tween m_Tween_Move;
    public bool m_Is_Auto_Moving;
    public Type_Direction m_Target_Direction;
    public Base_Object m_Base_Object;

    private bool _knowsStartDirection;
    private Vector3 _pictureAt = new(float.NaN);

    protected override void Start()
    {
        m_Base_Object ??= GetComponent<Base_Object>();
        if (m_Type_Door_Slide != Type_Door_Slide.None)
            Host.Tweens.DelayedCall(Seconds_Before_Start_Direction, Work_Out_Start_Direction, unscaled: true).SetTarget(Node);
    }

    /// <summary>
    /// Which rail end is "open". The door stands at one end when the room loads: that end is the open one
    /// when the door's stored state is open, and the far end when it is closed, so a door closed and
    /// saved opens again on the next tap after a restart.
    /// </summary>
    public void Work_Out_Start_Direction()
    {
        if (m_Base_Object == null || m_Type_Door_Slide == Type_Door_Slide.None) return;
        var p = m_Base_Object.Get_Anchor().LocalPosition;
        var nearer = m_Type_Door_Slide == Type_Door_Slide.Horizontal
            ? (MathF.Abs(p.X - m_Min_Pos.X) < MathF.Abs(p.X - m_Max_Pos.X) ? Type_Direction.Left : Type_Direction.Right)
            : (MathF.Abs(p.Y - m_Max_Pos.Y) < MathF.Abs(p.Y - m_Min_Pos.Y) ? Type_Direction.Top : Type_Direction.Bottom);
        bool closed = m_Base_Object.m_Model_Key_Object != null && m_Base_Object.Get_Status_Object() == Status_Object.Off;
        m_Start_Direction = closed ? Utils.Get_Reflect_Direction(nearer) : nearer;
        _knowsStartDirection = true;
    }

    /// <summary>
    /// The door's picture is drawn apart from its object: wherever the door went this frame (pushed along
    /// the rail by a finger, slid by a tap), its picture follows.
    /// </summary>
    protected override void LateUpdate()
    {
        if (m_Base_Object == null || !m_Base_Object.Is_Loaded || m_Type_Door_Slide == Type_Door_Slide.None) return;
        var at = m_Base_Object.Get_Anchor().Position;
        if (at == _pictureAt) return;
        _pictureAt = at;
        m_Base_Object.Loop_Update_Position_Sprite();
    }

    // ----- questions of the carry rule ----------------------------------------------------------------------

    public Type_Door_Slide Get_Type_Door_Slide() => m_Type_Door_Slide;
    public Vector3 Get_Min_Pos() => m_Min_Pos;
    public Vector3 Get_Max_Pos() => m_Max_Pos;
    public Model_Key_Object Get_Parent_Door() => m_Parent_Door;
    public Model_Key_Object Get_Key_Parent() => m_Parent_Door;
    public float Get_Min_X_Slide() => m_Min_Pos.X;
    public float Get_Max_X_Slide() => m_Max_Pos.X;
    public float Get_Min_Y_Slide() => m_Min_Pos.Y;
    public float Get_Max_Y_Slide() => m_Max_Pos.Y;

    // ----- taps ---------------------------------------------------------------------------------------------

    /// <summary>Slides to the open end for <c>On</c>, to the other end for <c>Off</c>, and saves the place on arrival.</summary>
    public virtual void On_Click_Change_State(Status_Object status_Object)
    {
        if (m_Type_Door_Slide == Type_Door_Slide.None) return;
        if (!_knowsStartDirection) Work_Out_Start_Direction();
        m_Is_Auto_Moving = true;
        var target = status_Object == Status_Object.On ? m_Start_Direction : Utils.Get_Reflect_Direction(m_Start_Direction);
        m_Tween_Move?.Kill();
        Move_To_Position(target, () =>
        {
            m_Is_Auto_Moving = false;
            m_Base_Object?.Save_Data();
        });
    }

    /// <summary>
    /// The door was let go after the finger pushed it along the rail: its state becomes that of the end
    /// it stands nearer to, so the next tap moves it the way the child expects.
    /// </summary>
    public virtual void On_Released_On_Rail()
    {
        if (m_Type_Door_Slide == Type_Door_Slide.None || m_Base_Object?.m_Model_Key_Object == null || m_Is_Auto_Moving) return;
        if (!_knowsStartDirection) Work_Out_Start_Direction();
        var p = m_Base_Object.Get_Anchor().LocalPosition;
        var openEnd = End_Of(m_Start_Direction);
        var closedEnd = End_Of(Utils.Get_Reflect_Direction(m_Start_Direction));
        float toOpen = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(openEnd.X, openEnd.Y));
        float toClosed = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(closedEnd.X, closedEnd.Y));
        var state = toOpen <= toClosed ? Status_Object.On : Status_Object.Off;
        if (m_Base_Object.Get_Base_Click() is Base_Click click && click.Get_Status_Object() != state)
        {
            click.m_Status_Object = state;
            DataSaved_Object.Set_Status_Object(m_Base_Object.m_Model_Key_Object, state);
        }
    }

    private Vector3 End_Of(Type_Direction direction) => direction switch
    {
        Type_Direction.Left => new Vector3(m_Min_Pos.X, m_Max_Pos.Y, 0),
        Type_Direction.Right => new Vector3(m_Max_Pos.X, m_Max_Pos.Y, 0),
        Type_Direction.Top => new Vector3(m_Max_Pos.X, m_Max_Pos.Y, 0),
        _ => new Vector3(m_Max_Pos.X, m_Min_Pos.Y, 0),
    };

    /// <summary>Slides the door's holder to the rail end of <paramref name="type_Direction"/> at <see cref="m_Speed_Slide"/>.</summary>
    public void Move_To_Position(Type_Direction type_Direction, Action action_Move_Done)
    {
        m_Target_Direction = type_Direction;
        m_Tween_Move?.Kill();
        var holder = m_Base_Object?.Get_Anchor() ?? Node;
        var p = holder.LocalPosition;
        bool horizontal = type_Direction is Type_Direction.Left or Type_Direction.Right;
        float end;
        switch (type_Direction)
        {
            case Type_Direction.Left: end = m_Min_Pos.X; break;
            case Type_Direction.Right: end = m_Max_Pos.X; break;
            case Type_Direction.Top: end = m_Max_Pos.Y; break;
            case Type_Direction.Bottom: end = m_Min_Pos.Y; break;
            default: return;
        }
        float from = horizontal ? p.X : p.Y;
        float seconds = MathF.Abs(from - end) / (m_Speed_Slide <= 0 ? 1f : m_Speed_Slide);
        var tween = horizontal ? holder.LocalMoveX(end, seconds) : holder.LocalMoveY(end, seconds);
        m_Tween_Move = tween.SetTarget(holder).OnComplete(() =>
        {
            m_Tween_Move = null;
            try
            {
                action_Move_Done?.Invoke();
            }
            finally
            {
                Object_Sound.Play(horizontal ? Base_Drag_And_Drop.Sound_Slide_Closet : Base_Drag_And_Drop.Sound_Slide_Window);
            }
        });
    }

    /// <summary>A floor or scene change in the middle of a tap-driven slide leaves the door saved at its target end.</summary>
    protected override void OnDisable()
    {
        var running = m_Tween_Move;
        m_Tween_Move = null;
        running?.Kill();
        if (!m_Is_Auto_Moving || m_Base_Object == null) return;
        m_Is_Auto_Moving = false;
        var holder = m_Base_Object.Get_Anchor();
        var p = holder.LocalPosition;
        holder.LocalPosition = m_Target_Direction switch
        {
            Type_Direction.Left => new Vector3(m_Min_Pos.X, p.Y, p.Z),
            Type_Direction.Right => new Vector3(m_Max_Pos.X, p.Y, p.Z),
            Type_Direction.Top => new Vector3(p.X, m_Max_Pos.Y, p.Z),
            Type_Direction.Bottom => new Vector3(p.X, m_Min_Pos.Y, p.Z),
            _ => p,
        };
        try
        {
            m_Base_Object.Save_Data();
        }
        catch (Exception e)
        {
            Log.Error($"======> Door_Controller : saving {Node?.Name} on disable: {e.Message}");
        }
    }
}
