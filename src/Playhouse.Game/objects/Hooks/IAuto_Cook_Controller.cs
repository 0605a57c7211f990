namespace Playhouse.Game.Objects;

/// <summary>A cooker that counts the default contents placed in it.</summary>
public interface IAuto_Cook_Controller
{
    void Set_Data(Model_Key_Object key, int count_Default_Move);

    void Set_Count_Default_Move(int count_Default_Move);
}
