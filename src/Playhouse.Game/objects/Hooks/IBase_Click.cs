namespace Playhouse.Game.Objects;

/// <summary>A tap behaviour (lamp, tap, switch): told its key and stored state when the object loads.</summary>
public interface IBase_Click
{
    void Set_Data(Model_Key_Object key, int id_Status_Object);

    void On_Item_Click();
}
