using System.Numerics;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Particles;

/// <summary>Where new particles appear, in the emitter node's local space.</summary>
public enum EmissionShape
{
    /// <summary>At the node's origin.</summary>
    Point,
    /// <summary>Anywhere in a box of <see cref="ParticleEmitterSettings.BoxSize"/> centred on the origin (a line when one side is 0).</summary>
    Box,
}

/// <summary>Which space particles live in once emitted.</summary>
public enum SimulationSpace
{
    /// <summary>They move with the emitter's node (steam riding on a pot being carried).</summary>
    Local,
    /// <summary>They stay where they were let go (water from a can tilting over a plant).</summary>
    World,
}

/// <summary>Emits <see cref="Count"/> particles when the cycle reaches <see cref="Time"/> seconds.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>
/// How an emitter behaves: what it emits, how fast, where to and for how long. Distances are in the
/// emitter's local units (scene units for a room effect), angles in degrees with 0 along +x and 90 up.
/// One settings object may be shared by many emitters; the presets hand out fresh copies.
/// </summary>
public sealed class ParticleEmitterSettings
{
    /// <summary>Art piece under content/art, without extension.</summary>
    public string Art { get; set; } = "fx/sparkle";

    /// <summary>Length of one emission cycle in seconds; bursts are timed inside it.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Start a new cycle when one ends; otherwise emission stops after one cycle.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; } = 10f;

    public ParticleBurst[] Bursts { get; set; } = System.Array.Empty<ParticleBurst>();

    public FloatRange Lifetime { get; set; } = new(1f);
    public FloatRange StartSpeed { get; set; } = new(1f);
    public FloatRange StartScale { get; set; } = new(1f);
    public FloatRange StartRotation { get; set; } = new(0f);
    public FloatRange RotationSpeed { get; set; } = new(0f);

    /// <summary>Middle of the emission cone.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width of the emission cone (360: every way).</summary>
    public float Spread { get; set; }

    /// <summary>
    /// Acceleration in units/s². For world-space particles it points the same way whatever the
    /// emitter's rotation (water falls down from a tilted can); for local ones it turns with the node.
    /// </summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Per-second slow-down: speed × e^(−drag·t). Puffs and bubbles drift to a stop.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle starts at a random blend of these two colours.</summary>
    public Color StartColor { get; set; } = Color.White;
    public Color StartColorAlt { get; set; } = Color.White;

    /// <summary>Multiplies the start colour over the particle's life; null keeps it.</summary>
    public ColorGradient ColorOverLife { get; set; }

    /// <summary>Multiplies the start scale over the particle's life; null keeps it.</summary>
    public FloatCurve ScaleOverLife { get; set; }

    public EmissionShape Shape { get; set; } = EmissionShape.Point;
    public Vector2 BoxSize { get; set; }

    public SimulationSpace Space { get; set; } = SimulationSpace.Local;

    /// <summary>The pool size: particles beyond it are not born.</summary>
    public int MaxParticles { get; set; } = 100;

    public ParticleEmitterSettings Clone()
    {
        var copy = (ParticleEmitterSettings)MemberwiseClone();
        copy.Bursts = (ParticleBurst[])Bursts?.Clone() ?? System.Array.Empty<ParticleBurst>();
        return copy;
    }
}
