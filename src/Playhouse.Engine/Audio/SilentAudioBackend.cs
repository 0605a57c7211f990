using Playhouse.Engine.Core;

namespace Playhouse.Engine.Audio;

/// <summary>
/// A backend that makes no sound but keeps time: a voice "plays" for its clip's length on the game's
/// unscaled clock (sound does not slow down with the time scale), so game rules that wait for a sound to
/// end behave the same headless as with a speaker. It also tells tests what is sounding.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Func<float> _clock;
    private readonly Dictionary<int, SilentVoice> _voices = new();
    private readonly List<int> _ended = new();
    private int _nextId;

    /// <summary>Uses <paramref name="clock"/>'s unscaled time; without one, the current host's.</summary>
    public SilentAudioBackend(GameTime clock = null)
    {
        _clock = clock != null
            ? () => clock.UnscaledTime
            : () => GameHost.Current?.Time.UnscaledTime ?? 0f;
    }

    public bool IsAudible => false;

    /// <summary>Raised on every successful <see cref="Play"/>.</summary>
    public event Action<SilentVoice> Played;

    /// <summary>The voices still sounding now, oldest first.</summary>
    public IReadOnlyList<SilentVoice> Voices
    {
        get
        {
            Sweep();
            var list = new List<SilentVoice>(_voices.Values);
            list.Sort((a, b) => a.Voice.Id.CompareTo(b.Voice.Id));
            return list;
        }
    }

    public AudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (clip == null || clip.FrameCount == 0) return AudioVoice.None;
        Sweep();
        var voice = new AudioVoice(++_nextId);
        var state = new SilentVoice(voice, clip, Math.Clamp(volume, 0f, 1f), loop, _clock());
        _voices[voice.Id] = state;
        Played?.Invoke(state);
        return voice;
    }

    public void Stop(AudioVoice voice) => _voices.Remove(voice.Id);

    public bool IsPlaying(AudioVoice voice) =>
        _voices.TryGetValue(voice.Id, out var v) && !v.HasEnded(_clock());

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (_voices.TryGetValue(voice.Id, out var v)) v.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void SetLoop(AudioVoice voice, bool loop)
    {
        if (!_voices.TryGetValue(voice.Id, out var v) || v.Loop == loop) return;
        float now = _clock();
        if (v.HasEnded(now)) return;
        if (!loop)
        {
            // The pass in progress still finishes, as a real device would play it out.
            double length = v.Clip.Length;
            double passes = Math.Floor((now - v.StartTime) / length) + 1;
            v.EndTime = v.StartTime + passes * length;
        }
        v.Loop = loop;
    }

    public void StopAll() => _voices.Clear();

    public void Dispose() => _voices.Clear();

    private void Sweep()
    {
        float now = _clock();
        _ended.Clear();
        foreach (var (id, v) in _voices)
            if (v.HasEnded(now)) _ended.Add(id);
        foreach (var id in _ended) _voices.Remove(id);
    }
}

/// <summary>What the silent backend knows of one voice.</summary>
public sealed class SilentVoice
{
    internal SilentVoice(AudioVoice voice, AudioClip clip, float volume, bool loop, double startTime)
    {
        Voice = voice;
        Clip = clip;
        Volume = volume;
        Loop = loop;
        StartTime = startTime;
        EndTime = startTime + clip.Length;
    }

    public AudioVoice Voice { get; }
    public AudioClip Clip { get; }
    public float Volume { get; internal set; }
    public bool Loop { get; internal set; }
    public double StartTime { get; }

    /// <summary>When a voice that does not loop falls silent.</summary>
    internal double EndTime { get; set; }

    internal bool HasEnded(double now) => !Loop && now >= EndTime;
}
