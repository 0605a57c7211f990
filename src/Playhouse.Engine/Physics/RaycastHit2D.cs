using System.Numerics;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Physics;

/// <summary>
/// One collider crossed by a ray cast. A ray that starts inside a collider hits it at the origin with
/// distance and fraction 0.
/// </summary>
public readonly struct RaycastHit2D
{
    public RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    /// <summary>Null for "no hit" (what <see cref="PhysicsWorld.Raycast"/> answers when nothing is there).</summary>
    public Collider2D Collider { get; }

    /// <summary>Where the ray first touches the collider, in world units.</summary>
    public Vector2 Point { get; }

    /// <summary>Unit normal of the surface there, facing the ray; against the ray for a start inside.</summary>
    public Vector2 Normal { get; }

    /// <summary>World distance from the origin to <see cref="Point"/>.</summary>
    public float Distance { get; }

    /// <summary><see cref="Distance"/> as a share of the cast's length (0 for a point cast).</summary>
    public float Fraction { get; }

    public bool IsHit => Collider != null;
    public Node Node => Collider?.Node;

    public override string ToString() => IsHit ? $"Hit({Collider.Node?.Name} at {Point}, d {Distance})" : "NoHit";
}
