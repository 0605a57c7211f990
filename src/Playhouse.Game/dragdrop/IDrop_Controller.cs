namespace Playhouse.Game.DragDrop;

/// <summary>
/// The calls a room object makes into the room's drag-and-drop controller. The controller sets itself
/// on <see cref="Room_Object_Registry.m_Drop_Controller"/> when it wakes; without one (a scene without a
/// controller, a test) the registry does the plain re-parenting itself.
/// </summary>
public interface IDrop_Controller
{
    /// <summary>Re-parents <paramref name="start"/> from <paramref name="parent"/> to <paramref name="drop"/> and saves all three.</summary>
    void Save_Data_Move(Base_Object start, Base_Object parent, Base_Object drop, bool is_Need_Check_Drop_In_Table_Dinner_Again);

    /// <summary>A fall has ended on the object whose object node has this instance id.</summary>
    void Set_Drop_Done(int id);

    /// <summary>Finds a new place for an object without taking characters as targets (after an auto-drop or a bin).</summary>
    void Update_Detect_Target_Drop_Not_Include_Character(Base_Object object_Check);

    /// <summary>The object the finger holds in the current gesture, or none.</summary>
    Base_Object Get_Target_Start_Move();
}
