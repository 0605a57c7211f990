namespace Playhouse.Game.Objects;

/// <summary>An animated door that opens on a tap: told its key and stored state when the object loads.</summary>
public interface IDoor_Anim_Click
{
    void Set_Data(Model_Key_Object key, int id_Status_Object);
}
