using Playhouse.Engine.Core;
using Playhouse.Game.Catalogues;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.DragDrop;

/// <summary>A tap behaviour that counts its taps.</summary>
public sealed class Test_Tap : Component, IBase_Click
{
    public int m_Taps;

    public void Set_Data(Model_Key_Object key, int id_Status_Object)
    {
    }

    public void On_Item_Click() => m_Taps++;
}

/// <summary>A sliding door or window on a rail between two local positions.</summary>
public sealed class Test_Slider : Component, IDoor_Controller
{
    public Type_Door_Slide m_Type_Door_Slide = Type_Door_Slide.Horizontal;
    public Vector3 m_Min_Pos;
    public Vector3 m_Max_Pos;

    public Type_Door_Slide Get_Type_Door_Slide() => m_Type_Door_Slide;
    public Vector3 Get_Min_Pos() => m_Min_Pos;
    public Vector3 Get_Max_Pos() => m_Max_Pos;
    public Model_Key_Object Get_Parent_Door() => null;
}

/// <summary>A door that creaks by itself when handled.</summary>
public sealed class Test_Silent_Door : Component, ISilent_Pick_Up
{
}

/// <summary>The test stand-ins, made known to the game being set up (each game knows only its own).</summary>
public static class Test_Behaviours
{
    public static void Register()
    {
        Prefap_Builder.Register_Behaviour(nameof(Test_Tap), typeof(Test_Tap));
        Prefap_Builder.Register_Behaviour(nameof(Test_Slider), typeof(Test_Slider));
        Prefap_Builder.Register_Behaviour(nameof(Test_Character), typeof(Test_Character));
        Prefap_Builder.Register_Behaviour(nameof(Test_Food), typeof(Test_Food));
        Prefap_Builder.Register_Behaviour(nameof(Test_Silent_Door), typeof(Test_Silent_Door));
        Prefap_Builder.Register_Behaviour(nameof(Test_Dinner_Table), typeof(Test_Dinner_Table));
    }
}

/// <summary>A character whose hands answer as the test says, and who remembers what it was handed.</summary>
public sealed class Test_Character : Component, ITile_Character_Drag
{
    public Type_Direction m_Hand = Type_Direction.Left;
    public bool m_Near_Mouth;
    public bool m_Can_Reach = true;
    public readonly List<Base_Object> m_Held = new();

    public bool Get_Is_In_UI() => false;
    public bool Get_Is_Camera_Moving() => false;
    public void Set_Data(Base_Object base_Object, Model_Key_Object key) { }
    public void Play_Anim(Type_Anim_Character type_Anim_Character) { }
    public void Set_Is_Dragging(bool is_Dragging) { }
    public void Loop_Update_Position_Anim(Vector3 position, bool has_Rigidbody) { }
    public void Set_Sorting_Layer(string layer_Name) { }
    public void Set_Order_In_Layer(int order) { }
    public Node Get_Anim_Node() => null;
    public Vector3 Get_Pos_Sit() => Node.Position;
    public void Save_Data_Skin_In_House() { }

    public bool Get_Is_Moving_In_UI() => false;
    public bool Check_Is_Real_Out_UI() => true;
    public void Set_Is_In_UI_From_Collision(bool is_In_UI, int order_In_Layer) { }
    public void On_Mouse_Up_In_UI() { }
    public void Remove_Out_UI() { }
    public void Remove_Key_Object_In_Hand(Base_Object base_Object) => m_Held.Remove(base_Object);
    public bool Check_Is_Click_Hat(Vector3 point) => false;
    public Base_Object Create_New_Tile_Clother(Type_Tab_Make_Up tab, Type_Object type_Object, Vector3 point) => null;
    public void Remove_Clothes(Type_Object type_Object) { }
    public Vector3 Get_Pos_Character_Check_Auto_Move() => Node.Position;
    public bool Check_Lock_Object_In_Hand(Model_Key_Object key) => false;
    public Type_Direction Check_Hand_Can_Hold_Object(int id) => m_Hand;
    public bool Check_Food_Near_Mouth(Vector3 point) => m_Near_Mouth;
    public bool Check_Can_Move_Hand_Left_Right(Type_Direction direction, Vector3 point) => m_Can_Reach;
    public void Move_Object_To_Hand(Base_Object base_Object) => m_Held.Add(base_Object);
    public bool Check_Object_In_Hand(Base_Object base_Object, int id) => m_Held.Contains(base_Object);
}

/// <summary>Food that may or may not be eaten now.</summary>
public sealed class Test_Food : Component, IFood_Drag
{
    public bool m_Can_Eat;

    public bool Get_Is_Can_Eat() => m_Can_Eat;
}

/// <summary>A dinner table with no chairs or spots of its own: what it is handed lands on it as on any container.</summary>
public sealed class Test_Dinner_Table : Component, IDinner_Table_Controller
{
}
