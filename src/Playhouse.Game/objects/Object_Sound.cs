namespace Playhouse.Game.Objects;

/// <summary>
/// The named sounds room objects play (landings, the bin), through the run's <see cref="SoundManager"/>.
/// A test can listen instead by setting <see cref="Player"/>, for the running game only.
/// </summary>
public static class Object_Sound
{
    private sealed class Listener
    {
        public Action<string> Play;
    }

    public static Action<string> Player
    {
        get => GameHost.Current?.Context.Get<Listener>()?.Play;
        set => GameHost.Current?.Context.Set(value == null ? null : new Listener { Play = value });
    }

    public static void Play(string sound_Name)
    {
        if (string.IsNullOrEmpty(sound_Name)) return;
        var player = Player;
        if (player != null) player(sound_Name);
        else if (SoundManager.Instance != null) SoundManager.Instance.PlaySound(sound_Name);
        else Log.Info("======> Sound : " + sound_Name);
    }
}
