using Microsoft.Xna.Framework.Audio;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Core;

namespace Playhouse.Desktop.Audio;

/// <summary>
/// Sound through MonoGame's OpenAL: one <see cref="SoundEffect"/> per clip, made on its first play and
/// kept, and one <see cref="SoundEffectInstance"/> per voice. Ended voices are disposed on the next play
/// so their OpenAL sources go back to the pool. Create it through <see cref="AudioBackends.CreateDesktop"/>,
/// which checks for a device first.
/// </summary>
public sealed class OpenAlAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, SoundEffect> _effects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, SoundEffectInstance> _voices = new();
    private readonly List<int> _ended = new();
    private int _nextId;
    private bool _warned;

    internal OpenAlAudioBackend()
    {
    }

    public bool IsAudible => true;

    /// <summary>Voices currently held (playing, or ended and not yet swept).</summary>
    public int VoiceCount => _voices.Count;

    public AudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (clip == null || clip.FrameCount == 0) return AudioVoice.None;
        Sweep();
        try
        {
            var instance = EffectOf(clip).CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Clamp(volume);
            try
            {
                instance.Play();
            }
            catch (InstancePlayLimitException)
            {
                // Every source is busy: this sound is skipped rather than cutting another one off.
                instance.Dispose();
                return AudioVoice.None;
            }
            var voice = new AudioVoice(++_nextId);
            _voices[voice.Id] = instance;
            return voice;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            WarnOnce(e);
            return AudioVoice.None;
        }
    }

    public void Stop(AudioVoice voice)
    {
        if (!_voices.Remove(voice.Id, out var instance)) return;
        Guard(() =>
        {
            instance.Stop(true);
            instance.Dispose();
        });
    }

    public bool IsPlaying(AudioVoice voice)
    {
        if (!_voices.TryGetValue(voice.Id, out var instance)) return false;
        try
        {
            return instance.State == SoundState.Playing;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            WarnOnce(e);
            return false;
        }
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (_voices.TryGetValue(voice.Id, out var instance)) Guard(() => instance.Volume = Clamp(volume));
    }

    public void SetLoop(AudioVoice voice, bool loop)
    {
        // OpenAL lets a source that stops looping play out its current pass, as the engine promises.
        if (_voices.TryGetValue(voice.Id, out var instance)) Guard(() => instance.IsLooped = loop);
    }

    public void StopAll()
    {
        foreach (var id in _voices.Keys.ToArray()) Stop(new AudioVoice(id));
    }

    public void Dispose()
    {
        StopAll();
        foreach (var effect in _effects.Values) Guard(effect.Dispose);
        _effects.Clear();
    }

    private SoundEffect EffectOf(AudioClip clip)
    {
        if (_effects.TryGetValue(clip, out var effect)) return effect;
        var bytes = new byte[clip.Samples.Length * 2];
        Buffer.BlockCopy(clip.Samples, 0, bytes, 0, bytes.Length);
        if (!BitConverter.IsLittleEndian)
        {
            for (int i = 0; i < bytes.Length; i += 2) (bytes[i], bytes[i + 1]) = (bytes[i + 1], bytes[i]);
        }
        effect = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        _effects[clip] = effect;
        return effect;
    }

    private void Sweep()
    {
        _ended.Clear();
        foreach (var (id, instance) in _voices)
        {
            bool ended;
            try
            {
                ended = instance.State == SoundState.Stopped;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                WarnOnce(e);
                ended = true;
            }
            if (ended) _ended.Add(id);
        }
        foreach (var id in _ended)
        {
            var instance = _voices[id];
            _voices.Remove(id);
            Guard(instance.Dispose);
        }
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            WarnOnce(e);
        }
    }

    // A device that fails mid-run (unplugged, server gone) makes sounds silent, said once, never a crash.
    private void WarnOnce(Exception e)
    {
        if (_warned) return;
        _warned = true;
        Log.Warning($"====> Sound device error, sounds may be silent: {e.GetType().Name}: {e.Message}");
    }

    private static float Clamp(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
}
