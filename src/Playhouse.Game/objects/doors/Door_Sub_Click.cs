namespace Playhouse.Game.Objects;

/// <summary>The tap of an animated door (or of one of its parts): passed to the door that animates.</summary>
public class Door_Sub_Click : Base_Click
{
    public Door_Anim_Click m_Main_Door;

    public override void Set_Data(Model_Key_Object key, int id_Status_Object)
    {
    }

    public override void On_Ready_Update_UI(bool is_From_Click)
    {
    }

    protected override void Tap()
    {
        m_Main_Door ??= GetComponent<Door_Anim_Click>();
        m_Main_Door?.On_Item_Click();
    }
}
