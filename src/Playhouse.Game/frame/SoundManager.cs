using Playhouse.Engine.Audio;

namespace Playhouse.Game.Frame;

/// <summary>
/// Plays named clips from the designer's sound list: the effects of room objects, the loops of appliances
/// (on their own sources) and the background music of each scene.
/// </summary>
/// <remarks>
/// The music follows the music switch and the one-off effects follow the sound switch, as a family
/// expects of the two buttons in the settings; appliance loops on their own sources follow the sound
/// switch when they start.
/// </remarks>
public sealed class SoundManager : SingletonAllScene<SoundManager>
{
    public SoundData[] soundDatas = Array.Empty<SoundData>();
    public readonly Dictionary<string, SoundData> soundDictionary = new(StringComparer.Ordinal);
    public AudioSource soundAudioSource;
    public AudioSource musicAudioSource;

    /// <summary>The music the scene asked for, kept so the music switch can bring it back.</summary>
    private string _musicName;

    protected override void InitAwake()
    {
        soundAudioSource ??= Node.AddComponent<AudioSource>();
        if (musicAudioSource == null)
        {
            var music = new Node("Music");
            music.SetParent(Node, false);
            musicAudioSource = music.AddComponent<AudioSource>();
            musicAudioSource.Loop = true;
        }
        foreach (var data in soundDatas)
        {
            if (data?.soundName == null) continue;
            // A later entry with a name already present is ignored.
            soundDictionary.TryAdd(data.soundName, data);
        }
    }

    /// <summary>Builds the player's list from the content's sound list.</summary>
    public static SoundData[] Load_Sound_Datas(SoundLibrary library)
    {
        var list = new List<SoundData>();
        foreach (var entry in library.Entries)
            list.Add(SoundData.Of(library, entry.Name));
        return list.ToArray();
    }

    public void PlaySound(string soundName)
    {
        Log.Info("====> PlaySound " + soundName);
        if (soundName == null || !soundDictionary.TryGetValue(soundName, out var data)) return;
        if (!DataSaved.Get_Status_Sound() || soundAudioSource == null) return;
        soundAudioSource.PlayOneShot(data.soundClip, data.volume);
    }

    public void PlaySound(string soundName, AudioSource audioSource, bool isLoop)
    {
        Log.Info("====> PlaySound 2 : " + soundName);
        if (audioSource == null || soundName == null || !soundDictionary.TryGetValue(soundName, out var data)) return;
        if (!DataSaved.Get_Status_Sound()) return;
        audioSource.Loop = isLoop;
        if (isLoop)
        {
            audioSource.Clip = data.soundClip;
            audioSource.Volume = data.volume;
            audioSource.Play();
        }
        else
        {
            audioSource.PlayOneShot(data.soundClip, data.volume);
        }
    }

    public void PlayBGMusic(string soundName)
    {
        if (soundName == null || !soundDictionary.TryGetValue(soundName, out var data)) return;
        _musicName = soundName;
        if (musicAudioSource == null) return;
        musicAudioSource.Stop();
        musicAudioSource.Clip = data.soundClip;
        musicAudioSource.Volume = data.volume;
        if (DataSaved.Get_Status_Music()) musicAudioSource.Play();
    }

    public void StopBGMusic()
    {
        _musicName = null;
        musicAudioSource?.Stop();
    }

    /// <summary>The music switch went off: silence the scene's music but remember it.</summary>
    public void Pause_BGMusic() => musicAudioSource?.Stop();

    /// <summary>The music switch came back on: the scene's music starts again from the top.</summary>
    public void Resume_BGMusic()
    {
        if (_musicName == null || musicAudioSource == null || musicAudioSource.IsPlaying) return;
        PlayBGMusic(_musicName);
    }

    public string Current_Music_Name => _musicName;
}
