namespace Playhouse.Game.Catalogues;

public static partial class Utils
{
    /// <summary>
    /// Where an object sticks out of the room: its anchor below the bottom edge first, then its left
    /// side beyond the left edge, then its right side beyond the right edge. There is no top edge: a
    /// thing may be carried up to the ceiling. <c>None</c> without a room or an object.
    /// </summary>
    public static Type_Direction Check_Overlap_Bound(Base_Object base_Object)
    {
        var manager = Data_Manager.Instance;
        if (manager == null || base_Object == null || base_Object.IsDestroyed) return Type_Direction.None;
        if (base_Object.Get_Pos_Y_Anchor() < manager.Get_Min_Y_Room()) return Type_Direction.Bottom;
        if (base_Object.Get_Min_X() < manager.Get_Min_X_Room()) return Type_Direction.Left;
        if (base_Object.Get_Max_X() > manager.Get_Max_X_Room()) return Type_Direction.Right;
        return Type_Direction.None;
    }
}
