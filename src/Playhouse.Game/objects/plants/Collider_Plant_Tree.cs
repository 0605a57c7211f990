/*
 * Links a carried object to whatever it is held over. The shared drag flag switches the collider
 * on and off through Set_Live. While it is live, entering a plant zone asks the zone's pot whether
 * it accepts the object's type and then starts the interaction, and leaving the zone stops it.
 * Other nodes matter only when tagged as trees, where the watering can pours without any pot.
 */
using Playhouse.Engine.Physics;

namespace Playhouse.Game.Objects;

/// <summary>
/// The trigger a seed bag or the watering can carries: while the child carries it over a pot's zone the
/// pot sows or drinks; the can held over a grown tree pours for show. It is live only during a drag.
/// </summary>
public class Collider_Plant_Tree : Component, ITriggerHandler
{
    public const string Tag_Tree = "Tree";

    public Sprinkler_Controller m_Sprinkler_Controller;
    public Base_Object m_Base_Object;
    public Bool_Global_Variable m_Live_Data_Start_Drag_Drop;
    public Collider2D m_Collider;
    public bool m_Is_Lock_Collision;

    public Collider_Target_Plant_Tree m_Last_Enter;
    public Collider_Target_Plant_Tree m_Last_Exit;

    private Action _onFlag;

    protected override void Awake()
    {
        m_Collider ??= Node.GetComponent<Collider2D>();
        m_Base_Object ??= Base_Object.Find_Owner(Node);
        m_Sprinkler_Controller ??= m_Base_Object?.GetComponent<Sprinkler_Controller>();
        _onFlag = On_Drag_Flag_Changed;
    }

    protected override void OnEnable()
    {
        m_Live_Data_Start_Drag_Drop ??= Game_Assets.Current.m_Live_Data_Start_Drag_Drop;
        m_Live_Data_Start_Drag_Drop.OnValueChanged += _onFlag;
        // Starts switched off until the flag next changes, even when enabled in the middle of a
        // drag.
        Set_Live(false);
    }

    protected override void OnDisable()
    {
        if (m_Live_Data_Start_Drag_Drop != null) m_Live_Data_Start_Drag_Drop.OnValueChanged -= _onFlag;
    }

    private void On_Drag_Flag_Changed() => Set_Live(m_Live_Data_Start_Drag_Drop.Value);

    private void Set_Live(bool live)
    {
        // True means that collisions are handled, whatever the name suggests: both trigger methods
        // return at once while it is false.
        m_Is_Lock_Collision = live;
        if (m_Collider != null) m_Collider.Enabled = live;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!m_Is_Lock_Collision || m_Base_Object == null) return;
        var zone = other.Node.GetComponent<Collider_Target_Plant_Tree>();
        if (zone != null)
        {
            m_Last_Enter = zone;
            var pot = zone.Get_Plant_Tree_Controller();
            if (pot != null && pot.Check_Can_Interact(m_Base_Object.Get_Curr_Type_Object())) pot.Interact_With_Object(m_Base_Object);
            return;
        }
        // The drag flag does not say which object is moving, so pouring over a tree also requires
        // that it is this one.
        if (other.Node.Tag == Tag_Tree && m_Sprinkler_Controller != null && Room_Object_Registry.Get_Target_Start_Move() == m_Base_Object)
            m_Sprinkler_Controller.Start_Water(other.Node.InstanceId);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (!m_Is_Lock_Collision || m_Base_Object == null) return;
        var zone = other.Node.GetComponent<Collider_Target_Plant_Tree>();
        if (zone != null)
        {
            m_Last_Exit = zone;
            zone.Get_Plant_Tree_Controller()?.Stop_Interact(m_Base_Object);
            return;
        }
        // Passes the same id that Start_Water got on entry, so the can knows which tree it has
        // left.
        if (other.Node.Tag == Tag_Tree) m_Sprinkler_Controller?.Stop_Water(other.Node.InstanceId);
    }
}
