/*
 * Remembers which character is being carried inside the door's trigger and hands it to the door
 * when the drag ends. The shared drag flag drives this: its change event switches the collider
 * and, on turning false, reads m_Tile_Character, which the trigger handlers set and clear while
 * the drag lasts. The door then records the character's key for the other floor and goes on as if
 * it had been tapped.
 */
using Playhouse.Engine.Physics;

namespace Playhouse.Game.World;

/// <summary>
/// The trigger zone at a stair door: a character carried into it and let go there goes to the other
/// floor. It listens only while a drag is under way, and sends a character once per visit of the room.
/// </summary>
public sealed class Collision_Door_Change_Scene : Component, ITriggerHandler
{
    public Door_Change_Scene_OnClick m_Door_Change_Scene_OnClick;
    public Bool_Global_Variable m_Live_Data_Start_Drag_Drop;
    public PolygonCollider2D m_Collider;
    public Base_Object m_Tile_Character;
    public bool m_Is_Lock_Change_Scene;

    private Action _onFlag;

    protected override void Awake()
    {
        m_Collider ??= GetComponent<PolygonCollider2D>();
        m_Live_Data_Start_Drag_Drop ??= Game_Assets.Current.m_Live_Data_Start_Drag_Drop;
        _onFlag = On_Drag_Flag_Changed;
    }

    protected override void OnEnable()
    {
        if (m_Live_Data_Start_Drag_Drop != null) m_Live_Data_Start_Drag_Drop.OnValueChanged += _onFlag;
        // The event reports only later changes, so the collider takes the flag's present value
        // here; with no flag it stays off.
        if (m_Collider != null) m_Collider.Enabled = m_Live_Data_Start_Drag_Drop?.Value ?? false;
    }

    protected override void OnDisable()
    {
        if (m_Live_Data_Start_Drag_Drop != null) m_Live_Data_Start_Drag_Drop.OnValueChanged -= _onFlag;
    }

    private bool Dragging => m_Live_Data_Start_Drag_Drop?.Value ?? false;

    private void On_Drag_Flag_Changed()
    {
        bool dragging = Dragging;
        if (m_Collider != null) m_Collider.Enabled = dragging;
        if (dragging || m_Tile_Character == null) return;
        var character = m_Tile_Character;
        // Cleared before the checks below, so a refused drop leaves no character behind for the
        // next drag to deliver.
        m_Tile_Character = null;
        if (m_Is_Lock_Change_Scene || !Component.IsAlive(character)) return;
        m_Is_Lock_Change_Scene = true;
        m_Door_Change_Scene_OnClick?.Move_Character_And_Change_Scene(character);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!Dragging || m_Is_Lock_Change_Scene) return;
        var carried = Base_Drag_And_Drop.Instance?.Get_Target_Start_Move();
        if (carried == null || other?.Node?.GetComponentInParent<Base_Object>() != carried) return;
        m_Tile_Character = carried.Get_Is_Character() ? carried : null;
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        // An exit that comes once the flag is false is ignored, so switching the collider off at
        // the drop cannot erase the character.
        if (!Dragging || m_Tile_Character == null) return;
        if (other?.Node?.GetComponentInParent<Base_Object>() == m_Tile_Character) m_Tile_Character = null;
    }
}
