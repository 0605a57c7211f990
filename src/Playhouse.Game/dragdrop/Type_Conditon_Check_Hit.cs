namespace Playhouse.Game.DragDrop;

/// <summary>The filter a candidate search applies to the objects it hits.</summary>
public enum Type_Conditon_Check_Hit
{
    On_Mouse_Down = 0,
    Check_Click_Object = 1,
    On_Mouse_Up = 2,
    Check_Auto_Drop = 3,
    Check_Auto_Move_Character = 4,
    Check_Target_Drop_Not_Include_Character = 5,
    Check_Drop = 6,
}
