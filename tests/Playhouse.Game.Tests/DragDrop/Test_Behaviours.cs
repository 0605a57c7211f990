using Playhouse.Engine.Core;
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

public static class Test_Behaviours
{
    public static void Register()
    {
        Prefap_Builder.Register_Behaviour(nameof(Test_Tap), typeof(Test_Tap));
        Prefap_Builder.Register_Behaviour(nameof(Test_Slider), typeof(Test_Slider));
    }
}
