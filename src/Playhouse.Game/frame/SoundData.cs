using Playhouse.Engine.Audio;

namespace Playhouse.Game.Frame;

/// <summary>One named clip of the designer's sound list.</summary>
/// <remarks>
/// A clip from the sound library is read the first time it is asked for: most clips belong to rooms
/// not yet visited, and reading all of them before the first frame held megabytes of samples for
/// sounds that might never play.
/// </remarks>
public sealed class SoundData
{
    public string soundName;
    public float volume = 1f;

    private AudioClip _clip;
    private Func<AudioClip> _load;

    /// <summary>The clip, read now if it was given as one to load on first use.</summary>
    public AudioClip soundClip
    {
        get
        {
            if (_load != null)
            {
                _clip = _load();
                _load = null;
            }
            return _clip;
        }
        set
        {
            _clip = value;
            _load = null;
        }
    }

    /// <summary>A clip read from <paramref name="library"/> when it is first asked for (the library keeps it from then on).</summary>
    public static SoundData Of(SoundLibrary library, string name) =>
        new() { soundName = name, volume = library.GetVolume(name), _load = () => library.GetClip(name) };
}
