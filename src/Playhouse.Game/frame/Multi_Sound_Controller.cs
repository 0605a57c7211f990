using Playhouse.Engine.Audio;

namespace Playhouse.Game.Frame;

/// <summary>
/// A small pool of sources for a short effect that may overlap itself (the interface click). A request
/// that comes while the anti-spam interval runs is dropped unless forced.
/// </summary>
public sealed class Multi_Sound_Controller : Component
{
    public AudioClip m_Clip;
    public int m_Min_Sound = 2;
    public int m_Max_Sound = 6;
    public float m_Volume = 1f;
    public float m_Time_Avoid_Spam = 0.06f;
    public bool m_Is_On_Clear_Data;
    public float m_Time_Clear_Data = 5f;

    private readonly List<AudioSource> _waiting = new();
    private readonly List<(AudioSource Source, float Start, float End)> _playing = new();

    public bool m_Is_Timing_Spam;
    public float m_Time_Start_Spam;

    public int Waiting_Count => _waiting.Count;
    public int Playing_Count => _playing.Count;

    protected override void Awake()
    {
        for (int i = 0; i < m_Min_Sound; i++) _waiting.Add(New_Source());
    }

    private AudioSource New_Source()
    {
        var node = new Node("Voice");
        node.SetParent(Node, false);
        return node.AddComponent<AudioSource>();
    }

    /// <summary>Plays <paramref name="clip"/> (the default clip when null) once, unless the sound switch is off.</summary>
    public void Play_Sound(AudioClip clip = null, bool isForce = false)
    {
        if (!DataSaved.Get_Status_Sound()) return;
        float now = Time.UnscaledTime;
        Release_Finished(now);
        if (m_Is_Timing_Spam && now - m_Time_Start_Spam < m_Time_Avoid_Spam && !isForce) return;
        m_Is_Timing_Spam = true;
        m_Time_Start_Spam = now;

        clip ??= m_Clip;
        if (clip == null) return;
        AudioSource source;
        if (_waiting.Count > 0)
        {
            source = _waiting[^1];
            _waiting.RemoveAt(_waiting.Count - 1);
        }
        else if (_playing.Count < m_Max_Sound)
        {
            source = New_Source();
        }
        else
        {
            // Every source is busy: the oldest sound gives way to the new one.
            source = _playing[0].Source;
            _playing.RemoveAt(0);
        }
        source.Clip = clip;
        source.Volume = m_Volume;
        source.Loop = false;
        source.Play();
        _playing.Add((source, now, now + clip.Length));
    }

    private void Release_Finished(float now)
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            if (_playing[i].End > now) continue;
            _waiting.Add(_playing[i].Source);
            _playing.RemoveAt(i);
        }
    }
}
