namespace Playhouse.Game.Objects;

/// <summary>What a room object asks of a recycle bin.</summary>
public interface IRecycle_Bin_Controller
{
    /// <summary>The lid's state; the bin takes objects while it is <see cref="Status_Object.On"/>.</summary>
    Status_Object Get_Status();

    void Set_Key(Model_Key_Object key);

    void Add_Object_To_Recycle_Bin(Base_Object base_Object);

    /// <summary>Where a thrown object lands inside the bin (world).</summary>
    Vector3 Get_Pos_Move_Object();

    /// <summary>The bin's own room object (its width bounds what fits in).</summary>
    Base_Object Get_Base_Object();
}
