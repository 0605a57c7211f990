namespace Playhouse.Engine.Audio;

/// <summary>How a sound is meant to be used; tells the content check which clips must loop cleanly.</summary>
public enum SoundKind
{
    Effect,
    Loop,
    Music,
}

/// <summary>One line of the sound list: the name the game asks for, the clip file that answers, and its volume.</summary>
public sealed record SoundEntry(string Name, string File, float Volume = 1f, SoundKind Kind = SoundKind.Effect);
