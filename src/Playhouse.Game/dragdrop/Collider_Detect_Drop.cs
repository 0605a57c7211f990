using Playhouse.Engine.Physics;

namespace Playhouse.Game.DragDrop;

/// <summary>A landing zone (physics layer 6): a falling object whose drag collider meets it may land here.</summary>
public sealed class Collider_Detect_Drop : Component
{
    /// <summary>The room object this zone belongs to; found above when the template leaves it empty.</summary>
    public Base_Object m_Base_Object;

    public Collider2D m_Collider;

    protected override void Awake()
    {
        m_Collider ??= GetComponent<Collider2D>();
        m_Base_Object ??= Base_Object.Find_Owner(Node);
    }
}
