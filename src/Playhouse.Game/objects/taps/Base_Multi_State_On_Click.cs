/*
 * Each tap moves the state one step round the ring, shows it, saves it and passes it to the
 * connected objects, with m_Curr_ID_State kept as its integer copy.
 */
namespace Playhouse.Game.Objects;

/// <summary>
/// A tap steps through a ring of states (a lamp with two, a screen with four pictures): 0, 1, …,
/// <see cref="m_Max_Sprite"/> − 1, then 0 again.
/// </summary>
public class Base_Multi_State_On_Click : Base_Click
{
    public int m_Max_Sprite = 2;
    public bool m_Is_Using_Sound;
    public string m_Sound_On;
    public string m_Sound_Off;

    public int m_Curr_ID_State;

    /// <summary>
    /// At least 1, so the modulo in Tap never divides by zero.
    /// </summary>
    private int State_Count => Math.Max(1, m_Max_Sprite);

    protected override bool Is_State_In_Range(int id_Status) => id_Status >= 0 && id_Status < State_Count;

    protected override void Tap()
    {
        // With four states, 3 becomes (3 + 1) % 4 = 0.
        m_Status_Object = (Status_Object)(((int)m_Status_Object + 1) % State_Count);
        m_Curr_ID_State = (int)m_Status_Object;
        On_Ready_Update_UI(true);
        Save_Status();
        Notify_Status_Object_Connect();
    }

    /// <summary>
    /// Needed before Start, when Set_Status_Object skips the display that would otherwise copy the
    /// index.
    /// </summary>
    protected override void On_State_Set_From_Outside() => m_Curr_ID_State = (int)m_Status_Object;

    public override void On_Ready_Update_UI(bool is_From_Click)
    {
        m_Curr_ID_State = (int)m_Status_Object;
        Show_State_Pictures(m_Curr_ID_State);
        if (m_Is_Using_Sound && is_From_Click)
            Object_Sound.Play(m_Status_Object == Status_Object.Off ? m_Sound_Off : m_Sound_On);
    }
}
