namespace Playhouse.Engine.Audio;

/// <summary>
/// A piece of sound in memory: 16-bit PCM frames, interleaved when there is more than one channel.
/// Backends turn it into their own buffers on first play and keep those for the clip's life.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Sample rate must be positive.");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, "Only mono and stereo clips are played.");
        Name = name ?? "";
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>Interleaved 16-bit samples; <see cref="FrameCount"/> frames of <see cref="Channels"/> each.</summary>
    public short[] Samples { get; }

    public int SampleRate { get; }
    public int Channels { get; }
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Reads a WAV file; the clip is named after the file unless <paramref name="name"/> is given.</summary>
    public static AudioClip LoadWav(string path, string name = null)
    {
        return WavFile.Parse(File.ReadAllBytes(path), name ?? Path.GetFileNameWithoutExtension(path));
    }

    public override string ToString() => $"AudioClip({Name}, {Length:0.###} s)";
}
