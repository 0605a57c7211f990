namespace Playhouse.Engine.Audio;

/// <summary>
/// One sounding instance of a clip, as handed out by an <see cref="IAudioBackend"/>. Ids are never
/// reused within a backend, so a voice that has ended simply answers "not playing".
/// </summary>
public readonly record struct AudioVoice(int Id)
{
    public static AudioVoice None => default;

    public bool IsValid => Id != 0;
}
