namespace Playhouse.Game.Objects;

/// <summary>What a room object asks of a piece of clothes lying in a room.</summary>
public interface IClothes_Controller
{
    /// <summary>A garment on a hanger or rack reports the objects it holds; loose clothes hold none.</summary>
    bool Get_Has_Children();

    /// <summary>The garment is falling by itself (off a character or a rack).</summary>
    bool Get_Is_Dropping();

    /// <summary>The height below which a falling garment has landed.</summary>
    float Get_Pos_Y_Dropping();

    Vector3 Get_Scale_Default();

    void Set_Data(Base_Object base_Object, Model_Key_Object key);

    void Start_Move_Into_Recycle_Bin();
}
