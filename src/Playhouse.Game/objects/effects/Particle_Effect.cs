using Playhouse.Engine.Particles;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Objects;

/// <summary>
/// A particle effect of a template: the stream of a tap, the spray of the shower, the air of the air
/// conditioner, the sparkle of an emotion. It emits from its node with one of the game's presets; a
/// picture on the same node names the particles' art and depth (and is itself hidden).
/// </summary>
public sealed class Particle_Effect : Component
{
    /// <summary>The preset: "Water_Stream", "Shower_Spray", "Air_Flow", "Bubbles", "Smoke_Puff", "Steam", "Hearts" or "Sparkles".</summary>
    public string m_Preset = "Sparkles";

    /// <summary>Births per second and particle life in seconds; 0 keeps the preset's.</summary>
    public float m_Rate;
    public float m_Lifetime;

    public bool m_Play_On_Awake;

    /// <summary>Whether the effect starts looping; its owner switches it as the object runs and stops.</summary>
    public bool m_Loop = true;

    private ParticleSystem _system;

    public ParticleSystem System => _system;

    protected override void Awake()
    {
        var settings = Preset(m_Preset);
        if (m_Rate > 0) settings.Rate = m_Rate;
        if (m_Lifetime > 0) settings.Lifetime = new FloatRange(m_Lifetime);
        settings.Loop = m_Loop;
        _system = Node.AddComponent<ParticleSystem>();
        var picture = Node.GetComponent<SpriteRenderer>();
        if (picture != null)
        {
            if (!string.IsNullOrEmpty(picture.Sprite)) settings.Art = picture.Sprite;
            _system.SortingLayerName = picture.SortingLayerName;
            _system.SortingOrder = picture.SortingOrder;
            picture.Enabled = false;
        }
        else
        {
            _system.SortingLayerName = SortingLayers.Default2;
            _system.SortingOrder = 30000;
        }
        _system.Settings = settings;
        _system.PlayOnStart = m_Play_On_Awake;
    }

    public bool Get_Is_Loop() => _system?.Settings?.Loop ?? false;

    /// <summary>Whether the effect keeps emitting cycle after cycle; a running effect set not to loop ends its cycle.</summary>
    public void Set_Loop(bool is_Loop)
    {
        if (_system?.Settings != null) _system.Settings.Loop = is_Loop;
    }

    public void Play() => _system?.Play();

    public void Stop(bool clear = false) => _system?.Stop(clear);

    public bool Get_Is_Emitting() => _system != null && _system.IsEmitting;

    public int Get_Live_Count() => _system?.LiveCount ?? 0;

    private static ParticleEmitterSettings Preset(string name) => name switch
    {
        "Water_Stream" => ParticlePresets.WaterStream(),
        "Shower_Spray" => ParticlePresets.ShowerSpray(),
        "Air_Flow" => ParticlePresets.AirFlow(),
        "Bubbles" => ParticlePresets.Bubbles(),
        "Smoke_Puff" => ParticlePresets.SmokePuff(),
        "Steam" => ParticlePresets.Steam(),
        "Hearts" => ParticlePresets.Hearts(),
        _ => ParticlePresets.Sparkles(),
    };
}
