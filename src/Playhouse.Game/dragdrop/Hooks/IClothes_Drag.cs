namespace Playhouse.Game.DragDrop;

/// <summary>A garment lying in a room, as the controller handles it: spread while carried, folded at rest.</summary>
public interface IClothes_Drag : IClothes_Controller
{
    /// <summary><c>On</c> while carried (its sensor looks for characters), <c>Off</c> at rest.</summary>
    void Set_State(Status_Object status_Object);

    /// <summary>A character stands under the garment (its sensor saw one): releasing dresses it.</summary>
    bool Get_Is_Has_Character();
}
