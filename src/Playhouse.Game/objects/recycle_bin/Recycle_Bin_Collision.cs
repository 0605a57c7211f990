using Playhouse.Engine.Physics;

namespace Playhouse.Game.Objects;

/// <summary>
/// The sensor over the bin's opening. While the finger carries something over an open bin, above the
/// bin's anchor height, the carried object is marked as going into this bin; the release then lets it
/// drop in. It only listens during a gesture.
/// </summary>
public class Recycle_Bin_Collision : Component, ITriggerHandler
{
    public const float Check_Seconds = 0.125f;

    public Recycle_Bin_Controller m_Recycle_Bin_Controller;
    public Bool_Global_Variable m_Live_Data_Start_Drag_Drop;
    public Collider2D m_Collider;

    public Base_Object m_Obj_Collision;

    private Action _onFlag;
    private Action _check;

    protected override void Awake()
    {
        m_Collider ??= Node.GetComponent<Collider2D>();
        m_Recycle_Bin_Controller ??= GetComponentInParent<Recycle_Bin_Controller>();
        _onFlag = On_Drag_Flag_Changed;
        _check = Check_Object_Inside_Bin;
    }

    protected override void OnEnable()
    {
        m_Live_Data_Start_Drag_Drop ??= Game_Assets.Current.m_Live_Data_Start_Drag_Drop;
        m_Live_Data_Start_Drag_Drop.OnValueChanged += _onFlag;
        if (m_Collider != null) m_Collider.Enabled = m_Live_Data_Start_Drag_Drop.Value;
        InvokeRepeating(_check, Check_Seconds, Check_Seconds);
    }

    protected override void OnDisable()
    {
        CancelInvoke(_check);
        if (m_Live_Data_Start_Drag_Drop != null) m_Live_Data_Start_Drag_Drop.OnValueChanged -= _onFlag;
    }

    private void On_Drag_Flag_Changed()
    {
        bool pressed = m_Live_Data_Start_Drag_Drop.Value;
        if (pressed) m_Obj_Collision = null;
        if (m_Collider != null) m_Collider.Enabled = pressed;
    }

    private bool Lid_Open() => m_Recycle_Bin_Controller != null && m_Recycle_Bin_Controller.Get_Status() == Status_Object.On;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!Lid_Open()) return;
        var start = Room_Object_Registry.Get_Target_Start_Move();
        if (start == null || start.m_Is_In_Recycle_Bin || start.Get_Is_Lock_Move_In_Recycle_Bin()) return;
        if (start == m_Recycle_Bin_Controller.Get_Base_Object() || Base_Object.Find_Owner(other.Node) != start) return;
        m_Obj_Collision = start;
        Mark_If_Above(start);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (!m_Live_Data_Start_Drag_Drop.Value || m_Obj_Collision == null) return;
        if (Base_Object.Find_Owner(other.Node) != m_Obj_Collision) return;
        if (m_Obj_Collision.m_Recycle_Bin_Move_To == m_Recycle_Bin_Controller) m_Obj_Collision.Set_Is_In_Recycle_Bin(false, null);
        m_Obj_Collision = null;
    }

    /// <summary>An object that came in low and is then lifted above the opening gets marked.</summary>
    private void Check_Object_Inside_Bin()
    {
        var o = m_Obj_Collision;
        if (o == null || o.IsDestroyed || o.m_Is_In_Recycle_Bin || !Lid_Open()) return;
        Mark_If_Above(o);
    }

    private void Mark_If_Above(Base_Object o)
    {
        if (o.Get_Pos_Y_Anchor() > m_Recycle_Bin_Controller.Get_Pos_Y_Anchor()) o.Set_Is_In_Recycle_Bin(true, m_Recycle_Bin_Controller);
    }
}
