namespace Playhouse.Game.DragDrop;

/// <summary>Which colliders a search of the controller looks at.</summary>
public enum Type_Layer_Mask
{
    /// <summary>Move colliders: where things land.</summary>
    Layer_Mask_Move_Object = 0,

    /// <summary>Drag colliders: what the pointer picks.</summary>
    Layer_Mask_Drag_Object = 1,
}
