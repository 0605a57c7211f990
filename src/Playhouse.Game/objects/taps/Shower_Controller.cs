using Playhouse.Engine.Audio;

namespace Playhouse.Game.Objects;

/// <summary>The shower: a tap turns it on and off; while on, it sprays and its loop plays.</summary>
public class Shower_Controller : Base_Click
{
    public const string Sound_Loop = "Shower Loop";

    public AudioSource m_AudioSource;
    public string m_Sound_On;
    public string m_Sound_Off;
    public List<Particle_Effect> showerFXs = new();
    public Particle_Effect showerFXParent;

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
        if (is_From_Click) Object_Sound.Play(currentState ? m_Sound_On : m_Sound_Off);
        if (currentState) Object_Sound.Play_Loop(Sound_Loop, m_AudioSource);
        else Object_Sound.Stop_Loop(Sound_Loop, m_AudioSource);
    }
}
