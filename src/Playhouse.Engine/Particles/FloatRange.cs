using Playhouse.Engine.Core;

namespace Playhouse.Engine.Particles;

/// <summary>A value picked uniformly in [Min, Max] for each particle.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public float Sample(GameRandom random) => random.Range(Min, Max);

    public static implicit operator FloatRange(float value) => new(value, value);
}
