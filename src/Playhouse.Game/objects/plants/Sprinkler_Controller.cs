using Playhouse.Engine.Audio;

namespace Playhouse.Game.Objects;

/// <summary>
/// The watering can: held over a pot (or a tree) it tips forward and pours, with the watering loop,
/// until it is taken away; it pours for one thing at a time.
/// </summary>
public class Sprinkler_Controller : Component
{
    public const string Sound_Loop = "Watering";

    public Base_Object m_Base_Object;
    public bool m_Is_Watering;
    public float m_Angle = 20f;
    public float m_Speed = 50f;
    public Node m_Holder_Effect;
    public List<Particle_Effect> m_Water_FXs = new();
    public Particle_Effect m_Water_FX_Parent;
    public int m_ID_Tree;
    public AudioSource m_AudioSource;

    public Bool_Global_Variable m_Live_Data_Start_Drag_Drop;

    private Action _onFlag;

    protected override void Awake()
    {
        m_Base_Object ??= GetComponent<Base_Object>();
        m_AudioSource ??= Node.AddComponent<AudioSource>();
        _onFlag = On_Drag_Flag_Changed;
    }

    protected override void OnEnable()
    {
        m_Live_Data_Start_Drag_Drop ??= Game_Assets.Current.m_Live_Data_Start_Drag_Drop;
        m_Live_Data_Start_Drag_Drop.OnValueChanged += _onFlag;
    }

    protected override void OnDisable()
    {
        if (m_Live_Data_Start_Drag_Drop != null) m_Live_Data_Start_Drag_Drop.OnValueChanged -= _onFlag;
    }

    // Let go, the can stops pouring wherever it is: its trigger goes off with the gesture and would never
    // report leaving the pot or the tree it was held over.
    private void On_Drag_Flag_Changed()
    {
        if (!m_Live_Data_Start_Drag_Drop.Value && m_Is_Watering) Stop_Water(m_ID_Tree, true);
    }

    /// <summary>Starts pouring for <paramref name="id_Tree"/>; <paramref name="action"/> runs once the can has tipped. False without a room object to tip.</summary>
    public bool Start_Water(int id_Tree, Action action)
    {
        if (m_Base_Object == null) return false;
        m_ID_Tree = id_Tree;
        m_Is_Watering = true;
        m_Base_Object.Play_Anim_Rotation(m_Angle, m_Speed, () =>
        {
            if (!m_Is_Watering || m_ID_Tree != id_Tree) return;
            Play_Effect(true);
            action?.Invoke();
        });
        Object_Sound.Play_Loop(Sound_Loop, m_AudioSource);
        return true;
    }

    public void Start_Water(int id_Tree) => Start_Water(id_Tree, null);

    /// <summary>Stops pouring. Not forced, a stop for another thing than the one being watered is ignored.</summary>
    public void Stop_Water(int id_Tree, bool is_Force_Stop)
    {
        if (is_Force_Stop) m_Is_Watering = false;
        else if (m_Is_Watering && id_Tree != m_ID_Tree) return;
        else m_Is_Watering = false;
        Play_Effect(false);
        Object_Sound.Stop_Loop(Sound_Loop, m_AudioSource);
        m_Base_Object?.Play_Anim_Rotation(0f, m_Speed, null);
    }

    public void Stop_Water(int id_Tree) => Stop_Water(id_Tree, false);

    public void Play_Effect(bool is_On)
    {
        if (m_Water_FX_Parent == null || m_Water_FX_Parent.Get_Is_Loop() == is_On && m_Water_FX_Parent.Get_Is_Emitting() == is_On) return;
        foreach (var effect in m_Water_FXs)
            effect?.Set_Loop(is_On);
        m_Water_FX_Parent.Set_Loop(is_On);
        if (is_On) m_Water_FX_Parent.Play();
        else m_Water_FX_Parent.Stop();
    }
}
