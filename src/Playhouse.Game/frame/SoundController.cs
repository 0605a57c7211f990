using Playhouse.Engine.Audio;

namespace Playhouse.Game.Frame;

/// <summary>
/// The switch-aware player of the interface: the click, through a small pool, and the owner of the music
/// switch. Class-wide calls act on the current instance when there is one.
/// </summary>
public sealed class SoundController : Singleton<SoundController>
{
    public AudioSource m_AudioSource;
    public AudioSource m_AudioSource_Music;
    public Multi_Sound_Controller m_Multi_Sound;

    /// <summary>Clips by <see cref="Type_Sound"/>, wrapping. Slot 0 (music) stays empty: the scene music is
    /// the named player's, and two players must never play two tunes at once.</summary>
    public AudioClip[] m_All_Clips = Array.Empty<AudioClip>();

    protected override void Awake()
    {
        base.Awake();
        KeepAcrossScenes();
        if (!IsTheInstance) return;
        m_AudioSource ??= Node.AddComponent<AudioSource>();
        if (m_AudioSource_Music == null)
        {
            var music = new Node("Music_Switch");
            music.SetParent(Node, false);
            m_AudioSource_Music = music.AddComponent<AudioSource>();
            m_AudioSource_Music.Loop = true;
        }
        if (m_Multi_Sound == null)
        {
            var pool = new Node("Click_Pool");
            pool.SetParent(Node, false);
            m_Multi_Sound = pool.AddComponent<Multi_Sound_Controller>();
        }
    }

    protected override void Start() => Play_Music(Type_Sound.Music);

    public static void Play_Sound_Clicks() => Play_Sounds(Type_Sound.Click);

    public static void Play_Sounds(Type_Sound type_Sound)
    {
        if (instanceExists) Instance.Play_Sound(type_Sound);
    }

    public static void Toggle_Music_Click()
    {
        bool on = !DataSaved.Get_Status_Music();
        DataSaved.Set_Status_Music(on);
        if (instanceExists)
        {
            if (on) Instance.Play_Music(Type_Sound.Music);
            else Instance.m_AudioSource_Music?.Node.SetActive(false);
        }
        if (on) SoundManager.Instance?.Resume_BGMusic();
        else SoundManager.Instance?.Pause_BGMusic();
    }

    public static void Toggle_Sound_Click() => DataSaved.Set_Status_Sound(!DataSaved.Get_Status_Sound());

    public AudioClip Get_AudioClip(Type_Sound type_Sound)
    {
        if (m_All_Clips.Length == 0) return null;
        int i = (int)type_Sound % m_All_Clips.Length;
        return m_All_Clips[i < 0 ? i + m_All_Clips.Length : i];
    }

    public void Play_Music(Type_Sound type_Sound)
    {
        if (m_AudioSource_Music == null) return;
        if (!DataSaved.Get_Status_Music())
        {
            m_AudioSource_Music.Node.SetActive(false);
            return;
        }
        m_AudioSource_Music.Node.SetActive(true);
        m_AudioSource_Music.Clip = Get_AudioClip(type_Sound);
        m_AudioSource_Music.Play();
    }

    public void Play_Sound(Type_Sound type_Sound)
    {
        if (!DataSaved.Get_Status_Sound()) return;
        m_Multi_Sound?.Play_Sound(Get_AudioClip(type_Sound), false);
    }
}
