namespace Playhouse.Game.Objects;

/// <summary>
/// What a room object asks of the door behaviour beside it (a sliding door's rail, where drops go). An
/// object without one answers every door question "not a door".
/// </summary>
public interface IDoor_Controller
{
    /// <summary>The slide axis; <see cref="Type_Door_Slide.None"/> for a door that swings.</summary>
    Type_Door_Slide Get_Type_Door_Slide();

    /// <summary>Rail ends as local positions of the door's anchor.</summary>
    Vector3 Get_Min_Pos();

    Vector3 Get_Max_Pos();

    /// <summary>The object that receives what is dropped onto the door (a cupboard behind its door), or none.</summary>
    Model_Key_Object Get_Parent_Door();

    /// <summary>The finger let the door go (after pushing it along the rail, or a tap).</summary>
    void On_Released_On_Rail() { }
}
