namespace Playhouse.Game.Frame;

/// <summary>The switch-aware effects player of the interface (its click) and owner of the music switch.</summary>
public sealed class SoundController : Singleton<SoundController>
{
    public static void Play_Sounds(Type_Sound type_Sound)
    {
        if (instanceExists) Instance.Play_Sound(type_Sound);
    }

    public void Play_Sound(Type_Sound type_Sound)
    {
    }
}
