using Playhouse.Engine.Audio;

namespace Playhouse.Game.Objects;

/// <summary>
/// A water tap (kitchen sink, washstand, bathtub): a tap turns it on and off; while on, water runs, the
/// sink's loop plays and the water's zone under the spout fills what is held there.
/// </summary>
public class WaterTap_Controller : Base_Click
{
    public const string Sound_Loop = "Sink Loop";

    /// <summary>The water's trigger zone, live exactly while the tap runs.</summary>
    public Node m_Collider_Watering;
    public List<Particle_Effect> showerFXs = new();
    public Particle_Effect showerFXParent;
    public AudioSource m_AudioSource;
    public string m_Sound_Status_Open;
    public string m_Sound_Status_Close;

    public bool currentState;

    protected override void Awake()
    {
        base.Awake();
        m_AudioSource ??= Node.AddComponent<AudioSource>();
    }

    public override void On_Ready_Update_UI(bool is_From_Click)
    {
        currentState = m_Status_Object == Status_Object.On;
        Running_Effects.Show(showerFXs, showerFXParent, currentState);
        m_Collider_Watering?.SetActive(currentState);
        if (is_From_Click) Object_Sound.Play(currentState ? m_Sound_Status_Open : m_Sound_Status_Close);
        if (currentState) Object_Sound.Play_Loop(Sound_Loop, m_AudioSource);
        else Object_Sound.Stop_Loop(Sound_Loop, m_AudioSource);
    }
}
