using Playhouse.Engine.Physics;

namespace Playhouse.Game.DragDrop;

/// <summary>
/// The drag collider of a room object (physics layer 8): what the pointer search hits. Its contacts with
/// landing zones go to the move collider's fall check; contacts with characters' drag colliders keep the
/// list of characters touching this object (the controller hands objects over with it).
/// </summary>
public sealed class Collider_Drag_Object : Component, ITriggerHandler
{
    public Type_Collider_Drag m_Type_Collider_Drag;
    public Collider2D m_Collider;
    public Base_Object m_Base_Object;
    public Collider_Object_Can_Move m_Collider_Object_Can_Move;
    public readonly List<Base_Object> m_All_Character = new();

    protected override void Awake()
    {
        m_Collider ??= GetComponent<Collider2D>();
        m_Base_Object ??= Base_Object.Find_Owner(Node);
    }

    protected override void Start()
    {
        m_Collider_Object_Can_Move ??= m_Base_Object?.m_Collider_Object_Can_Move;
    }

    /// <summary>The centre of the collider's bounds (the node's position without a collider).</summary>
    public Vector3 Get_Pos_Point_Center()
    {
        if (m_Collider == null) return Node.Position;
        var c = m_Collider.Bounds.Center;
        return new Vector3(c.X, c.Y, 0);
    }

    /// <summary>Whether the pointer is on the upper half of the collider (a character's head rather than its feet).</summary>
    public bool Get_Is_Above_Player(Vector3 pos_Check) => pos_Check.Y >= Get_Pos_Point_Center().Y;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null || other.Node == null) return;
        if (other.Layer == Room_Physics_Layers.Detect_Drop)
        {
            var detect = other.GetComponent<Collider_Detect_Drop>();
            if (detect != null && m_Collider_Object_Can_Move != null) m_Collider_Object_Can_Move.Collision_With_Object(detect);
            return;
        }
        if (other.Layer != Room_Physics_Layers.Drag_Object || m_Base_Object == null || !m_Base_Object.m_Is_Allow_Drag_And_Drop) return;
        var drag = other.GetComponent<Collider_Drag_Object>();
        var character = drag?.m_Base_Object;
        if (!IsAlive(character) || !character.Get_Is_Character() || character == m_Base_Object) return;
        if (m_All_Character.Contains(character)) return;
        if (character.Check_Has_Object_In_Children(m_Base_Object.Node.InstanceId)) return;
        m_All_Character.Add(character);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other == null || other.Layer != Room_Physics_Layers.Drag_Object) return;
        var drag = other.GetComponent<Collider_Drag_Object>();
        if (drag == null || drag.m_Type_Collider_Drag == Type_Collider_Drag.Collider_Drag_Lie) return;
        m_All_Character.Remove(drag.m_Base_Object);
    }
}
