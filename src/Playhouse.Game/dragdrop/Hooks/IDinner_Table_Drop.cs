namespace Playhouse.Game.DragDrop;

/// <summary>
/// The chairs and outside spots of a dinner table, as the controller uses them when something is
/// dropped on the table. A table without it takes drops as a plain container.
/// </summary>
public interface IDinner_Table_Drop : IDinner_Table_Controller
{
    /// <summary>The nearest chair to <paramref name="pos_Target"/> where no other character sits, or none.</summary>
    Base_Object Get_Chair_Drop(Vector3 pos_Target, int id_Character);

    /// <summary>The object that takes what is set beside the table (usually the floor).</summary>
    Base_Object Get_Object_Out_Dinner();

    Vector3 Get_Pos_Out_Table_Nearest(Vector3 pos_Check);
}
