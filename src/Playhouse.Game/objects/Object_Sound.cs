namespace Playhouse.Game.Objects;

/// <summary>
/// The named sounds room objects play (landings, the bin), through the run's <see cref="SoundManager"/>.
/// A test can listen instead by setting <see cref="Player"/>.
/// </summary>
public static class Object_Sound
{
    [ThreadStatic] private static Action<string> t_player;

    public static Action<string> Player
    {
        get => t_player;
        set => t_player = value;
    }

    public static void Play(string sound_Name)
    {
        if (string.IsNullOrEmpty(sound_Name)) return;
        if (t_player != null) t_player(sound_Name);
        else if (SoundManager.Instance != null) SoundManager.Instance.PlaySound(sound_Name);
        else Log.Info("======> Sound : " + sound_Name);
    }
}
