using Playhouse.Engine.Audio;

namespace Playhouse.Game.Objects;

/// <summary>
/// The named sounds room objects play (landings, the bin, lamps, taps), through the run's
/// <see cref="SoundManager"/>; loops (a running tap, the shower) play on the object's own source. A test
/// can listen instead by setting <see cref="Player"/> and <see cref="Loop_Player"/>, for the running game only.
/// </summary>
public static class Object_Sound
{
    private sealed class Listener
    {
        public Action<string> Play;
        public Action<string, bool> Loop;
    }

    private static Listener Current_Listener(bool make)
    {
        var context = GameHost.Current?.Context;
        if (context == null) return null;
        var listener = context.Get<Listener>();
        if (listener == null && make)
        {
            listener = new Listener();
            context.Set(listener);
        }
        return listener;
    }

    public static Action<string> Player
    {
        get => Current_Listener(false)?.Play;
        set
        {
            var listener = Current_Listener(value != null);
            if (listener != null) listener.Play = value;
        }
    }

    /// <summary>Hears every loop start (name, true) and stop (name, false).</summary>
    public static Action<string, bool> Loop_Player
    {
        get => Current_Listener(false)?.Loop;
        set
        {
            var listener = Current_Listener(value != null);
            if (listener != null) listener.Loop = value;
        }
    }

    public static void Play(string sound_Name)
    {
        if (string.IsNullOrEmpty(sound_Name)) return;
        var player = Player;
        if (player != null) player(sound_Name);
        else if (SoundManager.Instance != null) SoundManager.Instance.PlaySound(sound_Name);
        else Log.Info("======> Sound : " + sound_Name);
    }

    /// <summary>Loops the clip on <paramref name="source"/> unless it already loops that clip.</summary>
    public static void Play_Loop(string sound_Name, AudioSource source)
    {
        if (string.IsNullOrEmpty(sound_Name) || source == null) return;
        Loop_Player?.Invoke(sound_Name, true);
        var sounds = SoundManager.Instance;
        // Marked as looping even when nothing can sound (no sound player, sounds switched off), so the
        // stop that follows knows a loop was asked for.
        if (sounds == null)
        {
            source.Loop = true;
            return;
        }
        if (source.IsPlaying && source.Loop && sounds.soundDictionary.TryGetValue(sound_Name, out var data) && source.Clip == data.soundClip) return;
        sounds.PlaySound(sound_Name, source, true);
    }

    public static void Stop_Loop(string sound_Name, AudioSource source)
    {
        if (source == null) return;
        if (source.IsPlaying || source.Loop) Loop_Player?.Invoke(sound_Name, false);
        source.Loop = false;
        source.Stop();
    }
}
