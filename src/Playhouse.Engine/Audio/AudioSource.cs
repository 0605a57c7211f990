using Playhouse.Engine.Core;

namespace Playhouse.Engine.Audio;

/// <summary>
/// A place sounds come from: an appliance's loop, the music, the one-off effects of a player. It has one
/// main voice (<see cref="Play"/> restarts it) and any number of fire-and-forget voices
/// (<see cref="PlayOneShot"/>). Disabling the component or deactivating its node silences everything it
/// started, so stopping an appliance's own source never touches other sounds.
/// </summary>
/// <remarks>Sound goes to the host's <see cref="GameHost.Audio"/> backend current at the time of the play.</remarks>
public sealed class AudioSource : Component
{
    private readonly List<AudioVoice> _oneShots = new();
    private readonly List<float> _oneShotScales = new();
    private IAudioBackend _backend;
    private AudioVoice _voice;
    private float _volume = 1f;
    private bool _loop;
    private bool _started;

    public AudioClip Clip { get; set; }

    /// <summary>0..1; changes reach voices that are already sounding.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            if (_backend == null) return;
            if (_voice.IsValid) _backend.SetVolume(_voice, _volume);
            for (int i = 0; i < _oneShots.Count; i++) _backend.SetVolume(_oneShots[i], _volume * _oneShotScales[i]);
        }
    }

    /// <summary>Applies to the main voice, also while it plays.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_backend != null && _voice.IsValid) _backend.SetLoop(_voice, value);
        }
    }

    /// <summary>Starts <see cref="Clip"/> when the source first runs and whenever it is enabled again.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the main voice or any one-shot of this source still sounds.</summary>
    public bool IsPlaying
    {
        get
        {
            if (_backend == null) return false;
            if (_voice.IsValid && _backend.IsPlaying(_voice)) return true;
            PruneOneShots();
            return _oneShots.Count > 0;
        }
    }

    /// <summary>Plays <see cref="Clip"/> from the start on the main voice, replacing what it played.</summary>
    public void Play()
    {
        StopMain();
        if (Clip == null || !CanSound()) return;
        BindBackend();
        _voice = _backend.Play(Clip, _volume, _loop);
    }

    /// <summary>Plays <paramref name="clip"/> once beside whatever the source is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip == null || !CanSound()) return;
        BindBackend();
        PruneOneShots();
        float scale = float.IsFinite(volumeScale) ? Math.Clamp(volumeScale, 0f, 1f) : 1f;
        var voice = _backend.Play(clip, _volume * scale, false);
        if (!voice.IsValid) return;
        _oneShots.Add(voice);
        _oneShotScales.Add(scale);
    }

    /// <summary>Silences the main voice and every one-shot of this source.</summary>
    public void Stop()
    {
        StopMain();
        if (_backend != null)
            foreach (var v in _oneShots) _backend.Stop(v);
        _oneShots.Clear();
        _oneShotScales.Clear();
    }

    protected override void Start()
    {
        _started = true;
        if (PlayOnAwake) Play();
    }

    protected override void OnEnable()
    {
        // The first enable waits for Start, so a source built in code can still set PlayOnAwake.
        if (_started && PlayOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private bool CanSound()
    {
        if (GameHost.Current?.Audio == null) return false;
        if (IsActiveAndEnabled) return true;
        Log.Warning($"====> AudioSource on {Node?.Name} is inactive: nothing plays");
        return false;
    }

    // The host's backend can be swapped (a desktop build installs its own after start-up); voices of the
    // old one are silenced rather than left running where this source can no longer reach them.
    private void BindBackend()
    {
        var backend = GameHost.Current.Audio;
        if (_backend == backend) return;
        Stop();
        _backend = backend;
    }

    private void StopMain()
    {
        if (_backend != null && _voice.IsValid) _backend.Stop(_voice);
        _voice = AudioVoice.None;
    }

    private void PruneOneShots()
    {
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (_backend.IsPlaying(_oneShots[i])) continue;
            _oneShots.RemoveAt(i);
            _oneShotScales.RemoveAt(i);
        }
    }
}
