namespace Playhouse.Game.Objects;

/// <summary>
/// Food that comes in a box (bacon in its pack): the first tap unpacks it, and the food takes the state
/// it has out of the box. Later taps do nothing; the tap state itself never changes.
/// </summary>
public class Food_Click : Base_Click
{
    public IFood_Controller m_Food_Controller;
    public bool m_Is_In_Box;
    public Status_Food m_Status_After_Click = Status_Food.Not_Cook;

    protected override void Tap()
    {
        if (m_Model_Key_Object == null || !DataSaved_Object.Get_Food_Is_In_Box(m_Model_Key_Object)) return;
        DataSaved_Object.Set_Food_Is_In_Box(m_Model_Key_Object, false);
        DataSaved_Object.Set_Status_Food(m_Model_Key_Object, m_Status_After_Click);
        Object_Sound.Play(Sound_Unpack);
        m_Food_Controller?.On_Ready_Update_UI();
    }

    public const string Sound_Unpack = "Pop";

    public override void On_Ready_Update_UI(bool is_From_Click)
    {
    }
}
