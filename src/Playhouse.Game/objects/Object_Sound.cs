namespace Playhouse.Game.Objects;

/// <summary>
/// The named sounds room objects play (landings, the bin). The sound players plug themselves in as
/// <see cref="Player"/>; until then a name is only logged.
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
        else Log.Info("======> Sound : " + sound_Name);
    }
}
