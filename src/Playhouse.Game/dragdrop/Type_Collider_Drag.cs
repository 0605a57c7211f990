namespace Playhouse.Game.DragDrop;

public enum Type_Collider_Drag
{
    Collider_Drag = 0,
    Collider_Dragging = 1,
    /// <summary>A lying character's collider: its leaving does not end a touch.</summary>
    Collider_Drag_Lie = 2,
}
