namespace Playhouse.Game.Objects;

/// <summary>What a room object asks of the character behaviour beside it (a character is a room object with one).</summary>
public interface ITile_Character
{
    /// <summary>The character stands in the tray rather than in the room.</summary>
    bool Get_Is_In_UI();

    /// <summary>The room's camera follows this character right now.</summary>
    bool Get_Is_Camera_Moving();

    void Set_Data(Base_Object base_Object, Model_Key_Object key);

    void Play_Anim(Type_Anim_Character type_Anim_Character);

    void Set_Is_Dragging(bool is_Dragging);

    /// <summary>Brings the rig to the object's position (with a physics body the rig follows a fall).</summary>
    void Loop_Update_Position_Anim(Vector3 position, bool has_Rigidbody);

    void Set_Sorting_Layer(string layer_Name);

    void Set_Order_In_Layer(int order);

    /// <summary>The rig's node, moved together with the picture.</summary>
    Node Get_Anim_Node();

    /// <summary>The point the character sits on (world); seats are chosen by it.</summary>
    Vector3 Get_Pos_Sit();

    void Save_Data_Skin_In_House();
}
