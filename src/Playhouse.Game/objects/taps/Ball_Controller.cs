namespace Playhouse.Game.Objects;

/// <summary>A ball: it bounces more and higher than other things when it lands, with its own sound.</summary>
public class Ball_Controller : Component, IBall_Controller
{
    public string m_Sound = "Ball Bounce";
    public int m_Number_Bounce = 3;
    public float m_Percent_First = 3f;

    public int Get_Number_Bounce() => m_Number_Bounce;
    public float Get_Percent_First() => m_Percent_First;
    public string Get_Sound() => m_Sound;
    public string Get_Sound_Name() => m_Sound;
}
