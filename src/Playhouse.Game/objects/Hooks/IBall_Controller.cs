namespace Playhouse.Game.Objects;

/// <summary>A ball: it bounces more than once when it lands.</summary>
public interface IBall_Controller
{
    int Get_Number_Bounce();

    float Get_Percent_First();

    string Get_Sound();
}
