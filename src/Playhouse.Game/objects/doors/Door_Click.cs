namespace Playhouse.Game.Objects;

/// <summary>The tap of a sliding door: it opens a closed door and closes an open one, with the door's sounds.</summary>
public class Door_Click : Base_Click, ISilent_Pick_Up
{
    public Door_Controller m_Door_Controller;
    public string m_OpenDoorSoundName;
    public string m_CloseDoorSoundName;

    /// <summary>Only finds the slide: the door's place comes back with its saved record, not from its state.</summary>
    protected override void Start()
    {
        m_Door_Controller ??= GetComponent<Door_Controller>();
    }

    protected override void Tap()
    {
        m_Door_Controller ??= GetComponent<Door_Controller>();
        switch (m_Status_Object)
        {
            case Status_Object.Off:
                m_Status_Object = Status_Object.On;
                Object_Sound.Play(m_OpenDoorSoundName);
                break;
            case Status_Object.On:
                m_Status_Object = Status_Object.Off;
                Object_Sound.Play(m_CloseDoorSoundName);
                break;
        }
        m_Door_Controller?.On_Click_Change_State(m_Status_Object);
        Show_State_Pictures((int)m_Status_Object);
        Save_Status();
        Notify_Status_Object_Connect();
    }
}
