using Playhouse.Engine.Audio;

namespace Playhouse.Game.Objects;

/// <summary>
/// A tap that runs water (the shower, a sink's or the bathtub's tap): a tap turns it on and off; while on,
/// its water pours and its loop plays. The click of the switch is heard only when a finger made it, not
/// when the room loads the tap already running.
/// </summary>
public abstract class Running_Water_Click : Base_Click
{
    public AudioSource m_AudioSource;
    public List<Particle_Effect> showerFXs = new();
    public Particle_Effect showerFXParent;

    public bool currentState;

    /// <summary>The loop that plays while the water runs.</summary>
    protected abstract string Loop_Sound { get; }

    /// <summary>The one-shot of the switch turned on or off.</summary>
    protected abstract string Switch_Sound(bool is_On);

    /// <summary>What else follows the water (a sink's zone under the spout).</summary>
    protected virtual void On_Running_Shown(bool is_On) { }

    protected override void Awake()
    {
        base.Awake();
        m_AudioSource ??= Node.AddComponent<AudioSource>();
    }

    public override void On_Ready_Update_UI(bool is_From_Click)
    {
        currentState = m_Status_Object == Status_Object.On;
        Running_Effects.Show(showerFXs, showerFXParent, currentState);
        On_Running_Shown(currentState);
        if (is_From_Click) Object_Sound.Play(Switch_Sound(currentState));
        if (currentState) Object_Sound.Play_Loop(Loop_Sound, m_AudioSource);
        else Object_Sound.Stop_Loop(Loop_Sound, m_AudioSource);
    }
}
