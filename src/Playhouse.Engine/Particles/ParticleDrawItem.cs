using System.Numerics;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Particles;

/// <summary>
/// A live particle as the renderer draws it: the art piece centred at <see cref="Position"/> (in the
/// space of the emitter node's parent chain: world for a room effect, canvas space for an effect on a
/// screen canvas; z is the node's depth), turned by <see cref="Rotation"/> degrees and scaled by
/// <see cref="Scale"/> times the piece's own size, tinted by <see cref="Color"/>.
/// </summary>
public readonly struct ParticleDrawItem
{
    public ParticleDrawItem(string art, Vector3 position, float rotation, float scale, Color color)
    {
        Art = art;
        Position = position;
        Rotation = rotation;
        Scale = scale;
        Color = color;
    }

    public string Art { get; }
    public Vector3 Position { get; }
    public float Rotation { get; }
    public float Scale { get; }
    public Color Color { get; }
}

/// <summary>Receives each live particle of <see cref="ParticleSystem.ForEachLive"/>; keep one instance to stay allocation-free.</summary>
public delegate void ParticleVisitor(in ParticleDrawItem item);
