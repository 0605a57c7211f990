using Playhouse.Engine.Audio;

namespace Playhouse.Game.Frame;

/// <summary>One named clip of the designer's sound list.</summary>
public sealed class SoundData
{
    public string soundName;
    public AudioClip soundClip;
    public float volume = 1f;
}
