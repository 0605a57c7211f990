namespace Playhouse.Game.Objects;

/// <summary>The air conditioner: a tap switches it; while on, cool air blows out of its vent.</summary>
public class AirConditioner_Controller : Base_Click
{
    public List<Particle_Effect> showerFXs = new();
    public Particle_Effect showerFXParent;

    public bool currentState;

    public override void On_Ready_Update_UI(bool is_From_Click)
    {
        currentState = m_Status_Object == Status_Object.On;
        Running_Effects.Show(showerFXs, showerFXParent, currentState);
    }
}
