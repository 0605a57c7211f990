namespace Playhouse.Engine.Audio;

/// <summary>
/// What the game needs from a sound device: start a clip, stop it, ask whether it still sounds, and
/// change its volume and looping while it plays. The desktop build supplies one on OpenAL; headless
/// runs and tests use <see cref="SilentAudioBackend"/>. Every call comes from the main thread.
/// </summary>
/// <remarks>
/// A backend never throws at the game for a bad request: an unknown or ended voice is ignored, a null
/// or empty clip gives <see cref="AudioVoice.None"/>, and a device failure makes the sound silent.
/// </remarks>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when nothing reaches a speaker (silent backend, or the device fell away).</summary>
    bool IsAudible { get; }

    /// <summary>Starts <paramref name="clip"/> from its beginning at <paramref name="volume"/> (0..1).</summary>
    AudioVoice Play(AudioClip clip, float volume, bool loop);

    void Stop(AudioVoice voice);

    /// <summary>True until a one-off voice reaches its end, or until a voice is stopped.</summary>
    bool IsPlaying(AudioVoice voice);

    void SetVolume(AudioVoice voice, float volume);

    /// <summary>Turning looping off lets the voice finish the pass it is in, then end.</summary>
    void SetLoop(AudioVoice voice, bool loop);

    void StopAll();
}
