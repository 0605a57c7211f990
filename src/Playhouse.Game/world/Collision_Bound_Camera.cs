using Playhouse.Engine.Physics;

namespace Playhouse.Game.World;

/// <summary>
/// A screen-edge zone that moves with the room camera: a character carried into it scrolls the room
/// that way until it leaves the zone, the room ends or the finger lifts. A zone stays deaf for the first
/// 0.25 s of a drag, so a character picked up near the edge does not set the room moving at once.
/// </summary>
public sealed class Collision_Bound_Camera : Component, ITriggerHandler
{
    public const float Unlock_Seconds = 0.25f;

    public Bool_Global_Variable m_Live_Data_Start_Drag_Drop;
    public Type_Direction m_Type_Direction = Type_Direction.Left;
    public Base_Object m_Obj_Collision;
    public BoxCollider2D m_Collider;
    public bool m_Is_Lock_Moving;
    public Camera_Movement m_Camera_Movement;

    private Action _onFlag;
    private Action _unlock;

    protected override void Awake()
    {
        m_Collider ??= GetComponent<BoxCollider2D>();
        m_Live_Data_Start_Drag_Drop ??= Game_Assets.Current.m_Live_Data_Start_Drag_Drop;
        _onFlag = On_Drag_Flag_Changed;
        _unlock = () => m_Is_Lock_Moving = false;
    }

    protected override void OnEnable()
    {
        if (m_Live_Data_Start_Drag_Drop != null) m_Live_Data_Start_Drag_Drop.OnValueChanged += _onFlag;
        if (m_Collider != null) m_Collider.Enabled = m_Live_Data_Start_Drag_Drop?.Value ?? false;
    }

    protected override void OnDisable()
    {
        CancelInvoke(_unlock);
        if (m_Live_Data_Start_Drag_Drop != null) m_Live_Data_Start_Drag_Drop.OnValueChanged -= _onFlag;
    }

    private void On_Drag_Flag_Changed()
    {
        CancelInvoke(_unlock);
        bool dragging = m_Live_Data_Start_Drag_Drop.Value;
        if (dragging)
        {
            m_Is_Lock_Moving = true;
            Invoke(_unlock, Unlock_Seconds);
        }
        if (m_Collider != null) m_Collider.Enabled = dragging;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (m_Is_Lock_Moving) return;
        var carried = Base_Drag_And_Drop.Instance?.Get_Target_Start_Move();
        if (carried == null || !carried.Get_Is_Character()) return;
        if (other?.Node?.GetComponentInParent<Base_Object>() != carried) return;
        m_Obj_Collision = carried;
        carried.GetComponent<ICharacter_Carried_By_Camera>()?.Set_Is_Cam_Moving(true);
        m_Camera_Movement?.Set_Auto_Moving(m_Type_Direction);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (m_Obj_Collision == null || !(m_Live_Data_Start_Drag_Drop?.Value ?? false)) return;
        if (other?.Node?.GetComponentInParent<Base_Object>() != m_Obj_Collision) return;
        m_Obj_Collision.GetComponent<ICharacter_Carried_By_Camera>()?.Set_Is_Cam_Moving(false);
        m_Camera_Movement?.Stop_Moving();
        m_Obj_Collision = null;
    }
}
