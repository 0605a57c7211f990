namespace Playhouse.Game.Objects;

/// <summary>The shower: a tap turns it on and off; while on, it sprays and its loop plays.</summary>
public class Shower_Controller : Running_Water_Click
{
    public const string Sound_Loop = "Shower Loop";

    public string m_Sound_On;
    public string m_Sound_Off;

    protected override string Loop_Sound => Sound_Loop;

    protected override string Switch_Sound(bool is_On) => is_On ? m_Sound_On : m_Sound_Off;
}
