namespace Playhouse.Game.DragDrop;

/// <summary>
/// What the drag-and-drop controller asks of a character beyond the room object's own questions: the
/// tray, the hands, the hat and the seat points. The character behaviour implements it; a character
/// without it is carried and dropped like any object (no tray, no hands, no hat).
/// </summary>
public interface ITile_Character_Drag : ITile_Character
{
    /// <summary>The tray itself is moving the character (its strip is sliding).</summary>
    bool Get_Is_Moving_In_UI();

    /// <summary>The character's tray check point lies outside the tray area.</summary>
    bool Check_Is_Real_Out_UI();

    void Set_Is_In_UI_From_Collision(bool is_In_UI, int order_In_Layer);

    /// <summary>The character was released over the tray: it settles in the nearest group.</summary>
    void On_Mouse_Up_In_UI();

    /// <summary>The character was taken out of the tray and joins the house.</summary>
    void Remove_Out_UI();

    /// <summary>A held object was picked up: the hand holding it becomes empty.</summary>
    void Remove_Key_Object_In_Hand(Base_Object base_Object);

    /// <summary>Whether the world point lies on the hat the character wears.</summary>
    bool Check_Is_Click_Hat(Vector3 point);

    /// <summary>The worn garment of <paramref name="type_Object"/> becomes a room object of its own at the point.</summary>
    Base_Object Create_New_Tile_Clother(Type_Tab_Make_Up tab, Type_Object type_Object, Vector3 point);

    void Remove_Clothes(Type_Object type_Object);

    /// <summary>The point under which seats are searched when the character is released.</summary>
    Vector3 Get_Pos_Character_Check_Auto_Move();

    /// <summary>The hand does not take objects of this kind.</summary>
    bool Check_Lock_Object_In_Hand(Model_Key_Object key);

    /// <summary><c>Left</c> or <c>Right</c> for the hand that is empty or already holds the object of that instance id, else <c>None</c>.</summary>
    Type_Direction Check_Hand_Can_Hold_Object(int id);

    bool Check_Food_Near_Mouth(Vector3 point);

    bool Check_Can_Move_Hand_Left_Right(Type_Direction direction, Vector3 point);

    /// <summary>Takes the object into a hand; the character stores its hands itself.</summary>
    void Move_Object_To_Hand(Base_Object base_Object);

    /// <summary>Either hand holds the object (of that instance id).</summary>
    bool Check_Object_In_Hand(Base_Object base_Object, int id);
}
