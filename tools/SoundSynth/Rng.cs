namespace Playhouse.Tools.SoundSynth;

/// <summary>A small seeded generator (xorshift*): every clip draws from its own seed, so one clip's changes never shift another's.</summary>
public sealed class Rng
{
    private ulong _state;

    public Rng(ulong seed) => _state = seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;

    public ulong NextULong()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    public double Range(double min, double max) => min + (max - min) * Next();

    /// <summary>White noise in [-1, 1).</summary>
    public float Noise() => (float)(Next() * 2 - 1);

    public T Pick<T>(IReadOnlyList<T> items) => items[(int)(Next() * items.Count)];
}
