using System.Numerics;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Particles;

/// <summary>
/// One live particle, in the emitter's simulation space (its node's local space, or world space).
/// A plain struct kept in the emitter's pool array: emitting and dying never allocate.
/// </summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float AngularVelocity;

    public float Age;
    public float Lifetime;

    /// <summary>Start scale of the art piece (times the emitter's scale for world-space particles).</summary>
    public float Scale;

    /// <summary>Start colour; the colour over life multiplies it.</summary>
    public Color Color;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float NormalizedAge => Lifetime > 0 ? Age / Lifetime : 1f;
}
