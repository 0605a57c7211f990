namespace Playhouse.Game.Objects;

/// <summary>
/// The bin's lid: a tap opens a closed bin, a tap on an open bin gives one thing back (the newest), and a
/// tap on an open, empty bin closes it.
/// </summary>
public class Recycle_Bin_Click : Base_Click
{
    public Recycle_Bin_Controller m_Recycle_Bin_Controller;

    public string m_Sound_Open = "Bin Open";
    public string m_Sound_Close = "Bin Close";

    protected override void Awake()
    {
        base.Awake();
        m_Recycle_Bin_Controller ??= GetComponent<Recycle_Bin_Controller>();
    }

    protected override void Tap()
    {
        if (m_Status_Object == Status_Object.Off)
        {
            m_Status_Object = Status_Object.On;
            Object_Sound.Play(m_Sound_Open);
        }
        else if (m_Status_Object == Status_Object.On)
        {
            if (m_Recycle_Bin_Controller != null && !m_Recycle_Bin_Controller.Get_Is_Empty())
            {
                m_Recycle_Bin_Controller.Remove_Object_Out_Recycle_Bin();
                return;
            }
            m_Status_Object = Status_Object.Off;
            Object_Sound.Play(m_Sound_Close);
        }
        On_Ready_Update_UI(true);
        Save_Status();
        Notify_Status_Object_Connect();
    }
}
